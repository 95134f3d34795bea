namespace Pelunor.Game.Screens.Home.Collection;

/// <summary>One block of a journey, or the hollow that waits for it.</summary>
public sealed class JourneyBlock : Node
{
    private const float Side = 124;

    private static readonly Plate Hollow = new(Theme.Ink.WithOpacity(0.14f)) { Radius = 26 };
    private static readonly Plate Tile =
        new(Theme.Cream, Theme.Butter) { Radius = 26, Line = Colors.Rgb(0xDDB678), LineWidth = 3, Lip = 10, Shadow = 5 };

    private readonly Node _lock;
    private readonly Node _block;

    public JourneyBlock(int icon)
    {
        (Name, Size) = ($"Icon{icon}", new Vector2(Side));
        _lock = Add(new Panel(Hollow).Named("Lock").Stretched().With(new Picture(Icons.Lock).Sized(68)));
        _block = Add(new Panel(Tile).Stretched().With(
            new LazyNode(() => new Picture($"Atlas/BlockIcon/{icon}").Stretched()).Stretched(12)));
    }

    public void UpdateUnlockState(bool isUnlock) => (_block.Active, _lock.Active) = (isUnlock, !isUnlock);
}
