/*
 * Drives the level editor in a headless game: blocks are marked on the grid, floors and stacks are
 * changed by buttons, and the result is read as the text that the editor generates. Copy fetches
 * that text through the clipboard, and it also carries the messages for a level that isn't ready.
 * One test takes the text further, through the parser, the tables and the catalogue to a puzzle,
 * and compares the blocks with those drawn in the editor.
 */
using Pelunor.Content.Levels;
using Pelunor.Content.Tables;
using Pelunor.DevTools.LevelEditor;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Framework.Tables;
using Pelunor.Game.Board;
using Pelunor.Game.Board.Blocks;
using Pelunor.Game.Board.Rules;
using Pelunor.Game.Modules.Levels;
using Pelunor.Headless;

namespace Pelunor.DevTools.Tests.LevelEditor;

public sealed class EditorTests : IDisposable
{
    private readonly HeadlessGame _editor = EditorPlay.Start();

    private static string Total => ((Label)Sight.Named("TotalNum").Single()).Text;

    public void Dispose() => _editor.Dispose();

    [Fact]
    public void The_text_needs_a_level_and_blocks_and_names_the_chapter_above_level_five()
    {
        Assert.Equal("请填写关卡数", Copy());
        _editor.Enter("Level", "3");
        Assert.Equal("没有选择方块！", Copy());
        // Marked out of order on purpose; the text lists the blocks sorted.
        _editor.Mark("3-1 1-1 1-3");
        Assert.Equal("关卡：3\n\n层数：1\n方块数量：3\n1-1,1-3,3-1\n", Copy());
        _editor.Enter("Level", "12").Enter("Chapter", "下篇");
        Assert.StartsWith("关卡：12  下篇\n\n层数：1\n", Copy());
    }

    [Fact]
    public void Empty_floors_keep_their_numbers_and_hidden_ones_are_left_out()
    {
        // Floor 2 is passed without a block, so the text goes from floor 1 to floor 3 without
        // renumbering.
        _editor.Enter("Level", "1").Mark("9-9").Click("NextFloor").Click("NextFloor").Mark("8-8");
        Assert.Equal("关卡：1\n\n层数：1\n方块数量：1\n9-9\n\n层数：3\n方块数量：1\n8-8\n", Copy());

        // Back on floor 2, floor 3 above it is hidden and drops out of the text.
        _editor.Click("LastFloor");
        Assert.DoesNotContain("层数：3", Copy());
        _editor.Click("LastFloor");
        // Floor 1 is the lowest, so the button can no longer be clicked.
        Assert.Null(Sight.ClickPoint(Sight.Named("LastFloor").Single()));
    }

    [Fact]
    public void A_stack_counts_its_blocks_through_every_change()
    {
        _editor.Enter("Level", "1").Click("Bottom").Mark("4-9");
        // A stack can't grow until it has a direction.
        Assert.Null(Sight.ClickPoint(Sight.Named("Add").Single()));
        // Choosing a direction makes the single block a stack of 2; two more and one fewer give 3.
        // Choosing Down then starts over at 2.
        _editor.Click("Left").Click("Add").Click("Add").Click("Minus");
        Assert.Equal("3", Total);
        _editor.Click("Down");
        Assert.Equal("2", Total);
        // Fix reopens the finished stack and Add makes it 3. Marking its cell takes it away, for a
        // total of 0, and marking it again brings it back with its 3 blocks, the last number in
        // the text.
        _editor.Click("Complete").Click("Fix").Click("Add").Mark("4-9");
        Assert.Equal("0", Total);

        _editor.Mark("4-9");
        Assert.Equal("3", Total);
        Assert.Equal("关卡：1\n\n底部区域：\n方块数量：3\n4-9,2,3\n", Copy());
        // Switches the bottom area off, which leaves its stack out of the text.
        _editor.Click("Bottom");
        Assert.Equal("没有选择方块！", Copy());
    }

    [Fact]
    public void Blocks_are_greyed_singly_by_the_right_button_or_a_floor_at_a_time()
    {
        _editor.Mark("9-7 9-9");
        Pointer.RightClick(Stage.WorldToScreen(Sight.Named("9-7").Single().WorldPosition));
        Assert.Equal([true, false], Greyed());
        // With one of the two blocks grey, the button greys the rest; once both are grey, it
        // clears them.
        _editor.Click("Gray");
        Assert.Equal([true, true], Greyed());
        _editor.Click("Gray");
        Assert.Equal([false, false], Greyed());

        static bool[] Greyed() => [.. Sight.All<BlockFace>().Select(face => face.Tint == BlockFace.Covered)];
    }

    [Theory]
    [InlineData("twelve")]
    [InlineData("")]
    [InlineData("-1")]
    [InlineData("NaN")]
    [InlineData("99999999999")]
    public void A_field_goes_back_to_its_number_after_bad_text(string text)
    {
        // Good numbers go in first, so there is something to go back to. The longest text is a
        // number, but too large for 32 bits.
        _editor.Enter("Level", "4").Enter("Scale", "0.5").Enter("Level", text).Enter("Scale", text).Mark("9-9");

        Assert.Equal(["4", "0.5"], Sight.All<TextField>().Select(field => field.Text));
        // Half the usual size shows that the scale of 0.5 is still in force, not just shown in its
        // field.
        Assert.Equal(BoardLayout.BlockSize / 2, Sight.Find<BlockFace>()!.WorldRect.Size.X, 0.01);
        Assert.StartsWith("关卡：4\n", Copy());
    }

    [Fact]
    public void The_copied_text_comes_through_the_tables_as_the_same_layout_on_the_board()
    {
        // Four blocks on two floors, then two stacks: Left and Add make 3 blocks, Down makes 2.
        _editor.Enter("Level", "7").Enter("Chapter", "下篇").Mark("5-7 5-9 7-13").Click("NextFloor").Mark("6-8")
            .Click("Bottom").Mark("9-4").Click("Left").Click("Add").Click("Complete").Mark("9-14").Click("Down");
        var middle = Sight.Find<BlockGrid>()!.WorldPosition;
        // Taken from the middle of the grid, so that they can be compared with the places that
        // BoardLayout gives. ToList fixes them before Copy clicks on.
        var drawn = Sight.All<BlockFace>().Select(face => face.WorldPosition - middle).ToList();

        var made = HandMadeLevel.Parse("7b.txt", Copy(), iconsOwned: 12);
        var generated = new Board("Generated", new Layout([[new(1, 1), new(1, 3), new(1, 5)]], []), IconKinds: 8);
        var tables = new LevelTables();
        // Index counts from 0 and the boards in the tables from 1.
        foreach (var (index, board) in made.Replace([generated]).Index())
            tables.AddLevel(made.Level, index + 1, board);
        var db = new JsonLiteDB();
        db.Load($"{{{string.Join(',', tables.Sources.Select(table => TablesBuilder.Table(table.Name, table.Text)))}}}");
        var level = new LevelCatalogue(db).GetLevelData(7, ChapterType.Part2)!;

        Assert.Null(LevelCheck.FindFault(level, unlockedIcons: 3));
        var blocks = new Puzzle(level, [1, 2, 3]).Standing.ToList();
        Assert.Equal(drawn, blocks.Select(BoardLayout.Place));
        // The blocks of both stacks, 3 and 2, are on floor 0, after the four on floors 1 and 2.
        Assert.Equal([1, 1, 1, 2, 0, 0, 0, 0, 0], blocks.Select(block => block.Floor));
    }

    [Fact]
    public void Escape_closes_the_text_then_leaves_a_field_and_only_then_ends_the_editor()
    {
        _editor.Click("Generate").Press(Key.Escape);
        Assert.False(Sight.Has("Copy"));
        // A click on the field gives it the focus, so this Escape only takes the focus away.
        _editor.Click("Level").Press(Key.Escape);
        Assert.Null(Keyboard.Focus);
        Assert.False(Runtime.IsQuitRequested);

        _editor.Press(Key.Escape);
        Assert.True(Runtime.IsQuitRequested);
    }

    private string Copy()
    {
        // Escape closes the text again, so that the test can go on editing. With no text open it
        // would act on a field or end the editor.
        _editor.Click("Generate").Click("Copy").Press(Key.Escape);
        return Keyboard.Clipboard.Text;
    }
}
