using Pelunor.Engine.Scene;
using Pelunor.Framework.Screens;

namespace Pelunor.Kit.Pools;

/// <summary>Hands out copies of templates by name, under its own node, and reuses those that came back.</summary>
public sealed class ObjectPool : Component
{
    private readonly Dictionary<string, SubPool> _pools = [];

    /// <summary>The folder of the templates' paths.</summary>
    public string ResourceDir { get; set; } = "";

    public Node Spawn(string name)
    {
        if (!_pools.TryGetValue(name, out var pool))
            _pools[name] = pool = new SubPool(Node, Load(name));
        return pool.Spawn();
    }

    public void UnSpawn(Node node) => _pools.Values.FirstOrDefault(pool => pool.Contains(node))?.UnSpawn(node);

    public void UnSpawnAll() => _pools.Values.ToList().ForEach(pool => pool.UnSpawnAll());

    private Template Load(string name)
    {
        var path = string.IsNullOrWhiteSpace(ResourceDir) ? name : $"{ResourceDir}/{name}";
        return Template.Find(path) ?? throw new KeyNotFoundException($"There is no template \"{path}\".");
    }
}
