/*
 * Plays the collection screen in a headless game and reads the outcome from the scene: room cards
 * and their pictures, room packs that must be downloaded, journey backgrounds and blocks, and the
 * plants of past months. State changed on a module while a tab is open reaches it through a
 * GameModule refresh event, so the tests trigger that event before they look. State set up in the
 * prepare callback needs none, because the tab is opened afterwards. Room pictures take time to
 * appear, which is why a run or a wait comes before a picture is expected.
 */
using System.Numerics;
using Pelunor.Drive;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Framework.Storage;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Rewards;
using Pelunor.Game.Platform;
using Pelunor.Game.Screens.Home.Collection;
using Pelunor.Game.Screens.Home.Rooms;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Home.Collection;

public sealed class CollectionTests
{
    private static JourneyProgress Journeys => Client.Ins.Game.Journeys;

    [Fact]
    public void A_room_gets_its_card_with_the_first_choice_unlocked_and_its_picture_when_it_is_finished()
    {
        using var game = TestGame.Start().OpenCollection("Rooms");
        Assert.Empty(Sight.All<RoomItem>());
        Assert.Contains(Sight.Texts(), text => text.StartsWith("Decorate a room"));

        MoveIn(1, decorated: 1);
        var underWay = Assert.Single(Sight.All<RoomItem>());
        Assert.False(HasPicture(underWay));
        Assert.DoesNotContain(underWay.GetInChildren<Picture>(), picture => picture.Sprite?.Name == "Lock");
        Assert.DoesNotContain(Sight.Texts(), text => text.StartsWith("Decorate a room"));

        // Moving into room 4 leaves rooms 1 to 3 finished, hence three pictures. Room 4 gets its
        // own card, still without a picture, once one choice has been made in it.
        MoveIn(4, decorated: 0);
        Assert.Equal([true, true, true], Sight.All<RoomItem>().Select(HasPicture));
        MoveIn(4, decorated: 1);
        Assert.Equal([true, true, true, false], Sight.All<RoomItem>().Select(HasPicture));

        // The event makes the open page take in the new state, and the run gives the pictures time
        // to be built. Without it the checks for a missing picture could pass too early.
        void MoveIn(int room, int decorated)
        {
            RoomPlay.MoveIn(Client.Ins, room, decorated);
            GameModule.EventOnRefreshCollectRoom.Trigger();
            game.Run(1.5f);
        }
    }

    [Fact]
    public void Only_pictures_in_view_are_built_and_a_sideways_drag_still_turns_the_page()
    {
        // Being in room 10 gives nine finished rooms, more than fit in the view: card 4 is visible
        // and card 9 lies below it.
        using var game = TestGame.Start(prepare: client => RoomPlay.MoveIn(client, 10)).OpenCollection("Rooms").Run(3);
        Assert.Equal((true, false), (HasPicture(Card(4)), HasPicture(Card(9))));

        ScrollToEnd(game);
        Assert.True(HasPicture(Card(9)));

        // The list scrolls vertically but must let a horizontal drag through to the pager.
        // Dragging right leads to the page before this one, Daily.
        game.Drag(new Vector2(-300, 0), new Vector2(300, 0)).Run(1);
        Assert.Equal(PageType.Daily, Client.Ins.Game.CurPage);
    }

    /// <summary>
    /// Both cases end in the same download button: without a cached pack for room 11, and with one
    /// cut off after its first 900 bytes, which must be rejected rather than shown.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_or_damaged_pack_is_offered_and_then_shows_the_players_choices(bool isDamaged)
    {
        using var game = TestGame.Start(prepare: client =>
        {
            RoomPlay.MoveIn(client, 12);
            client.RoomModule.OnAddRoomInfo("Room11", "Wall", 2);
            if (isDamaged)
                CacheFile.Save("Android/room11", File.ReadAllBytes(Path.Combine(RoomPlay.PackFolder, "room11"))[..900]);
        });

        ScrollToEnd(game.OpenCollection("Rooms")).Click("DownloadRoom11").WaitUntil(() => HasPicture(Card(11)));

        // The picture must be made from the player's saved choices: option 2 for the wall of
        // Room11 gives the sprite Wall2Room11.
        Assert.Contains(Card(11).GetInChildren<Picture>(), layer => layer.Sprite?.Name == "Wall2Room11");
        game.WaitWhile<RoomFetcher>();
    }

    [Fact]
    public void A_download_that_fails_is_offered_again()
    {
        using var game = TestGame.Start(prepare: client =>
        {
            RoomPlay.MoveIn(client, 12);
            // Installs packs 12 to 15, which leaves room 11 as the finished room without one.
            RoomPlay.InstallPacks(Enumerable.Range(12, 4));
        });
        var servers = Servers.Current;
        // Points downloads at the local data folder, so the fetch of room 11 brings no picture.
        // The old value is kept to be put back for the second attempt.
        Servers.Current = servers with { Content = new Uri(game.DataFolder).AbsoluteUri };

        ScrollToEnd(game.OpenCollection("Rooms")).Click("DownloadRoom11").Run(6);
        Assert.False(HasPicture(Card(11)));

        Servers.Current = servers;
        game.Click("DownloadRoom11").WaitUntil(() => HasPicture(Card(11)));
    }

    [Fact]
    public void Only_a_won_background_can_be_chosen_and_one_of_another_journey_recolours_the_main_screen()
    {
        using var game = TestGame.Start().OpenCollection("Journeys");
        var recolours = new List<bool>();
        GameModule.EventOnRefreshThemeColor.Listen<bool>(Stage.Root, recolours.Add);

        game.Click("Background3");
        Assert.Equal(["Background3"], Framed());
        // Background6 has not been won yet, so the click must change neither the choice nor the
        // colours.
        game.Wheel(Vector2.Zero, -3).Run(2).ClickAt(Sight.Named("Background6").Single().WorldPosition);
        Assert.Equal(3, Journeys.CurrentLevelBG);
        Assert.Empty(recolours);

        // Winning the theme also selects it: the frame moves to Background6 and the theme colour
        // becomes 2, without a click.
        Journeys.GetJourneyBoxRewardTheme();
        Journeys.GetJourneyBoxRewardBlock();
        GameModule.EventOnRefreshCollectJourney.Trigger();
        Assert.Equal(["Background6"], Framed());
        Assert.Equal(2, Journeys.CurrentThemeColorID);
        Assert.Equal(15 + 2, Sight.All<JourneyBlock>().Count(block => !block.Find("Lock")!.Active));

        // A drag may begin on a background that can't be chosen.
        var locked = Sight.Named("Background7").Single().WorldPosition;
        // The drag starts on a locked background to prove that it still scrolls the list.
        // Background2 belongs to theme colour 1, so choosing it recolours the screen again.
        game.Drag(locked, locked - new Vector2(0, 700)).Run(2).Click("Background2");
        Assert.Equal([false, true], recolours);
        // The restart shows that the choice was saved and not just held in memory.
        game.Restart();
        Assert.Equal((2, 1), (Journeys.CurrentLevelBG, Journeys.CurrentThemeColorID));

        // Finds the chosen background from its frame: each node named Chosen is traced up to the
        // JourneyTheme that holds it.
        static IEnumerable<string> Framed() => Sight.Named("Chosen").Select(frame => frame.GetInParents<JourneyTheme>()!.Name);
    }

    [Fact]
    public void Plants_replace_the_hint_newest_first_and_a_stage_out_of_range_shows_the_nearest()
    {
        using var game = TestGame.Start().OpenCollection("Plants");
        Assert.Contains("Complete May 2026", Sight.Texts());

        // Progress 6 and 0 both lie outside the stages 1 to 4. December is drawn at stage 4 with
        // four marks, February at stage 1 with one. December is added first but must come second,
        // as the newest month leads.
        foreach (var (month, progress) in new[] { (new DateTime(2025, 12, 1), 6), (new DateTime(2026, 2, 1), 0) })
        {
            var plant = Client.Ins.Game.Plants.GetPlantInfoByDate(month);
            (plant.IsUnlock, plant.Progress) = (true, progress);
            GameModule.EventOnRefreshCollectPlant.Trigger();
        }

        game.Run(0.2f);
        Assert.DoesNotContain(Sight.Texts(), text => text.StartsWith("Solve"));
        var cards = Sight.All<PlantItem>().Select(card => card.GetInChildren<Picture>().Select(picture => picture.Sprite!.Name));
        Assert.Equal(
            [("2_1", 1), ("4_4", 4)],
            cards.Select(names => (names.Single(name => name.Contains('_')), names.Count(name => name == "StageReached"))));
    }

    /// <summary>
    /// Scrolls far enough to reach the last cards, then runs three seconds so that those now in
    /// view can build their pictures.
    /// </summary>
    private static TestGame ScrollToEnd(TestGame game) => game.Wheel(Vector2.Zero, -30).Run(3);

    private static Node Card(int room) => Sight.Named($"RoomCard{room}").Single();

    private static bool HasPicture(Node card) => card.GetInChildren<RoomPicture>().Any();
}
