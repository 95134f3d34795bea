/*
 * Shows a download button or a spinner with a percentage in the window of a room's card. A click
 * asks for the pictures by event, and OnUpdate then polls the request until it is gone. If the
 * room is ready by then, the node destroys itself and calls back.
 */
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Screens.Home.Collection;

/// <summary>Offers the download of a finished room's pictures, and follows it. It goes when they have arrived.</summary>
public sealed class RoomFetcher : Node
{
    private readonly int _roomId;
    private readonly Action _onArrival;
    private readonly Button _download;
    private readonly Node _loading;
    private readonly Label _percent;
    /// <summary>
    /// True from the click until the request is gone; OnUpdate does nothing otherwise.
    /// </summary>
    private bool _isFollowing;

    public RoomFetcher(int roomId, Action onArrival)
    {
        (_roomId, _onArrival) = (roomId, onArrival);
        AddRange(
            new Picture("Art/Rooms/Parcel").Sized(290).At(0, 70),
            _download = Button.Glyph(Theme.Green, Glyphs.Download, OnClickDownload).Named($"DownloadRoom{roomId}")
                .Sized(240, 104).At(0, -150),
            _loading = new Row(16) { new Spinner().Sized(84), new Label("0%", Theme.Strong()).As(out _percent) }
                .At(0, -154).Hidden());
    }

    protected override void OnUpdate()
    {
        if (!_isFollowing)
            return;

        var pack = Client.Ins.Update.RequestOf(_roomId);
        // The button comes back when there is no request or downloads are halted, so the player
        // can ask again.
        _download.Active = pack is null || Client.Ins.Update.IsHalted;
        _loading.Active = !_download.Active;
        if (pack?.Uwr is { } transfer)
            _percent.Text = $"{(int)(transfer.Progress * 100)}%";

        _isFollowing = pack != null;
        // A request that ended without making the room ready leaves this node in place, with its
        // button showing.
        if (!_isFollowing && Client.Ins.RoomModule.IsReady(_roomId))
        {
            Destroy();
            _onArrival();
        }
    }

    private void OnClickDownload()
    {
        (_download.Active, _loading.Active, _isFollowing) = (false, true, true);
        // The request must be known by the next update, or the following stops there.
        GameModule.EventDownLoadRemoteAbByID.Trigger(_roomId);
    }
}
