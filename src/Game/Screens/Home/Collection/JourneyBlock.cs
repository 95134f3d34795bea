/*
 * Stacks a padlocked hollow and a block's face in one square, and shows one or the other. The
 * owner chooses through UpdateUnlockState.
 */
using Pelunor.Game.Board;
using Pelunor.Game.Board.Blocks;

namespace Pelunor.Game.Screens.Home.Collection;

/// <summary>One block of a journey, or the hollow that waits for it.</summary>
public sealed class JourneyBlock : Node
{
    private static readonly Plate Hollow = new(Theme.Ink.WithOpacity(0.14f)) { Radius = 26 };

    private readonly Node _lock;
    private readonly Node _block;

    public JourneyBlock(int icon)
    {
        (Name, Size) = ($"Icon{icon}", new Vector2(BoardLayout.BlockSize));
        _lock = Add(new Panel(Hollow).Named("Lock").Stretched().With(new Picture(Icons.Lock).Sized(68)));
        // Lazy, so that the face is not built together with the cell.
        _block = Add(new LazyNode(() => new BlockFace(icon)).Stretched());
    }

    /// <summary>
    /// Both flags come from one value, so each call leaves exactly one of the two active.
    /// </summary>
    public void UpdateUnlockState(bool isUnlock) => (_block.Active, _lock.Active) = (isUnlock, !isUnlock);
}
