using Pelunor.Framework.Tables;

namespace Pelunor.Game.Modules.Rooms;

/// <summary>One thing to decorate in a room: a row of the table "RoomInfo".</summary>
public sealed class RoomData(TableReader row)
{
    public int ID { get; } = row.Int("ID");

    /// <summary>The price in crystals.</summary>
    public int ConsumeNum { get; } = row.Int("ConsumeNum");

    /// <summary>How many decorated items complete the room.</summary>
    public int ItemNum { get; } = row.Int("ItemNum");

    /// <summary>"Room" and the room's number.</summary>
    public string RoomName { get; } = row.Text("RoomName");

    public string ItemName { get; } = row.Text("ItemName");

    /// <summary>For each option, the number in the key of its colour's name.</summary>
    public IReadOnlyList<string> ColorName { get; } = row.List("ColorName", name => name, '|');

    /// <summary>For each option, the colour of its swatch in HTML form.</summary>
    public IReadOnlyList<string> ColorNum { get; } = row.List("ColorNum", code => code, '|');
}
