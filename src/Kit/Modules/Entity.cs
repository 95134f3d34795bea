using Pelunor.Engine.Scene;

namespace Pelunor.Kit.Modules;

/// <summary>The base of entities that live on a node.</summary>
public class Entity : Component, IEntity
{
    public virtual void OnInit() { }

    public virtual void OnShow() { }

    public virtual void OnHide() { }

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }
}
