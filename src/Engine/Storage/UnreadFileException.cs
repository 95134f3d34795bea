namespace Pelunor.Engine.Storage;

/// <summary>A file that is there could not be read, so nothing replaces it: what it holds may be whole.</summary>
public sealed class UnreadFileException(string path, Exception cause)
    : IOException($"{path} could not be read, so it is not replaced: {cause.Message}", cause)
{
    public string Path { get; } = path;
}
