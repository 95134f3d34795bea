/*
 * Checks the committed level and daily tables: boards can be dealt and fit the screen, shapes
 * vary, and difficulty follows the planned curve. Both tables are loaded once and shared by the
 * tests. ByLevel groups the boards by level for Variety.FaultOf and Curve.FaultOfRates, which
 * return null for good levels and a message for bad ones. Tests of bad levels alter a list that
 * ByLevel builds anew on each call, so the shared rows stay as loaded.
 */
using Pelunor.Content.Levels;
using Pelunor.Engine;
using static Pelunor.Content.Levels.BoardGeometry;
using static Pelunor.Game.Board.BoardLayout;

namespace Pelunor.Content.Tests.Levels;

public sealed class LevelTablesTests
{
    private static readonly List<LevelRow> Levels = LevelRow.Load("Level");
    private static readonly List<LevelRow> Dailies = LevelRow.Load("LevelDaily");

    [Fact]
    public void Every_board_can_be_dealt_from_the_icons_that_a_new_player_owns()
    {
        var owned = LevelsBuilder.IconsOwnedFromStart();
        Assert.All(Levels.Concat(Dailies), row =>
        {
            Assert.Equal(row.TotalNum, row.Board.Layout.BlockCount);
            Assert.Equal(0, row.TotalNum % 3);
            // Icons come in threes, so 30 blocks allow at most 10 kinds, and fewer if the player
            // owns fewer.
            Assert.InRange(row.Board.IconKinds, 1, Math.Min(owned, row.TotalNum / 3));
        });
    }

    [Fact]
    public void Blocks_are_large_and_keep_clear_of_each_other_and_of_the_bars() => Assert.All(Levels.Concat(Dailies), row =>
    {
        Assert.InRange(row.Scale, 1f, 1.2f);
        foreach (var floor in row.Board.Layout.Floors)
        {
            Assert.All(floor, cell =>
            {
                // A cell overlaps itself, so exactly one match means that no other block on the
                // floor touches it.
                Assert.Single(floor, cell.Overlaps);
                // Distances from the middle count in half blocks, and one more half block reaches
                // the block's own edge. At distance 4 that edge is 5 half blocks out, before
                // scaling.
                Assert.InRange((cell.ColumnDistance + 1) * BlockSize / 2 * row.Scale, 0, HalfWidth);
                Assert.InRange((((cell.RowDistance + 1) * BlockSize / 2) + BlockLip) * row.Scale, 0, FloorsHalfHeight);
            });
        }

        Assert.All(row.Board.Layout.Stacks, stack =>
        {
            var (inner, outer) = Reach(stack);
            Assert.Equal(Cell.Middle, stack.Base.Row);
            // Only the outer edge is scaled. Scale is at least 1, so scaling could only move the
            // inner edge further from the middle.
            Assert.True(inner >= SeparateHalfWidth && outer * row.Scale <= HalfWidth);
        });
    });

    [Fact]
    public void Shapes_vary_and_second_parts_and_stacks_recur()
    {
        // Proves that levels 1 to 300 each have one first part, with no gaps and in order.
        Assert.Equal(Enumerable.Range(1, 300), Levels.Where(row => row.Part == 1).Select(row => row.Level));
        Assert.Null(Variety.FaultOf(ByLevel()));

        var twoParts = Levels.Where(row => row.Part == 2).Select(row => row.Level).ToList();
        Assert.Equal(6, twoParts[0]);
        // Integer division puts levels 1 to 10 in group 0, which Skip drops. Each later ten needs
        // a second part on at least three of its odd levels.
        Assert.All(
            Levels.GroupBy(row => (row.Level - 1) / 10).Skip(1),
            ten => Assert.True(ten.Count(row => row.Part == 2 && row.Level % 2 == 1) >= 3));
    }

    [Fact]
    public void Levels_that_look_alike_are_refused_by_what_repeats()
    {
        var levels = ByLevel();

        // Index 41 is level 42. Its first board becomes the last board of level 41, the one played
        // just before it.
        var twins = levels.Select((parts, index) => index == 41 ? [levels[40][^1], .. parts[1..]] : parts);
        // Indexes 20 to 29 are levels 21 to 30. The with expressions make copies, so the boards in
        // the shared rows keep their stacks.
        var bare = levels.Select((parts, index) => index / 10 == 2
            ? [.. parts.Select(board => board with { Layout = board.Layout with { Stacks = [] } })]
            : parts);

        Assert.Equal("part 1 of level 42 has the ground floor of the board before it", Variety.FaultOf([.. twins]));
        Assert.Equal(
            "levels 21 to 30 have no bottom stacks, which every ten after the first has",
            Variety.FaultOf([.. bare]));
    }

    [Fact]
    public void Levels_start_gently_and_settle_into_a_saw_tooth()
    {
        var levels = ByLevel();

        Assert.Equal(300, levels.Count);
        Assert.Null(Curve.FaultOfRates(LevelsBuilder.WinRates(levels)));
    }

    [Fact]
    public void A_level_off_the_pace_is_refused_with_the_figure_that_its_line_shows()
    {
        var levels = ByLevel();
        // Index 2 is level 3, which here gets only the last board of level 200, a board that can
        // be lost.
        levels[2] = levels[199][^1..];
        var report = new StringWriter();

        var fault = LevelsBuilder.ReportPace(levels, report);

        // The number is padded to three places, so this prefix fits level 3 but not level 30.
        var line = report.ToString().Split('\n').Single(line => line.StartsWith("Level   3 ", StringComparison.Ordinal));
        // Cuts out the figure before the percent sign, so that the message is compared with what
        // the report printed, not with a fixed number.
        var figure = line["Level   3 ".Length..line.IndexOf('%')].Trim();
        Assert.Equal($"level 3 is won {figure}% of the time, and should never be lost", fault);
        // The report still has a line for each of the 300 levels, so a fault does not cut it
        // short.
        Assert.Equal(300, report.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    /// <summary>
    /// Each case spoils one limit of a good curve. With level 71 at 40%, its ten still ends at 51%
    /// and so gets no harder. In the last case the lift of 0.1 moves the tens' first levels from
    /// 78% to 88%.
    /// </summary>
    [Theory]
    [InlineData(3, 0.97, 0, "level 3 is won 97% of the time, and should never be lost")]
    [InlineData(20, 0.85, 0, "level 20 is won 85% of the time, and should be won at least 90%")]
    [InlineData(200, 0.2, 0, "level 200 is won 20% of the time, and should be won at least 25%")]
    [InlineData(71, 0.4, 0, "levels 71 to 80 end no harder than they begin")]
    [InlineData(1, 1, 0.1, "levels 61, 71 and every tenth after are won 88% of the time on average, and should be won 45% to 80%")]
    public void A_curve_off_the_pace_is_refused_by_the_limit_that_it_misses(int level, double rate, double lift, string fault)
    {
        // The lessons and the gentle levels are never lost, and each ten after climbs from 78% down to 51%.
        var rates = Enumerable.Range(1, 300).Select(n => n <= 20 ? 1 : 0.78 - ((n - 1) % 10 * 0.03)).ToList();
        // The curve has to pass unchanged, or the faults below could come from the curve itself.
        Assert.Null(Curve.FaultOfRates(rates));

        // Index 20 is level 21, so the twenty gentle levels are not lifted.
        rates = [.. rates.Index().Select(pair => pair.Index >= 20 ? pair.Item + lift : pair.Item)];
        // Set after the lift, so the rate counts exactly as the case gives it. For level 1 a rate
        // of 1 changes nothing.
        rates[level - 1] = rate;

        Assert.Equal(fault, Curve.FaultOfRates(rates));
    }

    [Fact]
    public void Every_day_has_a_puzzle_that_can_be_won_at_an_easy_pace()
    {
        // Win rates are sampled from random deals, so a fixed seed keeps a board near the limit
        // from passing on one run and failing on the next.
        Rng.Seed(2024);
        Assert.Equal(Enumerable.Range(1, 31), Dailies.Select(row => row.Level));
        // The time limit allows at least 1.5 seconds a block: 90 blocks need 135 seconds or more.
        Assert.All(Dailies, row => Assert.True(row.Seconds >= row.TotalNum * 1.5 && row.Board.WinRate(Tuner.Deals) >= 0.45));
    }

    /// <summary>The boards of each level, in playing order, from level 1 on.</summary>
    private static List<Board[]> ByLevel() =>
        [.. Levels.GroupBy(row => row.Level).Select(parts => parts.Select(row => row.Board).ToArray())];
}
