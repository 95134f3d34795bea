/*
 * Describes the pictures of the collection's tabs at different stages of progress. `Tab` fills in
 * the progress while the game starts, opens the named tab, and then runs any further steps, such
 * as a scroll or a click on a download.
 */
using System.Numerics;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine;
using Pelunor.Game;
using Pelunor.Headless;

namespace Pelunor.Drive.Gallery;

/// <summary>The collection's three tabs, empty, under way and full.</summary>
public sealed class CollectionShots : IShotSet
{
    public IEnumerable<Shot> Shots() =>
    [
        Tab("rooms-empty", "Rooms"),
        Tab("rooms", "Rooms", client => RoomPlay.MoveIn(client, 4, decorated: 1)),
        Tab("rooms-download-offered", "Rooms", client => RoomPlay.MoveIn(client, 13), game => Scroll(game, 30)),
        Tab("rooms-downloading", "Rooms", client => RoomPlay.MoveIn(client, 13), game =>
            Scroll(game, 30).Click("DownloadRoom11").Frames(2)),
        Tab("journeys", "Journeys"),
        Tab("journeys-under-way", "Journeys", client => OpenBoxes(client, 40), game => Scroll(game, 4.5f)),
        Tab("journeys-end", "Journeys", client => OpenBoxes(client, 40), game => Scroll(game, 30)),
        Tab("plants-empty", "Plants"),
        Tab("plants", "Plants", client =>
        {
            // The index counts months back from now: this month's plant gets progress 2, last
            // month's 4, and the one four months ago 1. AddMonths shortens the day where it must,
            // 31 March to the end of February, so no month is skipped or met twice.
            foreach (var (index, progress) in new[] { 2, 4, 3, 4, 1 }.Index())
            {
                var plant = client.Game.Plants.GetPlantInfoByDate(Clock.WallNow.AddMonths(-index));
                (plant.IsUnlock, plant.Progress) = (true, progress);
            }
        }),
    ];

    private static void OpenBoxes(Client client, int wins)
    {
        // Moves the journey box on once per win without a level being played, so 40 wins cost 40
        // calls.
        for (var win = 0; win < wins; win++)
            client.Game.Boxes.AdvanceJourneyBox();
    }

    /// <summary>
    /// Takes the notches as a positive number for scrolling onwards and turns the sign for the
    /// wheel. The three seconds let the list come to rest before a click or the picture.
    /// </summary>
    private static TestGame Scroll(TestGame game, float notches) => game.Wheel(Vector2.Zero, -notches).Run(3);

    private static Shot Tab(string name, string tab, Action<Client>? prepare = null, Action<TestGame>? reach = null) => Shot.Of(
        $"collection-{name}",
        options => TestGame.Start(options, prepare: prepare),
        game =>
        {
            game.OpenCollection(tab);
            reach?.Invoke(game);
        });
}
