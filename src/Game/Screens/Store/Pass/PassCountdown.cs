using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>Keeps a label on the time that is left of the season.</summary>
public sealed class PassCountdown(Label label, bool announcesEnd) : Component
{
    private long? _shown;

    /// <param name="announcesEnd">False leaves the last time standing when the season has run out.</param>
    public static Chip Chip(bool dark = false, bool announcesEnd = true) =>
        new Chip("", 340, 68, dark, Icons.Clock).As(out var chip).With(new PassCountdown(chip.Label, announcesEnd));

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        var pass = Client.Ins.OrvPass;
        var left = pass.CurOrvPassState == OrvPassState.End ? -1 : Math.Max(-1, pass.EndLeftTime());
        if (left == _shown)
            return;

        _shown = left;
        if (left >= 0)
            Utility.UpdateTimeByTwoUnits(left, label);
        else if (announcesEnd)
            label.Text = T(LString.UI_ORVPASS_END_TXT);
    }
}
