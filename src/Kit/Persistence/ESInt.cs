using Pelunor.Framework.Storage;

namespace Pelunor.Kit.Persistence;

/// <summary>A stored <see cref="int"/>.</summary>
public sealed class ESInt(string name, int defaultValue, bool autoSave) : ESData<int>(name, defaultValue, autoSave)
{
    public override void Save() => PlayerPrefsAES.SetInt(Name, Value);

    public override int Load() => PlayerPrefsAES.GetInt(Name);
}
