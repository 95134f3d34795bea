/*
 * Routes a whole drag to one receiver: OnBeginDrag picks it from the starting direction, OnDrag
 * forwards to that same one, and OnEndDrag forwards before clearing it.
 */
namespace Pelunor.Game.Screens.Common.Components;

public enum DragDispatchType
{
    None,
    HDrag,
    VDrag,
}

/// <summary>Hands each drag to a horizontal or a vertical receiver, by the direction in which it begins.</summary>
public sealed class DragDispatch(Node? hDragGo, Node? vDragGo) : Component, IDragHandler
{
    private IDragHandler? _receiver;

    public DragDispatchType CurDragType { get; private set; }

    public void OnBeginDrag(PointerEvent e)
    {
        CurDragType = e.IsHorizontal ? DragDispatchType.HDrag : DragDispatchType.VDrag;
        // Skips this component, which would call itself without end if it were picked. With no
        // node or no other handler the drag goes nowhere.
        _receiver = (e.IsHorizontal ? hDragGo : vDragGo)?.GetAll<IDragHandler>().FirstOrDefault(handler => handler != this);
        _receiver?.OnBeginDrag(e);
    }

    public void OnDrag(PointerEvent e) => _receiver?.OnDrag(e);

    public void OnEndDrag(PointerEvent e)
    {
        _receiver?.OnEndDrag(e);
        (_receiver, CurDragType) = (null, DragDispatchType.None);
    }
}
