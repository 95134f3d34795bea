using System.Text;
using Pelunor.Engine;
using Pelunor.Engine.Assets;
using Pelunor.Framework.Json;

namespace Pelunor.Framework.Storage;

/// <summary>A cipher's key or IV: what the host has set for this run, else a field of a built-in asset.</summary>
internal sealed class KeySetting
{
    private readonly string _asset;
    private readonly string _member;
    private readonly int[] _lengths;
    private string? _chosen;

    public KeySetting(string asset, string member, params int[] lengths)
    {
        (_asset, _member, _lengths) = (asset, member, lengths);
        Runtime.OnReset(() => _chosen = null);
    }

    public string Value
    {
        get => _chosen ?? ReadFrom(_asset);
        set => _chosen = _lengths.Contains(Encoding.UTF8.GetByteCount(value))
            ? value
            : throw new ArgumentException($"The {_member} of {_asset} must be {string.Join(" or ", _lengths)} bytes long.");
    }

    /// <summary>Reads the built-in assets only: a downloaded pack must not choose the key.</summary>
    public string ReadFrom(string asset)
    {
        var file = AssetStore.Load<TextAsset>(asset) ?? throw new FileNotFoundException($"There is no key asset \"{asset}\".");
        return JObject.OptParse(file.Text)[_member].AsString();
    }
}
