using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>The time that is left of the season.</summary>
public static class PassCountdown
{
    /// <param name="announcesEnd">False leaves the last time standing when the season has run out.</param>
    public static Chip Chip(bool dark = false, bool announcesEnd = true) =>
        new Chip("", 340, 68, dark, Icons.Clock).Named("SeasonTime").As(out var chip)
            .With(new EverySecond(() => Write(chip.Label, announcesEnd)));

    private static void Write(Label label, bool announcesEnd)
    {
        var pass = Client.Ins.OrvPass;
        if (pass.CurOrvPassState != OrvPassState.End && pass.EndLeftTime() > 0)
            Utility.UpdateTimeByTwoUnits(pass.EndLeftTime(), label);
        else if (announcesEnd)
            label.Text = T(LString.UI_ORVPASS_END_TXT);
    }
}
