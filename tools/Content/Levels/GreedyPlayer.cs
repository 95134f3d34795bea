/*
 * Estimates how hard a layout is by playing it out many times. The constructor turns the geometry
 * into a fixed graph of which block lies on which, and WinRate and NeverLoses call Wins once per
 * deal. Each game deals icons, then takes the most appealing free block until none is left or the
 * slots are full. The mutable fields hold a single game that Deal resets, and the deals draw on
 * the shared Rng, so results depend on its state.
 */
using Pelunor.Engine;

namespace Pelunor.Content.Levels;

/// <summary>
/// Plays random deals of a layout as a casual player would, without props or planning. It sees the shape of the board and the
/// icons of the blocks it can take, and no others.
/// </summary>
public sealed class GreedyPlayer
{
    private const int Slots = 7;
    private const int Triple = 3;

    private readonly int[][] _beneath;
    private readonly int[] _coversAtStart;
    private readonly int[] _covers;
    private readonly int[] _icons;
    private readonly List<int> _free = [];
    private int[] _held = [];
    private int[] _inReach = [];
    private int _usedSlots;

    public GreedyPlayer(Layout layout)
    {
        var blocks = layout.Floors.SelectMany((cells, floor) => cells.Select(cell => (Floor: floor, Cell: cell))).ToList();
        var beneath = blocks.ConvertAll(upper => Enumerable.Range(0, blocks.Count)
            .Where(lower => blocks[lower].Floor < upper.Floor && blocks[lower].Cell.Overlaps(upper.Cell))
            .ToArray());
        // A stack block lies on all those below it in its stack, which were added just before it:
        // a stack of 3 that starts at index 20 adds [], [20] and [20, 21].
        foreach (var height in layout.Stacks.SelectMany(stack => Enumerable.Range(0, stack.Count)))
            beneath.Add([.. Enumerable.Range(beneath.Count - height, height)]);

        _beneath = [.. beneath];
        _icons = new int[_beneath.Length];
        _covers = new int[_beneath.Length];
        _coversAtStart = new int[_beneath.Length];
        foreach (var block in _beneath.SelectMany(covered => covered))
            _coversAtStart[block]++;
    }

    /// <summary>The share of that many deals that the player wins.</summary>
    public double WinRate(int iconKinds, int deals) => Enumerable.Range(0, deals).Count(_ => Wins(iconKinds)) / (double)deals;

    public bool NeverLoses(int iconKinds, int deals) => Enumerable.Range(0, deals).All(_ => Wins(iconKinds));

    private bool Wins(int iconKinds)
    {
        Deal(iconKinds);
        while (_free.Count > 0 && _usedSlots < Slots)
            Take(Choose());
        return _usedSlots == 0;
    }

    private void Deal(int iconKinds)
    {
        // Icons go out in threes, so each kind can be cleared when the block count is a multiple
        // of three: 12 blocks of 3 kinds get 000111222000 before the shuffle.
        for (var block = 0; block < _icons.Length; block++)
            _icons[block] = block / Triple % iconKinds;
        Rng.Shuffle(_icons);

        (_held, _inReach, _usedSlots) = (new int[iconKinds], new int[iconKinds], 0);
        _coversAtStart.CopyTo(_covers, 0);
        _free.Clear();
        for (var block = 0; block < _icons.Length; block++)
        {
            if (_covers[block] == 0)
                Uncover(block);
        }
    }

    private int Choose()
    {
        var (best, bestAppeal) = (0, -1);
        foreach (var block in _free)
        {
            var appeal = Appeal(block);
            if (appeal > bestAppeal)
                (best, bestAppeal) = (block, appeal);
        }

        return best;
    }

    /// <summary>A triple that fits comes first, then a pair; among equals, the block that covers the most.</summary>
    private int Appeal(int block)
    {
        var held = _held[_icons[block]];
        var known = held + _inReach[_icons[block]];
        // The block itself counts in known. With 6 slots used and 2 held, the triple needs 6 + 3 -
        // 2 = 7 slots and ranks 5; with 1 held it would need 8, so the block falls to rank 2.
        var rank = known >= Triple && _usedSlots + Triple - held <= Slots ? 3 + held : held > 0 ? 2 : known > 1 ? 1 : 0;
        // A block covers fewer blocks than the board has, so the second term only settles ties of
        // rank.
        return (rank * _icons.Length) + _beneath[block].Length;
    }

    private void Take(int block)
    {
        var icon = _icons[block];
        _free.Remove(block);
        _inReach[icon]--;
        _usedSlots++;
        // A seventh block that completes a triple brings the count back to 4, so the game goes on.
        if (++_held[icon] == Triple)
            (_held[icon], _usedSlots) = (0, _usedSlots - Triple);

        foreach (var lower in _beneath[block])
        {
            if (--_covers[lower] == 0)
                Uncover(lower);
        }
    }

    private void Uncover(int block)
    {
        _free.Add(block);
        _inReach[_icons[block]]++;
    }
}
