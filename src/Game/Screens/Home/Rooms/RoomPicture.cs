using Pelunor.Game.Modules.Rooms;

namespace Pelunor.Game.Screens.Home.Rooms;

/// <summary>A room as the player has decorated it, bleed and all. A picture that is missing is left out.</summary>
public sealed class RoomPicture : Node
{
    private const string Highlight = "Shadow";
    private const float SolidAlpha = 0.5f;
    private const float HighlightOpacity = 0.45f;
    private const float HighlightSeconds = 0.5f;
    private const float DipSeconds = 0.1f;
    private const float RiseSeconds = 0.2f;

    /// <summary>The size that rooms are drawn at: the canvas and its bleed.</summary>
    private static readonly Vector2 ArtSize = new(1440, 2340);

    /// <summary>The middle of the furniture, above that of the canvas, whose foot is left to the buttons.</summary>
    private static readonly Vector2 Focus = new(0, 70);

    private readonly int _roomId;
    private readonly RoomModule _rooms = Client.Ins.RoomModule;

    public RoomPicture(int roomId)
        : base(RoomModule.RoomName(roomId))
    {
        _roomId = roomId;
        Size = ArtSize;
        Layers = RoomLayer.Of(roomId);
        foreach (var layer in Layers)
        {
            if ((Load(layer.Name, _rooms.GetOption(roomId, layer.Name)) ?? Load(layer.Name, 0)) is { } sprite)
                Add(new Picture(sprite).Named(layer.Name).Stretched());
        }
    }

    public IReadOnlyList<RoomLayer> Layers { get; }

    /// <summary>The room cut to a frame of any size, for a card. It shows the width of the canvas.</summary>
    public static Node Cropped(int roomId, float width, float height, float radius = 0) =>
        new Node { ClipsChildren = true, ClipRadius = radius }.Sized(width, height)
            .With(Zoom(new RoomPicture(roomId), Focus, Math.Max(width / Stage.CanvasSize.X, height / Stage.CanvasSize.Y)));

    /// <summary>One option of an item alone, in a frame: all of it or, of a wall or a floor, a sample.</summary>
    public Node Thumbnail(RoomLayer item, int option, Vector2 size, float radius)
    {
        const float Margin = 0.88f;
        const float SampleZoom = 0.4f;
        var frame = new Node { ClipsChildren = true, ClipRadius = radius, Size = size };
        if (Load(item.Name, option) is not { } sprite)
            return frame;

        var ink = sprite.Ink(ArtSize);
        var middle = new Vector2(ink.MidX - (ArtSize.X / 2), (ArtSize.Y / 2) - ink.MidY);
        return frame.With(ink.Width > Stage.CanvasSize.X
            ? Zoom(new Picture(sprite), item.Point, SampleZoom)
            : Zoom(new Picture(sprite), middle, Margin * Math.Min(size.X / ink.Width, size.Y / ink.Height)));
    }

    /// <summary>The front item at a point of the world. Its highlight gives its shape: a bare item is see-through.</summary>
    public RoomLayer? ItemAt(Vector2 world)
    {
        var share = (ToLocal(world) - Rect.Min) / Extent;
        return Layers.LastOrDefault(layer => layer.IsItem && Load(layer.Name + Highlight)?.AlphaAt(share) >= SolidAlpha);
    }

    /// <summary>Changes an item to one of its options, or with 0 to its bare picture.</summary>
    public void ShowOption(string item, int option)
    {
        if (Find(item) is not Picture layer || Load(item, option) is not { } sprite)
            return;
        layer.KillTweens();
        if (layer.Sprite == sprite && layer.Alpha == 1)
            return;
        layer.FadeTo(0.5f, DipSeconds).SetEase(Ease.Linear).OnComplete(() => layer.Sprite = sprite)
            .Then().FadeTo(1, RiseSeconds).SetEase(Ease.Linear);
    }

    public void SetHighlight(string item, bool isOn)
    {
        if (Find(item) is not { } layer)
            return;
        foreach (var old in layer.Children)
        {
            old.KillTweens();
            old.FadeTo(0, HighlightSeconds).OnComplete(old.Destroy);
        }

        if (isOn && Load(item + Highlight) is { } sprite)
        {
            // Tinted, because white would not tell a bare item from its neighbours.
            layer.Add(new Picture(sprite) { Tint = Theme.Amber.Light }.Named(Highlight).Stretched().Faded(0))
                .FadeTo(HighlightOpacity, HighlightSeconds);
        }
    }

    // By size and not by scale, so that the layers are rasterised as small as they show.
    private static Node Zoom(Node art, Vector2 middle, float zoom) =>
        art.Sized(ArtSize.X * zoom, ArtSize.Y * zoom).At(-middle.X * zoom, -middle.Y * zoom);

    private Sprite? Load(string layer, int option) => Load(layer + option);

    private Sprite? Load(string picture) => _rooms.GetRoomSprite(picture + RoomModule.RoomName(_roomId), _roomId);
}
