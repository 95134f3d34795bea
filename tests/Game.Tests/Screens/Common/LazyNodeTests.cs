/*
 * Checks that LazyNode contents are built over several frames rather than at once, and that the
 * engine does not idle until the last one is there.
 */
using Pelunor.Engine;
using Pelunor.Engine.Scene;
using Pelunor.Game.Screens.Common;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Common;

public sealed class LazyNodeTests
{
    [Fact]
    public void The_window_does_not_sleep_while_pictures_wait_their_turn()
    {
        using var game = new HeadlessGame();
        var built = 0;
        for (var i = 0; i < 5; i++)
            Stage.Root.Add(new LazyNode(() => new Node($"Picture{++built}")).Sized(100));

        game.WaitUntil(() => built == 3);
        // Two of the five are still waiting here, so idling now would leave them unbuilt.
        Assert.Equal(0, Runtime.IdleSeconds);
        game.Frames(5);
        Assert.Equal((5, float.PositiveInfinity), (built, Runtime.IdleSeconds));
    }
}
