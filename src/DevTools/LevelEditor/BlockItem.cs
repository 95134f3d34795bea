using Pelunor.Game.Board;
using Pelunor.Game.Board.Blocks;
using Pelunor.Game.Board.Rules;

namespace Pelunor.DevTools.LevelEditor;

/// <summary>One cell of a grid: a faint dot that a click turns into a block. It is named "row-column".</summary>
public sealed class BlockItem : Node, IClickHandler, IRightClickHandler
{
    private const float UnselectedAlpha = 0.1f;
    private const float DotSize = 44;
    private const int BlockIconKinds = 12;

    private static readonly Plate Dot = new(Theme.Ink) { Radius = 12 };

    private readonly Panel _dot;
    private Node? _block;
    private BlockFace? _face;
    private BottomBlockController? _stack;
    private bool _isSelect;
    private bool _isGray;

    public BlockItem(int floorID, int row, int column)
        : base($"{row}-{column}")
    {
        (FloorID, BlocksPointer, Position) = (floorID, true, BoardLayout.Place(new BlockData(row, column)));
        _dot = Add(new Panel(Dot).Sized(DotSize));
        Refresh();
    }

    public int FloorID { get; }

    private bool IsBottom => FloorID == BlockGrid.Bottom;

    public bool IsSelect() => _isSelect;

    public string BlockPosData() => Name;

    public string BottomBlockData() => _stack?.BlockData() ?? "";

    /// <summary>The blocks that stand here while the cell is selected.</summary>
    public int BottomBlockNum() => _stack?.BlockNum() ?? 1;

    public void OnPointerClick(PointerEvent e)
    {
        _isSelect = !_isSelect;
        _block ??= Add(CreateBlock());
        Refresh();
        LevelGenerate.RaiseTotalNum(_isSelect ? BottomBlockNum() : -BottomBlockNum());
    }

    public void OnRightClick() => OnRefreshGray(!_isGray, FloorID);

    /// <summary>A block that shows this cell's name. Each floor has an icon of its own, to tell it from its neighbours.</summary>
    internal BlockFace CreateFace()
    {
        var face = new BlockFace(1 + (FloorID % BlockIconKinds));
        face.Icon.Scaled(0.72f).At(0, 16);
        return face.With(new Label(IsBottom ? Name : $"{FloorID}-{Name}", Theme.Outlined(TextStyle.SmallestSize)).At(0, -36));
    }

    internal void Shade(bool isGray) => _face?.Tint = isGray ? BlockFace.Covered : SKColors.White;

    protected override void OnCreate()
    {
        LevelGenerate.EventOnRefreshUnSelect += OnRefreshActive;
        LevelGenerate.EventOnRefreshGray += OnRefreshGray;
    }

    protected override void OnDestroy()
    {
        LevelGenerate.EventOnRefreshUnSelect -= OnRefreshActive;
        LevelGenerate.EventOnRefreshGray -= OnRefreshGray;
    }

    private Node CreateBlock()
    {
        var block = new Node().With(_face = CreateFace());
        return IsBottom ? block.With(_stack = new BottomBlockController(this)) : block;
    }

    // Cells lie half a block apart, so a block goes over its floor's empty cells and takes the clicks on all of its face.
    private void Refresh()
    {
        (Alpha, _dot.Active) = (_isSelect ? 1 : UnselectedAlpha, !_isSelect);
        _block?.Active = _isSelect;
        Size = new Vector2(_isSelect ? BoardLayout.BlockSize : BoardLayout.BlockSize / 2);
        SortOrder = (IsBottom ? EditorOrder.BottomCells : EditorOrder.Floor(FloorID)) + (_isSelect ? 1 : 0);
    }

    private void OnRefreshActive(bool isShow, int floor)
    {
        if (floor == FloorID)
            Active = isShow || _isSelect;
    }

    private void OnRefreshGray(bool isGray, int floor)
    {
        if (floor == FloorID && _isSelect && isGray != _isGray)
            Shade(_isGray = isGray);
    }
}
