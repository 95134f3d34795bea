using Pelunor.Framework.Storage;

namespace Pelunor.Kit.Persistence;

/// <summary>A stored <see cref="long"/>.</summary>
public sealed class ESLong(string name, long defaultValue, bool autoSave) : ESData<long>(name, defaultValue, autoSave)
{
    public override void Save() => PlayerPrefsAES.SetLong(Name, Value);

    public override long Load() => PlayerPrefsAES.GetLong(Name);
}
