/*
 * Caps the self-restoring counter at its maximum and turns its changes into stamina refresh
 * events.
 */
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Modules.Player;

/// <summary>The player's lives.</summary>
public sealed class Strength : AutoRestoreValue
{
    public Strength(int maxValue, int restoreTime)
        : base(canOverflow: false, maxValue, restoreTime) => OnChange += Announce;

    private static void Announce(int old, int now, bool isPlayAni)
    {
        // A gain through ChangeValue passes false and raises nothing here, so PlayerModule
        // triggers the event itself.
        if (now < old)
            GameModule.EventOnRefreshStamina.Trigger();
        else if (isPlayAni)
            GameModule.EventOnRefreshStamina.Trigger(true, old, true);
    }
}
