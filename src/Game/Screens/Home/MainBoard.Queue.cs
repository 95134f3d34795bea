using System.Collections;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Home.Effects;

namespace Pelunor.Game.Screens.Home;

// Rewards and offers have the screen to themselves: input is blocked until the queue has run dry.
public sealed partial class MainBoard
{
    /// <summary>Long enough for the doors to open first.</summary>
    private const float WelcomeSeconds = 2;

    private const float AfterDialogSeconds = 1.2f;

    private readonly Node _clickBlock = new Node("ClickBlock") { Interactable = false }.Stretched().Blocking().Hidden();

    /// <summary>Whether the main screen is in front with nothing left to show.</summary>
    public static bool IsIdle => Ins is { IsInputBlocked: false, OwnGroup.IsOnTop: true } && !UIQueue.Ins.IsProcessing;

    public bool IsInputBlocked
    {
        get => _clickBlock.Active;
        private set => (_clickBlock.Active, Client.Ins.Game.CanDrag) = (value, !value);
    }

    /// <summary>Queues a fly-in for each reward that the player has not been shown yet.</summary>
    public void CheckRewardUIQueue()
    {
        var rewards = Client.Ins.Game.RewardList;
        foreach (var (item, count) in rewards)
        {
            var type = item == ItemType.HoneyPot ? QueueEnumType.HoneyPot : QueueEnumType.GameReward;
            UIQueue.Ins.InQueue(new UIQueueItem(type, done => FlyIn(item, count, done)));
        }

        rewards.Clear();
    }

    private IEnumerator WelcomeBack()
    {
        IsInputBlocked = true;
        yield return Wait.Seconds(WelcomeSeconds);
        HomeOffers.QueueOnReturn();
        CheckRewardUIQueue();
        RunQueue(start: !UIQueue.Ins.IsProcessing);
    }

    private static IEnumerator AfterDialog()
    {
        yield return Wait.Seconds(AfterDialogSeconds);
        HomeOffers.AfterDialog();
    }

    // What is won during a level waits in the list until the player is back to see it.
    private void OnGetReward()
    {
        if (!IsActiveInScene)
            return;
        CheckRewardUIQueue();
        RunQueue();
    }

    private void RunQueue(bool start = true)
    {
        IsInputBlocked = true;
        UIQueue.Ins.UIQueueClearCallBack = OnQueueClear;
        if (start)
            UIQueue.Ins.Trigger();
    }

    private void OnQueueClear()
    {
        IsInputBlocked = false;
        Log.Info("The main screen takes input.");

        // Start-up, a level or a room leaves much behind, and the main screen is where the game waits longest.
        Runtime.CollectWhenStill();

        // Fly-ins only count up from what was shown. Whatever they missed is put right here.
        if (!IsActiveInScene)
            return;
        RefreshAmounts();
        _menu.Golden.Refresh();
    }

    private void FlyIn(ItemType item, int count, Action done)
    {
        var effects = EffectManager.Ins!;
        switch (item)
        {
            case ItemType.Gold:
                effects.PlayEffect(EffectType.Coin, _gold.Icon, _gold.Label, count, done);
                break;
            case ItemType.Stamina:
                effects.PlayEffect(EffectType.heart, _lives.Icon, _lives.Count, count, done);
                break;
            case ItemType.Crustal:
                effects.PlayEffect(EffectType.grass, _crystals.Icon, _crystals.Label, count, done);
                break;
            case ItemType.Separate or ItemType.Revoke or ItemType.Refresh:
                var button = Client.Ins.Game.CurPage == PageType.Room ? _home.PlayInRoomButton : _home.PlayButton;
                effects.PlayEffect(item, button, done);
                break;
            case ItemType.GoldBlock:
                effects.PlayEffect(EffectType.GoldBlock, _menu.Golden.Marker, null, count, done);
                break;
            case ItemType.CrustalReward or ItemType.SeparateReward or ItemType.RevokeReward or ItemType.RefreshReward:
                effects.PlayEffect(item, _menu.Golden.RewardPlace, done, isReward: true, count);
                break;
            case ItemType.HoneyPot:
                effects.PlayHoneyPotEffect(_menu.Pass.Icon, count, done);
                break;
            default:
                done();
                break;
        }
    }
}
