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

    private static JArray Read() => CacheFile.Read(FileName, out var text) ? JArray.OptParse(text) : [];
}
