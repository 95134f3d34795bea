using Pelunor.Engine.Assets;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Widgets;

public enum PictureFit
{
    /// <summary>As large as fits in the rectangle, undistorted.</summary>
    Contain,

    /// <summary>As small as covers the rectangle, undistorted. It overhangs unless a mask cuts it.</summary>
    Cover,
}

/// <summary>Shows a sprite. It starts at the size that the sprite was drawn at.</summary>
public class Picture : Visual
{
    private NineSlice? _sliced;

    public Picture(Sprite? sprite = null)
    {
        Sprite = sprite;
        SetNativeSize();
    }

    /// <summary>Shows the built-in picture at a resource path such as "Art/Icons/Gold".</summary>
    public Picture(string path)
        : this(Load(path))
    {
    }

    public Sprite? Sprite { get; set => Change(ref field, value); }

    public PictureFit FitMode { get; set => Change(ref field, value); }

    /// <summary>When above 0, the width of a border that keeps its size while the middle stretches.</summary>
    public float SliceBorder { get; set => Change(ref field, value); }

    protected internal override IDrawing? Drawing
    {
        get
        {
            if (Sprite is null || SliceBorder <= 0)
                return Sprite;
            if (_sliced?.Sprite != Sprite || _sliced.Border != SliceBorder)
                _sliced = new NineSlice(Sprite, SliceBorder);
            return _sliced;
        }
    }

    /// <summary>
    /// Reads on workers the sprite of every picture that a screen shows once it is switched on. Reading one is most of the
    /// work of the frame that first shows it, so a screen built ahead can have that done before it shows.
    /// </summary>
    public static Task ReadAhead(Node screen)
    {
        var sprites = new HashSet<Sprite>();
        Collect(screen);
        return Task.Run(() => Parallel.ForEach(sprites, sprite => _ = sprite.IsReadable));

        void Collect(Node node)
        {
            if (node is Picture { Sprite: { } sprite })
                sprites.Add(sprite);
            foreach (var child in node.Children)
            {
                if (child.Active)
                    Collect(child);
            }
        }
    }

    /// <summary>A built-in sprite that must exist: a missing one is an error line.</summary>
    public static Sprite Load(string path)
    {
        if (AssetStore.Load<Sprite>(path) is { } sprite)
            return sprite;
        Log.Error($"The picture \"{path}\" is missing.");
        return new Sprite(path, """<svg xmlns="http://www.w3.org/2000/svg" width="1" height="1"/>"""u8.ToArray());
    }

    public void SetNativeSize() => Size = Sprite?.Size ?? Size;

    protected internal override Rect Fit(Rect rect)
    {
        if (Sprite is null || SliceBorder > 0)
            return rect;
        var ratio = rect.Size / Sprite.Size;
        var half = Sprite.Size * (FitMode == PictureFit.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y)) / 2;
        return new Rect(rect.Center - half, rect.Center + half);
    }
}
