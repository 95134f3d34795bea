using Pelunor.Engine.Drawing;
using SkiaSharp;

namespace Pelunor.Engine.Widgets;

/// <summary>Fills its rectangle with a plate, or with a plain colour.</summary>
public class Panel(Plate plate) : Visual
{
    public Panel(SKColor color)
        : this(new Plate(color))
    {
    }

    public Plate Plate { get; set => Change(ref field, value); } = plate;

    protected internal override IDrawing Drawing => Plate;
}
