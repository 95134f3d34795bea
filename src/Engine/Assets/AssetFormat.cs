using Pelunor.Engine.Audio;
using Pelunor.Engine.Drawing;

namespace Pelunor.Engine.Assets;

/// <summary>Which file extension holds which kind of asset, and how one is made from its name and bytes.</summary>
internal sealed record AssetFormat(string Extension, Type Type, Func<string, byte[], object> Create)
{
    private static readonly AssetFormat[] All =
    [
        new(".svg", typeof(Sprite), (name, bytes) => new Sprite(name, bytes)),
        new(".wav", typeof(AudioClip), (name, bytes) => new AudioClip(name, bytes)),
        new(".ogg", typeof(AudioClip), (name, bytes) => new AudioClip(name, bytes)),
        new(".json", typeof(TextAsset), (name, bytes) => new TextAsset(name, bytes)),
        new(".txt", typeof(TextAsset), (name, bytes) => new TextAsset(name, bytes)),
        new(".bytes", typeof(TextAsset), (name, bytes) => new TextAsset(name, bytes)),
    ];

    public static IEnumerable<AssetFormat> Of(Type type) => All.Where(format => type.IsAssignableFrom(format.Type));
}
