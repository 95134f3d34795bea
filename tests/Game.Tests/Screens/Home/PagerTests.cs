/*
 * Tests the pager that holds the four main pages side by side in the order Room, Home, Daily,
 * Collect, and what may move it: drags, tabs, page events, a resized window and Escape. Tests act
 * through the pointer, the keyboard or an event, run long enough for the slide to end, and finish
 * with AssertRestsOn.
 */
using System.Numerics;
using Pelunor.Drive;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Home;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Home;

public sealed class PagerTests
{
    private static PageView Pager => Sight.Find<PageView>()!;

    /// <summary>
    /// Distances are in scene units, about two to a pixel, so 38 units stay below the limit of
    /// twenty pixels and 44 exceed it. The first and last pages have no neighbour to turn to.
    /// </summary>
    [Theory]
    [InlineData(PageType.Home, 300, PageType.Room)]
    [InlineData(PageType.Home, -44, PageType.Daily)]
    [InlineData(PageType.Home, -38, PageType.Home)]
    [InlineData(PageType.Room, 300, PageType.Room)]
    [InlineData(PageType.Daily, -300, PageType.Collect)]
    [InlineData(PageType.Collect, -300, PageType.Collect)]
    public void A_drag_of_more_than_twenty_pixels_turns_one_page(PageType from, float units, PageType to)
    {
        using var game = TestGame.Start().Settle().Click(from + "Tab").Run(0.3f);

        game.Drag(Vector2.Zero, new Vector2(units, 0)).Run(0.3f);

        AssertRestsOn(to);
    }

    [Fact]
    public void Pages_follow_the_width_of_the_window()
    {
        using var game = TestGame.Start().Settle().Click("DailyTab").Run(0.1f);

        game.Resize(768, 1024);
        game.Run(0.3f);

        // The page takes the new window's width in scene units, 768 * 1.875 = 1440, and Daily must
        // be centred again.
        Assert.Equal(1440, Pager.Width, 0.1f);
        AssertRestsOn(PageType.Daily);
    }

    [Fact]
    public void Blocked_input_pins_the_page_even_in_the_middle_of_a_drag_but_a_jump_still_moves_it()
    {
        using var game = TestGame.Start().Settle();
        // The pointer is driven by hand because the reward, which blocks input, has to arrive
        // between the move and the release.
        Pointer.Down(Stage.WorldToScreen(Vector2.Zero));
        Pointer.Move(Stage.WorldToScreen(new Vector2(-300, 0)));

        game.Reward((ItemType.Gold, 5)).Frames();
        Pointer.Up(Stage.WorldToScreen(new Vector2(-400, 0)));
        // This event is ignored while input is blocked, whereas EventSetPage below still moves the
        // pager. Its pages count from zero, so 2 is Daily.
        GameModule.EventJumpToPage.Trigger(3);
        game.Run(0.3f);
        AssertRestsOn(PageType.Home);

        GameModule.EventSetPage.Trigger(2);
        game.Run(0.25f);
        AssertRestsOn(PageType.Daily);
    }

    [Fact]
    public void Decorating_hides_the_tabs_and_ignores_drags()
    {
        using var game = TestGame.Start().Settle().Click("RoomTab");
        GameModule.EventRoomBoardChangeSkin.Trigger();

        game.Run(0.6f).Drag(Vector2.Zero, new Vector2(-300, 0)).Run(0.3f);

        AssertRestsOn(PageType.Room);
        Assert.Null(Sight.ClickPoint(Sight.Named("HomeTab").First()));
        GameModule.EventRoomBoardCancelChangeSkin.Trigger();
        game.Click("HomeTab").Run(0.3f);
        AssertRestsOn(PageType.Home);
    }

    [Fact]
    public void Escape_closes_one_thing_at_a_time_and_asks_to_quit_only_when_nothing_is_left()
    {
        using var game = TestGame.Start();
        var quits = 0;
        Keyboard.BackUnanswered += () => quits++;
        // The first Escape comes while the game is still starting and must not ask to quit either.
        game.Press(Key.Escape).Settle().Click("CollectTab").Click("Crystals").Run(0.6f);

        // Two quick presses meet one open dialog. The second must not turn the page while the
        // dialog is closing.
        game.Press(Key.Escape).Press(Key.Escape).WaitWhile<CheckItemsDialog>();
        AssertRestsOn(PageType.Collect);
        game.Press(Key.Escape).Run(0.3f);
        AssertRestsOn(PageType.Home);
        Assert.Equal(0, quits);

        game.Press(Key.Escape);
        Assert.Equal(1, quits);
    }

    /// <summary>
    /// Compares three records of the page that have to agree: the game's own value, the selected
    /// tab and the position, where a page at rest has its centre at X 0.
    /// </summary>
    private static void AssertRestsOn(PageType page)
    {
        Assert.Equal(page, Client.Ins.Game.CurPage);
        Assert.True(Sight.Find<TabBar>()!.Tab(page).IsSelected);
        Assert.Equal(0, Pager.Content.Children[(int)page - 1].WorldRect.Center.X, 0.1f);
    }
}
