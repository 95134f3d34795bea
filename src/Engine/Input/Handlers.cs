using System.Numerics;

namespace Pelunor.Engine.Input;

// A node or component implements these to get input. An event goes to the nearest handler on or above the node that was hit.

public interface IClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IRightClickHandler
{
    void OnRightClick();
}

public interface IPressHandler
{
    void OnPointerDown(PointerEvent e);

    /// <summary>The press is over: it was released, or it became a drag.</summary>
    void OnPointerUp(PointerEvent e);

    /// <summary>The pointer left while it was held.</summary>
    void OnPointerExit(PointerEvent e) { }
}

public interface IDragHandler
{
    /// <summary>False offers a drag that is beginning to the handlers further up first.</summary>
    bool WantsDrag(PointerEvent e) => true;

    void OnBeginDrag(PointerEvent e);

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e);
}

public interface IWheelHandler
{
    /// <summary>Positive notches turn the wheel away from the player.</summary>
    void OnWheel(float notches);
}

/// <summary>Answers the back key, when nothing that blocks the whole canvas lies above it.</summary>
public interface IBackHandler
{
    /// <summary>False leaves the key unanswered: there is nothing to close.</summary>
    bool WantsBack => true;

    void OnBack();
}

/// <summary>Narrows the area in which its node is hit.</summary>
public interface IHitFilter
{
    /// <summary>The point lies in the node's rectangle and is measured from its pivot.</summary>
    bool IsHit(Vector2 local);
}
