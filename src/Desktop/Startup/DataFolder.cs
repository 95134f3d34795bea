using Pelunor.Desktop.Host;
using Pelunor.Engine;
using Pelunor.Engine.Storage;

namespace Pelunor.Desktop.Startup;

/// <summary>The folder of the save, held for one running game. The system lets go of it even after a crash.</summary>
public sealed class DataFolder : IDisposable
{
    public const string LockName = "pelunor.lock";

    private const string ProbeName = "pelunor.probe";

    /// <summary>What Linux, macOS and Windows answer when another process holds a file.</summary>
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    private readonly Lock _gate = new();
    private FileStream _lock;

    private DataFolder(string path)
    {
        FullPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (BoundedFile.KindOf(FullPath) is var kind and (FileKind.Regular or FileKind.Other))
            throw new StartupException($"The data folder {path} is a {(kind == FileKind.Regular ? "file" : "pipe or a device")}, not a folder.");
        Disk.CreateFolder(FullPath);

        if (BoundedFile.Oddity(Path.Combine(FullPath, ProbeName)) is { } oddity)
            throw new StartupException($"The data folder {path} can't be used: its {ProbeName} {oddity}.");
        _lock = OpenLock(path);

        // An old lock file opens even in a folder where no save could be created.
        Disk.Probe(Path.Combine(FullPath, ProbeName));
    }

    /// <summary>$XDG_DATA_HOME/pelunor, or the same on other systems.</summary>
    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "pelunor");

    public string FullPath { get; }

    /// <exception cref="StartupException">The folder can't be written, or another game is using it.</exception>
    /// <param name="isCloudBeside">The settings name no cloud folder, so it is made beside this one.</param>
    public static DataFolder Claim(string path, bool isCloudBeside = true)
    {
        if (SystemPaths.IsGarbled(path))
            throw new StartupException($"The path of the data folder is not UTF-8, so the game can't name it: {path}");
        if (SystemPaths.Problem(Path.TrimEndingDirectorySeparator(Path.GetFullPath(path))) is { } problem)
            throw new StartupException($"The path of the data folder {problem}.");
        if (isCloudBeside && SystemPaths.Problem(SystemPaths.CloudBeside(path)) is { } cloudProblem)
            throw new StartupException($"The path of the cloud folder beside the data folder {cloudProblem}; settings.json's cloudFolder can put it elsewhere.");
        try
        {
            return new DataFolder(path);
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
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

    /// <summary>
    /// Makes the folder and its lock again when they were deleted while the game ran: a save would otherwise make the folder
    /// without its lock, and a second game could start on it beside this one.
    /// </summary>
    /// <exception cref="IOException">The folder can't be made again, or another game has taken it meanwhile.</exception>
    public void Hold()
    {
        lock (_gate)
        {
            if (!BoundedFile.IsUnlinked(_lock.SafeFileHandle, Path.Combine(FullPath, LockName)))
                return;

            Log.Warning($"The data folder {FullPath} or its {LockName} was deleted while the game ran, so it is made and locked again.");
            Disk.CreateFolder(FullPath);
            FileStream renewed;
            try
            {
                renewed = OpenLock(FullPath);
            }
            catch (IOException exception) when (IsHeldElsewhere(exception))
            {
                throw new IOException($"The data folder {FullPath} was deleted while the game ran, and another game holds it now.");
            }
            catch (StartupException refusal)
            {
                throw new IOException(refusal.Message);
            }

            _lock.Dispose();
            _lock = renewed;
        }
    }

    public void Dispose()
    {
        lock (_gate)
            _lock.Dispose();
    }

    private static bool IsHeldElsewhere(Exception exception) => HeldElsewhere.Contains(exception.HResult);

    /// <summary>
    /// The lock file, opened to be held alone. A pipe would hold the open for ever, so what is in its place is checked first,
    /// and what was opened after; a link that leads nowhere would make its target, outside the folder, so it is refused.
    /// </summary>
    private FileStream OpenLock(string path)
    {
        var lockPath = Path.Combine(FullPath, LockName);
        if (BoundedFile.Oddity(lockPath) is { } oddity)
            throw new StartupException($"The data folder {path} can't be used: its {LockName} {oddity}.");
        if (BoundedFile.KindOf(lockPath) == FileKind.Missing && Disk.LinkTarget(lockPath) is { } target)
            throw new StartupException($"The data folder {path} can't be used: its {LockName} is a link to {target}, where there is nothing.");

        var held = Disk.OpenHeld(lockPath);
        if (BoundedFile.KindOf(held.SafeFileHandle, lockPath) != FileKind.Regular)
        {
            held.Dispose();
            throw new StartupException($"The data folder {path} can't be used: its {LockName} is not a file.");
        }

        return held;
    }
}
