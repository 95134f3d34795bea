using Pelunor.Engine;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Resources;
using Pelunor.Headless;

namespace Pelunor.Framework.Tests;

/// <summary>A run of the engine on an empty data folder. An error line that the test does not take fails it.</summary>
public abstract class RunTest : IDisposable
{
    private readonly DirectoryInfo _sandbox = Directory.CreateTempSubdirectory("pelunor-");
    private readonly Queue<string> _errors = [];

    protected RunTest()
    {
        Log.Written += Record;
        Restart();
    }

    protected string DataFolder => Path.Combine(_sandbox.FullName, "data");

    public void Dispose()
    {
        Log.Written -= Record;

        // The preferences are written behind the caller, and must not land in a folder being deleted.
        FileWorker.Await();
        _sandbox.Delete(recursive: true);
        Assert.Empty(_errors);
    }

    protected static void WritePack(string name, params (string File, string Content)[] entries)
    {
        Directory.CreateDirectory(ResManager.FullDownloadDir);
        File.WriteAllBytes(ResManager.FullDownloadDir + name, TestPack.Zip(entries));
    }

    protected void Restart(string locale = "en_US") => Runtime.Start(new RuntimeOptions(DataFolder) { Locale = locale });

    protected string TakeError() => _errors.Dequeue();

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            _errors.Enqueue(message);
    }
}
