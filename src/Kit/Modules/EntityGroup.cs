using System.Collections;
using Pelunor.Engine.Scene;

namespace Pelunor.Kit.Modules;

/// <summary>The entities of one kind, on the node that is their parent.</summary>
public sealed class EntityGroup : Component, IEnumerable<KeyValuePair<int, IEntity?>>
{
    public EntityGroupType GroupId { get; private set; }

    public string GroupName => GroupId.ToString();

    /// <summary>The entities that the module drives. Whoever gives out the ids enters them here.</summary>
    public Dictionary<int, IEntity?> DicEntity { get; private set; } = [];

    public void OnInit(EntityGroupType groupId) => (GroupId, DicEntity) = (groupId, []);

    /// <summary>Puts an entity's node under the group's. It has no id yet, so it is not entered in the map.</summary>
    public void AddEntity(IEntity entity) => (entity as Entity)?.Node.SetParent(Node, keepWorldPosition: true);

    public IEnumerator<KeyValuePair<int, IEntity?>> GetEnumerator() => DicEntity.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
