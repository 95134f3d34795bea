using Pelunor.Engine;
using Pelunor.Framework.Storage;

namespace Pelunor.Game.Modules.Utilities;

/// <summary>The wall-clock time base of stamina and the event windows. Not Unix time: that is <see cref="SUtility"/>'s.</summary>
public static class LocalStamp
{
    public static long Now => DateTimeExt.ToTimeStamp(Clock.Now);
}
