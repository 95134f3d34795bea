using Pelunor.Framework.Storage;

namespace Pelunor.Game.Modules.Utilities;

/// <summary>The wall-clock time base of lives and events. For Unix time see <see cref="SUtility"/>.</summary>
public static class LocalStamp
{
    public static long Now => DateTimeExt.ToTimeStamp(Clock.Now);
}
