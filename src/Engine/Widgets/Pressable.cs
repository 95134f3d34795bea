using System.Numerics;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Widgets;

/// <summary>
/// A button without a look of its own: a rectangle that can be clicked, and whose face sinks while it is held. What the
/// face draws beyond the rectangle, such as a slab's lip or a plaque on its edge, takes the press too, and a press is
/// measured by the face as it stood at rest.
/// </summary>
public class Pressable : Node, IClickHandler, IPressHandler
{
    private const float PressedScale = 0.94f;

    public Pressable(Action? onClick = null)
    {
        BlocksPointer = true;
        Clicked = onClick;
        Face = base.Add(new Node().Stretched());
    }

    public event Action? Clicked;

    /// <summary>Holds whatever is added to the button. It is what sinks, so the area that is hit stays put.</summary>
    public Node Face { get; }

    /// <summary>Whether the face shows a press; false for an area that should not look like a button.</summary>
    public bool Sinks { get; set; } = true;

    public override T Add<T>(T child) => Face.Add(child);

    public virtual void OnPointerClick(PointerEvent e) => Clicked?.Invoke();

    public virtual void OnPointerDown(PointerEvent e) => ShowPressed(Sinks);

    public virtual void OnPointerUp(PointerEvent e) => ShowPressed(false);

    public virtual void OnPointerExit(PointerEvent e) => ShowPressed(false);

    protected virtual void ShowPressed(bool pressed) => Face.Scale = new Vector2(pressed ? PressedScale : 1);
}
