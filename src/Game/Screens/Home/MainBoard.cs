/*
 * Builds the main screen and steers what happens when it is opened, covered and uncovered. Build
 * lays out the pager, tabs, counters and input block, and OnCreate subscribes the counters and
 * rewards to game events. Showing the screen queues the launch offers, while a resume starts
 * either WelcomeBack or AfterDialog. Rewards and offers go through the UIQueue singleton, and
 * RunQueue blocks input until that queue reports that it is clear. The page in front is read from
 * Client.Ins.Game.CurPage, which PageView writes.
 */
using Pelunor.Game.Board;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Streak;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Screens.Home.Collection;
using Pelunor.Game.Screens.Home.Daily;
using Pelunor.Game.Screens.Home.Rooms;
using Pelunor.Game.Screens.Level;
using Pelunor.Game.Screens.Store;
using Pelunor.Game.Screens.Store.Streak;

namespace Pelunor.Game.Screens.Home;

/// <summary>The screen between levels. It stays at the bottom of the menu stack until the game restarts.</summary>
public sealed partial class MainBoard : SingleUiBehaviour<MainBoard>, IBackHandler
{
    private readonly HomeView _home = new();
    private readonly MenuView _menu = new();
    private readonly TabBar _tabs = new();
    private readonly LivesPill _lives = new(OnClickBtnStaminaShop);
    private readonly AmountPill _gold = new(ItemType.Gold, Icons.Gold, OnClickBtnShop, hasPlus: true);
    private readonly AmountPill _crystals = new(ItemType.Crustal, Icons.Crystal, CheckItemsDialog.Show);
    private PageView _pager = null!;

    public static UIGroup? Group => Ins?.OwnGroup;

    /// <summary>The screen's own counters. They are hidden while the store's bar stands in their place.</summary>
    public Node TopPanel { get; } = new Node("Counters").Stretched();

    /// <summary>
    /// Back is declined only on the home page with no room being decorated. During a drag CurPage
    /// is None, so it is claimed then too.
    /// </summary>
    bool IBackHandler.WantsBack => _pager.IsDecorating || Client.Ins.Game.CurPage != PageType.Home;

    public static void Show() => ModMenu.Ins.Cover<MainBoard>();

    /// <summary>Builds the screen switched off, for <see cref="Show"/> to open.</summary>
    public static MainBoard Prepare() => ModMenu.Ins.Prepare<MainBoard>().Get<MainBoard>()!;

    /// <summary>Sets up the room that first shows, which is costly too and so may wait for a frame of its own.</summary>
    public void PrepareRoom() => _home.PrepareRoom();

    /// <summary>What happens behind the doors on every way home: all above the main screen closes, and an ad may show.</summary>
    public static void Return(Action? onArrival = null)
    {
        // The menus above must close before onArrival runs, or a screen that it opens would be
        // closed along with them.
        ModMenu.Ins.BackTo(Group, destroy: true);
        onArrival?.Invoke();
        StatEvent.Ad_Is_Play.Trigger("scenes", "Back");
        StatEvent.Ad_Is_Back_Play.Trigger();
        Utility.ShowInter("");
    }

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        Utility.Ads_HideBanner();
        _tabs.RefreshRedPoint();
        // Offers go in before RunQueue, which blocks input, sets the callback that unblocks it and
        // triggers the queue.
        HomeOffers.QueueAtLaunch();
        RunQueue();
    }

    public override void OnUIPause(bool cover)
    {
        // Raised only on the room page and lowered under the same check in OnUIResume, so the pair
        // relies on CurPage being the same at both moments.
        if (Client.Ins.Game.CurPage == PageType.Room)
            HomeView.isTouchBtn = true;
    }

    public override void OnUIResume(bool fromCover)
    {
        Utility.Ads_HideBanner();
        TopPanel.Active = true;
        if (fromCover)
            GameModule.EventHomePageResume.Trigger();
        if (Client.Ins.Game.CurPage == PageType.Room)
            HomeView.isTouchBtn = false;
        // After a cover, WelcomeBack blocks input, waits 2 seconds, then queues offers and
        // rewards. After a mere dialog, AfterDialog waits 1.2 seconds without blocking and at most
        // winds up an ended season.
        StartRoutine(fromCover ? WelcomeBack() : AfterDialog());
        _tabs.RefreshRedPoint();
    }

    public void OnClickBtnLevel()
    {
        var client = Client.Ins;
        // The first match wins: the pass dialog if a honey pot can be had, then the streak dialog
        // from its level on. Only the last branch asks for a life here and goes straight to the
        // level.
        if (client.Game.CurrentLevel >= OrvPassModule.UNLOCKLEVEL && client.OrvPass.CanGetHoneyPot())
            GameStartDialog.Show();
        else if (client.Game.CurrentLevel >= RoadRichesModule.UNLOCKLEVEL)
            RoadRichesDialog.Show();
        else if (StaminaShopDialog.RequireLife())
            ChangePageView.Show(() => GameBoard.Show(GameType.Normal));
    }

    /// <summary>Leaves the choice of a colour, or else goes back to the home page.</summary>
    public void OnBack()
    {
        // IsDecorating is not cleared here but by PageView, when EventRoomBoardCancelChangeSkin
        // reaches it. The pageTo branch does nothing while input is blocked.
        if (_pager.IsDecorating)
            GameModule.EventOnCancelRoomSelectState.Trigger();
        else
            _pager.pageTo(PageView.HomeIndex);
    }

    protected override Node Build()
    {
        _home.PlayButton.Clicked += OnClickBtnLevel;
        _home.CollectBtn = _tabs.Tab(PageType.Collect).Icon;
        // PageView casts index + 1 to PageType, so the last four arguments must stay in the order
        // of that enum.
        _pager = new PageView(
            _home,
            _tabs,
            _home.RoomPage,
            _menu.With(_home.PlayButton),
            new LazyNode(() => new GameDailyBoard().Stretched()),
            new LazyNode(() => new CollectionView().Stretched()));
        var settings = Button.Glyph(Theme.Teal, Glyphs.Gear, () => GameOptionDialog.Show(false)).Named("Settings");
        Node.With(new MainboardThemeChange(_tabs, settings, _home));
        // Order is layering: _clickBlock stands last so that, once IsInputBlocked shows it, it
        // covers the pages, tabs, counters and settings.
        return new Node
        {
            _pager,
            _tabs,
            TopPanel.With(
                _lives.At(Anchor.Top, TopBarLayout.LivesX, TopBarLayout.Y),
                _gold.Named("Gold").At(Anchor.Top, TopBarLayout.GoldX, TopBarLayout.Y),
                _crystals.Named("Crystals").At(Anchor.Top, TopBarLayout.CrystalsX, TopBarLayout.Y)),
            settings.At(Anchor.Top, TopBarLayout.CornerX, TopBarLayout.Y + 6),
            _home.Overlay,
            _clickBlock,
        }.Stretched();
    }

    protected override void OnCreate()
    {
        GameModule.EventRefreshTopPanel.Listen(this, RefreshAmounts);
        GameModule.EventGetReward.Listen(this, OnGetReward);
    }

    protected override void OnUpdate()
    {
        Client.Ins.LuckyPrize.CheckLuckyPrize();
        Client.Ins.RoadRiches.CheckRemainTime();
    }

    /// <summary>
    /// The queue is a singleton, and its fly-ins and clear callback hold this instance, so they
    /// must not outlive the screen.
    /// </summary>
    protected override void OnDestroy() => UIQueue.Ins.Reset();

    private static void OnClickBtnShop()
    {
        StatEvent.Shop_Open.Trigger("scenes", "OnClickBtnShop", "local", "MainBoard");
        ShopDialog.Show();
    }

    private static void OnClickBtnStaminaShop()
    {
        var player = Client.Ins.Player;
        // Full lives give a tip, and too few open the shop. With unlimited lives running and the
        // count below the maximum, say 3 of 5, a click does nothing.
        if (player.GetStamina() >= player.StrengthMax)
        {
            CommonTip.Show(T(LString.UI_STAMINA_TIP_TEXT));
        }
        else if (!player.IsUnlimitStaminaState())
        {
            StaminaShopDialog.Show();
        }
    }

    /// <summary>
    /// Lives are left out because LivesPill reads them again on every update.
    /// </summary>
    private void RefreshAmounts()
    {
        _gold.Refresh();
        _crystals.Refresh();
    }
}
