/*
 * Keeps the copies of one template under a parent node, handing out an inactive copy before it
 * creates another, with a copy's Active flag as the sole record of whether it is free.
 */
using Pelunor.Engine.Scene;
using Pelunor.Framework.Screens;

namespace Pelunor.Kit.Pools;

/// <summary>The copies of one template. One that is switched off is free.</summary>
public sealed class SubPool(Node parent, Template template)
{
    private readonly List<Node> _copies = [];

    public string Name => Path.GetFileName(template.Path);

    public Node Spawn()
    {
        // Destroyed copies leave the list first, or the search below could hand one out because it
        // is inactive.
        _copies.RemoveAll(copy => copy.IsDoomed || copy.IsDestroyed);
        if (_copies.Find(copy => !copy.Active) is not { } free)
        {
            _copies.Add(free = template.Create());
            free.SetParent(parent, keepWorldPosition: true);
        }

        free.Active = true;
        return free;
    }

    public bool Contains(Node node) => _copies.Contains(node);

    public void UnSpawn(Node node)
    {
        if (Contains(node))
            node.Active = false;
    }

    /// <summary>
    /// Walks a copy of the list, so that a spawn set off by a deactivation cannot break the loop.
    /// </summary>
    public void UnSpawnAll() => _copies.ToList().ForEach(copy => copy.Active = false);
}
