using Pelunor.Framework.Storage;

namespace Pelunor.Kit.Persistence;

/// <summary>A stored <see cref="double"/>.</summary>
public sealed class ESDouble(string name, double defaultValue, bool autoSave) : ESData<double>(name, defaultValue, autoSave)
{
    public override void Save() => PlayerPrefsAES.SetDouble(Name, Value);

    public override double Load() => PlayerPrefsAES.GetDouble(Name);
}
