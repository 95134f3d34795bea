using Pelunor.Engine;
using Pelunor.Game.Board;
using Pelunor.Game.Screens.Home;

namespace Pelunor.Desktop.Startup;

/// <summary>
/// Plays the start of the road by itself, as a new player would: the boot, the main screen, and level 1 until it takes
/// taps; then quits. The build runs it on the program it has just made, so that the runtime's notes of what it compiled on
/// the way (<see cref="JitProfile"/>) lie beside the program, and a new player's very first start compiles that ahead.
/// </summary>
public static class Rehearsal
{
    public const string ReachedLine = "The rehearsal reached the first level's first tap.";

    public static void Begin() => When(() => MainBoard.IsIdle, PressPlay);

    /// <summary>The player's first tap: Play, on a main screen that takes input.</summary>
    private static void PressPlay()
    {
        MainBoard.Ins!.OnClickBtnLevel();
        When(() => GameBoard.Ins is { IsReady: true }, Finish);
    }

    private static void Finish()
    {
        Log.Info(ReachedLine);
        Runtime.RequestQuit();
    }

    /// <summary>Acts in the first frame in which the condition holds.</summary>
    private static void When(Func<bool> condition, Action act) => Runtime.Post(() =>
    {
        if (condition())
            act();
        else
            When(condition, act);
    });
}
