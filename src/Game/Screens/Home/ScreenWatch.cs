namespace Pelunor.Game.Screens.Home;

/// <summary>Waits for a screen without relying on that screen to report back.</summary>
internal static class ScreenWatch
{
    /// <summary>Runs <paramref name="onGone"/> once: when what was opened has gone, or at once when nothing opened.</summary>
    /// <param name="show">May open a screen, and may hand it the action to run when it closes.</param>
    public static void Open(Action<Action> show, Action onGone)
    {
        var (before, isGone) = (ModMenu.Ins.Top, false);
        show(Gone);
        if (ModMenu.Ins.Top is { Container: { } opened } top && top != before)
            opened.Destroyed += Gone;
        else
            Gone();

        void Gone()
        {
            if (isGone)
                return;
            isGone = true;
            onGone();
        }
    }
}
