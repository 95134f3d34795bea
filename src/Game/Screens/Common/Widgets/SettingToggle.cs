namespace Pelunor.Game.Screens.Common.Widgets;

/// <summary>Shows one of two nodes as the toggle that it is attached to changes.</summary>
public sealed class SettingToggle(Node onNode, Node offNode) : Component
{
    protected override void OnCreate() => Node.Get<Toggle>()?.Changed += isOn => (onNode.Active, offNode.Active) = (isOn, !isOn);
}
