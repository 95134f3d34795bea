/*
 * Presents one reward box: it grows in, shakes, bursts open and throws its contents out as cards.
 * Show passes the first box kind to OnUIShowArgs, which builds the cards and the box, and the end
 * of the shake triggers GameModule.EventOpenBoxAnimEnd, whose listener starts OnBoxOpen. Only
 * after the last card has landed is the Get button offered, and taking it ends in OnTaken.
 */
using System.Collections;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Screens.Level;

/// <summary>Opens a reward box and fans out what was in it.</summary>
public sealed class GameRewardView : RewardScreen, IShownWith<RewardBoxType, IReadOnlyDictionary<ItemType, int>?>
{
    private const float ShakeAfterSeconds = 0.5f;

    /// <param name="boxTypes">Only the first is opened.</param>
    /// <param name="rewards">What a box of the kind <see cref="RewardBoxType.test"/> holds.</param>
    public static void Show(IReadOnlyList<RewardBoxType> boxTypes, IReadOnlyDictionary<ItemType, int>? rewards) =>
        ModMenu.Ins.Overlay<GameRewardView>(boxTypes[0], rewards);

    public void OnUIShowArgs(RewardBoxType kind, IReadOnlyDictionary<ItemType, int>? rewards)
    {
        // Select is lazy, so ToList builds the cards now, and the pending journey reward is taken
        // even if the box never opens.
        var items = Contents(kind, rewards).ToList();
        var box = Stand.Add(new RewardBox(kind).At(0, -150));
        box.Grow(0.3f).SetEase(Ease.OutBack);
        Delay(ShakeAfterSeconds, box.Shake);
        GameModule.EventOpenBoxAnimEnd.Listen(this, () => StartRoutine(OnBoxOpen(box, items)));
    }

    protected override void OnTaken()
    {
        var streak = Client.Ins.RoadRiches;
        var onClosed = streak.RoadRichesBoxClosedCallBack;
        // Cleared before the call, so that the callback runs once and one that it sets in turn is
        // kept.
        streak.RoadRichesBoxClosedCallBack = null;
        onClosed?.Invoke();
    }

    private static IEnumerable<Node> Contents(RewardBoxType kind, IReadOnlyDictionary<ItemType, int>? rewards) => kind switch
    {
        RewardBoxType.level => Client.Ins.Game.Boxes.GetLevelBoxData().Rewards.Select(RewardCards.Item),
        RewardBoxType.roadRiches => Client.Ins.RoadRiches.GetRoadRichesBoxData().Rewards.Select(RewardCards.Item),
        RewardBoxType.journey => TakeJourneyRewards(),
        RewardBoxType.test when rewards != null => rewards.Select(entry => RewardCards.Item(new Reward(entry.Key, entry.Value))),
        _ => [],
    };

    /// <summary>
    /// Reading also clears: a second call finds ID 0 and no blocks, and returns an empty list.
    /// </summary>
    private static List<Node> TakeJourneyRewards()
    {
        var journeys = Client.Ins.Game.Journeys;
        List<Node> cards = journeys.CurRewardThemeID == 0 ? [] : [RewardCards.Background(journeys.CurRewardThemeID)];
        cards.AddRange((journeys.CurRewardBlock ?? []).Select(RewardCards.Block));
        (journeys.CurRewardThemeID, journeys.CurRewardBlock) = (0, null);
        return cards;
    }

    private IEnumerator OnBoxOpen(RewardBox box, List<Node> items)
    {
        box.Open();
        Burst();
        yield return Stand.Add(new RewardFan().Scaled(0.9f).At(0, 50)).PlayAnim(items);
        OfferGet();
    }
}
