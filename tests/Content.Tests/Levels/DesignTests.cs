/*
 * Tests the pieces that design a board: reading silhouettes, tuning a board, and the greedy player
 * that estimates how often a layout is won. Tests that involve chance seed Rng first, so that they
 * repeat.
 */
using Pelunor.Content.Levels;
using Pelunor.Engine;

namespace Pelunor.Content.Tests.Levels;

public sealed class DesignTests
{
    /// <summary>
    /// A block is two characters wide, so one space of indent is half a block. The upper block
    /// lands on column 9, between 8 and 10 below it, and rows 8 and 10 lie evenly about 9.
    /// </summary>
    [Fact]
    public void A_silhouette_is_centred_on_the_grid_in_half_steps() =>
        Assert.Equal("8-9,10-8,10-10", string.Join(',', Silhouette.Parse("# Note\n\nHill\n []\n[][]\n").Single().Cells));

    [Theory]
    [InlineData("Hill\n[]x")]
    [InlineData("Hill\n[][][][][][][][][]")]
    [InlineData("Hill")]
    [InlineData("Hill\n[]\n\nHill\n[][]")]
    public void A_bad_silhouette_is_reported_by_name(string text) =>
        Assert.Contains("Hill", Assert.Throws<InvalidDataException>(() => Silhouette.Parse(text)).Message);

    [Fact]
    public void The_same_seed_tunes_the_same_board()
    {
        static string Tune()
        {
            // Seeded inside the function, so that both runs start from the same state.
            Rng.Seed(7);
            var tables = new LevelTables();
            tables.AddDaily(1, new Tuner(Silhouette.Load(), 15).Find(Curve.Daily(1)));
            return string.Concat(tables.Sources);
        }

        Assert.Equal(Tune(), Tune());
    }

    [Fact]
    public void The_player_clears_an_open_floor_but_cannot_reach_into_a_stack()
    {
        Rng.Seed(7);
        // Rows 1 to 9 and columns 1 to 17 in steps of two, so no blocks overlap: index 10 is row
        // 3, column 3.
        Cell[] floor = [.. Enumerable.Range(0, 45).Select(index => new Cell(1 + (index / 9 * 2), 1 + (index % 9 * 2)))];
        var stack = new BottomStack(new Cell(9, 3), 45, Spread.Right);

        Assert.Equal(1, new GreedyPlayer(new Layout([floor], [])).WinRate(15, 50));
        Assert.Equal(0, new GreedyPlayer(new Layout([], [stack])).WinRate(15, 50));
        // The stack that is never won with 15 is always won with 3, so its shape alone does not
        // decide the loss.
        Assert.Equal(1, new GreedyPlayer(new Layout([], [stack])).WinRate(3, 50));
    }
}
