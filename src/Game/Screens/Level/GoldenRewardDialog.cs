/*
 * Shows the reward of a completed golden step and hands it over as the screen closes. It expects
 * CurGoldenRewardLevel to have moved on already, so OnUIShowArgs looks one step back for what to
 * show. OnUIClose then adds that reward together with the marker for the next one, and runs the
 * caller's action.
 */
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Rewards;

namespace Pelunor.Game.Screens.Level;

/// <summary>Shows the reward of the step that the golden blocks have just completed.</summary>
public sealed class GoldenRewardDialog : RewardScreen, IShownWith<Action?>
{
    /// <summary>From an item to the kind that stands for it as the next golden reward.</summary>
    private const int ToNextRewardKind = ItemType.CrustalReward - ItemType.Crustal;

    private Action? _action;
    private Reward _reward;

    private static GoldenBlockRewards Golden => Client.Ins.Game.Golden;

    /// <param name="action">Runs when the dialog closes.</param>
    public static void Show(Action? action) => ModMenu.Ins.Overlay<GoldenRewardDialog>(action);

    public void OnUIShowArgs(Action? action)
    {
        var steps = Golden.GoldenBlockRewardDatas;
        // Steps are numbered from 1, and level 1 follows the last one. With 5 steps, level 4 shows
        // step 3 and level 1 shows step 5.
        var completed = steps[Golden.CurGoldenRewardLevel == 1 ? steps.Count : Golden.CurGoldenRewardLevel - 1];
        (_action, _reward) = (action, new Reward((ItemType)completed.RewardItem, completed.Num));

        Stand.AddRange(
            new Picture(LevelArt.GoldBlocks).Scaled(0.7f).At(-340, -110),
            new Picture(LevelArt.GoldBlocks).Scaled(0.7f).At(340, -110),
            new Picture(LevelArt.Cushion).At(0, -190),
            new Picture(ItemIcons.Of(_reward.Type)).Sized(320).Hidden().As(out var icon),
            new Label($"{_reward.Count}", Theme.Outlined(130)).At(160, -110).Hidden().As(out var count),
            new Label(T(LevelTexts.GoldenReward), Theme.Outlined(54)).Sized(900, 140).At(0, 470));
        Stand.Grow(0.3f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            Burst();
            icon.Grow(0.4f).SetEase(Ease.OutBack);
            icon.MoveYTo(160, 0.3f).Then().MoveYTo(-20, 0.5f).SetEase(Ease.OutBounce).OnComplete(() =>
            {
                count.Grow(0.2f).SetEase(Ease.OutBack);
                // Get comes only after the icon has landed, about 1.1 seconds after the stand
                // starts to grow.
                OfferGet();
            });
        });
    }

    public override void OnUIClose()
    {
        var next = Golden.CurGoldenReward;
        Client.Ins.Game.AddReward(_reward.Type, _reward.Count);
        // Adding the offset turns an item into its reward kind, which works only while the two
        // groups of ItemType values keep the same distance for each item used as a golden reward.
        Client.Ins.Game.AddReward((ItemType)(next.RewardItem + ToNextRewardKind), next.Num);
        _action?.Invoke();
    }

    protected override void OnTaken() => GameModule.EventRefreshGoldRewardIcon.Trigger();
}
