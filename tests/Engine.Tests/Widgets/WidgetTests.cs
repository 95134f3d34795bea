/*
 * Drives the engine's widgets inside a headless game and checks what a player would get: laid-out
 * sizes, wrapped text, edited fields, pictures read ahead. A test puts nodes on the static Stage,
 * or measures labels directly, sends input or steps frames through _game, and then reads the
 * nodes, Sight or the inspection. Stage, Keyboard and Log are static, so tests meet through them;
 * the game is created before a test body runs and disposed after it. Expected numbers are worked
 * out by hand from the sizes given in the test.
 */
using System.Numerics;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Text;
using Pelunor.Engine.Widgets;
using Pelunor.Headless;
using SkiaSharp;

namespace Pelunor.Engine.Tests.Widgets;

public sealed class WidgetTests : IDisposable
{
    private static readonly TextStyle Style = new(50, SKColors.White);

    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each case starts with its
    /// own game and Dispose ends it.
    /// </summary>
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Three blocks alike clear away")]
    [InlineData("Три одинаковые плитки исчезают")]
    [InlineData("凑齐三个相同的方块即可消除。")]
    [InlineData("同じブロックを集めると消えます。")]
    public void A_text_wraps_to_its_width_and_shrinks_to_its_box(string text)
    {
        // With just a width given, the height is free to follow the wrapped lines and the font
        // stays at 50. The boxed label below has both sides fixed, so the font size has to give
        // way.
        var growing = Stage.Add(new Label(text, Style) { Width = 400 });
        var boxed = Stage.Add(new Label(text, Style).Sized(400, 80));
        _game.Frames();
        Assert.Equal(50, growing.Block.FontSize);
        Assert.InRange(growing.Height, 100, 240);
        // The ceiling of 40 lies below the style's 50, so a label that merely wrapped without
        // shrinking would fail here.
        Assert.InRange(boxed.Block.FontSize, TextStyle.SmallestSize, 40);
        Assert.Empty(_game.Inspect());
    }

    [Fact]
    public void Balanced_lines_leave_no_word_alone_and_take_no_more_height()
    {
        var half = new Label("bee bee bee", Style).Block.Size.X;
        // Six words need slightly more than twice the width of three, because of the extra space
        // between the halves. At 1.9 times, five words fit the first line and the sixth is left
        // alone on the second.
        var greedy = new Label("bee bee bee bee bee bee", Style) { Width = half * 1.9f };
        var balanced = new Label(greedy.Text, Style with { Balances = true }) { Width = greedy.Width };
        var unbreakable = new Label("a Incomprehensibilities", balanced.Style) { Width = 100 };

        // Balanced lines split three and three, so the block is as wide as three words. Both
        // labels take two lines, hence the equal heights below.
        Assert.Equal(half, balanced.Block.Size.X, 1f);
        Assert.Equal(greedy.Block.Size.Y, balanced.Block.Size.Y);
        Assert.True(unbreakable.Block.Overflows);
    }

    [Fact]
    public void Inspection_finds_what_a_player_would_see_as_broken()
    {
        // Four nodes, with four findings expected in total. The assertion checks the count alone,
        // so a new kind of finding that also matches one of these nodes would break it.
        Stage.Root.AddRange(
            new Label("Incomprehensibilities", Style).Sized(100, 50),
            new Label("ᚠ", Style),
            new Picture().Sized(50),
            new Pressable().Sized(100).At(520, 0));
        _game.Frames();
        Assert.Equal(4, _game.Inspect().Count);
    }

    [Fact]
    public void Nested_layouts_follow_their_content()
    {
        var hidden = new Node().Sized(100, 40);
        var last = new Node().Sized(20);
        var grid = new Grid(2, new Vector2(50)) { new Node(), new Node(), last };
        var column = Stage.Add(new Column(10) { new Row(10) { new Node().Sized(100, 20), hidden }, grid });
        // The row is 210 by 40 and the grid 100 by 100 in two rows, so the column is 210 by 40 +
        // 10 + 100 = 150. Centred on the origin its top is at 75 and the grid's at 25, which puts
        // the second row's middle at -50 and the first column's at -25.
        Assert.Equal((new Vector2(-25, -50), new Vector2(210, 150)), (last.WorldPosition, column.Size));
        hidden.Active = false;
        // Without the hidden node the row is 100 by 20 and the column 130 high, so the top drops
        // to 65 and the last cell's middle rises to -40. No frame is run in between: reading the
        // values must already give the new layout.
        Assert.Equal((new Vector2(-25, -40), new Vector2(100, 130)), (last.WorldPosition, column.Size));
    }

    [Fact]
    public void A_field_takes_typing_pasting_and_the_input_method_at_its_caret()
    {
        var field = Stage.Add(new TextField(new Plate(SKColors.White), Style) { MaxLength = 6 }.Sized(600, 80));
        // "lost" comes before the click that gives the field focus, so it goes nowhere. Left puts
        // the caret before the c, and Backspace must remove the emoji whole although it takes two
        // UTF-16 units.
        _game.Type("lost").Click(field).Type("a😀c").Press(Key.Left).Press(Key.Backspace);
        Keyboard.Compose("ni");
        // Text being composed is drawn at the caret but is not part of Text until it is typed.
        Assert.Equal(("ac", true), (field.Text, Sight.Texts().Contains("anic")));
        Keyboard.Clipboard.Text = "x\nyzw";
        _game.Type("你").Press(Key.End).Press(Key.Paste);
        // Pasting drops the line break, and MaxLength 6 leaves room for three more characters
        // after "a你c", so the w is cut off.
        Assert.Equal("a你cxyz", field.Text);
    }

    [Fact]
    public void A_field_takes_no_keys_while_a_screen_lies_over_it()
    {
        var field = Stage.Add(new TextField(new Plate(SKColors.White), Style).Sized(600, 80));
        var submissions = 0;
        var cover = Stage.Add(new Node().Stretched().Blocking().Hidden());
        // The first Enter raises the cover from inside the event, so the "b" and the second Enter
        // that follow find the field covered.
        field.Submitted += () => (submissions, cover.Active) = (submissions + 1, true);
        _game.Click(field).Type("a").Press(Key.Enter).Type("b").Press(Key.Enter);
        cover.Active = false;
        _game.Type("c");
        // The "c" arrives without another click: being covered withholds keys from the field but
        // does not take its focus.
        Assert.Equal(("ac", 1), (field.Text, submissions));
    }

    [Fact]
    public void A_masked_field_neither_shows_nor_copies_its_text()
    {
        var field = Stage.Add(new TextField(new Plate(SKColors.White), Style) { IsMasked = true }.Sized(600, 80));
        _game.Click(field).Type("key").Press(Key.Copy);
        Assert.Equal(("key", "•••", ""), (field.Text, Assert.Single(Sight.Texts()), Keyboard.Clipboard.Text));
    }

    [Fact]
    public async Task Reading_ahead_reads_once_each_picture_that_a_screen_built_switched_off_will_show()
    {
        var (shown, hidden) = (Damaged("shown"), Damaged("hidden"));
        // The sprite "shown" is used by two pictures yet must be read once. The inner node is
        // switched off in itself and is skipped, while the screen's own switch, turned off next,
        // must not count.
        var screen = Stage.Add(new Node { new Picture(shown), new Picture(shown), new Node { new Picture(hidden) }.Hidden() });
        screen.Active = false;
        var read = new List<string>();
        void Note(LogLevel level, string message)
        {
            // Messages may be written from another thread while pictures are read, so the list is
            // guarded.
            lock (read)
                read.Add(message);
        }

        _game.ExpectError("can't be read");
        Log.Written += Note;
        try
        {
            await Picture.ReadAhead(screen);
        }
        finally
        {
            // Log.Written is static; a handler left behind after a failed read would go on
            // collecting messages from later tests.
            Log.Written -= Note;
        }

        // The sprite's name stands between the first pair of quotes in the message, which is
        // element 1 after the split.
        Assert.Equal(["shown"], read.Select(line => line.Split('"')[1]));
    }

    /// <summary>
    /// The data breaks off inside its first tag, so reading it fails and logs an error. That error
    /// is what lets the test count the reads.
    /// </summary>
    private static Sprite Damaged(string name) => new(name, "<svg"u8.ToArray());
}
