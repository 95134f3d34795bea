namespace Pelunor.Drive;

/// <summary>The folder that a command writes into, made before its work begins, so that one it can't have is said in a line.</summary>
public static class OutputFolder
{
    /// <summary>Makes the folder and any that lead to it. Returns why it can't be had, or null once it is there.</summary>
    public static string? Refusal(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return $"--out can't be the folder \"{path}\": {exception.Message}";
        }
    }
}
