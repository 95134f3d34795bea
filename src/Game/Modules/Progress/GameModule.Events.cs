using Pelunor.Game.Modules.Events;

namespace Pelunor.Game.Modules.Progress;

public sealed partial class GameModule
{
    public static readonly ClientEvent EventOnRefreshCoin = new();
    public static readonly ClientEvent EventOpenBoxAnimEnd = new();
    public static readonly ClientEvent EventHomePageResume = new();
    public static readonly ClientEvent EventRefreshStoreBox = new();
    public static readonly ClientEvent EventRefreshLuckTurn = new();
    public static readonly ClientEvent EventRoomBoardChangeSkin = new();
    public static readonly ClientEvent EventRoomBoardChangeSkinNew = new();
    public static readonly ClientEvent EventRoomBoardCancelChangeSkin = new();
    public static readonly ClientEvent EventRoomBoardCancelChangeSkinNew = new();
    public static readonly ClientEvent EventOnChangePageToRoom = new();
    public static readonly ClientEvent EventOnRefreshRedPoint = new();
    public static readonly ClientEvent EventOnCancelRoomSelectState = new();
    public static readonly ClientEvent EventRefreshRoomCompleteBtn = new();
    public static readonly ClientEvent EventOnRefreshGoldBLockProgress = new();
    public static readonly ClientEvent EventRefreshGoldRewardIcon = new();
    public static readonly ClientEvent EventHideGoldRewardIcon = new();
    public static readonly ClientEvent EventRefreshTopPanel = new();
    public static readonly ClientEvent EventOnRefreshCollectPlant = new();
    public static readonly ClientEvent EventOnRefreshCollectJourney = new();
    public static readonly ClientEvent EventOnRefreshCollectRoom = new();
    public static readonly ClientEvent EventOnTomorrow = new();
    public static readonly ClientEvent EventOnRefreshRemoveAds = new();

    /// <summary>Carries nothing, or (true, the old value, true) for a gain that is to be animated.</summary>
    public static readonly ClientEvent EventOnRefreshStamina = new();

    /// <summary>Asks the board to build the current level.</summary>
    public static readonly ClientEvent EventOnNewGame = new();

    /// <summary>Slides the pager to a page. Carries the page's index, an int.</summary>
    public static readonly ClientEvent EventJumpToPage = new();

    /// <summary>Shows a page at once. Carries the page's index, an int.</summary>
    public static readonly ClientEvent EventSetPage = new();

    /// <summary>Carries whether the room page is showing, a bool.</summary>
    public static readonly ClientEvent EventSetOnRoomPoint = new();

    /// <summary>Asks the main screen to fly in the <see cref="RewardList"/>.</summary>
    public static readonly ClientEvent EventGetReward = new();

    /// <summary>Raised by every tap on a block.</summary>
    public static readonly ClientEvent EventOnGoldBlockSplit = new();

    /// <summary>Carries the room's id and 0.</summary>
    public static readonly ClientEvent EventRefreshNewRoom = new();

    /// <summary>Carries the room's id.</summary>
    public static readonly ClientEvent EventOnRefreshResLoadState = new();

    /// <summary>Carries whether a click made the change, a bool.</summary>
    public static readonly ClientEvent EventOnRefreshThemeColor = new();

    /// <summary>Asks the board to end the level as won.</summary>
    public static readonly ClientEvent EventOnWinGame = new();

    /// <summary>Carries the room's id.</summary>
    public static readonly ClientEvent EventDownLoadRemoteAb = new();

    /// <summary>Carries the room's id.</summary>
    public static readonly ClientEvent EventDownLoadRemoteAbByID = new();
}
