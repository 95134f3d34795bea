namespace Pelunor.Game.Screens.Common.Components;

/// <summary>Makes a click on its node, and the back key, close the screen that the node is part of.</summary>
public sealed class MenuBackBtn(bool destroy = true) : Component, IClickHandler, IBackHandler
{
    public void OnPointerClick(PointerEvent e) => OnBack();

    public void OnBack()
    {
        if (Node.GetInParents<UIBehaviour>()?.OwnGroup is { } group)
            group.Stack.Close(group, destroy);
    }
}
