using SkiaSharp;

namespace Pelunor.Engine.Drawing;

/// <summary>The parts of the window that must be drawn again, as a few rectangles that don't overlap.</summary>
internal sealed class Damage
{
    private const int MaxAreas = 12;

    public List<SKRectI> Areas { get; } = [];

    public void Add(SKRectI area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        for (var other = FindPartner(area); other >= 0; other = FindPartner(area))
        {
            area = SKRectI.Union(area, Areas[other]);
            Areas.RemoveAt(other);
        }

        Areas.Add(area);
    }

    private static int Pixels(SKRectI area) => area.Width * area.Height;

    /// <summary>An area that overlaps this one or, when there are too many, the one that is cheapest to join.</summary>
    private int FindPartner(SKRectI area)
    {
        var (cheapest, leastWaste) = (-1, int.MaxValue);
        for (var i = 0; i < Areas.Count; i++)
        {
            if (Areas[i].IntersectsWith(area))
                return i;
            var waste = Pixels(SKRectI.Union(area, Areas[i])) - Pixels(Areas[i]);
            if (waste < leastWaste)
                (cheapest, leastWaste) = (i, waste);
        }

        return Areas.Count < MaxAreas ? -1 : cheapest;
    }
}
