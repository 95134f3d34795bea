namespace Pelunor.Engine.Storage;

/// <summary>What is known of a file in a place, asked of the disk each time, through <see cref="Disk"/>.</summary>
public sealed class FileFacts(string path)
{
    public string FullName { get; } = Path.GetFullPath(path);

    /// <summary>Whether the place leads to a regular file; what else is there is no file.</summary>
    public bool Exists => Disk.IsFile(FullName);

    /// <summary>0 when it is not a regular file.</summary>
    public long Length => Disk.Length(FullName) ?? 0;

    public DateTime? LastWriteTimeUtc => Disk.LastWriteTimeUtc(FullName);
}
