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

    public static void Begin() => Runtime.Post(PressPlay);

    /// <summary>Presses Play once the main screen takes input, as the player's first tap.</summary>
    private static void PressPlay()
    {
        if (!MainBoard.IsIdle)
        {
            Runtime.Post(PressPlay);
            return;
        }

        MainBoard.Ins!.OnClickBtnLevel();
        Runtime.Post(AwaitFirstTap);
    }

    private static void AwaitFirstTap()
    {
        if (GameBoard.Ins is not { IsReady: true })
        {
            Runtime.Post(AwaitFirstTap);
            return;
        }

        Log.Info(ReachedLine);
        Runtime.RequestQuit();
    }
}
