/*
 * Slides the main screen's pages over a fixed backdrop and keeps the page index, the selected tab
 * and Game.CurPage in agreement. Drags, tab choices and jump events end in pageTo, which glides
 * and announces the page; EventSetPage goes through Jump, which moves at once. Both rely on Select
 * to change the index. Game.CanDrag is the shared input lock: while it is false pageTo does
 * nothing and OnUpdate pins the view to the current page.
 */
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Home.Rooms;

namespace Pelunor.Game.Screens.Home;

/// <summary>The four pages of the main screen, which slide over the room. It answers to drags, tabs and events.</summary>
public sealed class PageView : ScrollView
{
    /// <summary>
    /// Indexes count from 0 and PageType from one more, which Page reverses with CurIndex + 1.
    /// </summary>
    public const int HomeIndex = (int)PageType.Home - 1;

    private const float SettleSeconds = 0.25f;
    private const float JumpDelay = 0.2f;
    private const float ShadeSeconds = 0.8f;
    private const float ShadeOpacity = 0.4f;

    /// <summary>How many pixels a drag must exceed to turn the page.</summary>
    private const float ChangeOffset = 20;

    private readonly Panel _shade = new Panel(Theme.Night).Stretched().Faded(0);
    private readonly TabBar _tabs;
    private Tween? _settling;

    public PageView(Node backdrop, TabBar tabs, params Node[] pages)
        : base(new Node("Pages"), horizontal: true)
    {
        (_tabs, HasInertia) = (tabs, false);
        tabs.Chosen += pageTo;
        foreach (var page in pages)
            Content.Add(new Node("Page") { page.Stretched() }.Pivoted(Anchor.Left));
        this.Stretched().With(backdrop, _shade);
        // The backdrop and shade were added after Content, so it has to be raised above them.
        Content.BringToFront();
    }

    public int CurIndex { get; private set; } = HomeIndex;

    /// <summary>While a room is being decorated, drags do not turn the page.</summary>
    public bool IsDecorating { get; private set; }

    private static GameModule Game => Client.Ins.Game;

    private PageType Page => (PageType)(CurIndex + 1);

    /// <summary>
    /// Darkens the room behind the daily and collection pages only.
    /// </summary>
    private float Shade => Page is PageType.Daily or PageType.Collect ? ShadeOpacity : 0;

    /// <summary>Slides to a page, unless the main screen is blocking input.</summary>
    public void pageTo(int index)
    {
        if (!Game.CanDrag)
            return;
        // Select comes first because it stops the old glide and clamps CurIndex, from which the
        // new target is computed. With four pages, index 4 becomes 3.
        Select(index);
        _settling = TweenValue(Offset, CurIndex * Width, SettleSeconds, offset => Offset = offset).SetEase(Ease.OutCubic);
        _shade.KillTweens();
        if (_shade.Alpha != Shade)
            _shade.FadeTo(Shade, ShadeSeconds);

        if (Page == PageType.Room)
        {
            HomeView.isTouchBtn = true;
            GameModule.EventOnChangePageToRoom.Trigger();
        }
        else if (Page == PageType.Home)
        {
            // Also reached when a short drag settles back on the home page, so the pass check must
            // bear being repeated.
            HomeOffers.OnHomePageReached();
        }

        GameModule.EventSetOnRoomPoint.Trigger(Page == PageType.Room);
    }

    public override void OnBeginDrag(PointerEvent e)
    {
        if (IsDecorating || !Game.CanDrag)
            return;
        _settling?.Kill();
        // Between pages no page counts as current, so CheckSeasonClock, for one, opens no dialog
        // mid-drag. Select restores the value.
        Game.CurPage = PageType.None;
        base.OnBeginDrag(e);
    }

    public override void OnDrag(PointerEvent e)
    {
        if (IsDragging && Game.CanDrag)
            base.OnDrag(e);
    }

    public override void OnEndDrag(PointerEvent e)
    {
        if (!IsDragging)
            return;
        base.OnEndDrag(e);
        // Measured in screen pixels, positive to the right. From index 1, a drag of -35 exceeds 20
        // and gives 1 + 1 = 2, while one of exactly 20 stays.
        var distance = e.ScreenPosition.X - Stage.WorldToScreen(e.PressPosition).X;
        // If input was blocked during the drag, pageTo would return early and leave CurPage at
        // None, so Snap restores it.
        if (Game.CanDrag)
            pageTo(Math.Abs(distance) > ChangeOffset ? CurIndex - Math.Sign(distance) : CurIndex);
        else
            Snap(CurIndex);
    }

    // A glide would leave the pager between two pages.
    public override void OnWheel(float notches) { }

    protected override void OnCreate()
    {
        Snap(HomeIndex);
        GameModule.EventJumpToPage.Listen<int>(this, pageTo);
        GameModule.EventSetPage.Listen<int>(this, index => Delay(JumpDelay, () => Jump(index)));
        GameModule.EventRoomBoardChangeSkin.Listen(this, () => IsDecorating = true);
        GameModule.EventRoomBoardCancelChangeSkin.Listen(this, () => IsDecorating = false);
    }

    protected override void OnUpdate()
    {
        // Also cuts short a glide that was under way when input became blocked.
        if (!Game.CanDrag)
            Rest();
    }

    protected override void OnResized()
    {
        foreach (var (index, page) in Content.Children.Index())
            page.Sized(Width, Height).At(Anchor.Left, index * Width, 0);
        Content.Sized(Width * Content.Children.Count, Height);
        // Offset is in units of the page width, so it must be set again after the width changes.
        Rest();
    }

    private void Jump(int index)
    {
        // Compared before Snap overwrites CurIndex. A jump raises the room-point event only on a
        // change, and neither triggers offers nor EventOnChangePageToRoom.
        var isChange = index != CurIndex;
        Snap(index);
        if (isChange)
            GameModule.EventSetOnRoomPoint.Trigger(Page == PageType.Room);
    }

    private void Snap(int index)
    {
        Select(index);
        Rest();
        _shade.KillTweens();
        _shade.Alpha = Shade;
    }

    private void Select(int index)
    {
        _settling?.Kill();
        CurIndex = Math.Clamp(index, 0, Content.Children.Count - 1);
        Game.CurPage = Page;
        _tabs.Select(Page);
    }

    private void Rest()
    {
        _settling?.Kill();
        Offset = CurIndex * Width;
    }
}
