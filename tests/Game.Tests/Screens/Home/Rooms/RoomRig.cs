using Pelunor.Desktop.Host;
using Pelunor.Drive;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Widgets;
using Pelunor.Game.Screens.Home.Rooms;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Home.Rooms;

/// <summary>What the tests of the rooms share.</summary>
internal static class RoomRig
{
    public const int All = int.MaxValue;

    public static int ShownRoom => Assert.Single(Sight.All<Room>()).RoomId;

    /// <summary>The last room of the table, once the game has read it.</summary>
    public static int LastRoom => Client.Ins.RoomModule.MAX_ROOM_COUNT;

    public static List<string> Points => [.. Sight.All<DecorationPoint>().Select(point => point.Item.Name)];

    /// <summary>A player on the room page, with the rooms before this one finished.</summary>
    public static TestGame StartIn(
        int room, int decorated = 0, int crystals = 0, Action<Client>? prepare = null, Settings? settings = null) =>
        TestGame.Start(settings: settings, prepare: client =>
        {
            RoomPlay.MoveIn(client, room, decorated, crystals);
            prepare?.Invoke(client);
        }).OpenRoomPage();

    /// <summary>The name of the picture that an item has on the board.</summary>
    public static string? PictureOf(string item) =>
        (Sight.Find<Room>()!.GetInChildren<RoomPicture>().Single().Find(item) as Picture)?.Sprite?.Name;
}
