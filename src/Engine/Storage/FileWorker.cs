using System.Collections.Concurrent;

namespace Pelunor.Engine.Storage;

/// <summary>
/// Does the file work that a frame must not wait for, on one thread, in the order it was asked for. Work for a key that has
/// not begun yet is replaced by newer work for the same key, which keeps its place: the last always lands, and nothing
/// asked for later is done before it. What the work found is reported on the main thread.
/// </summary>
public static class FileWorker
{
    private static readonly object Gate = new();
    private static readonly List<Job> Waiting = [];
    private static readonly ConcurrentQueue<Action> Reports = new();
    private static Thread? _thread;
    private static bool _isWorking;

    /// <summary>Runs <paramref name="work"/> on the worker, then <paramref name="report"/> with its result in a frame.</summary>
    /// <param name="key">Work for this key that waits still is dropped, and its report with it. None keeps every job.</param>
    public static void Run<T>(Func<T> work, Action<T> report, string? key = null)
    {
        var job = new Job(key, () =>
        {
            var result = work();
            return () => report(result);
        });
        lock (Gate)
        {
            var superseded = key == null ? -1 : Waiting.FindIndex(waiting => waiting.Key == key);
            if (superseded < 0)
                Waiting.Add(job);
            else
                Waiting[superseded] = job;
            _thread ??= Start();
            Monitor.PulseAll(Gate);
        }
    }

    /// <summary>Blocks until all the work asked for so far is done, and reports it now. Only for the main thread.</summary>
    public static void Await()
    {
        WaitUntilIdle();
        Report();
    }

    /// <summary>Lets the work of an ended run land, as its process would have, and drops what it would have reported.</summary>
    internal static void Reset()
    {
        WaitUntilIdle();
        Reports.Clear();

        // A thread's start waits for the thread: under load, that took milliseconds of the first save's frame.
        lock (Gate)
            _thread ??= Start();
    }

    private static void WaitUntilIdle()
    {
        lock (Gate)
        {
            while (_isWorking || Waiting.Count > 0)
                Monitor.Wait(Gate);
        }
    }

    private static void Report()
    {
        while (Reports.TryDequeue(out var report))
            Log.Guard(report);
    }

    private static Thread Start()
    {
        var thread = new Thread(Work) { IsBackground = true, Name = "Files" };
        thread.Start();
        return thread;
    }

    private static void Work()
    {
        while (true)
        {
            Job job;
            lock (Gate)
            {
                while (Waiting.Count == 0)
                    Monitor.Wait(Gate);
                (job, _isWorking) = (Waiting[0], true);
                Waiting.RemoveAt(0);
            }

            Reports.Enqueue(Attempt(job));
            Runtime.Post(Report);
            lock (Gate)
            {
                _isWorking = false;
                Monitor.PulseAll(Gate);
            }
        }
    }

    private static Action Attempt(Job job)
    {
        try
        {
            return job.Work();
        }
        catch (Exception exception)
        {
            return () => Log.Exception(exception);
        }
    }

    private sealed record Job(string? Key, Func<Action> Work);
}
