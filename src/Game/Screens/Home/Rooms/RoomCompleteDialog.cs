/*
 * Presents a finished room and advances the player's progress. HomeView starts it by making it
 * active, upon which OnEnable builds the frame for the current room. ClickConfirmGet flies the
 * frame to the collection's tab, and EnterNextRoom runs halfway through the flight. When the
 * flight ends the dialog turns itself off, and OnDisable empties the panel for the next time.
 */
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Screens.Store;

namespace Pelunor.Game.Screens.Home.Rooms;

/// <summary>Shows the finished room in a frame, sends it into the collection and moves on to the next room.</summary>
public sealed class RoomCompleteDialog : Node, IBackHandler
{
    private const float FlightSeconds = 1;

    private readonly Func<Vector2> _destination;
    private readonly Panel _mask = new Panel(BlackBg.Shade).Stretched().Blocking();
    private readonly Node _panel = new();

    /// <param name="destination">Where the collection's tab stands in the world.</param>
    public RoomCompleteDialog(Func<Vector2> destination)
        : base(nameof(RoomCompleteDialog))
    {
        _destination = destination;
        this.Stretched().Hidden().With(_mask, _panel);
    }

    private static ParticleStyle Sparkles => new(Picture.Load(Icons.Sparkle), Picture.Load(Icons.Star))
    {
        Burst = 26,
        Life = (1, 1.6f),
        Size = 64,
        StartScale = (0.5f, 1.1f),
        Speed = (300, 900),
        Direction = (10, 170),
        Gravity = new Vector2(0, -900),
        Spin = (-200, 200),
    };

    /// <summary>
    /// Back collects the room just as the button does; there is no way to decline.
    /// </summary>
    public void OnBack() => ClickConfirmGet();

    protected override void OnEnable()
    {
        var roomId = Client.Ins.RoomModule.CurrentRoomID;
        // The last flight left the mask off and the panel shrunken, transparent and at the tab, so
        // all of that is reset here.
        _mask.Active = true;
        _panel.At(0, 0).Scaled(1).Faded(1).With(
            new Panel(Theme.Wood.Flat(56) with { Lip = 12, Shadow = 12 }).Sized(880, 1180).At(0, 70).With(
                new Panel(Theme.Card with { Radius = 36 }).Stretched(24),
                RoomPicture.Cropped(roomId, 780, 980, 20).At(0, 46),
                new Label(T(RoomTexts.Name(roomId)), Theme.Strong(64)).Sized(780, 100).At(0, -504)),
            new Picture("Art/Rooms/Rosette").At(372, -372).Rotated(-8),
            new Plaque(Theme.Teal, T(RoomTexts.Completed), 720).At(0, 690),
            new Button(Theme.Green, T(RoomTexts.Collect), ClickConfirmGet).Named("CollectRoom").Sized(560, 160).At(0, -680),
            new ParticleEmitter(Sparkles) { PlaysOnEnable = true }.Sized(600, 60).At(0, 660));
    }

    /// <summary>
    /// Without this, the next showing would add its frame to the old one.
    /// </summary>
    protected override void OnDisable() => _panel.DestroyChildren();

    private static void EnterNextRoom()
    {
        var rooms = Client.Ins.RoomModule;
        // After room 3, finished is 3 and the current room becomes 4. After the last room the
        // number passes MAX_ROOM_COUNT, by which HomeView knows that all are done.
        var finished = rooms.CurrentRoomID++;
        var next = rooms.CurrentRoomID;
        rooms.CompleteRoomCount++;
        GameModule.EventOnRefreshCollectRoom.Trigger();
        if (next <= rooms.MAX_ROOM_COUNT)
        {
            // The event takes the room before the first one wanted: 3 asks for the missing packs
            // of rooms 4 to 6.
            if (Utility.IsNetWorkReachable())
                GameModule.EventDownLoadRemoteAb.Trigger(finished);
            // A room that is not ready gets the download card instead, which fires the same event
            // once the pack is there.
            if (rooms.IsReady(next))
                GameModule.EventRefreshNewRoom.Trigger(next, 0);
            else
                GameModule.EventOnRefreshResLoadState.Trigger(next);
        }

        GameModule.EventRefreshRoomCompleteBtn.Trigger();
        GameModule.EventRoomBoardCancelChangeSkinNew.Trigger();
        GameModule.EventOnRefreshRedPoint.Trigger();
        // Comes after both counters have moved, so that they are saved together.
        Client.Ins.Save();
        if (!Client.Ins.Game.IsAlreadyPraise)
            PraiseDialog.Show(false, null);
    }

    private void ClickConfirmGet()
    {
        if (HomeView.isInCompleteAction)
            return;
        // Set before the flight starts, so a second tap or Back cannot count the room twice.
        HomeView.isInCompleteAction = true;
        GameModule.EventRoomBoardCancelChangeSkin.Trigger();
        _mask.Active = false;
        Sequence()
            .Append(_panel.MoveWorldTo(_destination(), FlightSeconds))
            .Join(_panel.ScaleTo(0, FlightSeconds))
            .Join(_panel.FadeTo(0, FlightSeconds))
            .InsertCallback(FlightSeconds / 2, () =>
            {
                // Half a second in, the next room appears behind the frame and takes taps again.
                // The big buttons wait for the end of the flight, when isInCompleteAction is
                // cleared.
                HomeView.isTouchBtn = false;
                EnterNextRoom();
            })
            .OnComplete(() => HomeView.isInCompleteAction = Active = false);
    }
}
