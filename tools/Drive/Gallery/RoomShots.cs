/*
 * Draws every room at three stages and then the special states of the room page. The number of
 * rooms comes from the layout files, so a new layout brings its own pictures. In prepares the
 * player's room, the installed packs and the connection before the game runs. The download shots
 * depend on that connection, and one of them changes it midway.
 */
using Pelunor.Drive.Scenarios;
using Pelunor.Engine;
using Pelunor.Engine.Web;
using Pelunor.Game.Platform;
using Pelunor.Headless;

namespace Pelunor.Drive.Gallery;

/// <summary>Every room bare, half done and finished, and the states of decorating, completing and downloading one.</summary>
public sealed class RoomShots : IShotSet
{
    /// <summary>
    /// Stands for every item of a room, as a count larger than a room can hold.
    /// </summary>
    private const int All = int.MaxValue;

    /// <summary>Each room has one layout, so the layouts count the rooms.</summary>
    private static int Rooms =>
        Directory.GetFiles(Path.Combine(Runtime.AssetFolder, "RoomImage", "Layout"), "Room*.json").Length;

    public IEnumerable<Shot> Shots()
    {
        foreach (var room in Enumerable.Range(1, Rooms))
        {
            // The room number is padded so that the pictures sort in order: room 3 gives
            // "room-03-half".
            foreach (var (state, decorated) in new[] { ("bare", 0), ("half", 5), ("finished", All) })
                yield return In($"room-{room:00}-{state}", room, decorated, game => game.OpenRoomPage());
        }

        yield return In("rooms-invitation", 1, 4, game => game.Run(1));
        yield return In("rooms-selected", 1, 5, game => game.OpenRoomPage().SelectItem("Sofa"));
        yield return In("rooms-selected-wall", 2, 0, game => game.OpenRoomPage().SelectItem("Wall"));
        yield return In("rooms-preview", 1, 5, game => game.OpenRoomPage().SelectItem("Plant").Click("Option1").Run(1));
        yield return In("rooms-free-change", 1, All, game => game.OpenRoomPage().ClickAt(new(0, -100)).Run(1));
        yield return In("rooms-complete", 3, All, game => game.OpenRoomPage().Click("CompleteRoom").Run(0.9f));
        // One past the last room is the state after all rooms are done. It has no layout of its
        // own.
        yield return In("rooms-all-done", Rooms + 1, 0, game => game.OpenRoomPage().Click("CompleteRoom").Run(0.7f));
        yield return In("rooms-download-offered", 10, All, game => game.OpenRoomPage().CollectRoom(), isOnline: false);
        yield return In("rooms-downloading", 10, All, game =>
        {
            game.OpenRoomPage().CollectRoom();
            // The room is collected offline, so that the download is offered and doesn't begin by
            // itself. The connection then returns before the click, and two frames later the
            // download is still under way.
            WebRequest.IsReachable = true;
            game.Click("LoadRoom").Frames(2);
        }, isOnline: false);
        yield return In("rooms-download-waits", 10, All, game =>
        {
            // A content folder without its list: the card says why the room waits.
            Servers.Current = Servers.Current with { Content = WebRequest.FileUrl(Path.Combine(game.DataFolder, "nowhere")) };
            game.OpenRoomPage().CollectRoom().Run(1);
        });
    }

    private static Shot In(string name, int room, int decorated, Action<TestGame> reach, bool isOnline = true) => Shot.Of(
        name,
        options => TestGame.Start(options, level: 24, prepare: client =>
        {
            RoomPlay.MoveIn(client, room, decorated, crystals: 7);
            // Capped because the shot of all rooms done passes Rooms + 1, for which there is no
            // pack: with 12 rooms it asks for 13 and gets 12.
            RoomPlay.InstallPacks(Math.Min(room, Rooms));
            WebRequest.IsReachable = isOnline;
        }),
        reach);
}
