namespace Pelunor.Game.Screens.Common.Components;

/// <summary>Asks once, when created, whether its targets (or else its own node) are shown.</summary>
/// <param name="show">False inverts the answer.</param>
public sealed class ShowByFunc(Func<bool> func, bool show = false, params Node[] targets) : Component
{
    protected override void OnCreate()
    {
        var shown = func() == show;
        Array.ForEach(targets.Length > 0 ? targets : [Node], node => node.Active = shown);
    }
}
