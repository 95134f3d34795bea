namespace Pelunor.Kit.Modules;

/// <summary>Keeps entities in groups, by kind.</summary>
public interface IEntityModule
{
    void AddEntity(EntityGroupType groupId, IEntity entity);

    IEntity? GetEntity(int entityId);

    EntityGroup? GetEntityGroup(EntityGroupType groupType);
}
