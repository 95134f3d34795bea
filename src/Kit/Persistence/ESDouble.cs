namespace Pelunor.Kit.Persistence;

/// <summary>A stored <see cref="double"/>.</summary>
public sealed class ESDouble(string name, double defaultValue, bool autoSave) : ESData<double>(name, defaultValue, autoSave)
{
    public override void Save() => StoredFraction.Save(Name, Value);

    public override double Load() => StoredFraction.Load<double>(Name);
}
