using System.Numerics;
using System.Xml;
using SkiaSharp;

namespace Pelunor.Engine.Svg;

/// <summary>
/// Reads the plain SVG that the game's art is drawn in: shapes, groups, uses, gradients and clip paths. A general SVG
/// library costs whole frames for one picture; this costs about a millisecond, and can't reach outside the text.
/// </summary>
internal static class SvgReader
{
    /// <summary>A picture starts at the size that it claims.</summary>
    private const float LargestSide = 8192;

    /// <summary>The width and height of the root element; 1 x 1 for text that has none.</summary>
    public static Vector2 ReadSize(byte[] svg)
    {
        try
        {
            return SizeOf(SvgElement.Parse(svg, rootOnly: true));
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            return Vector2.One;
        }
    }

    /// <summary>The picture, with its bounds trimmed to what it draws; null, with an error line, for bad text.</summary>
    public static SKPicture? Read(string name, byte[] svg)
    {
        try
        {
            var root = SvgElement.Parse(svg, rootOnly: false);
            var size = SizeOf(root);
            using var painter = new SvgPainter(root);
            return SvgPainter.Record(SKRect.Create(size.X, size.Y), canvas =>
            {
                canvas.ClipRect(SKRect.Create(size.X, size.Y));
                if (SvgValues.Numbers(root["viewBox"]) is [var left, var top, > 0 and var width, > 0 and var height])
                {
                    canvas.Scale(size.X / width, size.Y / height);
                    canvas.Translate(-left, -top);
                }

                painter.Paint(canvas, root, SvgStyle.Initial);
            });
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            Log.Error($"The picture \"{name}\" can't be read: {exception.Message}");
            return null;
        }
    }

    private static Vector2 SizeOf(SvgElement root)
    {
        var box = SvgValues.Numbers(root["viewBox"]) is [_, _, var width, var height] ? new Vector2(width, height) : Vector2.One;
        var size = Vector2.Max(Vector2.One, new Vector2(root.Number("width", box.X), root.Number("height", box.Y)));
        return Math.Max(size.X, size.Y) <= LargestSide ? size : throw new FormatException("It is too large.");
    }
}
