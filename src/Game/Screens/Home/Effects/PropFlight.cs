using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Screens.Home.Effects;

/// <summary>A prop flying to a button or, as the golden blocks' next reward, to the end of their bar.</summary>
internal sealed class PropFlight(ItemType item, Node target, bool isReward, int count, Action? onDone) : Flight(target, onDone)
{
    private const float EndTime = 1.5f;

    public override void Play()
    {
        Delay(EndTime, Stop);
        AudioManager.Play(AudioManager.GetOhters);
        var prop = Generate(EffectPieces.Prop);
        prop.Init(item, isReward, count);
        ShowOff(prop, () =>
        {
            if (isReward)
                GameModule.EventRefreshGoldRewardIcon.Trigger();
            else
                Pulse(Target, 1.2f, 0.05f);
            ReportDone();
        });
    }
}
