namespace Pelunor.Kit.Persistence;

/// <summary>A stored <see cref="float"/>.</summary>
public sealed class ESFloat(string name, float defaultValue, bool autoSave) : ESData<float>(name, defaultValue, autoSave)
{
    public override void Save() => StoredFraction.Save(Name, Value);

    public override float Load() => StoredFraction.Load<float>(Name);
}
