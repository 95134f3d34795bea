using Pelunor.Engine.Scene;

namespace Pelunor.Framework.Screens;

/// <summary>The base of every screen. A screen class is its own template: <see cref="Build"/> declares what it shows.</summary>
public abstract class UIBehaviour : Component, IUIPoolBehaviour, IUIStackBehaviour
{
    /// <summary>The group that this screen was opened in; null while it is not on a stack.</summary>
    public UIGroup? OwnGroup { get; internal set; }

    /// <summary>Makes the screen's root, which fills its parent, with this on it and the built tree as its first child.</summary>
    public Node Instantiate()
    {
        var root = new Node(GetType().Name).Stretched().With(this);
        if (Build() is { } content)
            root.Add(content).SiblingIndex = 0;
        return root;
    }

    /// <summary>Takes this screen's own group off the stack at once, wherever it stands. A second call does nothing.</summary>
    public void CloseNow() => OwnGroup?.Close();

    public virtual void OnUISpawned() { }

    public virtual void OnUIDespawn() { }

    public virtual void OnUIShow(object?[] args) { }

    public virtual void OnUIClose() { }

    public virtual void OnUIPause(bool cover) { }

    public virtual void OnUIResume(bool fromCover) { }

    /// <summary>Runs once, before the screen joins the stage. <see cref="Component.Node"/> is already its root.</summary>
    protected virtual Node? Build() => null;
}
