/*
 * Turns one shape element into an SKPath and one gradient element into an SKShader. CreatePath
 * chooses by the element's name. CreateShader also needs the bounds of what it is to fill, because
 * a gradient's coordinates are shares of that box unless it says otherwise. The methods share no
 * state, and text that can't be read ends in a FormatException, which SvgReader.Read turns into an
 * error line and no picture.
 */
using Pelunor.Engine.Drawing;
using SkiaSharp;

namespace Pelunor.Engine.Svg;

/// <summary>The outlines of shapes and the shaders of gradients.</summary>
internal static class SvgShapes
{
    private const float Middle = 0.5f;

    /// <summary>Null for an element that is no shape.</summary>
    public static SKPath? CreatePath(SvgElement shape)
    {
        if (shape.Name == "path")
            return SKPath.ParseSvgPathData(shape["d"] ?? "") ?? throw new FormatException($"\"{shape["d"]}\" is no path.");

        using var builder = new SKPathBuilder();
        switch (shape.Name)
        {
            case "rect":
                var rect = SKRect.Create(shape.Number("x"), shape.Number("y"), shape.Number("width"), shape.Number("height"));
                // Each radius falls back on the other, so rx="4" alone rounds the corners 4 by 4.
                var (rx, ry) = (shape.Number("rx", shape.Number("ry")), shape.Number("ry", shape.Number("rx")));
                // A rectangle without area leaves the path empty, not null, since null means no
                // shape. Radii stop at half a side: rx 8 on a width of 10 becomes 5.
                if (rect is { Width: > 0, Height: > 0 })
                    builder.AddRoundRect(rect, Math.Min(rx, rect.Width / 2), Math.Min(ry, rect.Height / 2));
                break;
            case "circle" or "ellipse":
                var centre = SKRect.Create(shape.Number("cx"), shape.Number("cy"), 0, 0);
                var radius = shape.Number("r");
                // The box starts as a point and grows by the radii both ways: cx 10 with rx 4
                // spans 6 to 14.
                builder.AddOval(SKRect.Inflate(centre, shape.Number("rx", radius), shape.Number("ry", radius)));
                break;
            case "line":
                builder.MoveTo(shape.Number("x1"), shape.Number("y1"));
                builder.LineTo(shape.Number("x2"), shape.Number("y2"));
                break;
            case "polyline" or "polygon":
                // pair[^1] keeps an odd count in range: the last number then serves as both x and
                // y.
                var points = SvgValues.Numbers(shape["points"]).Chunk(2).Select(pair => new SKPoint(pair[0], pair[^1]));
                builder.AddPoly(points.ToArray(), close: shape.Name == "polygon");
                break;
            default:
                return null;
        }

        return builder.Detach();
    }

    /// <summary>Null for a shape without area, over which a gradient can't be laid.</summary>
    public static SKShader? CreateShader(SvgElement gradient, SKRect bounds)
    {
        var stops = gradient.Children;
        if (!gradient.Name.EndsWith("Gradient", StringComparison.Ordinal) || stops.Count == 0)
            throw new FormatException($"\"{gradient["id"]}\" is no gradient with stops.");

        var matrix = SvgValues.Transform(gradient["gradientTransform"]);
        if (gradient["gradientUnits"] != "userSpaceOnUse")
        {
            // This comes before the matrix, which would flatten the gradient onto a line or a
            // point.
            if (bounds.Width <= 0 || bounds.Height <= 0)
                return null;
            // The gradient's own transform applies first, in shares of the box, and the box's
            // place and size after it: x 0.5 over a box at 10 that is 200 wide lands on 110.
            matrix = matrix.PostConcat(SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top));
        }

        SKColor[] colors =
            [.. stops.Select(stop => SvgValues.Color(stop["stop-color"] ?? "#000").WithOpacity(stop.Number("stop-opacity", 1)))];
        float[] offsets = [.. stops.Select(stop => stop.Number("offset"))];
        return gradient.Name == "linearGradient"
            ? SKShader.CreateLinearGradient(
                Point("x1", "y1", 0, 0), Point("x2", "y2", 1, 0), colors, offsets, SKShaderTileMode.Clamp, matrix)
            : SKShader.CreateRadialGradient(
                Point("cx", "cy", Middle, Middle), gradient.Number("r", Middle), colors, offsets, SKShaderTileMode.Clamp, matrix);

        SKPoint Point(string x, string y, float usualX, float usualY) =>
            new(gradient.Number(x, usualX), gradient.Number(y, usualY));
    }
}
