/*
 * Builds a bar of four equal tabs along the bottom edge and reports a click as an index through
 * Chosen. A click does not change the highlight by itself: that happens when Select is called.
 * Game events drive the rest: two of them recompute the red points on the Room and Daily tabs, and
 * two slide the bar out of view and back. Tabs and divider lines are kept in two lists whose
 * indices must stay in step.
 */
using Pelunor.Game.Modules.Daily;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Screens.Home;

/// <summary>The main screen's tabs, with their red points. They slide away while a room is decorated.</summary>
public sealed class TabBar : Node
{
    private const float BarHeight = 180;
    /// <summary>
    /// The bar is 180 high and rests at 0, so at -260 its top lies 80 below its resting base.
    /// </summary>
    private const float HiddenY = -260;
    private const float SlideSeconds = 0.5f;
    /// <summary>
    /// Sets each tab's share of the width, so it must equal the number of AddTab calls in the
    /// constructor.
    /// </summary>
    private const int TabCount = 4;

    private readonly List<PageTab> _tabs = [];
    private readonly List<Node> _lines = [];

    public TabBar()
    {
        (AnchorMin, AnchorMax, Pivot) = (Anchor.BottomLeft, Anchor.BottomRight, Anchor.Bottom);
        (Size, BlocksPointer) = (new Vector2(0, BarHeight), true);
        Background = Add(new Panel(SKColors.Empty).Stretched(-8, 0, -8, -8));
        // The order of these calls must follow the values of PageType, which start at 1 here,
        // because Tab finds a page by its position.
        AddTab(PageType.Room, HomeArt.RoomTab, HomeTexts.RoomTab);
        AddTab(PageType.Home, HomeArt.HomeTab, LString.MainBoard_HomePage_BottomPanel_BtnHome_Text);
        AddTab(PageType.Daily, HomeArt.DailyTab, LString.MainBoard_HomePage_BottomPanel_BtnDailyView_Text);
        AddTab(PageType.Collect, HomeArt.CollectionTab, LString.MainBoard_HomePage_BottomPanel_BtnCollect_Text);
    }

    /// <summary>Carries the index of the tab that was clicked.</summary>
    public event Action<int>? Chosen;

    public Panel Background { get; }

    public PageTab Tab(PageType page) => _tabs[(int)page - 1];

    public void Select(PageType page)
    {
        foreach (var tab in _tabs)
            tab.IsSelected = tab == Tab(page);
        foreach (var (left, line) in _lines.Index())
            line.Active = !_tabs[left].IsSelected && !_tabs[left + 1].IsSelected;
    }

    public void RefreshRedPoint()
    {
        Tab(PageType.Room).RedPoint.Active = CanAffordAnItem();
        Tab(PageType.Daily).RedPoint.Active = IsTodaysPuzzleOpen();
    }

    protected override void OnCreate()
    {
        GameModule.EventOnRefreshRedPoint.Listen(this, RefreshRedPoint);
        // The Daily point depends on the current date, so a new day has to refresh it.
        GameModule.EventOnTomorrow.Listen(this, RefreshRedPoint);
        GameModule.EventRoomBoardChangeSkin.Listen(this, () => Slide(HiddenY));
        GameModule.EventRoomBoardCancelChangeSkin.Listen(this, () => Slide(0));
    }

    private static bool CanAffordAnItem()
    {
        var rooms = Client.Ins.RoomModule;
        // Items already chosen in the current room are left out by name, so only a new purchase
        // can raise the point. A price equal to the amount held counts as affordable.
        var chosen = rooms.GetRoomInfo(rooms.CurrentRoomID).Select(info => info.nowName).ToHashSet();
        return rooms.GetRoomData(rooms.CurrentRoomID)
            .Exists(item => !chosen.Contains(item.ItemName) && item.ConsumeNum <= AmountPill.Held(ItemType.Crustal));
    }

    private static bool IsTodaysPuzzleOpen()
    {
        var (game, today) = (Client.Ins.Game, GameTime.Now.Date);
        return game.CurrentLevel >= Client.Ins.Config.daily_unlock_level && today >= CalendarMonth.Earliest
            && !game.Daily.DailyInfos.Any(info => info.Date == today && info.IsCompleted);
    }

    private void AddTab(PageType page, string icon, string captionKey)
    {
        var index = _tabs.Count;
        // The second tab, index 1, spans 0.25 to 0.5 of the width, and its divider stands on its
        // left edge.
        var (left, right) = ((float)index / TabCount, (index + 1f) / TabCount);
        if (index > 0)
            _lines.Add(Add(new Panel(Theme.Ink.WithOpacity(0.18f)).Sized(4, 110).At(new Vector2(left, 0.5f), 0, 0)));
        _tabs.Add(Add(new PageTab(icon, T(captionKey), () => Chosen?.Invoke(index))
        {
            Name = page + "Tab",
            AnchorMin = new Vector2(left, 0),
            AnchorMax = new Vector2(right, 1),
        }));
    }

    private void Slide(float y)
    {
        // Stops a slide still under way, so that two tweens do not pull the bar to different
        // heights.
        KillTweens();
        this.MoveYTo(y, SlideSeconds);
    }
}
