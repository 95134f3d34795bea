namespace Pelunor.Game.Screens.Home.Daily;

/// <summary>The bar under the plant, with a mark for each stage. The early stages get more than their share of it.</summary>
public sealed class GrowthBar : Node
{
    private const float FillHeight = 25;

    private static readonly float[] MarkWidths = [0, 185, 397, 640];

    private readonly Panel _fill;
    private readonly List<(Picture Leaf, Label Caption)> _marks = [];

    public GrowthBar()
    {
        Size = new Vector2(MarkWidths[^1], FillHeight);
        Add(new Panel(new Plate(Theme.Bark) { Radius = Plate.Round, Line = Theme.Ink, LineWidth = 4 }).Stretched(-7));
        _fill = Add(new Panel(new Plate(Theme.Green.Light, Theme.Green.Main) { Radius = Plate.Round }));
        _fill.Sized(0, FillHeight).Pivoted(Anchor.Left).At(Anchor.Left, 0, 0);
        foreach (var x in MarkWidths)
        {
            _marks.Add((
                Add(new Picture(PlantArt.Mark(isReached: false)).At(Anchor.Left, x, 0)),
                Add(new Label("", Theme.Outlined(32)).At(Anchor.Left, x, -52))));
        }
    }

    /// <summary>How far the bar is filled, in canvas units.</summary>
    public float Filled
    {
        get => _fill.Width;
        set
        {
            _fill.Width = value;
            foreach (var (mark, x) in _marks.Zip(MarkWidths))
                mark.Leaf.Sprite = PlantArt.Mark(value >= x);
        }
    }

    /// <param name="stageDays">The solved days at which each stage begins.</param>
    public static float WidthOf(int completed, int[] stageDays)
    {
        var next = Array.FindIndex(stageDays, 1, days => days >= completed);
        var share = (float)(completed - stageDays[next - 1]) / (stageDays[next] - stageDays[next - 1]);
        return float.Lerp(MarkWidths[next - 1], MarkWidths[next], share);
    }

    public void SetCaptions(int[] stageDays)
    {
        foreach (var (mark, days) in _marks.Zip(stageDays))
            mark.Caption.Text = days == 0 ? T(DailyTexts.FirstPhase) : T(LString.UI_DAILY_PLANT_PHASE_TEXT) + days;
    }
}
