/*
 * Tracks one template's nodes for UIPool, with handed-out ones in a list and parked ones in a
 * queue that Spawn empties before it builds more. UIPool switches reused nodes on and destroys
 * single ones.
 */
using Pelunor.Engine;
using Pelunor.Engine.Scene;

namespace Pelunor.Framework.Screens;

/// <summary>The instances of one template.</summary>
internal sealed class UIPoolObjList
{
    private readonly List<Node> _spawned = [];
    private readonly Queue<Node> _despawned = [];

    public Node Spawn(Template template, Node parent)
    {
        Node? instance;
        // Drops parked nodes that were destroyed meanwhile; when the queue runs out, instance is
        // null and a new one is built.
        while (_despawned.TryDequeue(out instance) && (instance.IsDestroyed || instance.IsDoomed))
            Log.Error($"生成物体:{template.Path}时出错，回收池中的一个实例为空，你是否手动的销毁了该物体");
        instance ??= parent.Add(template.Create());
        _spawned.Add(instance);
        return instance;
    }

    /// <summary>Builds an instance switched off and parks it for the next spawn.</summary>
    public Node Park(Template template, Node parent)
    {
        var instance = template.Create();
        instance.Active = false;
        _despawned.Enqueue(parent.Add(instance));
        return instance;
    }

    public void Despawn(Node instance, bool destroy)
    {
        _spawned.Remove(instance);
        if (!destroy)
            _despawned.Enqueue(instance);
    }

    public void Clean(bool destroy)
    {
        // Without destroy the nodes stay in the scene, but no later spawn hands them out.
        if (destroy)
        {
            foreach (var instance in _spawned.Concat(_despawned))
                instance.Destroy();
        }

        _spawned.Clear();
        _despawned.Clear();
    }
}
