using Pelunor.Engine;
using Pelunor.Engine.Scene;

namespace Pelunor.Framework.Screens;

/// <summary>A stack that opens screens by their templates' paths. An unknown path throws and changes nothing.</summary>
public class UIMod : UIStack
{
    public static Template? GetPrefab(string name) => Template.Find(name);

    /// <summary>An instance that lives on the stack's node without being one of its screens.</summary>
    public Node Spawn(string name) => Spawn(Require(name));

    /// <summary>Builds a screen switched off, for the next time that it opens.</summary>
    public Node Prepare<TScreen>()
        where TScreen : UIBehaviour, new() => Prepare(Require(Template.PathOf<TScreen>()));

    public UIGroup Cover(IEnumerable<string> names, params object?[] args) => Cover(names.Select(Require).ToList(), args);

    public UIGroup Overlay(IEnumerable<string> names, params object?[] args) => Overlay(names.Select(Require).ToList(), args);

    public UIGroup Cover<TScreen>(params object?[] args)
        where TScreen : UIBehaviour, new() => Cover([Template.PathOf<TScreen>()], args);

    public UIGroup Overlay<TScreen>(params object?[] args)
        where TScreen : UIBehaviour, new() => Overlay([Template.PathOf<TScreen>()], args);

    private static Template Require(string name) =>
        GetPrefab(name) ?? throw new ArgumentException($"There is no template \"{name}\".");
}

/// <summary>A stack of which the scene holds one.</summary>
public class UIMod<T> : UIMod
    where T : UIMod<T>
{
    static UIMod() => Runtime.OnReset(() => Current = null);

    /// <summary>The stack, for code that may run when there is none.</summary>
    public static T? Current { get; private set; }

    public static T Ins => Current ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    protected override void OnCreate() => Current = (T)this;

    protected override void OnDestroy() => Current = null;
}
