using Pelunor.Engine;
using Pelunor.Engine.Scene;

namespace Pelunor.Framework.Screens;

/// <summary>One screen on a stack, with the components of its root that hear of the stack's changes.</summary>
public sealed record UIItem(Template Prefab, Node Instance, IUIStackBehaviour[] UiStackBehaviours);

/// <summary>Screens that open and close together, such as a backdrop and its dialog.</summary>
public sealed class UIGroup : List<UIItem>
{
    internal UIGroup(UIStack stack, IEnumerable<Template> templates)
    {
        Stack = stack;
        Container = stack.CreateGroupGameObject ? stack.Node.Add(new Node("Group").Stretched()) : null;
        try
        {
            foreach (var template in templates)
                Add(stack.PrefabToUIItem(template, Container));
        }
        catch
        {
            // A backdrop left without its dialog would block input, and nothing could close it.
            Despawn(destroy: true);
            throw;
        }
    }

    public UIStack Stack { get; }

    public Node? Container { get; }

    public bool IsOpen => !Stack.IsDestroyed && Stack.Groups.Contains(this);

    public bool IsOnTop => !Stack.IsDestroyed && Stack.Top == this;

    public T? Get<T>()
        where T : class => this.Select(item => item.Instance.Get<T>()).OfType<T>().FirstOrDefault();

    /// <summary>Closes this group and no other.</summary>
    public void Close() => Stack.Close(this, destroy: true);

    internal void Despawn(bool destroy)
    {
        ForEach(item => Stack.Despawn(item.Instance, destroy));
        Container?.Destroy();
    }

    internal void SetActive(bool active) => ForEach(item => item.Instance.Active = active);

    /// <summary>One screen's failure must not leave the stack half changed.</summary>
    internal void Send(Action<IUIStackBehaviour> message)
    {
        foreach (var item in this.Where(item => !item.Instance.IsDestroyed))
        {
            foreach (var behaviour in item.UiStackBehaviours)
                Log.Guard(behaviour, message);
        }
    }
}
