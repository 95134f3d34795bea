using Pelunor.Engine;
using Pelunor.Framework.Storage;
using Pelunor.Game;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Rooms;
using Pelunor.Game.Platform.RoomPacks;
using Pelunor.Game.Screens.Home.Rooms;
using Pelunor.Headless;

namespace Pelunor.Drive.Scenarios;

/// <summary>Setting a player up in a room, and decorating it as a player does.</summary>
public static class RoomPlay
{
    private const float PanelSeconds = 0.6f;

    /// <summary>The folder of the packs that ship with the game, and of their list.</summary>
    public static string PackFolder => Path.Combine(Runtime.AssetFolder, "Content/Pelunor/Android/Room");

    /// <summary>Finishes every room before this one, and so many items of this one.</summary>
    public static void MoveIn(Client client, int roomId, int decorated = 0, int crystals = 0)
    {
        var rooms = client.RoomModule;
        var earlier = Enumerable.Range(1, roomId - 1).SelectMany(rooms.GetRoomData);
        foreach (var item in earlier.Concat(rooms.GetRoomData(roomId).Take(decorated)))
            rooms.OnAddRoomInfo(item.RoomName, item.ItemName, 1);
        (rooms.CurrentRoomID, rooms.CompleteRoomCount, client.Game.IsAlreadyPraise) = (roomId, roomId - 1, true);
        client.Bag[ItemType.Crustal].SetAmount(crystals);
    }

    /// <summary>
    /// Puts the packs of the rooms up to this one on the device, as if they had been downloaded, and has them checked
    /// against the list, as a pack is before it is used.
    /// </summary>
    public static void InstallPacks(int lastRoom) =>
        InstallPacks(Enumerable.Range(RoomModule.LOCAL_ROOM_COUNT + 1, Math.Max(0, lastRoom - RoomModule.LOCAL_ROOM_COUNT)));

    public static void InstallPacks(IEnumerable<int> rooms)
    {
        foreach (var room in rooms)
            CacheFile.Save($"Android/room{room}", File.ReadAllBytes(Path.Combine(PackFolder, $"room{room}")));
        Client.Ins.Update.CheckLocalAB(rooms.Select(ModUpdate.PackName));
    }

    extension(TestGame game)
    {
        public TestGame OpenRoomPage() => game.Click("RoomTab").Run(PanelSeconds);

        /// <summary>Clicks the bubble of a bare item and waits for its options.</summary>
        public TestGame SelectItem(string item) => game.Click(item + "Point").Run(PanelSeconds);

        public TestGame ConfirmOption(int option) => game.Click($"Option{option}").Click("Confirm").Run(PanelSeconds);

        /// <summary>Completes the room, collects it and waits until it has flown away.</summary>
        public TestGame CollectRoom() => game.Click("CompleteRoom").Click("CollectRoom").WaitWhile<RoomCompleteDialog>();
    }
}
