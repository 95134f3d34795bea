/*
 * Lays out the feature buttons of the home page and keeps their visibility, badges, captions and
 * red dots in step with the game's modules. Refresh does the full pass on creation and on
 * EventHomePageResume, and narrower events redo just the button they concern. Countdowns are
 * rewritten every second by RefreshTimes, while OnUpdate handles what is polled each frame: the
 * season's end and the prize's red dot. Nothing is cached here, so each refresh reads the modules
 * again.
 */
using Pelunor.Game.Modules.LuckyPrize;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Rewards;
using Pelunor.Game.Modules.Streak;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Screens.Account;
using Pelunor.Game.Screens.Store;
using Pelunor.Game.Screens.Store.Lucky;
using Pelunor.Game.Screens.Store.Streak;

namespace Pelunor.Game.Screens.Home;

/// <summary>The home page's feature buttons. Each is there from its feature's level on, and shows how it stands.</summary>
public sealed class MenuView : Node
{
    private const int WheelUnlockLevel = 6;
    // The captions, which are wider than the buttons, keep off the edge of the canvas.
    private const float SideInset = 10 + (FeatureButton.CaptionWidth / 2);
    private const float SideTop = -220;

    private readonly FeatureButton _wheel = new("LuckyWheel", HomeArt.Wheel, LuckyTurnDialog.Show, T(HomeTexts.Spin));
    private readonly FeatureButton _prize = new("LuckyPrize", Icons.Gift, OnClickBtnLuckyReward);
    private readonly FeatureButton _reserve = new("GoldReserve", HomeArt.ReserveLow, () => GoldStoreDialog.Show(null));
    private readonly FeatureButton _streak = new("WinStreak", HomeArt.Streak, RoadRichesDialog.Show);
    private readonly FeatureButton _ads = new("RemoveAds", Icons.NoAds, OnClickBtnADS, T(HomeTexts.NoAds));
    private readonly FeatureButton _cloud = new("CloudSave", Icons.Cloud, OnClickCloudSave, T(HomeTexts.CloudSave));
    private readonly Badge _spins;
    private readonly Badge _wins;

    public MenuView()
    {
        _spins = _wheel.AddCount(Theme.Coral, 54);
        _wins = _streak.AddCount(Theme.Teal, -54);
        AddRange(
            Golden.At(Anchor.Top, 0, -250),
            new Column(14) { _prize, _wheel, _reserve, _ads }.Pivoted(Anchor.Top).At(Anchor.TopLeft, SideInset, SideTop),
            new Column(14) { Pass, _streak, _cloud }.Pivoted(Anchor.Top).At(Anchor.TopRight, -SideInset, SideTop));
    }

    /// <summary>
    /// Public because MainBoard's fly-ins use its marker and reward place as targets, and refresh
    /// it once the queue is clear.
    /// </summary>
    public GoldenProgress Golden { get; } = new();

    public PassButton Pass { get; } = new();

    private static int Level => Client.Ins.Game.CurrentLevel;

    protected override void OnCreate()
    {
        Refresh();
        AddComponent(new EverySecond(RefreshTimes));
        // MainBoard raises this only when a covering screen goes away. Closing a dialog does not,
        // so a change made in a dialog shows through the narrower events below.
        GameModule.EventHomePageResume.Listen(this, Refresh);
        GameModule.EventOnRefreshRemoveAds.Listen(this, RefreshAds);
        GameModule.EventRefreshStoreBox.Listen(this, RefreshReserve);
        GameModule.EventRefreshLuckTurn.Listen(this, RefreshWheel);
        LuckyPrizeModule.OnEventLuckyPrizeDialogClosed.Listen(this, RefreshPrize);
    }

    /// <summary>
    /// Sets the prize's red dot at once instead of leaving it to the first update.
    /// </summary>
    protected override void OnStart() => OnUpdate();

    protected override void OnUpdate()
    {
        // The season's end is noticed here, so it is not checked below the pass's unlock level,
        // where the button is off.
        if (Pass.Active)
            HomeOffers.CheckSeasonClock();
        // Read on every update, so clearing isNewActivity on a click also puts out the dot.
        _prize.RedPoint.Active = Client.Ins.LuckyPrize.isNewActivity;
    }

    private static void OnClickBtnADS() => RemoveAdsDialog.Show(RemoveAdsDialog.ListedProduct);

    private static void OnClickBtnLuckyReward()
    {
        Client.Ins.LuckyPrize.isNewActivity = false;
        LuckyPrizeDialog.Show();
    }

    private static void OnClickCloudSave()
    {
        // Saves before any of the checks, so the save is made whichever dialog opens.
        Client.Ins.Save();
        if (!Utility.IsNetWorkReachable())
            CheckConnectDialog.Show();
        else if (Client.Ins.Player.UID.Length == 0)
            FaceBookSignDialog.Show();
        else
            CloudSaveDialog.Show();
    }

    // The golden bar and a running season's bar are left as they were: the fly-ins that follow a return fill them.
    private void Refresh()
    {
        // The Active flags are set first because RefreshPrize ends in RefreshTimes, which skips
        // buttons that are off.
        Golden.Active = Level >= Client.Ins.Config.gold_unlock_level;
        Pass.Active = Level >= OrvPassModule.UNLOCKLEVEL;
        _streak.Active = Level >= RoadRichesModule.UNLOCKLEVEL;
        // In the Ready state RefreshProgress sets the bar to 0 and hides the red dot, so the fill
        // of a past season does not linger into the next one.
        if (Client.Ins.OrvPass.CurOrvPassState == OrvPassState.Ready)
            Pass.RefreshProgress();
        RefreshAds();
        RefreshReserve();
        RefreshWheel();
        RefreshPrize();
    }

    private void RefreshAds() => _ads.Active = !Client.Ins.Game.IsNoADS;

    private void RefreshReserve()
    {
        var reserve = Client.Ins.Game.Reserve;
        // Only the picture depends on this. The button itself stays from its unlock level on, and
        // its amount is hidden just in the Empty state.
        var isBuyable = reserve.GoldStoreState is GoldStoreState.FirstLevel or GoldStoreState.Full;
        _reserve.Active = Level >= GoldReserve.GoldStoreUnlockLevel;
        _reserve.Icon.Sprite = Picture.Load(isBuyable ? HomeArt.ReserveHigh : HomeArt.ReserveLow);
        _reserve.Caption.Active = reserve.GoldStoreState != GoldStoreState.Empty;
        _reserve.Caption.Label.Text = $"{reserve.CurrentStoreGold}";
    }

    private void RefreshWheel()
    {
        // With no spins left the wheel stays on the page and only its count badge goes.
        var spins = Client.Ins.LuckyTurn.LeftNumToday;
        (_wheel.Active, _spins.Active, _spins.Label.Text) = (Level >= WheelUnlockLevel, spins > 0, $"{spins}");
    }

    private void RefreshPrize()
    {
        // Unlike the wheel, this button disappears once all its rewards are taken, even above the
        // unlock level.
        _prize.Active = Level >= LuckyPrizeModule.UNLOCKLEVEL && !Client.Ins.LuckyPrize.IsGetAllRewards;

        // A new event must not show the old one's time for the rest of the second.
        RefreshTimes();
    }

    private void RefreshTimes()
    {
        if (Golden.Active)
            Golden.RefreshTime();
        if (Pass.Active)
            Pass.RefreshTime();
        // RemainTime is read only while the button is on, as for the other countdowns here.
        if (_prize.Active)
            _prize.Caption.Label.Text = Countdown.InDays(Client.Ins.LuckyPrize.RemainTime);
        // Everything below belongs to the streak button, so a new button's refresh has to go above
        // this return.
        if (!_streak.Active)
            return;

        var streak = Client.Ins.RoadRiches;
        (_streak.Caption.Label.Text, _wins.Label.Text) = (Countdown.InDays(streak.RemainTime), $"{streak.Progress}");
        // The dot lights on the last step before a box: if WinsPerBox were 5, at index 4 and at no
        // other.
        _streak.RedPoint.Active = streak.GetCurIndex() == RoadRichesModule.WinsPerBox - 1;
    }
}
