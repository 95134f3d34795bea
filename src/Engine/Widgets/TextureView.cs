using Pelunor.Engine.Drawing;
using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Widgets;

/// <summary>Shows a texture as large as fits in its rectangle, undistorted; nothing while it has none.</summary>
public sealed class TextureView : Visual
{
    public Texture? Texture { get; set => Change(ref field, value); }

    protected internal override IDrawing? Drawing => Texture;

    protected internal override Rect Fit(Rect rect)
    {
        if (Texture is null)
            return rect;
        var ratio = rect.Size / Texture.Size;
        var half = Texture.Size * Math.Min(ratio.X, ratio.Y) / 2;
        return new Rect(rect.Center - half, rect.Center + half);
    }
}
