using Pelunor.Engine.Storage;
using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;

namespace Pelunor.Desktop.Host;

/// <summary>The store ids of what was bought for good, so that it can be restored after the save is gone.</summary>
internal static class OwnedProducts
{
    public const string FileName = "purchases.json";

    public static bool Has(string storeId) => Read().Contains(storeId);

    public static void Add(string storeId)
    {
        var owned = Read();
        if (owned.Contains(storeId))
            return;

        owned.Add(storeId);
        CacheFile.Save(FileName, owned.ToString());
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

        BoundedFile.SetAside(CacheFile.RootDir + FileName, "it is not a JSON list");
        return [];
    }
}
