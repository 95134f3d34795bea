namespace Pelunor.Game.Screens.Common;

/// <summary>Keeps a place for something costly, and builds it when that place first comes into view.</summary>
public class LazyNode(Func<Node> build) : Node
{
    /// <summary>A page that only touches the edge of the view is still out of sight.</summary>
    private const float Sliver = 2;

    private static long _lastBuildFrame = -1;

    private bool _isBuilt;

    static LazyNode() => Runtime.OnReset(() => _lastBuildFrame = -1);

    // One a frame, so that a row of pictures arriving together does not stall the scrolling.
    protected override void OnUpdate()
    {
        if (_isBuilt || !IsInView())
            return;
        if (_lastBuildFrame == Clock.Frame)
        {
            Runtime.RequestFrame();
            return;
        }

        (_isBuilt, _lastBuildFrame) = (true, Clock.Frame);
        Add(build());
    }

    private bool IsInView()
    {
        var rect = WorldRect.Grow(-Sliver);
        for (var above = Parent; above != null; above = above.Parent)
        {
            if ((above.ClipsChildren || above.Parent is null) && !above.WorldRect.Overlaps(rect))
                return false;
        }

        return true;
    }
}
