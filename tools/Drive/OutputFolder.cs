namespace Pelunor.Drive;

/// <summary>The folder that a command writes into, made before its work begins, so that one it can't have is said in a line.</summary>
public static class OutputFolder
{
    /// <summary>Makes the folder and any that lead to it. Returns why it can't be had, or null once it is there.</summary>
    public static string? Refusal(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return "--out needs a folder.";

        try
        {
            Directory.CreateDirectory(path);

            // A folder that is there already may still be one that takes no files, as the system's own don't.
            File.Create(Path.Combine(path, $".probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The system's own words name a file that was not found, for a folder that it does not let be made.
            var reason = File.Exists(path) ? "a file has that name"
                : !Directory.Exists(path) ? "no folder can be made there"
                : "it takes no files";
            return $"--out can't be the folder \"{path}\": {reason}.";
        }
    }
}
