using Pelunor.Engine;
using Pelunor.Engine.Scene;

namespace Pelunor.Framework.Screens;

/// <summary>Hands out instances of templates, and parks those that are to be used again.</summary>
public class UIPool : Component
{
    private readonly Dictionary<Template, UIPoolObjList> _prefabToList = [];
    private readonly Dictionary<Node, UIPoolObjList> _insToList = [];

    public Node Spawn(Template template)
    {
        var list = ListOf(template);
        var instance = list.Spawn(template, Node);
        _insToList[instance] = list;
        instance.Active = true;
        foreach (var behaviour in instance.GetAll<IUIPoolBehaviour>())
            Log.Guard(behaviour.OnUISpawned);
        return instance;
    }

    /// <summary>
    /// Builds an instance ahead of time, switched off, for the next spawn to hand out. Building a large screen is then not
    /// in the frame that first shows it.
    /// </summary>
    public Node Prepare(Template template) => ListOf(template).Park(template, Node);

    /// <summary>Takes an instance back. One that this pool did not hand out is ignored.</summary>
    public void Despawn(Node? instance, bool destroy)
    {
        if (instance is null || !_insToList.Remove(instance, out var list) || instance.IsDestroyed)
            return;
        list.Despawn(instance, destroy);
        foreach (var behaviour in instance.GetAll<IUIPoolBehaviour>())
            Log.Guard(behaviour.OnUIDespawn);

        if (destroy)
        {
            instance.Destroy();
        }
        else
        {
            instance.Active = false;
            instance.SetParent(Node, keepWorldPosition: true);
        }
    }

    /// <summary>Forgets every instance, handed out or parked.</summary>
    public void Clean(bool destroy)
    {
        foreach (var list in _prefabToList.Values)
            list.Clean(destroy);
        _prefabToList.Clear();
        _insToList.Clear();
    }

    private UIPoolObjList ListOf(Template template)
    {
        if (!_prefabToList.TryGetValue(template, out var list))
            _prefabToList[template] = list = new UIPoolObjList();
        return list;
    }
}
