namespace Pelunor.Game.Screens.Common.Components;

/// <summary>Hides and shows a list of nodes together.</summary>
public sealed class DisableAllChild(params Node[] hideObjects) : Component
{
    public void HideAllObjects() => Array.ForEach(hideObjects, node => node.Active = false);

    public void ShowAllObjects() => Array.ForEach(hideObjects, node => node.Active = true);
}
