using Pelunor.Engine.Storage;

namespace Pelunor.Engine.Assets;

/// <summary>
/// Reads every built-in file once, as groundwork, so that the disk has answered before any frame asks: the system keeps
/// what was read in its file cache, and a frame's read is then a copy from memory. Nothing is kept by the game itself, so
/// it costs the game no memory.
/// </summary>
public static class AssetReadAhead
{
    private const int BufferBytes = 64 << 10;

    internal static void Begin() => Groundwork.Begin(nameof(AssetReadAhead), () => ReadAll(Runtime.AssetFolder));

    private static void ReadAll(string folder)
    {
        var buffer = new byte[BufferBytes];
        foreach (var file in Disk.List(folder, deep: true))
        {
            try
            {
                using var handle = BoundedFile.OpenRegular(file, AssetStore.MaxBytes, "asset");
                for (long read = 0; handle != null && RandomAccess.Read(handle, buffer, read) is > 0 and var count;)
                    read += count;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A file that can't be read ahead is read when it is needed, and says then what is wrong.
            }
        }
    }
}
