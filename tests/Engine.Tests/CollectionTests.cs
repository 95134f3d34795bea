/*
 * Counts calls of the Collect option to show that a requested collection holds off while a tween
 * moves and then happens once.
 */
using Pelunor.Engine.Animation;
using Pelunor.Engine.Scene;

namespace Pelunor.Engine.Tests;

public sealed class CollectionTests : BareRun
{
    private const float Frame = 1f / 60;

    private int _collections;

    public CollectionTests() => Runtime.Start(new RuntimeOptions(Folder) { Collect = () => _collections++ });

    [Fact]
    public void A_collection_waits_for_the_first_frame_in_which_nothing_moves_and_runs_once()
    {
        Stage.Add(new Node()).MoveXTo(100, 0.5f);
        Runtime.CollectWhenStill();
        // The tween lasts 0.5 s, which is thirty frames, so it is still moving after 29.
        var moving = Frames(29);
        var still = Frames(60);

        Assert.Equal((0, 1), (moving, still));
    }

    private int Frames(int count)
    {
        var before = _collections;
        for (var i = 0; i < count; i++)
            Runtime.Tick(Frame);
        return _collections - before;
    }
}
