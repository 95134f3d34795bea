using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Rooms;
using Pelunor.Game.Modules.Streak;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Screens.Store;
using Pelunor.Game.Screens.Store.Streak;

namespace Pelunor.Game.Screens.Home.Rooms;

/// <summary>
/// The room behind the four pages. It fills its parent and stands still: make it the pager's first child, so that a drag on the
/// room reaches the pager. <see cref="RoomPage"/> and <see cref="PlayButton"/> go on the first two pages, and <see cref="Overlay"/>
/// goes over the bars.
/// </summary>
public sealed class HomeView : Node
{
    private const float SwapSeconds = 0.5f;
    private const float SlideSeconds = 0.5f;
    private const float SlideDistance = 700;
    private const float TouchPause = 0.2f;
    private const float FlashSeconds = 0.8f;
    private const float PanelDelay = 0.3f;

    /// <summary>Where the level buttons stand, above the tabs.</summary>
    private const float ButtonY = 335;

    private readonly Node _boards = new Node("Boards").Stretched();
    private readonly Node _bottom = new Node("BottomBtn").Stretched();
    private readonly RoomDownloadView _download = new();
    private readonly RoomCompleteDialog _completeDialog;
    private readonly Panel _flash = new Panel(Theme.Night).Stretched().Blocking().Hidden();
    private readonly Button _complete;
    private Room? _room;

    static HomeView() => Runtime.OnReset(() => isTouchBtn = isInCompleteAction = false);

    public HomeView()
        : base(nameof(HomeView))
    {
        this.Stretched().With(_boards);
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
}
