using Pelunor.Game.Board;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Rooms;
using Pelunor.Game.Modules.Streak;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Screens.Store;
using Pelunor.Game.Screens.Store.Streak;

namespace Pelunor.Game.Screens.Home.Rooms;

/// <summary>
/// The room that stands still behind the four pages. The main screen puts its <see cref="RoomPage"/> and
/// <see cref="PlayButton"/> on the first two of them, and its <see cref="Overlay"/> over the bars.
/// </summary>
public sealed class HomeView : Node
{
    private const float SwapSeconds = 0.5f;
    private const float SlideSeconds = 0.5f;
    private const float SlideDistance = 500;
    private const float TouchPause = 0.2f;
    private const float FlashSeconds = 0.8f;
    private const float PanelDelay = 0.3f;

    /// <summary>How far the big buttons stand above the foot of the screen.</summary>
    private const float ButtonY = 342;

    private static readonly Vector2 ButtonSize = new(500, 168);

    private readonly RoomModule _rooms = Client.Ins.RoomModule;
    private readonly Node _boards = new Node("Boards").Stretched();
    private readonly Row _bottom = new Row(24).At(Anchor.Bottom, 0, ButtonY);
    private readonly RoomDownloadView _download = new RoomDownloadView().At(Anchor.Bottom, 0, ButtonY + 270);
    private readonly Panel _flash = new Panel(SKColors.Black).Stretched().Blocking().Hidden();
    private readonly RoomCompleteDialog _completeDialog;
    private readonly Button _complete;
    private Room? _room;
    private Tween? _touchRelease;

    static HomeView() => Runtime.OnReset(() => isTouchBtn = isInCompleteAction = false);

    public HomeView()
        : base(nameof(HomeView))
    {
        PlayButton = new Button(Theme.Green, "") { Size = ButtonSize }.Named("LevelButton").At(Anchor.Bottom, 0, ButtonY);
        PlayInRoomButton = new Button(Theme.Green, "", ClickStart) { Size = ButtonSize }.Named("RoomLevelButton");
        _complete = new Button(Theme.Amber, "", ClickComplete) { Size = ButtonSize }.Named("CompleteRoom");
        _completeDialog = new RoomCompleteDialog(CollectionPoint);
        RoomPage = new Node("RoomPage").Stretched().With(_bottom.With(PlayInRoomButton, _complete));
        Overlay = new Node("RoomOverlay").Stretched().With(_completeDialog, _flash);
        this.Stretched().With(_boards, _download);
    }

    /// <summary>While true, the room ignores every tap.</summary>
    public static bool isTouchBtn { get; set; }

    /// <summary>True while a finished room flies into the collection; the big buttons then do nothing.</summary>
    public static bool isInCompleteAction { get; set; }

    /// <summary>What stands on the room page. It fills its parent.</summary>
    public Node RoomPage { get; }

    /// <summary>The flash and the panel of a completed room. It fills its parent.</summary>
    public Node Overlay { get; }

    /// <summary>The home page's level button. The main screen answers its click.</summary>
    public Button PlayButton { get; }

    /// <summary>The room page's level button.</summary>
    public Button PlayInRoomButton { get; }

    /// <summary>The collection's tab, into which a finished room flies.</summary>
    public Node? CollectBtn { get; set; }

    private static PageType Page => Client.Ins.Game.CurPage;

    private int DueRoom => Math.Min(_rooms.CurrentRoomID, _rooms.MAX_ROOM_COUNT);

    private bool AreAllRoomsDone => _rooms.CurrentRoomID > _rooms.MAX_ROOM_COUNT;

    protected override void OnCreate()
    {
        GameModule.EventRoomBoardChangeSkinNew.Listen(this, () => SlideButtons(isAway: true));
        GameModule.EventRoomBoardCancelChangeSkinNew.Listen(this, () => SlideButtons(isAway: false));
        GameModule.EventRefreshRoomCompleteBtn.Listen(this, RefreshCompleteBtn);
        GameModule.EventOnChangePageToRoom.Listen(this, () => _touchRelease = Delay(TouchPause, () => isTouchBtn = false));
        GameModule.EventRefreshNewRoom.Listen<int>(this, ShowRoom);
        GameModule.EventSetOnRoomPoint.Listen(this, () => _download.Active = Page is not (PageType.Daily or PageType.Collect));
        GameModule.EventHomePageResume.Listen(this, ShowLevel);
    }

    protected override void OnEnable()
    {
        _completeDialog.Active = _flash.Active = isTouchBtn = isInCompleteAction = false;
        RefreshCompleteBtn();
        ShowLevel();
    }

    /// <summary>Builds the room that first shows, unless it is there: its pictures are a large part of the first showing.</summary>
    public void PrepareRoom()
    {
        // After a change of device several packs may be missing, so the room that stands in is the latest that is here.
        if (_room == null)
            ShowRoom(Enumerable.Range(1, DueRoom).Reverse().First(_rooms.IsReady));
    }

    protected override void OnStart()
    {
        PrepareRoom();
        if (_room!.RoomId != DueRoom)
            GameModule.EventOnRefreshResLoadState.Trigger(DueRoom);
        if (Utility.IsNetWorkReachable())
            _download.DownLoadRemoteAB(DueRoom - 1);
    }

    /// <summary>Puts a room's board behind the one that shows, which then fades away.</summary>
    private void ShowRoom(int roomId)
    {
        var last = _room;
        _rooms.CurrentShowRoomID = roomId;
        _room = _boards.Add(new Room(roomId));
        _room.SiblingIndex = 0;
        RefreshCompleteBtn();
        last?.FadeTo(0, SwapSeconds).OnComplete(() =>
        {
            last.Destroy();
            GameModule.EventSetOnRoomPoint.Trigger(Page == PageType.Room);
        });
    }

    private void SlideButtons(bool isAway)
    {
        _bottom.Interactable = !isAway;
        _bottom.KillTweens();
        _bottom.MoveYTo(isAway ? ButtonY - SlideDistance : ButtonY, SlideSeconds);
    }

    private void RefreshCompleteBtn()
    {
        _complete.Active = _rooms.IsDecorated(_rooms.CurrentRoomID) && (AreAllRoomsDone || _rooms.IsReady(_rooms.CurrentRoomID));
        _complete.Text = T(AreAllRoomsDone ? LString.UI_HOMEVIEW_BTNCOMPLETE_TXT : RoomTexts.Complete);
    }

    // The main screen's return, or anything else that changes the level, says so with the same event.
    private void ShowLevel() =>
        PlayButton.Text = PlayInRoomButton.Text = T(LString.UI_BTN_LEVEL_TEXT, Client.Ins.Game.CurrentLevel);

    // The tabs have slid away by the time this is asked, so only the tab's place across the screen counts.
    private Vector2 CollectionPoint() => new(CollectBtn?.WorldPosition.X ?? 0, WorldRect.Min.Y + (ButtonY / 4));

    private void ClickComplete()
    {
        if (isInCompleteAction)
            return;
        isTouchBtn = true;
        if (AreAllRoomsDone)
        {
            CommonTip.Show(T(LString.UI_HOMEVIEW_BTNCOMPLETE_TIP_TXT));
            return;
        }

        StatEvent.Complete_Room.Trigger("roomid", _rooms.CurrentRoomID);
        GameModule.EventRoomBoardChangeSkin.Trigger();
        GameModule.EventRoomBoardChangeSkinNew.Trigger();
        GameModule.EventSetOnRoomPoint.Trigger(false);
        AudioManager.Play(AudioManager.CompleteRoom);
        (_flash.Active, _flash.Alpha) = (true, 1);
        _flash.FadeTo(0, FlashSeconds).OnComplete(() => _flash.Active = false);
        Delay(PanelDelay, () => _completeDialog.Active = true);
    }

    private void ClickStart()
    {
        if (isInCompleteAction)
            return;
        if (Client.Ins.Game.CurrentLevel >= RoadRichesModule.UNLOCKLEVEL)
        {
            RoadRichesDialog.Show();
            return;
        }

        isTouchBtn = true;
        _touchRelease?.Kill();
        if (StaminaShopDialog.RequireLife())
            ChangePageView.Show(() => GameBoard.Show(GameType.Normal));
    }
}
