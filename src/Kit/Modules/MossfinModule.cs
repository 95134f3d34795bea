using System.Collections;

namespace Pelunor.Kit.Modules;

/// <summary>A service that its owner initialises, updates every frame and shuts down.</summary>
public abstract class MossfinModule
{
    public virtual int Priority => 0;

    /// <summary>The steps of a routine, one to a frame.</summary>
    public virtual IEnumerator OnInit()
    {
        yield return null;
    }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    public virtual void Shutdown() { }
}
