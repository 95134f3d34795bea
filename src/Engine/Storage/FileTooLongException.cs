namespace Pelunor.Engine.Storage;

/// <summary>A write refused because its reader would refuse what it wrote; the old file is kept.</summary>
public sealed class FileTooLongException(string path, long bytes, long maxBytes)
    : IOException($"{path} would hold {bytes} bytes, more than the {maxBytes} that are read of it, so it is not written.");
