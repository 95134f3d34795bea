using Pelunor.Drive;
using Pelunor.Engine;
using Pelunor.Game.Screens.Boot;
using Pelunor.Game.Screens.Home;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Boot;

/// <summary>The boot is the one place where play waits for the disk and the compiler, whenever they answer.</summary>
public sealed class BootGroundworkTests
{
    /// <summary>How far past the usual hand-over the groundwork may run: less than the wait before a hint shows.</summary>
    private const int LateFrames = 30;

    [Fact]
    public void The_main_screen_shows_only_once_the_groundwork_is_over_whichever_frame_of_the_boot_it_ends_in()
    {
        var usual = FramesToMainScreen(endsAt: 0);

        // The groundwork ends at each frame of the boot in turn, and past it: the main screen follows its end as it
        // follows the start of a boot that has nothing to wait for, and the boot's frames keep coming meanwhile.
        for (var endsAt = 1; endsAt < usual + LateFrames; endsAt++)
        {
            var shown = Math.Max(usual, endsAt + 1);
            Assert.InRange(FramesToMainScreen(endsAt), shown, shown + usual);
        }
    }

    /// <summary>Counts the frames from the launch to the main screen, with groundwork that ends after a frame.</summary>
    private static int FramesToMainScreen(int endsAt)
    {
        using var game = new TestGame();
        using var held = new ManualResetEventSlim();
        game.Launch();
        Groundwork.Begin($"{nameof(BootGroundworkTests)} {endsAt}", held.Wait);
        var frames = 0;
        game.FrameEnded += () =>
        {
            if (++frames < endsAt)
                return;
            Assert.True(frames > endsAt || Sight.Find<LoadingDialog>() != null, "The boot ended while the groundwork went on.");
            held.Set();
            Groundwork.Await();
        };
        game.WaitFor<MainBoard>();
        return frames;
    }
}
