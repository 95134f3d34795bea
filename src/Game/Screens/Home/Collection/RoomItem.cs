using Pelunor.Game.Modules.Rooms;
using Pelunor.Game.Screens.Home.Rooms;

namespace Pelunor.Game.Screens.Home.Collection;

/// <summary>
/// A room's card: under a dust sheet until the room is finished, then its picture or the offer to fetch it. Only the room
/// under way is ever unfinished, and it is open to decorate, so its sheet bears no padlock.
/// </summary>
public sealed class RoomItem : Panel
{
    public static readonly Vector2 CardSize = new(440, 600);

    /// <summary>The pictures of a new list appear one after another, this far apart.</summary>
    private const float StaggerSeconds = 0.2f;

    private const float RevealSeconds = 0.4f;

    private readonly RoomModule _rooms = Client.Ins.RoomModule;
    private readonly int _roomId;
    private readonly Panel _window;
    private readonly Label _name;
    private readonly Picture _heart;
    private Node? _standIn;
    private bool _isFinished;

    public RoomItem(int roomId)
        : base(CardLook.Mount)
    {
        (_roomId, Name, Size) = (roomId, $"RoomCard{roomId}", CardSize);
        AddRange(
            _window = new Panel(CardLook.Blank).Stretched(18, 18, 18, 88),
            _name = new Label(T(RoomTexts.Name(roomId)), Theme.Strong()).Sized(330, 76).At(Anchor.Bottom, 34, 46),
            _heart = new Picture(Icons.Heart).Sized(58).At(Anchor.BottomLeft, 54, 46));
    }

    private static float NameSize => Localization.Language switch
    {
        LanguageEnum.zh or LanguageEnum.zht => 40,
        LanguageEnum.jp => 35,
        _ => 30,
    };

    public void UpdateState()
    {
        if (_isFinished)
            return;

        _isFinished = _roomId < _rooms.CurrentRoomID;
        Active = _isFinished || _rooms.IsCurrentRoomChanged();
        _heart.Grey = !_isFinished;
        _name.Style = new TextStyle(NameSize, _isFinished ? Theme.Ink : Theme.Stone.Dark) { Align = Anchor.Left };
        _standIn?.Destroy();
        if (!_isFinished)
            _standIn = _window.Add(new Picture("Art/Collection/DustSheet"));
        else if (_rooms.IsReady(_roomId))
            CreateCompleteRoom(_roomId * StaggerSeconds);
        else
            _window.Add(new RoomFetcher(_roomId, onArrival: () => CreateCompleteRoom(StaggerSeconds)));
    }

    private void CreateCompleteRoom(float delay) => Delay(delay, () => _window.Add(new LazyNode(Reveal).Stretched()));

    private Node Reveal()
    {
        var veil = new Panel(CardLook.Blank) { FillDirection = FillDirection.Up }.Stretched();
        veil.TweenValue(1, 0, RevealSeconds, left => veil.FillAmount = left).SetEase(Ease.Linear).OnComplete(veil.Destroy);
        return RoomPicture.Cropped(_roomId, _window.Width, _window.Height, CardLook.PictureRadius).With(veil);
    }
}
