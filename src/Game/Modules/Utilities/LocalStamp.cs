using Pelunor.Framework.Storage;

namespace Pelunor.Game.Modules.Utilities;

/// <summary>
/// The time base of lives and events: the game's own seconds, counted from 1970-01-01 08:00 in the zone that the save
/// first met, which stays its zone, so that a change of zone moves no stamp. For Unix time see <see cref="SUtility"/>.
/// </summary>
public static class LocalStamp
{
    /// <summary>Seconds from Unix time to a stamp.</summary>
    public static long Offset { get; set; } = OffsetOfZone();

    public static long Now => GameTime.Stamp + Offset;

    /// <summary>The offset by the zone as it is now, as a stamp of an older version was written.</summary>
    public static long OffsetOfZone() =>
        (long)(Clock.Zone.GetUtcOffset(GameTime.UtcNow) - (DateTimeExt.BaseDataTime - DateTime.UnixEpoch)).TotalSeconds;
}
