using Pelunor.Engine.Scene;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Common.Widgets;

namespace Pelunor.Desktop.Host.Cards;

/// <summary>Stands in for an interstitial ad. It can be closed at once.</summary>
public sealed class InterstitialCard : HostCard
{
    protected override Node Build() => new DialogPanel(T(HostTexts.BreakTitle), Dismiss)
    {
        new Showcase("Art/Host/Tea", 460),
        new Paragraph(T(HostTexts.BreakBody)),
        new Button(Theme.Green, T(HostTexts.BreakContinue), Complete).Named("CloseInterstitial"),
    };
}
