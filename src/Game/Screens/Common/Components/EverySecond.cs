using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Screens.Common.Components;

/// <summary>Runs an action when its node is shown, and again whenever the clock's second changes.</summary>
public sealed class EverySecond(Action tick) : Component
{
    private long? _second;

    // The first frame ticks again: a screen is enabled before it is shown, which may change what it counts down to.
    protected override void OnEnable()
    {
        _second = null;
        tick();
    }

    protected override void OnUpdate()
    {
        if (_second == SUtility.Stamp_NowDateTime)
            return;
        _second = SUtility.Stamp_NowDateTime;
        tick();
    }
}
