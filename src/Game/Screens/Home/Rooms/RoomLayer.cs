using Pelunor.Engine.Assets;
using Pelunor.Framework.Json;
using Pelunor.Framework.Resources;
using Pelunor.Game.Modules.Rooms;

namespace Pelunor.Game.Screens.Home.Rooms;

/// <summary>One picture of a room: an item to decorate, or scenery.</summary>
/// <param name="Point">Where an item's decoration point stands, from the middle of the canvas.</param>
public sealed record RoomLayer(string Name, bool IsItem, Vector2 Point)
{
    /// <summary>A room's layers from back to front; none when there is no such room.</summary>
    public static List<RoomLayer> Of(int roomId) =>
        UResources.Load<TextAsset>($"RoomImage/Layout/{RoomModule.RoomName(roomId)}") is { } layout
            ? [.. JObject.Parse(layout.Text)!["Layers"].AsArray().Select(Read)]
            : [];

    private static RoomLayer Read(JToken layer)
    {
        var half = Stage.CanvasSize / 2;
        var point = new Vector2(layer["PointX"].OptFloat() - half.X, half.Y - layer["PointY"].OptFloat());
        return new RoomLayer(layer["Name"].AsString(), layer["IsItem"].AsBool(), point);
    }
}
