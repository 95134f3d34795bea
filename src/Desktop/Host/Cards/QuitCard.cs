using Pelunor.Engine.Scene;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Common.Widgets;

namespace Pelunor.Desktop.Host.Cards;

/// <summary>Asks before the back key ends the game. That key answers no, so tapping it over and over never quits.</summary>
public sealed class QuitCard : HostCard
{
    protected override Node Build() => new DialogPanel(T(HostTexts.QuitTitle), null)
    {
        new Showcase("Art/Host/Moon"),
        new Paragraph(T(HostTexts.QuitBody)),
        Answers(
            new Button(Theme.Coral, T(HostTexts.QuitLeave), Complete).Named("Quit"),
            new Button(Theme.Green, T(HostTexts.QuitStay), Dismiss).Named("Stay")),
    };
}
