namespace Pelunor.Engine;

/// <summary>
/// What must be over before play begins, done on workers while the boot screen shows, so that no frame of play waits
/// for the disk or the compiler to answer: the boot hands over only once all of it is done. Each piece is done once a
/// process, since what it readies outlives a run.
/// </summary>
public static class Groundwork
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Task> Begun = [];

    /// <summary>Whether all the work begun so far is over, however it ended.</summary>
    public static bool IsDone
    {
        get
        {
            lock (Gate)
                return Begun.Values.All(task => task.IsCompleted);
        }
    }

    /// <summary>Begins <paramref name="work"/> on a thread of its own, unless work of that name was begun before.</summary>
    public static void Begin(string name, Action work)
    {
        lock (Gate)
        {
            if (!Begun.ContainsKey(name))
                Begun[name] = Task.Factory.StartNew(() => Log.Guard(work), TaskCreationOptions.LongRunning);
        }
    }

    /// <summary>Blocks until all the work begun so far is over.</summary>
    public static void Await()
    {
        Task[] begun;
        lock (Gate)
            begun = [.. Begun.Values];
        Task.WaitAll(begun);
    }
}
