namespace Pelunor.Game.Screens.Common.Widgets;

/// <summary>A red disc for the corner of a button: a count or, without a text, a dot that asks for attention.</summary>
public sealed class Badge : Panel
{
    private const float DotSide = 38;
    private const float CountSide = 68;

    public Badge(string? text = null)
        : base(Theme.Coral.Flat(Plate.Round) with { Line = SKColors.White, LineWidth = 5 })
    {
        Size = new Vector2(text is null ? DotSide : CountSide);
        Label = Add(new Label(text ?? "", new TextStyle(38, SKColors.White) { Wraps = false }).Stretched(6));
        Label.Active = text != null;
    }

    public Label Label { get; }
}
