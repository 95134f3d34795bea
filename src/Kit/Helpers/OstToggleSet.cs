using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;

namespace Pelunor.Kit.Helpers;

/// <summary>Sits on a toggle and, from its first change, shows one node while it is on and another while it is off.</summary>
public sealed class OstToggleSet(Node? onNode, Node? offNode) : Component
{
    public void Refresh(bool isOn)
    {
        onNode?.Active = isOn;
        offNode?.Active = !isOn;
    }

    protected override void OnCreate() => ((Toggle)Node).Changed += Refresh;
}
