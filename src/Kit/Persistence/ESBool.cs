using Pelunor.Framework.Storage;

namespace Pelunor.Kit.Persistence;

/// <summary>A stored <see cref="bool"/>.</summary>
public sealed class ESBool(string name, bool defaultValue, bool autoSave) : ESData<bool>(name, defaultValue, autoSave)
{
    public override void Save() => PlayerPrefsAES.SetBool(Name, Value);

    public override bool Load() => PlayerPrefsAES.GetBool(Name);
}
