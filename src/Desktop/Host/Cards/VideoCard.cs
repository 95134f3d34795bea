/*
 * Completes itself when its countdown ends unless the player skips first, and DesktopHost reports
 * that outcome to the game as the ad's status.
 */
using Pelunor.Engine.Animation;
using Pelunor.Engine.Scene;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Common.Widgets;

namespace Pelunor.Desktop.Host.Cards;

/// <summary>Stands in for a rewarded video: it is watched once its countdown has run out.</summary>
public sealed class VideoCard : HostCard
{
    public const float Seconds = 3;

    private Bar _countdown = null!;

    protected override Node Build() => new DialogPanel(T(HostTexts.VideoTitle), null)
    {
        new Showcase("Art/Host/Television", 460),
        new Paragraph(T(HostTexts.VideoBody)),
        new Bar(Theme.Amber, height: 76).As(out _countdown),
        new Button(Theme.Coral, T(HostTexts.VideoSkip), Dismiss).Sized(400, 112).Named("SkipVideo"),
    };

    protected override void OnStart()
    {
        Show(0);
        // Running from 0 to Seconds in as many seconds, linearly and unscaled, makes the value the
        // real time watched.
        TweenValue(0, Seconds, Seconds, Show).SetEase(Ease.Linear).SetUnscaled().OnComplete(Complete);
    }

    private void Show(float watched)
    {
        _countdown.Value = watched / Seconds;
        // Rounded up: at 1.2 seconds watched, 1.8 remain and the label reads 2.
        _countdown.Label.Text = $"{MathF.Ceiling(Seconds - watched)}";
    }
}
