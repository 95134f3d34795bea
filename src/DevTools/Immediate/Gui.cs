namespace Pelunor.DevTools.Immediate;

/// <summary>
/// The immediate-mode GUI: code names its controls anew every frame, and learns from each call whether it was clicked.
/// Sizes are in design units; a width of <see cref="Fill"/> takes the room that is left.
/// </summary>
public static class Gui
{
    public const float Fill = 0;
    public const float LineHeight = 26;

    private static GuiGroup? _current;

    private static GuiGroup Current => _current ?? throw new InvalidOperationException("No GUI is being drawn.");

    public static void Label(string text, float width = Fill, float height = LineHeight) =>
        Current.Next(() => new Label("", GuiSkin.Caption), width, height).Text = text;

    /// <summary>Shows a figure in the look of a text field.</summary>
    public static void Value(int value) => Current.Next(() => new GuiValue(), Fill, LineHeight).Show(value);

    /// <summary>True once for each click.</summary>
    public static bool Button(string text, float width = Fill, float height = LineHeight, Tone? tone = null) =>
        Current.Next(() => new GuiButton(), width, height).Show(text, tone ?? Theme.Teal);

    /// <summary>A button that is lit while it is on. Returns its state after any click.</summary>
    public static bool Toggle(bool isOn, string text, float width = Fill, float height = LineHeight) =>
        isOn ^ Button(text, width, height, isOn ? Theme.Amber : Theme.Wood);

    /// <summary>Rows of toggles of which one is on. Returns the choice after any click.</summary>
    public static int SelectionGrid(
        int selected, IReadOnlyList<string> captions, int columns, float width, float height = LineHeight)
    {
        var choice = selected;
        var cellWidth = (width - ((columns - 1) * GuiGroup.Spacing)) / columns;
        Grid(captions.Count, columns, height, index =>
        {
            if (Toggle(index == selected, captions[index], cellWidth, height) && index != selected)
                choice = index;
        });
        return choice;
    }

    /// <summary>Draws so many cells, row by row.</summary>
    public static void Grid(int count, int columns, float height, Action<int> cell)
    {
        foreach (var row in Enumerable.Range(0, count).Chunk(columns))
            Row(() => Array.ForEach(row, cell), height);
    }

    public static void Row(Action contents, float height = LineHeight) =>
        Draw(Current.Next(() => new GuiRow(), Fill, height), contents);

    /// <summary>A column in a hollow.</summary>
    public static void Box(float height, Action contents) =>
        Draw(Current.Next(() => new GuiBox(), Fill, height).Contents, contents);

    /// <summary>A column that scrolls, and keeps its place from frame to frame.</summary>
    public static void Scroll(float height, Action contents) =>
        Draw(Current.Next(() => new GuiScroll(), Fill, height).Contents, contents);

    public static void Space(float height) => Current.Next(() => new Node(), Fill, height);

    /// <summary>Pushes what follows to the foot of the column.</summary>
    public static void FlexibleSpace() => Space(Fill);

    /// <summary>Makes a group show the controls that <paramref name="contents"/> names.</summary>
    internal static void Draw(GuiGroup group, Action contents)
    {
        var outer = _current;
        _current = group;
        try
        {
            group.Rebuild(contents);
        }
        finally
        {
            _current = outer;
        }
    }
}
