using SkiaSharp;

namespace Pelunor.Engine.Svg;

/// <summary>
/// Limits the work in one drawing, counted in characters read. Uses of uses, fine dashes and joined clips all multiply, so
/// a short text could otherwise take for ever.
/// </summary>
internal sealed class SvgBudget
{
    private const double Total = 2_000_000;
    private const int ElementCost = 100;
    private const int DashCost = 10;

    /// <summary>A group that fades as one is painted into a picture of its own, which may be as large as the window.</summary>
    private const int LayerCost = 2_000;

    private double _spent;

    public void Read(SvgElement element) => Spend(ElementCost + element.TextLength);

    public void Inherit(in SvgStyle style) => Spend(style.Fill.Length + style.Stroke.Length + (style.Dashes?.Length ?? 0));

    public void Layer() => Spend(LayerCost);

    /// <summary>Each edge of one outline may cross each edge of the other, or of its own.</summary>
    public void Join(SKPath first, SKPath second) => Spend(Math.Pow(first.PointCount + second.PointCount, 2));

    public void Dash(SKPath path, float[] lengths)
    {
        using var measure = new SKPathMeasure(path);
        var step = lengths.Average();
        do
            Spend(measure.Length / step * DashCost);
        while (measure.NextContour());
    }

    private void Spend(double cost)
    {
        // Written so that a cost that is no number fails too.
        if (!((_spent += cost) <= Total))
            throw new FormatException("It is too much work to draw.");
    }
}
