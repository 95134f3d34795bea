/*
 * Gathers the text keys for the rooms: most are constants, two are built from a room's id or a
 * colour's number, and the callers look up the text.
 */
namespace Pelunor.Game.Screens.Home.Rooms;

/// <summary>The keys of the rooms' texts.</summary>
public static class RoomTexts
{
    public const string Hint = "UI_ROOM_HINT";
    public const string ChooseStyle = "UI_ROOM_CHOOSE_STYLE";
    public const string Completed = "UI_ROOM_COMPLETED";
    public const string PicturesUnusable = "UI_ROOM_PICTURES_UNUSABLE";
    public const string ListUnreadable = "UI_ROOM_LIST_UNREADABLE";
    /// <summary>
    /// These three reuse keys that LString already defines, so the rooms share those texts.
    /// </summary>
    public const string Cost = LString.Room10Board_Bottom_TextManager_Text_Describe;
    public const string Complete = LString.MainBoard_HomePage_Scroll_View_Viewport_Content_HomeView_BottomBtn_BtnComplete_Text;
    public const string Collect = LString.MainBoard_HomePage_Scroll_View_Viewport_Content_HomeView_RoomCompleteDialog_btn_get;

    /// <summary>
    /// Room 10 gives UI_ROOM_NAME_10, so the text table needs a matching key.
    /// </summary>
    public static string Name(int roomId) => $"UI_ROOM_NAME_{roomId}";

    public static string Color(string number) => $"UI_ROOM_COLOR_{number}";
}
