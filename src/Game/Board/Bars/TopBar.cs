using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Board.Bars;

/// <summary>The settings button, the level's name and, where they apply, its parts, its gold blocks and its time.</summary>
internal sealed class TopBar : Node
{
    private const float RowY = -108;
    private const float SecondRowY = -214;
    private const float RulesY = 640;
    private const int HurrySeconds = 10;

    private readonly Plaque _title;
    private readonly CounterPill _time;
    private readonly Node _rules;
    private ChapterIndicator? _chapter;

    public TopBar(Action onSettings)
    {
        this.Stretched();
        Add(Button.Glyph(Theme.Teal, Glyphs.Gear, onSettings).Named("Settings").At(Anchor.TopLeft, 100, RowY));
        _title = Add(new Plaque(Theme.Wood, "", 400, 104).At(Anchor.Top, 0, RowY));
        _title.Label.Style = _title.Label.Style with { Wraps = false };
        _time = Add(new CounterPill(Icons.Clock).At(Anchor.TopRight, -166, RowY).Hidden());
        Gold = Add(new GoldCounter().At(Anchor.TopRight, -166, RowY).Hidden());
        var rules = new Label(T(BoardTexts.HowToPlay), Theme.Body(40)) { MaxWidth = 920 };
        _rules = Add(new Framed(Theme.Card, new Column { Padding = new Vector2(44, 26) }.With(rules)).At(0, RulesY).Hidden());
    }

    public GoldCounter Gold { get; }

    public string Title { get => _title.Label.Text; set => _title.Label.Text = value; }

    /// <summary>Whether a card says how to play. Only the first level leaves room for it.</summary>
    public bool ShowsRules { get => _rules.Active; set => _rules.Active = value; }

    /// <summary>Shows the way through a level of so many parts, from its start; nothing for 0.</summary>
    public void ResetChapter(int parts)
    {
        _chapter?.Destroy();
        _chapter = parts > 0 ? Add(new ChapterIndicator(parts).At(Anchor.Top, 0, SecondRowY)) : null;
    }

    public void PlayChapterChangeAnim() => _chapter?.Advance();

    public void RefreshCountDownTime(int seconds)
    {
        var isHurried = seconds <= HurrySeconds;
        _time.Active = true;
        _time.Label.Text = seconds > 0 ? SUtility.Kit_NumToTime(seconds) : "00:00";
        _time.Label.Style = Theme.Strong(42) with { Color = isHurried ? Theme.Coral.Main : Theme.Ink, Wraps = false };
        if (isHurried)
            _time.Icon.ScaleTo(1.2f, 0.1f).Then().ScaleTo(1, 0.2f);
    }
}
