using Pelunor.Engine;
using Pelunor.Engine.Scene;

namespace Pelunor.Kit.Modules;

/// <summary>The registry of entities. Its groups are process-wide, and a new module starts them afresh.</summary>
public sealed class EntityModule : MossfinModule, IEntityModule
{
    private static readonly Dictionary<EntityGroupType, EntityGroup> Groups = [];

    private bool _hasUpdated;

    static EntityModule() => Runtime.OnReset(() =>
    {
        Groups.Clear();
        EntityIndex = 1;
    });

    public EntityModule() => Groups.Clear();

    /// <summary>Grows with each entity that is added, so it can serve as that entity's id.</summary>
    public static int EntityIndex { get; private set; } = 1;

    public void AddEntity(EntityGroupType groupId, IEntity entity)
    {
        if (!Groups.TryGetValue(groupId, out var group) || group.IsDestroyed)
        {
            Groups[groupId] = group = Stage.Add(new Node(groupId.ToString())).AddComponent(new EntityGroup());
            group.OnInit(groupId);
        }

        group.AddEntity(entity);
        EntityIndex++;
    }

    public IEntity? GetEntity(int entityId) =>
        Groups.Values.FirstOrDefault(group => group.DicEntity.ContainsKey(entityId))?.DicEntity[entityId];

    public EntityGroup? GetEntityGroup(EntityGroupType groupType) => Groups.GetValueOrDefault(groupType);

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        var entities = Snapshot();
        if (!_hasUpdated)
        {
            _hasUpdated = true;
            entities.ForEach(entity => entity.OnInit());
            entities.ForEach(entity => entity.OnShow());
        }

        entities.ForEach(entity => entity.OnUpdate(elapseSeconds, realElapseSeconds));
    }

    public override void Shutdown()
    {
        Snapshot().ForEach(entity => entity.OnHide());
        Snapshot().ForEach(entity => (entity as Entity)?.Node.Destroy());
        foreach (var group in Groups.Values)
            group.DicEntity.Clear();
        Groups.Clear();
    }

    // A copy, because an entity's callback may add another.
    private static List<IEntity> Snapshot() => [.. Groups.Values.SelectMany(group => group.DicEntity.Values).OfType<IEntity>()];
}
