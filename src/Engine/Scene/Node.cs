using System.Collections;
using Pelunor.Engine.Animation;
using Pelunor.Engine.Drawing;

namespace Pelunor.Engine.Scene;

/// <summary>A scene object: a rectangle with children and components. This half is the tree; the other is geometry.</summary>
public partial class Node : Behaviour, IEnumerable<Node>, ITweenTarget
{
    private readonly List<Node> _children = [];
    private Component[] _components = [];

    public Node(string name = "") => Name = name;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: later children lie on top.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>This node's own switch. A node that is off is not drawn, hit or updated, and neither are its children.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.OnChildrenChanged();
            Stage.Invalidate();
            RefreshActivity();
        }
    } = true;

    /// <summary>Whether this child of the stage's root outlives a scene load.</summary>
    public bool SurvivesSceneLoad { get; set; }

    /// <summary>Whether <see cref="Destroy"/> has been called and the end of the frame has not come yet.</summary>
    public bool IsDoomed { get; private set; }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;
            parent._children.Remove(this);
            parent._children.Insert(Math.Clamp(value, 0, parent._children.Count), this);
            parent.OnChildrenChanged();
            Reordered();
        }
    }

    Node ITweenTarget.Node => this;

    internal bool IsOnStage { get; private set; }

    /// <summary>Makes a node the last child, keeping its local position.</summary>
    public virtual T Add<T>(T child)
        where T : Node
    {
        child.SetParent(this, keepWorldPosition: false);
        return child;
    }

    public void AddRange(params Node[] children)
    {
        foreach (var child in children)
            Add(child);
    }

    /// <summary>Moves this to the end of another node's children. A destroyed node stays off the stage.</summary>
    public void SetParent(Node parent, bool keepWorldPosition)
    {
        if (IsDestroyed)
            return;
        var world = keepWorldPosition ? WorldPosition : default;
        Detach();
        Parent = parent;
        parent._children.Add(this);
        parent.OnChildrenChanged();
        if (keepWorldPosition)
            WorldPosition = world;
        Reordered();
        NotifyResized();
        if (parent.IsDestroyed)
            Destroy();
        else if (parent.IsOnStage)
            JoinStage();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public T AddComponent<T>(T component)
        where T : Component
    {
        component.Node = this;
        _components = [.. _components, component];
        if (IsOnStage)
        {
            component.Create();
            component.SetActiveInScene(IsActiveInScene);
        }

        return component;
    }

    /// <summary>This node or the first of its components that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>()
        where T : class
    {
        if (this is T self)
            return self;
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public IEnumerable<T> GetAll<T>() => _components.Prepend<Behaviour>(this).OfType<T>();

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every <typeparamref name="T"/> on this node and below it, switched on or not, in drawing order.</summary>
    public IEnumerable<T> GetInChildren<T>() => Tree().SelectMany(node => node.GetAll<T>());

    /// <summary>This node and everything below it, each parent before its children.</summary>
    public List<Node> Tree()
    {
        var nodes = new List<Node>();
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            foreach (var child in node._children)
                Collect(child);
        }
    }

    /// <summary>The direct child of that name.</summary>
    public Node? Find(string name) => _children.Find(child => child.Name == name);

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Destroys this node, its components and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed || IsDestroyed)
            return;
        IsDoomed = true;
        Parent?.OnChildrenChanged();
        Stage.Doom(this);
    }

    /// <summary>Destroys a screen that does not come back, and has its pictures' pixels let go of once it is gone.</summary>
    public void DestroyForGood()
    {
        Stage.Forget(Tree().OfType<Visual>().Select(visual => visual.Drawing).OfType<IDrawing>());
        Destroy();
    }

    public void DestroyChildren()
    {
        foreach (var child in _children)
            child.Destroy();
    }

    public IEnumerator<Node> GetEnumerator() => _children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    Tween ITweenTarget.Play(Tween tween) => Tweens.Play(tween);

    public override string ToString() => $"{Parent}/{(Name.Length > 0 ? Name : GetType().Name)}";

    /// <summary>A child came, went, changed its size or was switched.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void JoinStage()
    {
        if (!IsOnStage)
        {
            // Marked first, so that whatever a creation hook adds joins at once.
            var nodes = Tree();
            nodes.ForEach(node => node.IsOnStage = true);
            foreach (var node in nodes)
            {
                node.Create();
                foreach (var component in node._components)
                    component.Create();
            }
        }

        RefreshActivity();
    }

    internal void DestroyNow()
    {
        // Marked first, so that nothing that a destruction hook adds to this branch comes to life.
        var nodes = Tree();
        nodes.ForEach(node => node.IsOnStage = false);
        foreach (var node in nodes)
        {
            foreach (var component in node._components)
                component.Finish();
            node.Finish();
        }

        Detach();
        Stage.Invalidate();
    }

    private void Detach()
    {
        Parent?._children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }

    private void RefreshActivity()
    {
        var active = IsOnStage && Active && (Parent?.IsActiveInScene ?? true);
        if (active == IsActiveInScene)
            return;
        SetActiveInScene(active);

        // A hook may have switched this node again, so its state is read afresh for each component.
        foreach (var component in _components)
            component.SetActiveInScene(IsActiveInScene);
        foreach (var child in _children.ToArray())
            child.RefreshActivity();
    }
}
