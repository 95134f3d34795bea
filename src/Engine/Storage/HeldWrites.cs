namespace Pelunor.Engine.Storage;

/// <summary>
/// Every write that the disk refused and that is held in memory meanwhile, the preferences first: one retry and one
/// failure for all of them, so that whoever retries needs to know none by name.
/// </summary>
public static class HeldWrites
{
    private static readonly List<(Func<Exception?> Failure, Func<bool> Retry)> Writes =
        [(() => Preferences.Failure, Preferences.Retry)];

    static HeldWrites() => Runtime.OnReset(() => Refused = null);

    /// <summary>Why something that is held is not on the disk; none while all of it is.</summary>
    public static Exception? Failure => Writes.Select(write => write.Failure()).FirstOrDefault(failure => failure != null);

    /// <summary>Heard, on the main thread, when a registered write is first refused. The preferences tell their own.</summary>
    public static event Action? Refused;

    /// <summary>Adds a held write, for as long as the process runs: its state is its own to reset.</summary>
    public static void Register(Func<Exception?> failure, Func<bool> retry) => Writes.Add((failure, retry));

    public static void TellRefused() => Refused?.Invoke();

    /// <summary>Writes all that is held; gives whether the disk now holds every bit of it.</summary>
    public static bool Retry() => Writes.Aggregate(true, (isAll, write) => write.Retry() & isAll);
}
