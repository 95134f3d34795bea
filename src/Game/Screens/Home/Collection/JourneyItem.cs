/*
 * Builds a journey's card from its data: a title banner, a row of backgrounds and a tray of
 * blocks. The constructor fixes the layout, while UpdateItem sets what is won or locked and can be
 * called again whenever progress or the chosen background changes.
 */
using Pelunor.Game.Modules.Rewards;

namespace Pelunor.Game.Screens.Home.Collection;

/// <summary>One journey: its name, its backgrounds and its blocks, won or still locked.</summary>
public sealed class JourneyItem : Column
{
    private const float FullWidth = 900;
    private const int BlocksInRow = 5;
    private const float TrayHead = 84;
    private const float TrayFoot = 26;

    private static readonly Vector2 BlockCell = new(160, 148);

    private readonly JourneyInfo _journey;
    private readonly JourneyTheme[] _themes;
    private readonly JourneyBlock[] _blocks;

    public JourneyItem(JourneyInfo journey, Action<int> onChoose)
        : base(spacing: 16)
    {
        _journey = journey;
        var (backgrounds, colour) = (journey.Data.ThemeIndexList, journey.Data.ThemeColorID);
        // The backgrounds share the full width: four get 225 each, while three get 300, which
        // JourneyTheme cuts down to its own widest cell of 270.
        _themes = [.. backgrounds.Select(id => new JourneyTheme(id, colour, FullWidth / backgrounds.Count, () => onChoose(id)))];
        _blocks = [.. journey.BlockIndexList.Select(icon => new JourneyBlock(icon))];

        var title = new Label(journey.Data.Name, Theme.Outlined(56)).Sized(560, 90).At(0, 8);
        // A journey with fewer than five blocks gets a grid only as wide as they need.
        var grid = new Grid(Math.Min(BlocksInRow, _blocks.Length), BlockCell).With(_blocks);
        // Seven blocks make two rows, so the tray is 84 + 2 * 148 + 26 = 406 high.
        var trayHeight = TrayHead + (_blocks.Chunk(BlocksInRow).Count() * BlockCell.Y) + TrayFoot;
        AddRange(
            new Picture($"Atlas/Theme/colorBig_{colour}").With(title),
            new Row().With(_themes),
            new Picture($"Atlas/Theme/color_{colour}") { SliceBorder = 48 }.Sized(FullWidth, trayHeight).With(
                new Label(T(CollectionTexts.Blocks), Theme.Strong(40)).At(Anchor.Top, 0, -56),
                grid.Pivoted(Anchor.Top).At(Anchor.Top, 0, -TrayHead)));
    }

    public void UpdateItem()
    {
        // Prizes are won in list order, so a count is enough: with 2 won, indexes 0 and 1 are open
        // and the rest locked.
        foreach (var (index, theme) in _themes.Index())
            theme.UpdateUnlockState(index < _journey.GotThemeNum);
        foreach (var (index, block) in _blocks.Index())
            block.UpdateUnlockState(index < _journey.GotBlockNum);
    }
}
