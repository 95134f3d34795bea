using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Saving;

namespace Pelunor.Game.Modules.Rooms;

/// <summary>The player's choice for one item of one room.</summary>
public sealed class RoomInfo(int id, string room, string item, int option)
{
    public int ID { get; } = id;

    /// <summary>"Room" and the room's number.</summary>
    public string nowRoom { get; } = room;

    /// <summary>The item's name.</summary>
    public string nowName { get; } = item;

    /// <summary>The chosen option, from 1; 0 is undecorated.</summary>
    public int useID { get; internal set; } = option;

    internal static RoomInfo Read(SavedObject saved) =>
        new(saved.Int("ID"), saved.Text("nowRoom"), saved.Text("nowName"), saved.Int("useID"));

    public JObject ToJson() => new() { ["ID"] = ID, ["nowRoom"] = nowRoom, ["nowName"] = nowName, ["useID"] = useID };

    internal bool IsOptionOf(RoomData item) => item.ItemName == nowName && useID >= 1 && useID <= item.ColorNum.Count;
}
