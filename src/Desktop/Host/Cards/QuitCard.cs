using Pelunor.Engine;
using Pelunor.Engine.Scene;
using Pelunor.Framework.Localization;
using Pelunor.Game;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Common.Widgets;

namespace Pelunor.Desktop.Host.Cards;

/// <summary>
/// Asks before the back key ends the game. That key answers no, so tapping it over and over never quits. It promises the
/// save only while saves are written.
/// </summary>
public sealed class QuitCard : HostCard
{
    protected override Node Build()
    {
        // In the log too: a quit that loses progress is worth knowing of afterwards.
        var problem = Client.Current?.SaveProblem;
        if (problem == null)
            Log.Info("Asked whether to quit");
        else
            Log.Warning($"Asked whether to quit while the progress can't be saved: {problem}");

        return new DialogPanel(T(HostTexts.QuitTitle), null)
        {
            new Showcase("Art/Host/Moon"),
            new Paragraph(problem != null ? LocalizedUtil.T(HostTexts.QuitUnsaved, problem) : T(HostTexts.QuitBody)),
            Answers(
                new Button(Theme.Coral, T(HostTexts.QuitLeave), Complete).Named("Quit"),
                new Button(Theme.Green, T(HostTexts.QuitStay), Dismiss).Named("Stay")),
        };
    }
}
