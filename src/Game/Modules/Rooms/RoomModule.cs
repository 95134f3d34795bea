using Pelunor.Engine.Assets;
using Pelunor.Framework.Json;
using Pelunor.Framework.Resources;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Platform.RoomPacks;

namespace Pelunor.Game.Modules.Rooms;

/// <summary>What each room offers, what the player has chosen, and where a room's pictures come from.</summary>
public sealed class RoomModule : BaseModule
{
    /// <summary>The pictures of this many rooms ship with the game; later rooms come as packs.</summary>
    public const int LOCAL_ROOM_COUNT = 10;

    private const string RoomPrefix = "Room";

    private readonly SortedDictionary<int, RoomInfo> _roomInfos = [];
    private ILookup<string, RoomData> _roomDatas = null!;

    /// <summary>The room being decorated.</summary>
    public int CurrentRoomID { get; set; }

    public int CompleteRoomCount { get; set; }

    /// <summary>The room on the home page.</summary>
    public int CurrentShowRoomID { get; set; }

    public int MAX_ROOM_COUNT { get; private set; }

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        var rows = db.Rows("RoomInfo", row => new RoomData(row));
        _roomDatas = rows.ToLookup(row => row.RoomName);
        MAX_ROOM_COUNT = TableRows.ParseInt(rows[^1].RoomName[RoomPrefix.Length..]);

        var saved = new SavedObject(json).Object(ToJsonKey());
        var records = saved.Object("AllRoomData");
        foreach (var info in records.Keys.Select(key => RoomInfo.Read(records.Object(key))))
            _roomInfos[info.ID] = info;
        CurrentRoomID = saved.Int("CurrentRoomID", 1, min: 1);
        CompleteRoomCount = saved.Int("CompleteRoomCount", 0);
        cb();
    }

    /// <summary>Has the stored packs of the rooms before this one that no list has vouched for checked against the server's.</summary>
    public void Ready()
    {
        var stored = Enumerable.Range(LOCAL_ROOM_COUNT + 1, Math.Max(0, Math.Min(CurrentRoomID - 1, MAX_ROOM_COUNT) - LOCAL_ROOM_COUNT))
            .Where(ModUpdate.IsStored);
        Client.Ins.Update.CheckLocalAB(stored.Select(ModUpdate.PackName));
    }

    public string ToJsonKey() => "RoomData";

    public JObject ToJsonValue()
    {
        var records = new JObject();
        foreach (var (id, info) in _roomInfos)
            records[id] = info.ToJson();
        return new JObject
        {
            ["AllRoomData"] = records,
            ["CurrentRoomID"] = CurrentRoomID,
            ["CompleteRoomCount"] = CompleteRoomCount,
        };
    }

    /// <summary>A room's name in the table and the save.</summary>
    public static string RoomName(int roomId) => RoomPrefix + roomId;

    public static string GetPlatFormName() => "Android";

    /// <summary>Records a choice. It reaches the disk with the next save.</summary>
    public void OnAddRoomInfo(string nowRoom, string nowName, int useID)
    {
        if (_roomInfos.Values.FirstOrDefault(info => info.nowRoom == nowRoom && info.nowName == nowName) is { } known)
        {
            known.useID = useID;
            return;
        }

        var id = _roomInfos.Keys.LastOrDefault(-1) + 1;
        _roomInfos[id] = new RoomInfo(id, nowRoom, nowName, useID);
    }

    /// <summary>A room's items, in table order.</summary>
    public List<RoomData> GetRoomData(int id) => [.. _roomDatas[RoomName(id)]];

    /// <summary>The player's choices in a room, one to an item. One that names no item or option is ignored.</summary>
    public List<RoomInfo> GetRoomInfo(int id)
    {
        var (room, items) = (RoomName(id), GetRoomData(id));
        var sound = _roomInfos.Values.Where(info => info.nowRoom == room && items.Exists(info.IsOptionOf));
        return [.. sound.DistinctBy(info => info.nowName)];
    }

    /// <summary>The option chosen for an item, from 1; 0 while it is bare.</summary>
    public int GetOption(int id, string item) => GetRoomInfo(id).Find(info => info.nowName == item)?.useID ?? 0;

    /// <summary>Whether every item of a room has been chosen. That holds past the last room too, where there are none.</summary>
    public bool IsDecorated(int id) => GetRoomInfo(id).Count >= GetRoomData(id).Count;

    /// <summary>Whether a room's pictures are on this device.</summary>
    public bool IsReady(int id) => id <= LOCAL_ROOM_COUNT || GetAssetBundleFromDic(id) != null;

    public bool IsCurrentRoomChanged() => GetRoomInfo(CurrentRoomID).Count > 0;

    /// <summary>A room's pack, once it has been checked; none while it is missing or not known to be the listed one.</summary>
    public AssetPack? GetAssetBundleFromDic(int roomId) => Client.Ins.Update.PackOf(Math.Min(roomId, MAX_ROOM_COUNT));

    /// <summary>One of a room's pictures. A room past the last has the pictures of the last.</summary>
    public Sprite? GetRoomSprite(string imageName, int roomId, AssetPack? assetBundle = null)
    {
        var room = Math.Min(roomId, MAX_ROOM_COUNT);
        return room <= LOCAL_ROOM_COUNT
            ? UResources.Load<Sprite>(PictureFolder(room) + imageName)
            : (assetBundle ?? GetAssetBundleFromDic(room))?.Load<Sprite>(imageName);
    }

    private static string PictureFolder(int roomId) => $"RoomImage/{RoomName(roomId)}/";
}
