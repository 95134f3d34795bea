using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Level;

namespace Pelunor.Game.Screens.Home.Effects;

/// <summary>Golden blocks flying to their bar. Each time they fill it, its reward is shown and the rest go on filling.</summary>
internal sealed class GoldBlockFlight(Node target, int count, Action? onDone) : Flight(target, onDone)
{
    public override void Play()
    {
        var block = Generate(EffectPieces.GoldBlock);
        block.GetInChildren<Label>().First().Text = $"{count}";
        ShowOff(block, () => GoldenLevelUpAnim(count));
    }

    private void GoldenLevelUpAnim(int blocks)
    {
        if (blocks <= 0 || Target.GetInParents<GoldenProgress>() is not { IsDestroyed: false } bar)
        {
            Stop();
            return;
        }

        var rest = bar.Count + blocks - bar.Max;
        bar.FillTo(Math.Min(bar.Count + blocks, bar.Max));
        Delay(GoldenProgress.FillSeconds, rest < 0 ? Stop : () =>
        {
            bar.ShowStep(0);
            GameModule.EventHideGoldRewardIcon.Trigger();
            AfterDialog(GoldenRewardDialog.Show, () => GoldenLevelUpAnim(rest));
        });
    }
}
