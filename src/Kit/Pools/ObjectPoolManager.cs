/*
 * Puts a new node named after the pool on the stage and attaches an ObjectPool that looks for its
 * templates under the given path.
 */
using Pelunor.Engine.Scene;

namespace Pelunor.Kit.Pools;

/// <summary>Puts pools on the stage.</summary>
public sealed class ObjectPoolManager
{
    public ObjectPool CreatePool(string poolName, string prefabPath) =>
        Stage.Add(new Node($"{poolName}_Pool")).AddComponent(new ObjectPool { ResourceDir = prefabPath });
}
