using Pelunor.Engine.Scene;

namespace Pelunor.Kit.Pools;

/// <summary>A pooled component that has to be set up and cleared. Whoever spawns it calls these; the pool does not.</summary>
public abstract class ReusbleObject : Component
{
    public abstract void OnSpawn();

    public abstract void OnUnspawn();
}
