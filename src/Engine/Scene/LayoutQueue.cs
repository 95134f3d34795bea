namespace Pelunor.Engine.Scene;

/// <summary>Collects the layouts that are out of date, so that many changes cost one arrangement.</summary>
public static class LayoutQueue
{
    private const int MaxRounds = 32;

    private static readonly List<ILayout> Pending = [];
    private static readonly HashSet<ILayout> Queued = [];
    private static bool _flushing;

    public static void Request(ILayout layout)
    {
        if (Queued.Add(layout))
            Pending.Add(layout);
    }

    /// <summary>Brings every layout up to date. Frames, hit tests and world positions do so themselves.</summary>
    public static void Flush()
    {
        if (_flushing)
            return;
        _flushing = true;

        // A layout that changes its size asks its parent for another round.
        for (var round = 0; Pending.Count > 0 && round < MaxRounds; round++)
        {
            var count = Pending.Count;
            for (var i = 0; i < count; i++)
            {
                Log.Guard(Pending[i], static layout => layout.Arrange());
                Queued.Remove(Pending[i]);
            }

            Pending.RemoveRange(0, count);
        }

        _flushing = false;
    }

    internal static void Reset()
    {
        Pending.Clear();
        Queued.Clear();
    }
}
