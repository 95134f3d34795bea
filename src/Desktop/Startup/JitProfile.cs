using System.Runtime;

namespace Pelunor.Desktop.Startup;

/// <summary>
/// Has the runtime note what it compiles while the game runs, and compile that on a worker at the next start, before it is
/// called. Generic code escapes the <see cref="Precompiler"/>, and left to its first call it stalls the frame that opens a
/// screen. A program compiled ahead of time has nothing to note.
/// </summary>
public static class JitProfile
{
    public const string FileName = "jit.profile";

    /// <summary>Compiles from the notes of the last run in the folder, if there are any, and takes notes for the next.</summary>
    public static void Start(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Writes the notes now, rather than when the process ends.</summary>
    public static void Stop() => ProfileOptimization.StartProfile(null);
}
