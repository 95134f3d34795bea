namespace Pelunor.Engine.Tests;

/// <summary>A run of the engine with no scene, on a temporary data folder, that keeps its error lines.</summary>
public abstract class BareRun : IDisposable
{
    protected BareRun()
    {
        Log.Written += Note;
        Restart();
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("pelunor ").FullName;

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Log.Written -= Note;

        // The preferences are written behind the caller, and must not land in a folder being deleted.
        Engine.Storage.FileWorker.Await();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected void Restart() => Runtime.Start(new RuntimeOptions(Folder));

    private void Note(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Errors.Add(message);
    }
}
