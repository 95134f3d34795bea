using Pelunor.Engine.Input;

namespace Pelunor.Engine.Widgets;

/// <summary>A button that each click turns on or off.</summary>
public class Toggle : Pressable
{
    /// <summary>Raised for every change, by a click or by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (Change(ref field, value))
                Changed?.Invoke(value);
        }
    }

    public override void OnPointerClick(PointerEvent e)
    {
        IsOn = !IsOn;
        base.OnPointerClick(e);
    }
}
