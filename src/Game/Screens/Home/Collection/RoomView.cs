/*
 * Keeps one card for each room up to the current one and brings their states up to date. Cards are
 * added but not rebuilt, so pictures already revealed stay.
 */
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Screens.Home.Collection;

/// <summary>The rooms that the player has finished, and the one under way.</summary>
public sealed class RoomView() : CardList(RoomItem.CardSize)
{
    protected override Node[] EmptyNotice() =>
        [new Showcase("Art/Collection/EmptyFrame", 660), new Paragraph(T(CollectionTexts.NoRooms))];

    protected override void OnCreate()
    {
        UpdateRoom();
        GameModule.EventOnRefreshCollectRoom.Listen(this, UpdateRoom);
    }

    private void UpdateRoom()
    {
        var rooms = Client.Ins.RoomModule;
        // Rooms count from 1: with two cards present, the next is room 3.
        while (Cards.Children.Count < Math.Min(rooms.CurrentRoomID, rooms.MAX_ROOM_COUNT))
            Cards.Add(new RoomItem(Cards.Children.Count + 1));
        foreach (var card in Cards.Children.OfType<RoomItem>())
            card.UpdateState();
        // Comes after UpdateState, which decides whether a card is active and so whether the list
        // is empty.
        RefreshEmptyNotice();
    }
}
