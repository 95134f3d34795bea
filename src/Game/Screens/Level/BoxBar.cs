namespace Pelunor.Game.Screens.Level;

/// <summary>The wins toward one reward box, on the win board. It keeps its place while it is still unseen.</summary>
internal sealed class BoxBar : Panel
{
    private const float Seconds = 0.5f;

    private readonly Bar _bar;
    private readonly Picture _glow;
    private readonly Picture _box;
    private int _wins;
    private int _target;

    public BoxBar(string caption, Tone tone, string box)
        : base(Theme.Card with { Radius = 40, Lip = 8 })
    {
        (Size, Alpha) = (new Vector2(840, 132), 0);
        AddRange(
            new Label(caption, Theme.Strong(36) with { Align = Anchor.Left }).Sized(600, 44).At(-74, 35),
            new Bar(tone, 620, 60).At(-76, -24).As(out _bar),
            new Picture(LevelArt.Glow).Sized(220).At(330, 4).Faded(0).As(out _glow),
            new Picture(box).Sized(184).At(330, 20).As(out _box));
    }

    /// <summary>Draws the bar as it stood before this win.</summary>
    public void Set(int wins, int target)
    {
        (_wins, _target) = (wins, target);
        (_bar.Label.Text, _bar.Value) = ($"{wins}/{target}", (float)wins / target);
    }

    public Tween FadeIn() => this.FadeTo(1, Seconds);

    /// <summary>Adds this win to the bar, after which the box stirs.</summary>
    public Tween AddWin()
    {
        var wins = Math.Min(_wins + 1, _target);
        _bar.Label.Text = $"{wins}/{_target}";
        return TweenValue(_bar.Value, (float)wins / _target, Seconds, value => _bar.Value = value).OnComplete(() =>
        {
            _box.Rattle(Seconds);
            _glow.FadeTo(1, Seconds);
        });
    }
}
