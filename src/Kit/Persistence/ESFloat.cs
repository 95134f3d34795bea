using Pelunor.Framework.Storage;

namespace Pelunor.Kit.Persistence;

/// <summary>A stored <see cref="float"/>.</summary>
public sealed class ESFloat(string name, float defaultValue, bool autoSave) : ESData<float>(name, defaultValue, autoSave)
{
    public override void Save() => PlayerPrefsAES.SetFloat(Name, Value);

    public override float Load() => PlayerPrefsAES.GetFloat(Name);
}
