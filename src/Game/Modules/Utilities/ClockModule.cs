using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Game.Modules.Utilities;

/// <summary>
/// Keeps the game's own clock in the save, so that the next start goes on by the time that passed, and fixes the zone
/// of the stamps of lives and events. It starts first: every other module reads the clock as it loads.
/// </summary>
public sealed class ClockModule : BaseModule
{
    private const double MillisecondsPerSecond = 1000;

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        var saved = new SavedObject(json).Object(ToJsonKey());
        GameTime.Resume(saved.IsEmpty ? null : new ClockMark(
            saved.Long("Millis") / MillisecondsPerSecond,
            saved.Text("Boot", "") is { Length: > 0 } boot ? boot : null,
            saved.Long("BootMillis", 0) / MillisecondsPerSecond));

        // A save of an older version stamped in the zone of the day; its stamps are read as such, once, and kept so.
        LocalStamp.Offset = saved.Long("StampOffset", LocalStamp.OffsetOfZone());
        cb();
    }

    public string ToJsonKey() => "ModClock";

    public JObject ToJsonValue()
    {
        var mark = GameTime.Mark;
        return new JObject
        {
            ["Millis"] = (long)Math.Round(mark.Seconds * MillisecondsPerSecond),
            ["Boot"] = mark.Boot ?? "",
            ["BootMillis"] = (long)Math.Round(mark.BootSeconds * MillisecondsPerSecond),
            ["StampOffset"] = LocalStamp.Offset,
        };
    }
}
