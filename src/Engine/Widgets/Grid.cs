using System.Numerics;

namespace Pelunor.Engine.Widgets;

/// <summary>Children in the middles of equal cells, row by row.</summary>
public class Grid(int columns, Vector2 cell) : LayoutGroup
{
    protected override Vector2[] Corners(Vector2[] sizes, out Vector2 total)
    {
        total = cell * new Vector2(columns, (sizes.Length + columns - 1) / columns);
        return [.. sizes.Select((size, i) => (cell * new Vector2(i % columns, i / columns)) + ((cell - size) / 2))];
    }
}
