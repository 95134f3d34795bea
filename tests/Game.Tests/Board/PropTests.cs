/*
 * Tests the props, the gold blocks and the presses on the board in a headless game. Most tests
 * start a level, bring the collection area into the state they need, press by name or by position,
 * and compare the counts, the gold and the places of the blocks. One test plays at random from a
 * fixed seed and then checks that the puzzle's data and the items in sight still agree. The
 * helpers at the end turn buttons and blocks into points and hold a press for several frames.
 */
using System.Numerics;
using Pelunor.Drive;
using Pelunor.Drive.Play;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Game.Board;
using Pelunor.Game.Board.Blocks;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Screens.Common.Widgets;
using Pelunor.Game.Screens.Level;
using Pelunor.Game.Screens.Store;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Board;

public sealed class PropTests
{
    [Theory]
    [InlineData(ItemType.Separate, 90, "Use_Back_Rune")]
    [InlineData(ItemType.Revoke, 40, "Use_undo_Rune")]
    [InlineData(ItemType.Refresh, 60, "Use_Transform_Rune")]
    public void A_prop_comes_from_the_bag_then_for_gold_and_then_leads_to_the_store(ItemType prop, int price, string report)
    {
        // Enough gold for one purchase and one short of a second. For a price of 90 that is 179,
        // which leaves 89 after the first.
        using var game = TestGame.Start(level: 7, gold: (2 * price) - 1).StartLevel();
        game.SetAmount(prop, 1);
        var button = $"Prop{prop}";

        game.Click(BoardPlayer.Choose(game.Table)!).Click(button);
        // The press came while the block was still flying, so the prop was not used.
        Assert.Equal(1, game.Amount(prop));
        game.WaitForBlocks().Click(button);
        Assert.Equal((0, (2 * price) - 1), (game.Amount(prop), game.Gold));
        Assert.Contains($"{price}", Sight.Texts());
        // The area needs blocks again before each press, as a prop with nothing to do is refused
        // before it is paid for.
        game.FillCollectionArea(2).Click(button);
        Assert.Equal(price - 1, game.Gold);
        game.FillCollectionArea(2).Click(button).WaitFor<ShopDialog>();
        // Only the use from the bag and the bought one are reported. The press that led to the
        // store is not.
        Assert.Equal((price - 1, 2), (game.Gold, game.TimesReported(report)));
    }

    [Theory]
    [InlineData(ItemType.Separate, "The tray is empty.")]
    [InlineData(ItemType.Revoke, "Nothing to undo.")]
    public void A_prop_with_nothing_to_do_says_so_and_costs_nothing(ItemType prop, string reason)
    {
        using var game = TestGame.Start(level: 7).StartLevel();
        game.Click($"Prop{prop}").Run(0.3f);
        Assert.Contains(reason, Sight.Texts());
        Assert.Equal(3, game.Amount(prop));
    }

    [Fact]
    public void An_undone_block_flies_back_to_its_place_and_covers_again()
    {
        using var game = TestGame.Start(level: 7).StartLevel();
        var before = Look();
        game.FillCollectionArea(2).Click("PropRevoke").Click("PropRevoke").WaitForBlocks();
        Assert.Equal(before, Look());

        // Describes each block in sight by its corners, to one decimal, and by whether it is free.
        // The comparison also covers the order of the items, so an undone block must return to its
        // old place in that order too.
        string[] Look() =>
            [.. Sight.All<BlockItem>().Select(item => $"{item.WorldRect.Min:F1} {item.WorldRect.Max:F1} {item.IsFree}")];
    }

    [Fact]
    public void Open_gold_breaks_with_the_fourth_tap_elsewhere_and_covered_gold_keeps()
    {
        using var game = TestGame.Start(level: 15).StartLevel();
        // The first part of level 15 has no gold, so the test goes on to the second.
        Assert.Equal(0, game.Puzzle.Gold.TotalNum);
        var gold = game.WinPart().Puzzle.Standing.Where(block => block.IsGoldBlock).ToList();
        var open = game.Uncover(gold[0].IconID).Data;

        for (var taps = 0; taps < 4; taps++)
        {
            // The split count runs 0, 1, 2, 3 before the four taps. The block is still gold at 3,
            // and the fourth tap breaks it.
            Assert.Equal((true, taps), (open.IsGoldBlock, open.GoldSplitTimes));
            game.Tap(BoardPlayer.FreeBlocks(game.Table).First(item => !item.Data.IsGoldBlock));
        }

        Assert.False(open.IsGoldBlock);
        var covered = game.Puzzle.Standing.Where(block => block.IconID == open.IconID && !block.IsCanClick).ToList();
        Assert.NotEmpty(covered);
        // Covered blocks of the same icon went through the same four taps, and their count has not
        // moved from 0.
        Assert.All(covered, block => Assert.Equal((true, 0), (block.IsGoldBlock, block.GoldSplitTimes)));
        game.Tap(game.Table[open]);
        // A broken block is taken like any other and adds nothing to the gold collected.
        Assert.Equal(0, GameBoard.Ins!.GetGoldBlockNum());
    }

    /// <summary>
    /// A full step is eight gold blocks: 6 banked and 1 collected leave 7 and no reward, while 7
    /// and 1 make 8, which leaves 0 and pays one Revoke.
    /// </summary>
    [Theory]
    [InlineData(6, 7, 0)]
    [InlineData(7, 0, 1)]
    public void Collected_gold_is_banked_by_the_win_and_pays_a_full_step(int banked, int left, int steps)
    {
        using var game = TestGame.Start(level: 15).StartLevel().WinPart();
        Client.Ins.Player.GoldBlockNum = banked;
        var revokes = game.Amount(ItemType.Revoke);
        game.CollectGoldBlock().Run(0.3f);
        Assert.Contains($"1/{game.Puzzle.Gold.TotalNum}", Sight.Texts());

        game.WinLevel();
        Assert.Equal((left, revokes + steps), (Client.Ins.Player.GoldBlockNum, game.Amount(ItemType.Revoke)));
        Assert.Equal(steps, Client.Ins.Game.Golden.GoldenBlockRewardProgress);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Frantic_taps_and_props_never_lose_double_or_strand_a_block(int seed)
    {
        using var game = TestGame.Start(new HeadlessOptions { Seed = seed }, level: 10, gold: 99_999).StartLevel();
        var (table, puzzle) = (game.Table, game.Puzzle);
        // The buttons' places are read once, before the play starts, because later presses go to a
        // point whatever lies over it.
        Vector2[] props = [PlaceOf("PropSeparate"), PlaceOf("PropRevoke")];
        var refresh = PlaceOf("PropRefresh");
        // Ends after 500 steps, or sooner once 12 or fewer blocks are left.
        for (var step = 0; step < 500 && puzzle.BlockLeftNum > 12; step++)
        {
            // A full area is continued from, which costs gold each time; the large sum at the
            // start pays for that and for the props.
            if (GameBoard.Ins!.IsOver)
                game.Click("Continue");
            var block = BoardPlayer.Choose(table)?.WorldPosition ?? default;
            // One draw decides the press: below 0.3 a free block, from there to 0.96 Separate or
            // Revoke, and above that Refresh. A value of 0.5 thus presses one of the two props.
            game.ClickAt(Rng.Value switch { < 0.3f => block, < 0.96f => Rng.Pick(props), _ => refresh });
            // A short random wait, at times none, lets the next press fall while blocks are still
            // flying.
            game.Frames(Rng.Range(0, 14));
            // Blocks leave three alike at a time, so the number left of each icon must stay a
            // multiple of 3 after every step.
            Assert.All(puzzle.GetAllBlock().CountBy(data => data.IconID), icon => Assert.Equal(0, icon.Value % 3));
        }

        // Lets the last flights land, as the places below are compared with where blocks come to
        // rest.
        game.Run(3);
        // Guards against a run in which the props were never used, which would pass without
        // testing them.
        Assert.True(game.TimesReported("Use_Back_Rune") > 0 && game.TimesReported("Use_undo_Rune") > 0);
        Assert.Equal(puzzle.BlockLeftNum, Sight.All<BlockItem>().Count());
        // The icon in sight must be the one the data holds now.
        Assert.All(puzzle.GetAllBlock(), data =>
            Assert.Same(BlockFace.IconSprite(data.IconID), table[data].GetInChildren<BlockFace>().Single().Icon.Sprite));
        Assert.All(puzzle.Collection.Blocks.Index(),
            slot => AssertAt(BoardLayout.GetCollectionAreaBlockPos(slot.Index), table[slot.Item]));
        // Blocks in a separate area are left out here, since their place depends on the area and
        // their index in its pile, which is checked next.
        Assert.All(puzzle.Standing.Where(data => data.SeparateAreaID is null), data =>
            AssertAt(BoardLayout.Place(data), table[data]));
        foreach (var (area, pile) in puzzle.SeparateAreas.Index())
            Assert.All(pile.Index(), place => AssertAt(BoardLayout.SeparatePlace(area, place.Index), table[place.Item]));
    }

    [Fact]
    public void A_props_name_and_count_and_a_free_blocks_side_take_the_press_that_sinks_them()
    {
        using var game = TestGame.Start(level: 7).StartLevel();
        // Presses each part near its lower edge, 4 units up and centred. Two parts each use one
        // Refresh, which takes the 3 at the start down to 1.
        foreach (var part in Sight.Named("PropRefresh").Single().GetInChildren<Panel>().Where(panel => panel is Chip or Badge))
            Hold(game, part.WorldRect.Min + new Vector2(part.WorldRect.Size.X / 2, 4)).WaitForBoard();
        Assert.Equal(1, game.Amount(ItemType.Refresh));

        // Its side hangs below the face over nothing, or over a covered block, which the tap must not take.
        var block = BoardPlayer.FreeBlocks(game.Table).First(item =>
            !BoardPlayer.FreeBlocks(game.Table).Any(other => other != item && other.WorldRect.Contains(Side(item))));
        Hold(game, Side(block));
        Assert.Equal([block.Data], game.Puzzle.Collection.Blocks);
    }

    [Theory]
    [InlineData("a free block")]
    [InlineData("Undo at its price")]
    public void A_press_over_which_the_settings_opened_takes_nothing_though_they_closed_before_the_release(string held)
    {
        using var game = TestGame.Start(level: 7, gold: 100).StartLevel();
        game.SetAmount(ItemType.Revoke, 0);
        // Puts a block in the collection area, so that Undo has something to take back and would
        // cost 40 of the 100 gold.
        game.Tap(BoardPlayer.Choose(game.Table)!);
        var point = held == "a free block" ? BoardPlayer.FreeBlocks(game.Table).First().WorldPosition : PlaceOf("PropRevoke");
        var before = (game.Gold, game.Puzzle.Collection.Blocks.Count);

        Pointer.Down(Stage.WorldToScreen(point));
        // Opens and closes the settings while the pointer is still down, so that the release meets
        // the board again at the point of the press.
        game.Run(0.2f).Press(Key.Escape).WaitFor<GameOptionDialog>().Run(0.6f).Press(Key.Escape).WaitWhile<GameOptionDialog>();
        Pointer.Up(Stage.WorldToScreen(point));
        game.Run(1).WaitForBoard();
        Assert.Equal(before, (game.Gold, game.Puzzle.Collection.Blocks.Count));

        // The same press with nothing in front is taken.
        Hold(game, point).WaitForBoard();
        // Without this, a point that never takes a press would pass the check above.
        Assert.NotEqual(before, (game.Gold, game.Puzzle.Collection.Blocks.Count));
    }

    /// <summary>
    /// A point half the lip's height below the block's lower edge, in line with its centre.
    /// </summary>
    private static Vector2 Side(BlockItem block) => new(block.WorldPosition.X, block.WorldRect.Min.Y - (BoardLayout.BlockLip / 2));

    /// <summary>
    /// Takes a point in world units. The 0.2 seconds between down and up let frames run while the
    /// button is held, and the second afterwards lets the press take effect.
    /// </summary>
    private static TestGame Hold(TestGame game, Vector2 point)
    {
        Pointer.Down(Stage.WorldToScreen(point));
        game.Run(0.2f);
        Pointer.Up(Stage.WorldToScreen(point));
        return game.Run(1);
    }

    private static Vector2 PlaceOf(string button) => Sight.Named(button).Single().WorldPosition;

    /// <summary>
    /// Compares the item's own position, not its world position, with the layout's place and allows
    /// for rounding of up to 0.01.
    /// </summary>
    private static void AssertAt(Vector2 place, BlockItem item) =>
        Assert.InRange(Vector2.Distance(place, item.Position), 0, 0.01f);
}
