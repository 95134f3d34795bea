using System.Numerics;
using Pelunor.Engine.Svg;
using SkiaSharp;

namespace Pelunor.Engine.Drawing;

/// <summary>A vector picture. It is read only when first needed, from any thread, and fills whatever box it is given.</summary>
public sealed class Sprite : IDrawing
{
    private readonly Lazy<Vector2> _size;
    private readonly Lazy<SKPicture?> _picture;

    public Sprite(string name, byte[] svg)
    {
        Name = name;
        _size = new Lazy<Vector2>(() => SvgReader.ReadSize(svg));
        _picture = new Lazy<SKPicture?>(() => SvgReader.Read(name, svg));
    }

    public string Name { get; }

    /// <summary>The size that it was drawn at, in canvas units.</summary>
    public Vector2 Size => _size.Value;

    /// <summary>Whether the SVG can be drawn. Asking reads it, which spares the frame that first shows it.</summary>
    public bool IsReadable => _picture.Value != null;

    public SKRect Ink(Vector2 size) =>
        _picture.Value is { } picture ? Fit(size).MapRect(picture.CullRect) : SKRect.Empty;

    public void Paint(SKCanvas canvas, Vector2 size)
    {
        if (_picture.Value is { } picture)
            canvas.DrawPicture(picture, Fit(size));
    }

    /// <summary>The opacity, 0 to 1, at a point given as a share of the picture from its bottom left corner.</summary>
    public float AlphaAt(Vector2 share) =>
        ((IDrawing)this).AlphaAt(Size, new Vector2(share.X * Size.X, (1 - share.Y) * Size.Y));

    private SKMatrix Fit(Vector2 size) => SKMatrix.CreateScale(size.X / Size.X, size.Y / Size.Y);
}
