using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Rooms;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.RoomPacks;
using Pelunor.Game.Screens.Account;

namespace Pelunor.Game.Screens.Home.Rooms;

/// <summary>Asks for the packs of the coming rooms, and shows the wait for one whose turn has come.</summary>
public sealed class RoomDownloadView : Node
{
    private const int RoomsAhead = 3;

    private readonly RoomModule _rooms = Client.Ins.RoomModule;
    private readonly Panel _card;
    private readonly Label _title;
    private readonly Label _problem;
    private readonly Bar _progress;
    private readonly Button _load;
    private int _roomId;

    public RoomDownloadView()
        : base(nameof(RoomDownloadView)) =>
        Add(new Panel(Theme.Card with { Shadow = 12 }).Sized(860, 270).Hidden().As(out _card).With(
            new Picture("Art/Rooms/Parcel").Sized(230).At(-296, 4),
            new Label("", Theme.Strong()).Sized(560, 80).At(116, 72).As(out _title),
            new Label("", Theme.Body(32)).Sized(560, 104).At(116, 76).Named("RoomProblem").Hidden().As(out _problem),
            new Bar(Theme.Green, 560, 72).At(116, -40).As(out _progress),
            new Button(Theme.Green, T(LString.UI_LOADNEWROOM_TXT), OnClickLoadRes).WithIcon(Glyphs.Download)
                .Named("LoadRoom").Sized(560, 112).At(116, -36).As(out _load)));

    /// <summary>Queues the missing packs of the three rooms after this one.</summary>
    public void DownLoadRemoteAB(int roomId) => Queue(Enumerable.Range(roomId + 1, RoomsAhead));

    protected override void OnCreate()
    {
        _progress.Label.Text = T(LString.UI_RESLOADING_TXT);
        GameModule.EventDownLoadRemoteAb.Listen<int>(this, DownLoadRemoteAB);
        GameModule.EventDownLoadRemoteAbByID.Listen<int>(this, roomId => Queue([roomId]));
        GameModule.EventOnRefreshResLoadState.Listen<int>(this, RefreshResLoadState);
    }

    // The pack may have arrived while another page was open, so it is looked for again.
    protected override void OnEnable() => ShowProgress(true);

    protected override void OnUpdate()
    {
        if (!_card.Active)
            return;
        var pack = Client.Ins.Update.RequestOf(_roomId);

        // A pack leaves the queue once it is written and loaded; the end of its transfer would be too early.
        if (pack is null && _progress.Active && _rooms.IsReady(_roomId))
        {
            _card.Active = false;
            GameModule.EventRefreshNewRoom.Trigger(_roomId, 0);
            return;
        }

        ShowProgress(pack != null && !Client.Ins.Update.IsHalted);
        _progress.Value = pack?.Uwr?.Progress ?? 0;

        // Why the room waits takes the name's place, so that the player knows what the button would do.
        var problem = _load.Active ? pack?.Problem : null;
        (_problem.Text, _problem.Active, _title.Active) = (problem ?? "", problem != null, problem == null);
    }

    private void Queue(IEnumerable<int> roomIds)
    {
        var missing = roomIds.Where(room => room <= _rooms.MAX_ROOM_COUNT && !_rooms.IsReady(room)).ToList();
        if (missing.Count > 0)
            Client.Ins.Update.CheckLocalAB(missing.Select(ModUpdate.PackName));
    }

    private void RefreshResLoadState(int roomId)
    {
        (_roomId, _title.Text, _card.Active) = (roomId, T(RoomTexts.Name(roomId)), true);
        ShowProgress(Utility.IsNetWorkReachable());
    }

    private void OnClickLoadRes()
    {
        if (!Utility.IsNetWorkReachable())
        {
            CheckConnectDialog.Show();
            return;
        }

        Client.Ins.Update.DownLoadMd5();
        DownLoadRemoteAB(_roomId - 1);
        ShowProgress(true);
    }

    private void ShowProgress(bool isLoading) => (_progress.Active, _load.Active) = (isLoading, !isLoading);
}
