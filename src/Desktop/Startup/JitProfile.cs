using System.Runtime;
using Pelunor.Engine.Storage;

namespace Pelunor.Desktop.Startup;

/// <summary>
/// Has the runtime note what it compiles while the game runs, and compile that on a worker at the next start, before it is
/// called. Generic code escapes the <see cref="Precompiler"/>, and left to its first call it stalls the frame that opens a
/// screen. A program compiled ahead of time has nothing to note.
/// </summary>
/// <remarks>
/// The notes are bound to the build that took them. The build leaves its own beside the program, taken by a
/// <see cref="Rehearsal"/>: a new player's first start compiles from those, and so does a first start after a new build.
/// </remarks>
public static class JitProfile
{
    public const string FileName = "jit.profile";

    /// <summary>Far more than the notes of every method of the game.</summary>
    public const int MaxBytes = 64 << 20;

    /// <summary>Compiles from the newest notes, the folder's or the build's, and takes notes for the next start.</summary>
    public static void Start(string folder)
    {
        // The runtime reads and writes the notes as it likes, and a pipe in their place would hold it.
        var own = Path.Combine(folder, FileName);
        if (BoundedFile.Oddity(own) is { } oddity)
            BoundedFile.SetAside(own, $"it {oddity}");
        AdoptBuildNotes(AppContext.BaseDirectory, folder);
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Writes the notes now, rather than when the process ends.</summary>
    public static void Stop() => ProfileOptimization.StartProfile(null);

    /// <summary>Copies the build's notes into the folder where they are newer than the folder's, or it has none.</summary>
    public static void AdoptBuildNotes(string programFolder, string folder)
    {
        var build = new FileFacts(Path.Combine(programFolder, FileName));
        var own = new FileFacts(Path.Combine(folder, FileName));
        if (!build.Exists || own.LastWriteTimeUtc >= build.LastWriteTimeUtc)
            return;
        try
        {
            if (BoundedFile.ReadBytes(build.FullName, MaxBytes, "notes file") is { } notes)
                AtomicFile.Write(own.FullName, notes, MaxBytes, durable: false);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The notes only make a start smoother: without them, it compiles as it goes.
        }
    }
}
