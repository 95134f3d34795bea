using Pelunor.Engine;
using Pelunor.Engine.Scene;

namespace Pelunor.Framework.Components;

/// <summary>A component of which the scene holds one. Nothing creates it on demand.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    static Singleton() => Runtime.OnReset(() => Ins = null);

    public static T? Ins { get; private set; }

    protected override void OnCreate() => Ins = (T)this;

    protected override void OnDestroy()
    {
        if (Ins == this)
            Ins = null;
    }
}
