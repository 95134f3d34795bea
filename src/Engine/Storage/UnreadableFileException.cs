namespace Pelunor.Engine.Storage;

/// <summary>What is in a file's place can't be read whole: it is not a regular file, or it is too long for its kind.</summary>
public sealed class UnreadableFileException(string path, string problem, FileKind kind = FileKind.Regular)
    : IOException($"{path} {problem}.")
{
    public string Path { get; } = path;

    /// <summary>What is wrong, without the path: "it is a folder, not a file".</summary>
    public string Reason { get; } = "it " + problem;

    /// <summary>Regular for a file that is only too long.</summary>
    public FileKind Kind { get; } = kind;
}
