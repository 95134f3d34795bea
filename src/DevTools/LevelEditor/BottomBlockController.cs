/*
 * Builds a stack of blocks on one bottom cell and reports its height and direction. The card's
 * buttons add or remove copies of the cell's block; each change goes to LevelGenerate's running
 * total, then Refresh brings the buttons, the number and the shading in line. The cell's own block
 * is not among the copies, so the height is their count plus one. Marking or unmarking the cell
 * moves the total by the whole height, in BlockItem.
 */
using Pelunor.Game.Board;
using Pelunor.Game.Board.Blocks;
using Pelunor.Game.Modules.Levels;

namespace Pelunor.DevTools.LevelEditor;

/// <summary>The stack on a bottom cell, with the card that sets its height and the way in which it fans out.</summary>
public sealed class BottomBlockController : Node
{
    private const float ButtonSide = 80;
    private const float Gap = 14;

    private static readonly Vector2 CardSize = new(410, 226);
    /// <summary>
    /// Indexed by the direction's number, with no spread at 0. Arrows starts at direction 1, so
    /// arrow i belongs to entry i + 1, and both must keep the same order.
    /// </summary>
    private static readonly Vector2[] Spreads = [Vector2.Zero, -Vector2.UnitX, Vector2.UnitX, -Vector2.UnitY];
    private static readonly string[] Arrows = ["←", "→", "↓"];

    private readonly BlockItem _block;
    private readonly List<BlockFace> _copies = [];
    private readonly Label _txtNum = new Label("", Theme.Strong(44)).Sized(ButtonSide);
    private readonly Button _btnMinus;
    private readonly Button _btnAdd;
    private readonly Button[] _btnDir;
    private readonly Node _card;
    private readonly Button _btnFix;
    private BlockOverlayDirection _dir;

    public BottomBlockController(BlockItem block)
    {
        _block = block;
        _btnMinus = Square(Theme.Wood, "-", OnClickMinusNum).Named("Minus");
        _btnAdd = Square(Theme.Green, "+", OnClickAddNum).Named("Add");
        _btnDir = [.. Arrows.Select((arrow, index) =>
            Square(Theme.Teal, arrow, () => OnClickDir(index + 1)).Named($"{(BlockOverlayDirection)(index + 1)}"))];

        // The card takes its own clicks, or one that missed a button would unmark the cell.
        _card = new Pressable { Sinks = false, Size = CardSize, Position = CardPlace(block.Position) }.With(
            new Panel(Theme.Card with { Radius = 32 }).Stretched(),
            new Row(Gap).At(-47, 56).With(_btnDir),
            new Row(Gap).At(-47, -46).With(_btnMinus, _txtNum, _btnAdd),
            Button.Glyph(Theme.Green, Glyphs.Check, OnClickComplete, ButtonSide).Named("Complete").At(141, -46));
        // Takes the sign of the card's offset, so it appears on the same side of the cell as the
        // card that it replaces.
        _btnFix = new Button(Theme.Amber, "修改", OnClickFix).Named("Fix").Sized(110, 60).At(0, Math.Sign(_card.Y) * 104).Hidden();
        Add(new Node { SortOrder = EditorOrder.StackControls }.With(_card, _btnFix));
        Refresh();
    }

    /// <summary>The stack as the table "Area" holds it: cell, further blocks, direction.</summary>
    public string BlockData() => $"{_block.BlockPosData()},{_copies.Count},{(int)_dir}";

    public int BlockNum() => _copies.Count + 1;

    /// <summary>A new direction starts the stack again, with two blocks.</summary>
    public void OnClickDir(int direction)
    {
        if (direction == (int)_dir)
            return;
        // Removing the copies one by one lets each report its -1, which keeps the editor's total
        // right.
        while (_copies.Count > 0)
            OnClickMinusNum();
        // Must be set before the copy is added, since that copy's place is read from it.
        _dir = (BlockOverlayDirection)direction;
        OnClickAddNum();
    }

    public void OnClickAddNum()
    {
        var copy = Add(_block.CreateFace().Blocking());
        // The copy is not in the list yet, so the height before it is its distance in steps: the
        // first copy lies 1 interval away, the second 2.
        copy.Position = Spreads[(int)_dir] * BoardLayout.StackInterval * BlockNum();
        _copies.Add(copy);
        LevelGenerate.RaiseTotalNum(1);
        Refresh();
    }

    /// <summary>
    /// Needs at least one copy; Refresh disables the button when none is left.
    /// </summary>
    public void OnClickMinusNum()
    {
        _copies[^1].Destroy();
        _copies.RemoveAt(_copies.Count - 1);
        LevelGenerate.RaiseTotalNum(-1);
        Refresh();
    }

    public void OnClickComplete() => (_card.Active, _btnFix.Active) = (false, true);

    public void OnClickFix() => (_card.Active, _btnFix.Active) = (true, false);

    private static Button Square(Tone tone, string caption, Action onClick) =>
        new Button(tone, caption, onClick).Sized(ButtonSide);

    /// <summary>Above the cell where there is room, and never over the edge of the grid.</summary>
    private static Vector2 CardPlace(Vector2 cell)
    {
        // How far the card's centre may lie from the grid's: (1060 - 410) / 2 = 325 across and
        // (1060 - 226) / 2 = 417 up.
        var reach = (new Vector2(EditorView.GridSide) - CardSize) / 2;
        var rise = ((BoardLayout.BlockSize + CardSize.Y) / 2) + Gap;
        // The result is an offset from the cell. At X = 400 the centre is held at 325, so the card
        // shifts by -75.
        return new Vector2(Math.Clamp(cell.X, -reach.X, reach.X) - cell.X, cell.Y + rise <= reach.Y ? rise : -rise);
    }

    private void Refresh()
    {
        _txtNum.Text = $"{BlockNum()}";
        (_btnMinus.Enabled, _btnAdd.Enabled) = (_copies.Count > 0, _dir != BlockOverlayDirection.None);
        foreach (var (index, button) in _btnDir.Index())
            button.Enabled = index + 1 != (int)_dir;
        // With copies on top, the cell's own block is covered; among the copies only the last one
        // stays bright.
        _block.Shade(_copies.Count > 0);
        _copies.ForEach(copy => copy.Tint = copy == _copies[^1] ? SKColors.White : BlockFace.Covered);
    }
}
