using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Screens.Store.Pass;

namespace Pelunor.Game.Screens.Home.Effects;

/// <summary>Honey pots flying to the season pass's button. When they fill its bar, the pass opens.</summary>
internal sealed class HoneyPotFlight(Node target, int count, Action? onDone)
    : SwarmFlight(EffectPieces.HoneyPot, count, target, onDone)
{
    protected override void OnAllLaunched()
    {
        var pass = Client.Ins.OrvPass;
        var (pots, needed) = (pass.CurHoneyPotCount + Count, pass.GetHoneyPotNumToNextLevel());
        var isFull = pots >= needed;
        Delay(CurveSeconds, isFull ? () => AfterDialog(OrvPassDialog.Show, Stop) : Stop);
        pass.CurHoneyPotCount = isFull ? pots - needed : pots;
        OrvPassModule.EventOnPlayBtnProgressAnim.Trigger(isFull ? 1f : (float)pots / needed);
    }
}
