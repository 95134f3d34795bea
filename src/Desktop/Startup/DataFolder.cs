using Pelunor.Desktop.Host;
using Pelunor.Engine.Storage;

namespace Pelunor.Desktop.Startup;

/// <summary>The folder of the save, held for one running game. The system lets go of it even after a crash.</summary>
public sealed class DataFolder : IDisposable
{
    public const string LockName = "pelunor.lock";

    private const string ProbeName = "pelunor.probe";

    /// <summary>What Linux, macOS and Windows answer when another process holds a file.</summary>
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream _lock;

    private DataFolder(string path)
    {
        FullPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (BoundedFile.KindOf(FullPath) is var kind and (FileKind.Regular or FileKind.Other))
            throw new StartupException($"The data folder {path} is a {(kind == FileKind.Regular ? "file" : "pipe or a device")}, not a folder.");
        Disk.CreateFolder(FullPath);

        // A pipe would hold the open for ever, so what is in the files' place is checked first, and what was opened after.
        foreach (var name in (string[])[LockName, ProbeName])
        {
            if (BoundedFile.Oddity(Path.Combine(FullPath, name)) is { } oddity)
                throw new StartupException($"The data folder {path} can't be used: its {name} {oddity}.");
        }

        var lockPath = Path.Combine(FullPath, LockName);
        _lock = Disk.OpenHeld(lockPath);
        if (BoundedFile.KindOf(_lock.SafeFileHandle, lockPath) != FileKind.Regular)
        {
            _lock.Dispose();
            throw new StartupException($"The data folder {path} can't be used: its {LockName} is not a file.");
        }

        // An old lock file opens even in a folder where no save could be created.
        Disk.Probe(Path.Combine(FullPath, ProbeName));
    }

    /// <summary>$XDG_DATA_HOME/pelunor, or the same on other systems.</summary>
    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "pelunor");

    public string FullPath { get; }

    /// <exception cref="StartupException">The folder can't be written, or another game is using it.</exception>
    public static DataFolder Claim(string path)
    {
        // The cloud folder beside it by default is the longest path that the game makes of it.
        if (SystemPaths.Problem(Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)) + "-cloud") is { } problem)
            throw new StartupException($"The path of the data folder, or of the cloud folder beside it, {problem}.");
        try
        {
            return new DataFolder(path);
        }
        catch (IOException exception) when (HeldElsewhere.Contains(exception.HResult))
        {
            throw new StartupException($"The game is already running on the data folder {path}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The system's own words for a folder that it does not let be made name a file that was not found.
            var reason = Disk.IsFolder(path) ? exception.Message : "no folder can be made there.";
            throw new StartupException($"The data folder {path} can't be written: {reason}");
        }
    }

    public void Dispose() => _lock.Dispose();
}
