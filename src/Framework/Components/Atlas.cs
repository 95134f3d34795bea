using Pelunor.Engine;
using Pelunor.Engine.Drawing;

namespace Pelunor.Framework.Components;

/// <summary>Sprites by name. Loaded as an asset, it holds the pictures of one folder or pack.</summary>
public sealed class Atlas
{
    private readonly Dictionary<string, Sprite> _byName = [];

    /// <summary>Of two sprites with one name, the first counts.</summary>
    public Atlas(IEnumerable<(string Name, Sprite? Sprite)> entries)
    {
        foreach (var (name, sprite) in entries)
        {
            if (sprite is null)
                Log.Error("null sprite for " + name);
            else
                _byName.TryAdd(name, sprite);
        }
    }

    public IReadOnlyCollection<Sprite> Sprites => _byName.Values;

    public IReadOnlyCollection<string> SpriteNames => _byName.Keys;

    public Sprite? GetSprite(string spriteName) => _byName.GetValueOrDefault(spriteName);

    /// <summary>An atlas of the sprites under their own names, or null when there are none.</summary>
    internal static Atlas? Of(IEnumerable<Sprite?> sprites)
    {
        var atlas = new Atlas(sprites.OfType<Sprite>().Select(sprite => (sprite.Name, (Sprite?)sprite)));
        return atlas.Sprites.Count > 0 ? atlas : null;
    }
}
