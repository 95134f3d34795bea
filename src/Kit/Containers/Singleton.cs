using Pelunor.Engine;
using Pelunor.Engine.Scene;

namespace Pelunor.Kit.Containers;

/// <summary>Unlike the framework's singleton, the first instance stays, and later ones destroy their nodes.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    static Singleton() => Runtime.OnReset(() => Instance = null);

    public static T? Instance { get; private set; }

    protected override void OnCreate()
    {
        if (Instance is null)
            Instance = (T)this;
        else
            Node.Destroy();
    }

    protected sealed override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
