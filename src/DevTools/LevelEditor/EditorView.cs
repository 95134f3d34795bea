/*
 * Lays out the level editor and wires each control to a method of LevelGenerate, which keeps the
 * state and writes it back into the exposed controls. Floors are added under Blocks as they are
 * needed, while the grid of the bottom area is there from the start. That area lies over the
 * floors inside the same clipped sheet, and the result panel covers everything when it opens.
 */
using Pelunor.Game.Board;

namespace Pelunor.DevTools.LevelEditor;

/// <summary>The editor's screen: the fields above the grid and the buttons below it.</summary>
internal sealed class EditorView : Panel
{
    /// <summary>
    /// BottomBlockController also reads this, to keep its card within the grid.
    /// </summary>
    public const float GridSide = 1060;

    private const float Gap = 24;
    private const float ButtonHeight = 104;
    private const float WideButton = 480;

    private static readonly Plate Sheet = Theme.Card with { Radius = 24 };
    private static readonly Plate FieldPlate = new(SKColors.White) { Radius = 24, Line = Theme.Wood.Dark, LineWidth = 4 };

    /// <summary>
    /// Runs inside the constructor of the editor, whose reference to this view is not set yet. Its
    /// methods may therefore be handed over as handlers here, but not called.
    /// </summary>
    public EditorView(LevelGenerate editor)
        : base(new Plate(Theme.Butter, Theme.Sand))
    {
        LevelField = Field("Level", editor.OnLevelEditEnd);
        ScaleField = Field("Scale", editor.OnScaleEditEnd);
        ChapterField = Field("Chapter", editor.OnClickChapter);
        Chapter = Captioned("篇章", ChapterField);
        BtnLastFloor = Command(Theme.Teal, "LastFloor", "上一层", editor.OnClickLastFloor, 300);
        // Buttons with an empty caption get their text from the editor's Refresh, because it
        // changes with the state.
        BtnUnSelect = Command(Theme.Wood, "UnSelect", "", editor.OnClickRefreshUnSelect);
        BtnGray = Command(Theme.Wood, "Gray", "", editor.OnClickRefreshGray);
        BtnBottom = Command(Theme.Amber, "Bottom", "", editor.OnClickBottomBlock);
        BtnBottomUnSelect = Command(Theme.Wood, "BottomUnSelect", "", editor.OnClickRefreshBottomUnSelect);
        DataGenerate = new ResultPanel(editor.OnClickCloseDataView);
        // The editor shows either this column or BtnBottomUnSelect, depending on whether the
        // bottom area is open. That is why their places below the grid may overlap.
        FloorController = new Column(Gap + 12).With(
            new Row(Gap).With(BtnLastFloor, TxtFloor, Command(Theme.Teal, "NextFloor", "下一层", editor.OnClickNextFloor, 300)),
            new Row(Gap).With(BtnUnSelect, BtnGray));

        // The floors show through faintly, but can't be clicked.
        var veil = new Plate(Theme.Cream.WithOpacity(0.85f)) { Radius = 20 };
        // Its sort order lifts it over the floors, whose orders are twice their numbers, and
        // Blocking keeps clicks from falling through to them. The guide is a whole block high
        // here, against half a block on the floors.
        BottomBlocksArea = new Panel(veil) { SortOrder = EditorOrder.BottomArea }
            .Stretched(4).Blocking().With(Guide(GridSide - 8, BoardLayout.BlockSize), BottomBlocks);
        // The properties with initialisers, such as Blocks and TxtFloor, are filled before this
        // body runs, so they can be placed here. Clipping keeps an enlarged grid from spilling
        // over the fields and buttons.
        AddRange(
            new Label("关卡编辑器", Theme.Teal.Text(64)).At(0, 880),
            Captioned("关卡", LevelField).At(-390, 738),
            Chapter.At(-130, 738),
            Captioned("缩放", ScaleField).At(130, 738),
            Captioned("方块总数", new Panel(Theme.Teal.Flat(24)).Sized(220, 88).With(TxtTotalNum)).At(390, 738),
            new Panel(Sheet).Sized(GridSide).At(0, 110).With(new Node { ClipsChildren = true }.Stretched().With(
                Guide(GridSide - 8, BoardLayout.BlockSize / 2),
                Guide(BoardLayout.BlockSize / 2, GridSide - 8),
                Blocks,
                BottomBlocksArea)),
            FloorController.At(0, -590),
            BtnBottomUnSelect.At(0, -660),
            new Row(Gap).At(0, -830).With(BtnBottom, Command(Theme.Green, "Generate", "生成数据", editor.OnClickGenerateData)),
            DataGenerate);
    }

    public TextField LevelField { get; }

    public TextField ScaleField { get; }

    public TextField ChapterField { get; }

    public Node Chapter { get; }

    /// <summary>The parent of the floors.</summary>
    public Node Blocks { get; } = new("Blocks");

    public Node BottomBlocksArea { get; }

    /// <summary>
    /// Holds the cells with floor number 0, which is how they tell themselves apart from those of a
    /// floor.
    /// </summary>
    public BlockGrid BottomBlocks { get; } = new(BlockGrid.Bottom);

    public Node FloorController { get; }

    public Label TxtTotalNum { get; } = new Label("", Theme.Teal.Text(50)).Named("TotalNum");

    public Label TxtFloor { get; } = new Label("", Theme.Strong(56)).Sized(336, ButtonHeight);

    public Button BtnLastFloor { get; }

    public Button BtnUnSelect { get; }

    public Button BtnGray { get; }

    public Button BtnBottom { get; }

    public Button BtnBottomUnSelect { get; }

    public ResultPanel DataGenerate { get; }

    private static Button Command(Tone tone, string name, string caption, Action onClick, float width = WideButton) =>
        new Button(tone, caption, onClick).Named(name).Sized(width, ButtonHeight);

    private static Column Captioned(string caption, Node control) =>
        new Column(12).With(new Label(caption, Theme.Body(34)), control);

    /// <summary>A band that marks the middle row or column.</summary>
    private static Panel Guide(float width, float height) => new Panel(Theme.Amber.Light.WithOpacity(0.3f)).Sized(width, height);

    /// <summary>
    /// The handler gets the text when editing ends, not at each key. Submitting only gives up the
    /// keyboard focus.
    /// </summary>
    private static TextField Field(string name, Action<string> onEditEnd)
    {
        var field = new TextField(FieldPlate, Theme.Strong(44)) { MaxLength = 12 }.Named(name).Sized(220, 88);
        field.Submitted += () => Keyboard.Focus = null;
        field.EditEnded += onEditEnd;
        return field;
    }
}
