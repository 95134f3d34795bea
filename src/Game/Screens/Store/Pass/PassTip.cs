using Pelunor.Game.Modules.Pass;

namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>A speech bubble that explains a part of the pass screen for a moment. A new one closes the one before.</summary>
public sealed class PassTip : Node
{
    private const float FadeSeconds = 0.3f;
    private const float HoldSeconds = 1;
    private const float TextWidth = 400;
    private const float TailSide = 34;

    private PassTip(string text, bool isBelow)
    {
        IgnoresPointer = true;
        var words = new Column { Padding = new Vector2(26, 22) }.With(new Paragraph(text, 34, TextWidth));
        var edge = isBelow ? Anchor.Top : Anchor.Bottom;
        Add(new Panel(Theme.Ink).Sized(TailSide).Rotated(45));
        Add(new Framed(Theme.Card with { Radius = 30, Line = Theme.Ink, LineWidth = 5 }, words).Pivoted(edge));
    }

    /// <param name="layer">Holds the bubble, so that it lies over the subject's neighbours and scrolls with them.</param>
    public static void Show(string text, Node subject, Node layer)
    {
        OrvPassModule.EventOnHideRewardTip.Trigger();
        var (rect, middle) = (subject.WorldRect, subject.GetInParents<ScrollView>()?.WorldRect.Center.Y ?? 0);
        var isBelow = rect.Center.Y > middle;
        var tip = layer.Add(new PassTip(text, isBelow).Faded(0));
        tip.WorldPosition = rect.Center with { Y = isBelow ? rect.Min.Y : rect.Max.Y };
        tip.Y += (isBelow ? -TailSide : TailSide) / 2;
    }

    protected override void OnCreate()
    {
        OrvPassModule.EventOnHideRewardTip.Listen(this, Destroy);
        Sequence()
            .Append(this.FadeTo(1, FadeSeconds))
            .AppendInterval(HoldSeconds)
            .Append(this.FadeTo(0, FadeSeconds))
            .OnComplete(Destroy);
    }
}
