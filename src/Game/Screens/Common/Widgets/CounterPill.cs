namespace Pelunor.Game.Screens.Common.Widgets;

/// <summary>An amount on a cream pill, with its icon over the left end and, if wanted, a plus over the right.</summary>
public class CounterPill : Pressable
{
    private const float IconSide = 96;
    private const float PlusSide = 62;

    private static readonly Plate Pill = new(Theme.Cream) { Radius = Plate.Round, Line = Theme.Wood.Main, LineWidth = 5 };

    private readonly Node? _plus;

    /// <param name="onClick">
    /// Null for a pill that only shows: a press on it reaches what holds it, and it is part of a button's face that holds it.
    /// </param>
    public CounterPill(string icon, Action? onClick = null, bool hasPlus = false, float width = 260)
        : base(onClick)
    {
        Size = new Vector2(width, IconSide);
        BlocksPointer = onClick != null;
        AddComponent(new AutoAudioBtn());
        Add(new Panel(Pill).Stretched(40, 12, 0, 12));
        Label = Add(new Label("", Theme.Strong(42) with { Wraps = false }));

        // The icon has a holder of its own, which is what pulses when a reward lands on it.
        Add(new Node { new Picture(icon).Sized(IconSide).As(out var picture) }.At(Anchor.Left, IconSide / 2, 0));
        Icon = picture;
        if (hasPlus)
        {
            _plus = Add(Button.Glyph(Theme.Green, Glyphs.Plus, null, PlusSide).At(Anchor.Right, -PlusSide / 2, 5));
            _plus.IgnoresPointer = true;
        }

        ShowPlus(true);
    }

    public Picture Icon { get; }

    public Label Label { get; }

    /// <summary>A plus that is hidden leaves its room to the amount.</summary>
    protected void ShowPlus(bool isShown)
    {
        _plus?.Active = isShown;
        Label.Stretched(IconSide, 12, _plus is { Active: true } ? PlusSide + 2 : 20, 12);
    }
}
