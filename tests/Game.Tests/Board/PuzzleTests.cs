/*
 * Checks the rules of a Puzzle: which blocks open, how taps fill the slots, when the end is
 * decided, and what undo, separate and refresh change. A tap has two halves:
 * GetBlockPosIndexFlyToCollection gives the block a slot while it flies, and
 * Collection.CheckEliminate lands it and returns what it clears. Play leaves a block landed, for
 * tests where the flight does not matter.
 */
using Pelunor.Game.Board.Rules;
using Pelunor.Game.Modules.Levels;
using static Pelunor.Game.Tests.Board.BoardFixtures;

namespace Pelunor.Game.Tests.Board;

public sealed class PuzzleTests
{
    [Theory]
    [InlineData("5-5", true)]
    [InlineData("4-6", true)]
    [InlineData("6-5", true)]
    [InlineData("7-5", false)]
    [InlineData("6-3", false)]
    public void A_block_is_covered_by_one_within_a_step_on_any_higher_floor(string above, bool isCovered)
    {
        // The tested block lies two floors up, so cover must reach past the next floor. One step
        // off on both axes still covers ("4-6"), two steps on one does not ("7-5").
        var puzzle = new Puzzle(Level(["5-5", "17-17", above]), [1]);
        var (lowest, top) = (puzzle.Standing.First(), puzzle.Standing.Last());
        Assert.Equal((!isCovered, true), (lowest.IsCanClick, top.IsCanClick));

        puzzle.Play(top);
        Assert.True(lowest.IsCanClick);
    }

    [Theory]
    [InlineData("ABBCB", "ABBBC")]
    [InlineData("AABA", "AAAB")]
    [InlineData("ABCD", "ABCD")]
    public void A_tapped_block_joins_those_of_its_kind(string taps, string slots)
    {
        // Nothing lands here, so three of a kind stay. ABBC takes the last B behind the other two,
        // which pushes C back: ABBBC.
        var puzzle = Row(taps);
        puzzle.Standing.ToList().ForEach(block => puzzle.GetBlockPosIndexFlyToCollection(block));
        Assert.Equal(slots, Letters(puzzle.Collection.Blocks));
    }

    [Theory]
    [InlineData("ABCDEFGH", 6, false, true)]
    [InlineData("AABCDEAH", 6, false, false)]
    [InlineData("AAABBB", 0, true, false)]
    [InlineData("ABABAB", 2, true, false)]
    public void The_tap_that_makes_the_end_certain_decides_it_while_its_block_flies(
        string icons, int landed, bool isWon, bool isLost)
    {
        var puzzle = Row(icons);
        var blocks = puzzle.Standing.ToList();
        // Seven slots bound the taps: the seventh of ABCDEFGH fills them without a triple and
        // loses, while in AABCDEAH it is the third A, so a clear is certain and play goes on.
        var flying = blocks[landed..Math.Min(blocks.Count, 7)];
        blocks[..landed].ForEach(puzzle.Play);
        foreach (var block in flying)
        {
            Assert.False(puzzle.IsWon || puzzle.IsLost);
            puzzle.GetBlockPosIndexFlyToCollection(block);
        }

        Assert.Equal((isWon, isLost), (puzzle.IsWon, puzzle.IsLost));
        // In the AABCDEAH row H still stands, but the flying A holds the last slot.
        Assert.All(puzzle.Standing, block => Assert.False(puzzle.CanTake(block)));

        flying.ForEach(block => puzzle.Collection.CheckEliminate(block));
        Assert.Equal((isWon, isLost), (puzzle.BlockLeftNum == 0, puzzle.IsLost));
    }

    [Fact]
    public void Only_landed_blocks_clear_and_an_undo_waits_until_they_are_gone()
    {
        var puzzle = Row("BAAAA");
        var blocks = puzzle.Standing.ToList();
        blocks[..2].ForEach(puzzle.Play);
        blocks[2..].ForEach(block => puzzle.GetBlockPosIndexFlyToCollection(block));
        // Only two As have landed at this point; the next one makes three, though blocks[4] still
        // flies.
        Assert.Empty(puzzle.Collection.CheckEliminate(blocks[2]));
        Assert.Equal(blocks[1..4], puzzle.Collection.CheckEliminate(blocks[3]));
        Assert.False(puzzle.IsCanUsePropRevoke);

        puzzle.Collection.CheckEliminate(blocks[4]);
        Assert.Same(blocks[4], puzzle.UsePropRevoke());
        Assert.False(puzzle.IsCanUsePropRevoke);
        // Cleared blocks bar the way for undo until Forget is called; then it reaches back to B.
        blocks[1..4].ForEach(puzzle.Forget);
        Assert.Same(blocks[0], puzzle.UsePropRevoke());
    }

    [Fact]
    public void A_stack_opens_from_its_top_and_undoing_rebuilds_it()
    {
        var puzzle = new Puzzle(Level(["9-3", "9-3", "9-3"], new BlockPlace(9, 3, 2, BlockOverlayDirection.Right)), [1, 2]);
        var stack = puzzle.Standing.Where(block => block.IsBottom).ToList();
        Assert.Equal([false, false, true], stack.Select(block => block.IsCanClick));
        puzzle.Play(stack[2]);
        puzzle.Play(stack[1]);

        Assert.Equal([stack[1], stack[2]], [puzzle.UsePropRevoke(), puzzle.UsePropRevoke()]);
        puzzle.RefreshBlock();
        Assert.Equal([false, false, true], stack.Select(block => block.IsCanClick));
    }

    [Fact]
    public void Separate_empties_the_last_slots_into_the_emptiest_areas_for_good()
    {
        var puzzle = Row("ABCDE");
        puzzle.Standing.ToList().ForEach(puzzle.Play);
        var moved = puzzle.UsePropSeparate();
        Assert.Equal("AB", Letters(puzzle.Collection.Blocks));
        Assert.False(puzzle.IsCanUsePropSeparate);

        puzzle.Play(moved[2]);
        puzzle.UsePropRevoke();
        Assert.Equal(["E", "D", "C"], puzzle.SeparateAreas.Select(Letters));
        puzzle.Play(moved[1]);
        // The last slot is emptied first, into the area with the fewest blocks: the tapped block
        // returns to the area it left empty, then B and A join the first two.
        puzzle.UsePropSeparate();
        Assert.Equal(["EB", "DA", "C"], puzzle.SeparateAreas.Select(Letters));
        Assert.False(puzzle.IsCanUsePropRevoke);
    }

    [Fact]
    public void Refresh_keeps_every_icon_and_moves_the_gold_that_is_left_with_its_cracks()
    {
        var puzzle = Row("AAAAAABBBCCCDDD");
        var blocks = puzzle.Standing.ToList();
        puzzle.Gold.InitGoldBlock(blocks[..3]);
        puzzle.Gold.GetGoldBlock(blocks[0]);
        puzzle.Play(blocks[0]);
        blocks[1].GoldSplitTimes = 2;

        puzzle.UsePropRefresh();

        Assert.Equal("A", Letters(puzzle.Collection.Blocks));
        Assert.NotEqual("AAAAABBBCCCDDD", Letters(puzzle.Standing));
        Assert.Equal("AAAAABBBCCCDDD", Letters(puzzle.Standing.OrderBy(block => block.IconID)));
        // blocks[0] was taken, so two golds are left, and both must sit on As with their crack
        // counts of 0 and 2.
        var gold = puzzle.Standing.Where(block => block.IsGoldBlock).ToList();
        Assert.Equal("AA", Letters(gold));
        Assert.Equal([0, 2], gold.Select(block => block.GoldSplitTimes).Order());
    }

    [Fact]
    public void Icons_are_dealt_in_threes_and_in_turn()
    {
        // Nine blocks make three triples, dealt A, B, A, so A gets six and B three.
        var puzzle = new Puzzle(Level(["1-1,1-3,1-5,1-7"], new BlockPlace(9, 3, 4)), ['A', 'B']);
        Assert.Equal("AAAAAABBB", Letters(puzzle.Standing.OrderBy(block => block.IconID)));
    }
}
