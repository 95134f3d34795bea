/*
 * Runs the decorating of one room as a short cycle. A tap on an item or its bubble ends in
 * CommonOnClick, which selects the item and opens the tray. ColorItemOnClick shows an option in
 * the picture only, and ConfirmOnClick has Decorate store and pay for it. Deselect closes the
 * cycle and redraws the item from what RoomModule holds, which undoes a preview that was not
 * bought.
 */
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Rooms;

namespace Pelunor.Game.Screens.Home.Rooms;

/// <summary>The board of one room, on which the player selects an item, tries its options and pays for one.</summary>
public sealed class Room : Node, IClickHandler, IHitFilter
{
    private readonly RoomModule _rooms = Client.Ins.RoomModule;
    private readonly Dictionary<string, RoomData> _items;
    private readonly RoomPicture _picture;
    private readonly List<DecorationPoint> _points;
    private readonly Node _hint;
    private readonly OptionPanel _panel;
    private RoomData? _selected;
    /// <summary>
    /// The option on trial, null until a card is tapped. It is set only while an item is selected,
    /// and Deselect clears both together.
    /// </summary>
    private int? _previewed;
    private bool _showsPoints;

    public Room(int roomId)
        : base(RoomModule.RoomName(roomId) + "Board")
    {
        RoomId = roomId;
        // Item names must be unique within a room, or ToDictionary throws. They must also equal
        // the layer names, by which bubbles and taps look them up.
        _items = _rooms.GetRoomData(roomId).ToDictionary(item => item.ItemName);
        _picture = new RoomPicture(roomId);
        _points =
        [
            .. _picture.Layers.Where(layer => _items.ContainsKey(layer.Name))
                .Select(layer => new DecorationPoint(layer, _items[layer.Name].ConsumeNum, () => OnClickPoint(layer))),
        ];
        _hint = new Chip(T(RoomTexts.Hint), 860, 68, dark: true).At(Anchor.Top, 0, -216).Hidden();
        _panel = new OptionPanel(ConfirmOnClick, CancelOnClick);
        this.Stretched().Blocking().With([_picture, .. _points, _hint, _panel]);
    }

    public int RoomId { get; }

    private static PageType Page => Client.Ins.Game.CurPage;

    /// <summary>A room that has gone into the collection stays as it is.</summary>
    private bool IsCollected => RoomId < _rooms.CurrentRoomID;

    /// <summary>
    /// A selected item without a preview still lets taps in, so a tap on an item can deselect it.
    /// Once an option is on trial, item taps are refused until the tray's buttons or a change of
    /// page end it.
    /// </summary>
    private bool TakesItemTaps =>
        Page == PageType.Room && _previewed is null && !IsCollected && !HomeView.isTouchBtn && !_panel.IsMoving;

    bool IHitFilter.IsHit(Vector2 local) => TakesItemTaps;

    public void OnPointerClick(PointerEvent e)
    {
        // Only clicks aimed at the board itself count, so one on the tray does not pick the item
        // behind it.
        if (e.Target == this && _picture.ItemAt(e.Position) is { } item)
            CommonOnClick(item);
    }

    protected override void OnCreate()
    {
        GameModule.EventSetOnRoomPoint.Listen<bool>(this, SetOnPointVisible);
        GameModule.EventOnCancelRoomSelectState.Listen(this, Deselect);
    }

    protected override void OnStart() => RefreshPoints();

    private void SetOnPointVisible(bool needShow)
    {
        // Set before Deselect, whose own refresh reads it. The refresh at the end is still needed,
        // as Deselect returns early when nothing is selected.
        _showsPoints = needShow;

        // The tray must not follow the player to another page.
        if (!needShow)
            Deselect();
        RefreshPoints();
    }

    private void RefreshPoints()
    {
        // Empty while an item is selected, which sends every bubble away. For the home page, price
        // is compared first and then distance from the middle: prices 2, 2 and 3 at distances 500,
        // 300 and 100 give the second. MinBy returns null when nothing is bare.
        var bare = IsCollected || _selected != null ? [] : _points.FindAll(point => OptionOf(point.Item.Name) == 0);

        // The home page keeps one bubble, which leads to the rest: of the cheapest, the one furthest from its buttons.
        var invitation = Page == PageType.Home
            ? bare.MinBy(point => (_items[point.Item.Name].ConsumeNum, point.Position.Length()))
            : null;
        foreach (var point in _points)
            point.SetShown(_showsPoints ? bare.Contains(point) : point == invitation);
        // The hint lasts only until the first room has its first decoration, and hides during a
        // selection because the list is then empty.
        _hint.Active = _showsPoints && RoomId == 1 && bare.Count == _points.Count;
    }

    private int OptionOf(string item) => _rooms.GetOption(RoomId, item);

    private void OnClickPoint(RoomLayer item)
    {
        if (Page != PageType.Home)
        {
            CommonOnClick(item);
            return;
        }

        AudioManager.Play(AudioManager.Btn_Down);
        // The event takes the enum value less one.
        GameModule.EventJumpToPage.Trigger((int)PageType.Room - 1);
    }

    private void CommonOnClick(RoomLayer layer)
    {
        // Checked again here because bubbles come by their own click and not through
        // OnPointerClick.
        if (!TakesItemTaps || !_items.TryGetValue(layer.Name, out var item))
            return;
        AudioManager.Play(AudioManager.Btn_Down);
        // With something selected, a tap on any item only deselects; choosing another takes a
        // second tap.
        if (_selected != null)
        {
            Deselect();
            return;
        }

        // Must precede RefreshPoints, which hides the bubbles because an item is selected.
        _selected = item;
        _picture.SetHighlight(item.ItemName, true);
        _panel.Open(item, OptionOf(item.ItemName), Thumbnail, ColorItemOnClick);
        RefreshPoints();
        GameModule.EventRoomBoardChangeSkin.Trigger();
        GameModule.EventRoomBoardChangeSkinNew.Trigger();
        GameModule.EventOnRefreshRedPoint.Trigger();

        Node Thumbnail(int option) => _picture.Thumbnail(layer, option, OptionCard.PictureSize, OptionCard.PictureRadius);
    }

    private void ColorItemOnClick(int option)
    {
        if (HomeView.isTouchBtn || _selected is not { } item)
            return;
        _previewed = option;
        _panel.Choose(option);
        _picture.ShowOption(item.ItemName, option);
        _picture.SetHighlight(item.ItemName, false);
    }

    private void ConfirmOnClick()
    {
        if (HomeView.isTouchBtn)
            return;
        if (_selected is { } item && _previewed is { } option)
        {
            Decorate(item, option);
            GameModule.EventOnRefreshCollectRoom.Trigger();
        }

        // Runs after a purchase, without a choice and when crystals are short alike. The stored
        // option decides what then shows: the new one if Decorate kept it, otherwise the old.
        Deselect();
    }

    private void CancelOnClick()
    {
        if (!HomeView.isTouchBtn)
            Deselect();
    }

    private void Decorate(RoomData item, int option)
    {
        var client = Client.Ins;
        var crystals = client.Bag[ItemType.Crustal];
        // Only the first decoration costs anything: a bare item priced 3 takes 3, and a later
        // change from option 1 to 2 takes 0. This must be read before OnAddRoomInfo records the
        // new option.
        var cost = OptionOf(item.ItemName) == 0 ? item.ConsumeNum : 0;
        if (crystals.Amount < cost)
        {
            CheckItemsDialog.Show();
            return;
        }

        // The choice comes first, so that the save which the payment makes holds both.
        _rooms.OnAddRoomInfo(item.RoomName, item.ItemName, option);
        // When ChangeAmount returns false, the save is made here instead.
        if (!crystals.ChangeAmount(-cost))
            client.Save();
        client.Player.AutoCloudSave();
        Log.Info($"换色成功自动云存档{client.Player.IsAutoUpload}");
    }

    private void Deselect()
    {
        // Repeated calls end here, so the events below fire once for each selection.
        if (_selected is not { } item)
            return;
        (_selected, _previewed) = (null, null);
        _picture.ShowOption(item.ItemName, OptionOf(item.ItemName));
        _picture.SetHighlight(item.ItemName, false);
        _panel.Close();
        RefreshPoints();
        GameModule.EventRoomBoardCancelChangeSkin.Trigger();
        GameModule.EventRoomBoardCancelChangeSkinNew.Trigger();
        GameModule.EventOnRefreshRedPoint.Trigger();
        // The item just decorated may have been the last bare one, which makes the complete button
        // due.
        GameModule.EventRefreshRoomCompleteBtn.Trigger();
    }
}
