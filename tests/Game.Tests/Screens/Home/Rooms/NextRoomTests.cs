/*
 * Follows a player from a finished room into the next, including rooms from 11 on, whose pictures
 * come in packs that must be downloaded first. Tests set the saved room through StartIn, switch
 * the network with WebRequest.IsReachable, and let a LoopbackServer hand out the packs once
 * ServePacks has registered them. Three values have to be told apart: CurrentRoomID is the
 * player's progress, CurrentShowRoomID is the room the module shows, and ShownRoom is read from
 * the board itself. Progress may run ahead of the board while a pack is missing.
 */
using Pelunor.Desktop.Host;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Input;
using Pelunor.Engine.Web;
using Pelunor.Framework.Localization;
using Pelunor.Framework.Storage;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Rooms;
using Pelunor.Game.Platform;
using Pelunor.Game.Screens.Account;
using Pelunor.Game.Screens.Home.Rooms;
using Pelunor.Game.Screens.Store;
using Pelunor.Headless;
using static Pelunor.Game.Tests.Screens.Home.Rooms.RoomRig;

namespace Pelunor.Game.Tests.Screens.Home.Rooms;

public sealed class NextRoomTests
{
    /// <summary>
    /// The path under which the server is asked for packs; with "room11" added it names the pack of
    /// room 11.
    /// </summary>
    private const string Root = "/Pelunor/Android/Room/";

    /// <summary>
    /// Looked up at each use, so it follows the current client after a restart or crash.
    /// </summary>
    private static RoomModule Rooms => Client.Ins.RoomModule;

    [Fact]
    public void A_finished_room_is_collected_once_and_the_next_one_is_saved_and_shown()
    {
        // Nine of ten items are decorated, which leaves one bubble and no button to complete the
        // room until that last item is chosen.
        using var game = StartIn(1, decorated: 9, crystals: 9, prepare: client => client.Game.IsAlreadyPraise = false);
        Assert.False(Sight.Has("CompleteRoom"));
        game.SelectItem(Assert.Single(Points)).ConfirmOption(2).Click("CompleteRoom").WaitFor<RoomCompleteDialog>();
        Assert.Contains("Living Room", Sight.Texts());

        // The second click on the same button must not collect again, or the count of finished
        // rooms would be 2 below.
        game.Click("CollectRoom").Click("CollectRoom").WaitFor<PraiseDialog>().Run(2);

        Assert.Equal((2, Rooms.GetRoomData(2).Count), (ShownRoom, Points.Count));
        Assert.False(Sight.Has("CompleteRoom"));
        game.Crash();
        Assert.Equal((2, 1), (Rooms.CurrentRoomID, Rooms.CompleteRoomCount));
    }

    [Fact]
    public void A_room_that_has_been_left_lets_go_of_its_pictures()
    {
        using var game = StartIn(1, decorated: All);
        var sofa = Watch("Sofa1Room1");

        game.CollectRoom().Run(1);
        GC.Collect();

        Assert.False(sofa.IsAlive);

        // The sprite is fetched in a method of its own so that no local of the test keeps it
        // alive, which would make the collection below prove nothing.
        static WeakReference Watch(string picture) => new(Rooms.GetRoomSprite(picture, 1));
    }

    [Fact]
    public void After_the_last_room_it_stays_on_show_and_the_button_only_says_so()
    {
        using var game = StartIn(1, prepare: client =>
        {
            // Moves the player on from room 1, because LastRoom can only be read once the client
            // exists.
            RoomPlay.MoveIn(client, LastRoom, decorated: All);
            RoomPlay.InstallPacks(LastRoom);
        }).CollectRoom();
        Assert.Null(Sight.Find<PraiseDialog>());

        game.Restart().OpenRoomPage().ClickAt(default).Click("CompleteRoom").Run(0.5f);

        Assert.True(Shows(LString.UI_HOMEVIEW_BTNCOMPLETE_TIP_TXT));
        // Progress points one past the last room, while the board stays on the last one and the
        // count equals the number of rooms.
        Assert.Equal((LastRoom, LastRoom + 1, LastRoom), (ShownRoom, Rooms.CurrentRoomID, Rooms.CompleteRoomCount));
        Assert.False(Sight.Has("Confirm") || Sight.Has("CollectRoom"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_goes_from_room_10_into_room_11_through_its_download(bool overHttp)
    {
        using var server = new LoopbackServer();
        // Being offline at the start keeps the pack of room 11 from arriving early, so the
        // download happens only after room 10 is collected.
        using var game = StartIn(10, All, crystals: 9, GoOffline, overHttp ? ContentFrom(server) : null);
        ServePacks(server);
        WebRequest.IsReachable = true;

        game.Click("CompleteRoom").Click("CollectRoom").WaitUntil(() => Rooms.CurrentRoomID == 11);
        // Progress is already saved as 11 while the board still shows room 10 with the loading
        // text.
        Assert.Equal(10, ShownRoom);
        Assert.True(Shows(LString.UI_RESLOADING_TXT));

        // A board that came before its pack was loaded would have no pictures.
        game.WaitUntil(() => Rooms.CurrentShowRoomID == 11).Run(1.5f);
        Assert.Equal((11, "Wall0Room11"), (ShownRoom, PictureOf("Wall")));
        game.SelectItem("Wall").ConfirmOption(2);
        Assert.Equal("Wall2Room11", PictureOf("Wall"));
        Assert.False(Shows(LString.UI_RESLOADING_TXT));
        // Of rooms 11 to 15, only the new room and the two after it have been fetched.
        Assert.Equal([11, 12, 13], Enumerable.Range(11, 5).Where(Rooms.IsReady));
        // Room 11 is requested from the server exactly in the run that uses it for content.
        Assert.Equal(overHttp, server.RequestsTo(Root + "room11").Count > 0);
    }

    [Fact]
    public void Offline_or_after_a_failure_the_old_room_stays_locked_and_the_download_is_offered()
    {
        using var server = new LoopbackServer();
        using var game = StartIn(11, prepare: GoOffline, settings: ContentFrom(server)).ClickAt(default).Run(1);
        // The player is in room 11, but without its pack the board shows room 10, with no bubbles
        // and no reaction to taps.
        Assert.Equal((10, 0), (ShownRoom, Points.Count));
        Assert.False(Sight.Has("Confirm"));
        game.Click("LoadRoom").WaitFor<CheckConnectDialog>().Run(1).Press(Key.Escape).WaitWhile<CheckConnectDialog>();

        WebRequest.IsReachable = true;
        // The network is back but the server has nothing registered yet, so this attempt fails
        // with a message. The button must still work for the next try.
        game.Click("LoadRoom").WaitUntil(() => Shows(RoomTexts.ListUnreadable));
        ServePacks(server);
        game.Click("LoadRoom").WaitUntil(() => Rooms.CurrentShowRoomID == 11).Run(1);

        Assert.Equal("Wall0Room11", PictureOf("Wall"));
    }

    [Fact]
    public void A_pack_that_arrives_while_the_collection_is_open_brings_its_room_without_another_click()
    {
        using var server = new LoopbackServer();
        // The server is empty at first, so the start ends with the load button on offer before the
        // player switches to the collection.
        using var game = StartIn(12, settings: ContentFrom(server)).WaitUntil(() => Sight.Has("LoadRoom")).Click("CollectTab");
        ServePacks(server);
        GameModule.EventDownLoadRemoteAbByID.Trigger(11);
        // The downloads must finish while the collection is still open; the room tab is opened
        // only afterwards.
        game.WaitUntil(() => Client.Ins.Update.RequestList.Count == 0);

        game.Click("RoomTab").Run(1);

        Assert.Equal(12, ShownRoom);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("cut short")]
    [InlineData("wrong checksum")]
    public void A_lost_or_damaged_pack_is_fetched_again_and_the_choices_are_kept(string harm)
    {
        using var game = StartIn(12, decorated: 2, crystals: 5, prepare: client =>
        {
            GoOffline(client);
            var pack = File.ReadAllBytes(Path.Combine(RoomPlay.PackFolder, "room12"));
            const int ChecksumOffset = 16;
            pack[pack.AsSpan().LastIndexOf("PK\u0001\u0002"u8) + ChecksumOffset] ^= 1;
            if (harm != "missing")
                CacheFile.Save("Android/room12", harm == "cut short" ? pack[..^100] : pack);
        });
        Assert.Equal(10, ShownRoom);

        WebRequest.IsReachable = true;
        game.Click("LoadRoom").WaitUntil(() => Rooms.CurrentShowRoomID == 12).Run(1.5f);

        var items = Rooms.GetRoomData(12).ConvertAll(item => item.ItemName);
        // The two decorated items are the first two of the table, so the first shows option 1 and
        // bubbles remain from the third on.
        Assert.Equal($"{items[0]}1Room12", PictureOf(items[0]));
        Assert.Equal(items.Skip(2).Order(), Points.Order());
        Assert.Equal(5, game.Amount(ItemType.Crustal));
    }

    /// <summary>
    /// Only rooms from 11 on have packs here: room 8 reaches to 10 and needs none, room 9 reaches
    /// to 11, and room 14 needs 14 and 15 within the range checked.
    /// </summary>
    [Theory]
    [InlineData(8, new int[0])]
    [InlineData(9, new[] { 11 })]
    [InlineData(14, new[] { 14, 15 })]
    public void The_packs_of_the_current_room_and_the_next_two_are_fetched_at_the_start(int room, int[] packs)
    {
        using var game = StartIn(room).WaitUntil(() => Client.Ins.Update.RequestList.Count == 0).Run(1);

        Assert.Equal(packs, Enumerable.Range(11, 5).Where(Rooms.IsReady));
        Assert.Equal(room, ShownRoom);
    }

    /// <summary>
    /// Line breaks are removed from the text on screen before comparing, so a message that is
    /// wrapped still matches its translation.
    /// </summary>
    private static bool Shows(string key) => Sight.Texts().Any(text => text.ReplaceLineEndings("") == LocalizedUtil.T(key));

    /// <summary>
    /// Has the shape of a prepare action, so it takes effect before the game starts its first
    /// downloads.
    /// </summary>
    private static void GoOffline(Client client) => WebRequest.IsReachable = false;

    private static Settings ContentFrom(LoopbackServer server) => new() { Servers = new Servers { Content = server.Url } };

    private static void ServePacks(LoopbackServer server)
    {
        // Files are read when this is called, and until then the server has no packs to give.
        foreach (var file in Directory.GetFiles(RoomPlay.PackFolder))
            server.On(Root + Path.GetFileName(file), File.ReadAllBytes(file));
    }
}
