/*
 * Plays the decorating of a room on a headless game: choosing an item by its bubble or its
 * picture, previewing an option, paying for it and leaving. Each test sets up a player through
 * RoomRig.StartIn or TestGame.Start, acts with clicks, and then compares the picture on the board,
 * the bubbles left and the crystals. Bubbles stand for items without a choice, so Points shrinks
 * as items are decorated. Picture names carry the state: "Sofa2Room1" is option 2 of the sofa in
 * room 1, and option 0 is the undecorated one.
 */
using System.Numerics;
using Pelunor.Drive;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Game.Board;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Home.Rooms;
using Pelunor.Game.Screens.Store;
using Pelunor.Game.Screens.Store.Streak;
using Pelunor.Headless;
using static Pelunor.Game.Tests.Screens.Home.Rooms.RoomRig;

namespace Pelunor.Game.Tests.Screens.Home.Rooms;

public sealed class DecoratingTests
{
    /// <summary>
    /// The price of the sofa's first choice in crystals, from which the tests derive amounts that
    /// just suffice or fall one short.
    /// </summary>
    private const int SofaCost = 2;

    /// <summary>On the sofa of the first room, away from its bubble, with the wall behind it.</summary>
    private static readonly Vector2 OnSofa = new(-150, -80);

    [Fact]
    public void The_first_choice_is_paid_once_and_later_ones_are_free_and_each_is_saved()
    {
        // One crystal more than the price, so that a second charge or a wrong price would show in
        // the amount left.
        using var game = StartIn(1, crystals: SofaCost + 1).SelectItem("Sofa");
        Assert.True(Sight.Has("Cost"));

        game.Click("Option2");
        var confirm = Sight.Named("Confirm").Single().WorldPosition;
        // The position is read beforehand because the button may be gone by the second click,
        // which must not pay again: 3 - 2 leaves 1.
        game.ClickAt(confirm).ClickAt(confirm).Run(1);
        Assert.False(Sight.Has("Confirm"));
        Assert.DoesNotContain("Sofa", Points);
        // Crashing right after the choice shows that it was already saved and did not depend on an
        // orderly exit.
        game.Crash().OpenRoomPage();
        Assert.Equal(("Sofa2Room1", 1), (PictureOf("Sofa"), game.Amount(ItemType.Crustal)));

        // The bubble went with the first choice, so the sofa is now selected by tapping its
        // picture.
        game.ClickAt(OnSofa).Run(1);
        Assert.False(Sight.Has("Cost"));
        game.ConfirmOption(3).Crash().Frames();
        Assert.Equal(("Sofa3Room1", 1), (PictureOf("Sofa"), game.Amount(ItemType.Crustal)));
    }

    [Theory]
    [InlineData(SofaCost, "Sofa1Room1", 0)]
    [InlineData(SofaCost - 1, "Sofa0Room1", SofaCost - 1)]
    public void An_item_takes_its_whole_price_or_the_prompt_opens(int crystals, string picture, int left)
    {
        // With 2 crystals the sofa takes option 1 and 0 are left. With 1 nothing is taken, the
        // picture stays at option 0 and the dialog for crystals opens.
        using var game = StartIn(1, crystals: crystals).SelectItem("Sofa").ConfirmOption(1);

        Assert.Equal((picture, left), (PictureOf("Sofa"), game.Amount(ItemType.Crustal)));
        Assert.Equal(crystals < SofaCost, Sight.Find<CheckItemsDialog>() != null);
        Assert.False(Sight.Has("Confirm"));
    }

    [Theory]
    [InlineData("Cancel")]
    [InlineData("Escape")]
    [InlineData("Another page")]
    public void A_preview_that_is_left_is_undone_and_costs_nothing(string way)
    {
        using var game = StartIn(1, crystals: 9).ClickAt(OnSofa).Run(1).Click("Option3").Run(1);
        // A tap beside the items keeps the preview, and the bubbles stay hidden as long as the
        // selection lasts.
        game.ClickAt(new Vector2(0, 600)).Run(1);
        Assert.Equal("Sofa3Room1", PictureOf("Sofa"));
        Assert.Empty(Points);

        if (way == "Cancel")
            game.Click("Cancel");
        else if (way == "Escape")
            game.Press(Key.Escape);
        else
            GameModule.EventJumpToPage.Trigger(1);
        game.Run(1);

        Assert.Equal(("Sofa0Room1", 9), (PictureOf("Sofa"), game.Amount(ItemType.Crustal)));
        Assert.False(Sight.Has("Confirm"));
        // The room page is opened again because the jump has left it, and the bubbles are listed
        // there.
        game.OpenRoomPage();
        Assert.Contains("Sofa", Points);
    }

    [Fact]
    public void Without_a_preview_confirming_or_tapping_an_item_only_ends_the_selection()
    {
        using var game = StartIn(1, crystals: 9).SelectItem("Lamp").Click("Confirm").Run(1);
        Assert.False(Sight.Has("Confirm"));

        // The tap on the sofa closes the lamp's selection but does not select the sofa in the same
        // go.
        game.SelectItem("Lamp").ClickAt(OnSofa).Run(1);

        Assert.False(Sight.Has("Confirm"));
        // All ten items of room 1 still have their bubbles and no crystal is spent.
        Assert.Equal((10, 9), (Points.Count, game.Amount(ItemType.Crustal)));
    }

    [Fact]
    public void On_the_home_page_one_bubble_leads_to_the_room_page_where_taps_count_after_a_moment()
    {
        using var game = TestGame.Start(prepare: client => RoomPlay.MoveIn(client, 1, decorated: 2)).Run(2);
        // On the home page the picture itself does not react; only the bubble does.
        game.ClickAt(OnSofa).Run(1);
        Assert.False(Sight.Has("Confirm"));

        // Assert.Single also proves that the home page shows one bubble, although eight of the ten
        // items are open. The tap that follows at once comes too early to select anything.
        game.Click(Assert.Single(Points) + "Point").ClickAt(OnSofa).Run(1);
        Assert.Equal((PageType.Room, 8), (Client.Ins.Game.CurPage, Points.Count));
        Assert.False(Sight.Has("Confirm"));

        game.ClickAt(OnSofa).Run(1);
        Assert.True(Sight.Has("Confirm"));
    }

    [Fact]
    public void A_saved_choice_that_names_no_item_or_option_is_ignored()
    {
        using var game = StartIn(1, decorated: All, crystals: SofaCost, prepare: client =>
        {
            // Everything is decorated first, and then three bad entries are saved: an item the
            // room lacks, a negative option, and option 4 where the sofa has three. Lamp and sofa
            // count as undecorated again, while the unknown item adds no bubble.
            client.RoomModule.OnAddRoomInfo("Room1", "Piano", 1);
            client.RoomModule.OnAddRoomInfo("Room1", "Lamp", -1);
            client.RoomModule.OnAddRoomInfo("Room1", "Sofa", 4);
        }).Restart().OpenRoomPage();

        Assert.Equal(["Lamp", "Sofa"], Points);
        Assert.Equal("Sofa0Room1", PictureOf("Sofa"));
        Assert.False(Sight.Has("CompleteRoom"));
        // The sofa's first choice has to be paid again, which takes both crystals.
        game.SelectItem("Sofa").ConfirmOption(1);
        Assert.Equal(("Sofa1Room1", 0), (PictureOf("Sofa"), game.Amount(ItemType.Crustal)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public void Every_item_of_every_room_can_be_reached_by_its_bubble_and_again_once_it_is_decorated(int width, int height)
    {
        using var game = StartIn(1, prepare: _ => RoomPlay.InstallPacks(LastRoom));
        game.Resize(width, height);
        // A grid of 25 offsets, up to 60 units to each side of a bubble, starting at its centre.
        int[] steps = [0, -30, 30, -60, 60];
        var around = steps.SelectMany(x => steps.Select(y => new Vector2(x, y))).ToList();
        for (var room = 1; room <= LastRoom; room++)
        {
            GameModule.EventRefreshNewRoom.Trigger(room, 0);
            game.Run(1.2f);
            var picture = Sight.Find<Room>()!.GetInChildren<RoomPicture>().Single();

            // Both sides are sorted because only the set of items matters, not the order of the
            // bubbles.
            Assert.Equal(Client.Ins.RoomModule.GetRoomData(room).Select(item => item.ItemName).Order(), Points.Order());
            Assert.All(Sight.All<DecorationPoint>(), point =>
            {
                // The first check shows that nothing covers the bubble. The second shows that the
                // item's own picture can be hit close by, which is the way back to it once the
                // bubble is gone.
                Assert.Same(point, HitTest.At(point.WorldPosition));
                Assert.True(around.Any(offset => picture.ItemAt(point.WorldPosition + offset) == point.Item), $"{point}");
            });
        }
    }

    /// <summary>
    /// At level 76 the win streak dialog comes up even with no lives, so it is asked before lives
    /// are. At level 75 there is no streak, and lives alone decide between the board and the shop.
    /// </summary>
    [Theory]
    [InlineData(75, 1, typeof(GameBoard))]
    [InlineData(75, 0, typeof(StaminaShopDialog))]
    [InlineData(76, 0, typeof(RoadRichesDialog))]
    public void The_level_button_of_the_room_page_minds_the_win_streak_and_then_lives(int level, int lives, Type screen)
    {
        using var game = StartIn(1);
        Client.Ins.Game.CurrentLevel = level;
        // ChangeStamina takes a difference, so the present lives are subtracted to land on the
        // wanted number.
        Client.Ins.Player.ChangeStamina(lives - Client.Ins.Player.GetStamina());

        game.Click("RoomLevelButton");

        game.WaitUntil(() => Sight.All<Behaviour>().Any(screen.IsInstanceOfType), screen.Name);
    }
}
