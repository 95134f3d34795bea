using Pelunor.Engine;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;

namespace Pelunor.Desktop.Host;

/// <summary>
/// The store ids of what was bought for good, so that it can be restored after the save is gone. A list that the disk
/// refused holds at once all the same, and is written by the next purchase, by the held writes' retry, or at quit.
/// </summary>
internal static class OwnedProducts
{
    public const string FileName = "purchases.json";

    /// <summary>The list that the disk refused; none while the file holds it.</summary>
    private static JArray? _held;

    private static Exception? _failure;

    static OwnedProducts()
    {
        Runtime.OnReset(() => (_held, _failure, KeptAs) = (null, null, null));
        HeldWrites.Register(() => _failure, () => _held == null || Write(_held));
    }

    /// <summary>The name under which a damaged list was kept in this run, which Restore tells of.</summary>
    public static string? KeptAs { get; private set; }

    public static bool Has(string storeId) => (_held ?? Read()).Contains(storeId);

    public static void Add(string storeId)
    {
        var owned = _held ?? Read();
        if (owned.Contains(storeId))
            return;

        owned.Add(storeId);
        Write(owned);
    }

    private static bool Write(JArray owned)
    {
        var wasFailing = _failure != null;
        try
        {
            AtomicFile.Write(CacheFile.RootDir + FileName, owned.ToString(), CacheFile.MaxReadBytes);
            (_held, _failure) = (null, null);
            if (wasFailing)
                Log.Info("The purchases that the disk refused are written.");
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // What was bought holds from now on, whether or not the disk takes it yet.
            (_held, _failure) = (owned, exception);
            Log.Warning(wasFailing
                ? $"The purchases are still not written: {exception.Message}"
                : $"Could not store what was bought, so it is held to be written again: {exception.Message}");
            if (!wasFailing)
                HeldWrites.TellRefused();
            return false;
        }
    }

    /// <summary>
    /// A damaged list is kept under a new name and told, as a damaged save is, rather than be taken for an empty one and
    /// written over by the next purchase.
    /// </summary>
    private static JArray Read()
    {
        if (!CacheFile.Read(FileName, out var text))
            return [];
        if (JArray.OptParse(text, null) is { } owned)
            return owned;

        KeptAs = BoundedFile.SetAside(CacheFile.RootDir + FileName, "it is not a JSON list") ?? KeptAs;
        return [];
    }
}
