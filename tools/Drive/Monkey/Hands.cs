/*
 * Turns random draws into mouse and keyboard input for the game. Each move picks what it needs,
 * reports it through tell and only then acts, so the last step told is the one under way when
 * something breaks. Aim finds a clickable control and Anywhere a bare point, both in world units
 * that are converted on input. All draws come from the one Random passed in, so changing their
 * number or order changes the later steps of a seed.
 */
using System.Numerics;
using Pelunor.Drive.Play;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Game.Board.Blocks;
using Pelunor.Headless;

namespace Pelunor.Drive.Monkey;

/// <summary>What the monkey does with mouse and keyboard. Each move tells what it is about to do, then does it.</summary>
public sealed class Hands(TestGame game, Random random, Action<string> tell)
{
    private const int ButtonsCompared = 2;

    private static readonly Key[] OtherKeys = [.. Enum.GetValues<Key>().Where(key => key != Key.Escape)];

    private static readonly string[] Texts =
        ["a", "7", "13800138000", "bee@example.org", " ", "蜂蜜", "мёд", "🐝", "{0}", "\"\\\n", "../..", new('w', 300)];

    private readonly Dictionary<string, int> _clicks = [];

    public void Click()
    {
        var (point, name) = Aim();
        tell($"click {name}");
        Tap(point);
    }

    public void ClickAnywhere()
    {
        var point = Anywhere();
        tell($"click at {point:F0}");
        Tap(point);
    }

    public void DoubleClick()
    {
        // The gap is 0 to 3 frames, and the second tap goes to the same point even if the first
        // has changed the screen.
        var ((point, name), frames) = (Aim(), random.Next(4));
        tell($"click {name} twice, {frames} frames apart");
        Tap(point);
        game.Frames(frames);
        Tap(point);
    }

    /// <summary>Keeps the button down while the game goes on, and perhaps changes under it.</summary>
    public void Hold()
    {
        var ((point, name), escapes) = (Aim(), random.OneIn(3));
        tell(escapes ? $"hold {name} and press Escape" : $"hold {name}");
        Pointer.Down(Stage.WorldToScreen(point));
        if (escapes)
            Keyboard.Press(Key.Escape);
        game.Run(random.NextSingle());
        Pointer.Up(Stage.WorldToScreen(point));
    }

    /// <summary>Taps gold, or else what a sensible player would or any free block, so that levels are won and lost.</summary>
    public void PlayBlock(BlockTable table, bool isCareless)
    {
        var free = BoardPlayer.FreeBlocks(table);
        var block = free.FirstOrDefault(item => item.Data.IsGoldBlock)
            ?? (isCareless ? free.MinBy(_ => random.Next()) : BoardPlayer.Choose(table));
        // With no block chosen, or no point at which to click it, the step becomes an ordinary
        // click. That tells its own line, so the step is still told once.
        if (block is null || Sight.ClickPoint(block) is not { } point)
        {
            Click();
            return;
        }

        tell($"play a block with icon {block.Data.IconID}");
        Tap(point);
    }

    public void Drag()
    {
        var (from, to) = (random.OneIn(2) ? Aim().Point : Anywhere(), Anywhere() * 1.2f);
        tell($"drag from {from:F0} to {to:F0}");
        game.Drag(from, to, random.NextSingle() / 2);
    }

    public void Wheel()
    {
        var (point, notches) = (Anywhere(), random.Next(-12, 13));
        tell($"turn the wheel by {notches} at {point:F0}");
        Pointer.Wheel(Stage.WorldToScreen(point), notches);
    }

    public void Type()
    {
        var (text, key) = (random.Pick(Texts), random.Pick(OtherKeys));
        // Only the told line is cut to 20 characters; the whole text, such as the 300 letters, is
        // typed.
        tell($"type \"{text[..Math.Min(text.Length, 20)].ReplaceLineEndings(" ")}\" and press {key}");
        Keyboard.Type(text);
        Keyboard.Press(key);
    }

    public void Escape()
    {
        tell("press Escape");
        Keyboard.Press(Key.Escape);
    }

    private static void Tap(Vector2 point)
    {
        Pointer.Down(Stage.WorldToScreen(point));
        Pointer.Up(Stage.WorldToScreen(point));
    }

    private static string NameOf(Node node) =>
        node is BlockItem ? "a block" : node.Name.Length > 0 ? node.Name : node.GetType().Name;

    private Vector2 Anywhere() =>
        Stage.Root.Rect.Min + (Stage.Root.Rect.Size * new Vector2(random.NextSingle(), random.NextSingle()));

    /// <summary>Of a few things that take a click, the one tried least: that leads away from the trodden paths.</summary>
    private (Vector2 Point, string Name) Aim()
    {
        var (front, solids) = (Screenful.Front, Screenful.Solids().ToArray());
        random.Shuffle(solids);
        // The query is lazy, so hit tests stop once two clickable nodes turn up in the shuffled
        // list. The lower count wins: with counts of 3 and 1 the second is taken, and a tie goes
        // to whichever was shuffled first. With no clickable node, the point is null.
        var (point, name) = solids.Select(node => (Point: Screenful.ClickPoint(node), Name: NameOf(node)))
            .Where(target => target.Point != null).Take(ButtonsCompared)
            .OrderBy(target => _clicks.GetValueOrDefault(front + target.Name)).FirstOrDefault();
        if (point is null)
            return (Anywhere(), "nothing");

        // The key holds screen and name but no position, so controls of the same name on a screen
        // share one count.
        _clicks[front + name] = _clicks.GetValueOrDefault(front + name) + 1;
        return (point.Value, $"{name} at {point:F0}");
    }
}
