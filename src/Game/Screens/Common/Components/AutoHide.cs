namespace Pelunor.Game.Screens.Common.Components;

/// <summary>Hides its node again a minute after each time it is shown.</summary>
public sealed class AutoHide : Component
{
    private const float Seconds = 60;

    protected override void OnEnable() => Delay(Seconds, () => Node.Active = false);

    protected override void OnDisable() => KillTweens();
}
