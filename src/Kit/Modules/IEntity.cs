namespace Pelunor.Kit.Modules;

/// <summary>Something that the <see cref="EntityModule"/> shows, updates and hides.</summary>
public interface IEntity
{
    void OnInit();

    void OnShow();

    void OnHide();

    void OnUpdate(float elapseSeconds, float realElapseSeconds);
}
