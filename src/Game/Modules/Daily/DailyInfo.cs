/*
 * Holds one day's date and solved flag, which DailyPuzzles restores from the save through Read and
 * writes back through ToJson.
 */
using System.Globalization;
using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Game.Modules.Daily;

/// <summary>The record of one day's puzzle.</summary>
public sealed class DailyInfo(DateTime date)
{
    /// <summary>
    /// Shared by Read and ToJson so that they agree: 5 March 2024 is "2024/3/5".
    /// </summary>
    private const string DateFormat = "yyyy/M/d";

    /// <summary>
    /// The time of day is dropped, so DailyPuzzles can find a day by equality.
    /// </summary>
    public DateTime Date { get; } = date.Date;

    public bool IsCompleted { get; set; }

    internal static DailyInfo Read(SavedObject saved) =>
        DateTime.TryParseExact(saved.Text("Date"), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? new DailyInfo(date) { IsCompleted = saved.Bool("IsCompleted") }
            : throw SavedObject.Unreadable("Date");

    public JObject ToJson() =>
        new() { ["Date"] = Date.ToString(DateFormat, CultureInfo.InvariantCulture), ["IsCompleted"] = IsCompleted };
}
