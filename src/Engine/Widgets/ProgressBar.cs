using Pelunor.Engine.Drawing;
using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Widgets;

/// <summary>A track with a fill that grows from the left.</summary>
public class ProgressBar : Panel
{
    private readonly Panel _fill;
    private readonly float _inset;

    public ProgressBar(Plate track, Plate fill, float inset)
        : base(track)
    {
        _inset = inset;
        _fill = Add(new Panel(fill).Pivoted(Anchor.Left).At(Anchor.Left, inset, 0).Hidden());
    }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            if (Change(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)))
                OnResized();
        }
    }

    protected override void OnResized()
    {
        // The smallest fill is a dot, so that its round ends keep their shape.
        var height = Height - (2 * _inset);
        _fill.Active = Value > 0;
        _fill.Sized(Math.Max(height, (Width - (2 * _inset)) * Value), height);
    }
}
