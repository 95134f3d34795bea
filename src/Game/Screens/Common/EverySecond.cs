using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Screens.Common;

/// <summary>Runs an action when its node is shown, and again whenever the clock's second changes.</summary>
public sealed class EverySecond(Action tick) : Component
{
    private long _second;

    protected override void OnEnable() => Tick();

    protected override void OnUpdate()
    {
        if (_second != SUtility.Stamp_NowDateTime)
            Tick();
    }

    private void Tick()
    {
        _second = SUtility.Stamp_NowDateTime;
        tick();
    }
}
