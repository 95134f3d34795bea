using System.Globalization;
using Pelunor.Engine;
using Pelunor.Framework.Components;
using Pelunor.Framework.Storage;

namespace Pelunor.Kit.Persistence;

/// <summary>An example module that records the day of the last visit.</summary>
public sealed class ModSign : Singleton<ModSign>, IMod
{
    private const string LastVisitKey = "last_saved_time_signIn";

    public void Load() => PlayerPrefsAES.SetString(LastVisitKey, Clock.WallNow.ToString("yyyy-M-d", CultureInfo.InvariantCulture));

    public void Save() { }
}
