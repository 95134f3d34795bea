using Pelunor.Engine.Storage;

namespace Pelunor.Headless;

/// <summary>
/// Holds the file worker before one step of the next write of a file, until released, so that a test can see what that
/// moment leaves on the disk. Disposing releases it and takes the hook away.
/// </summary>
public sealed class HeldWrite : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly ManualResetEventSlim _reached = new();
    private readonly ManualResetEventSlim _released = new();

    /// <param name="fileName">The file's name without its folder; none holds the next write of any file.</param>
    public HeldWrite(WriteStep step, string? fileName = null) => AtomicFile.BeforeStep = (at, path) =>
    {
        if (at != step || (fileName != null && Path.GetFileName(path) != fileName) || _reached.IsSet)
            return;
        _reached.Set();
        _released.Wait(Holds);
    };

    /// <summary>How long the worker is held unless released sooner: a disk as slow as that.</summary>
    public TimeSpan Holds { get; init; } = Patience;

    /// <summary>Blocks until the worker is held.</summary>
    public HeldWrite WaitUntilHeld()
    {
        if (!_reached.Wait(Patience))
            throw new TimeoutException("The file worker never reached the step.");
        return this;
    }

    public void Release() => _released.Set();

    public void Dispose()
    {
        Release();
        FileWorker.Await();
        AtomicFile.BeforeStep = null;
        _reached.Dispose();
        _released.Dispose();
    }
}
