using System.Numerics;
using Pelunor.Engine.Svg;
using SkiaSharp;

namespace Pelunor.Engine.Drawing;

/// <summary>A vector picture. It is read only when first needed, from any thread, and fills whatever box it is given.</summary>
public sealed class Sprite : IDrawing
{
    private readonly byte[] _svg;
    private readonly Lazy<Vector2> _size;
    private readonly Lazy<SKRect?> _bounds;

    // Shapes take many times the room of their text and are seldom needed once there are pixels, so the collector may have them.
    private readonly WeakReference<SKPicture?> _shapes = new(null);

    public Sprite(string name, byte[] svg)
    {
        (Name, _svg) = (name, svg);
        _size = new Lazy<Vector2>(() => SvgReader.ReadSize(svg));
        _bounds = new Lazy<SKRect?>(() => ReadShapes()?.CullRect);
    }

    public string Name { get; }

    /// <summary>The size that it was drawn at, in canvas units.</summary>
    public Vector2 Size => _size.Value;

    /// <summary>Whether the SVG can be drawn. Asking reads it.</summary>
    public bool IsReadable => _bounds.Value != null;

    public SKRect Ink(Vector2 size) => _bounds.Value is { } bounds ? Fit(size).MapRect(bounds) : SKRect.Empty;

    public void Paint(SKCanvas canvas, Vector2 size)
    {
        if (!IsReadable)
            return;
        var shapes = ReadShapes();
        canvas.DrawPicture(shapes, Fit(size));
        GC.KeepAlive(shapes);
    }

    /// <summary>The opacity, 0 to 1, at a point given as a share of the picture from its bottom left corner.</summary>
    public float AlphaAt(Vector2 share)
    {
        using var pixel = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(pixel);
        canvas.Clear();
        canvas.Translate(0.5f - (share.X * Size.X), 0.5f - ((1 - share.Y) * Size.Y));
        Paint(canvas, Size);
        return pixel.GetPixel(0, 0).Alpha / (float)byte.MaxValue;
    }

    private SKPicture? ReadShapes()
    {
        lock (_shapes)
        {
            if (!_shapes.TryGetTarget(out var shapes))
                _shapes.SetTarget(shapes = SvgReader.Read(Name, _svg));
            return shapes;
        }
    }

    private SKMatrix Fit(Vector2 size) => SKMatrix.CreateScale(size.X / Size.X, size.Y / Size.Y);
}
