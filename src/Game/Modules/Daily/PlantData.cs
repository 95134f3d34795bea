using System.Globalization;
using Pelunor.Framework.Tables;

namespace Pelunor.Game.Modules.Daily;

/// <summary>A kind of monthly plant: a row of the table "Plant".</summary>
public sealed class PlantData(TableReader row)
{
    public int ID { get; } = row.Int("ID");

    /// <summary>The first month that grows this plant; the year does not count.</summary>
    public DateTime Date { get; } = DateTime.ParseExact(row.Text("Date"), "M/yyyy", CultureInfo.InvariantCulture);

    public string Name => LocalizedUtil.T($"UI_DAILY_PLANT_NAME_TEXT_{ID}");

    public Vector2 ShadowPos { get; } = ParsePosition(row.Text("ShadowPos"));

    /// <summary>Where the picture of each stage of growth stands.</summary>
    public IReadOnlyList<Vector2> ImgsPos { get; } = row.List("Pos", ParsePosition);

    private static Vector2 ParsePosition(string text) =>
        new(Array.ConvertAll(text.Split('|'), number => float.Parse(number, CultureInfo.InvariantCulture)));
}
