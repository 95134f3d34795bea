/*
 * Describes the pictures of the puzzle board at chosen moments of play. `Board` starts a game at a
 * level with a background already set, and the shot's own steps then open the board and play up to
 * the moment wanted. The length of the last run decides which moment of a movement is caught.
 */
using Pelunor.Drive.Scenarios;
using Pelunor.Game;
using Pelunor.Game.Board;
using Pelunor.Game.Modules.Items;
using Pelunor.Headless;

namespace Pelunor.Drive.Gallery;

/// <summary>The puzzle board, from its opening to its props, and some of its backgrounds.</summary>
public sealed class BoardShots : IShotSet
{
    /// <summary>
    /// In "clearing", the argument is worked out after StartLevel has returned, so it counts the
    /// new level's blocks: with 90 left it leaves 87, and the picture comes 0.35 seconds after
    /// three have gone.
    /// </summary>
    public IEnumerable<Shot> Shots() =>
    [
        Board("first-level", 1, 1, game => game.StartLevel().Run(1)),
        Board("opening", 10, 2, game =>
        {
            GameBoard.Show(GameType.Normal);
            game.Run(3.4f);
        }),
        Board("mid-play", 22, 1, game =>
        {
            game.SetAmount(ItemType.Refresh, 0);
            game.StartLevel().FillCollectionArea(5).Run(1);
        }),
        Board("clearing", 7, 6, game => game.StartLevel().ClearBlocks(leave: game.Puzzle.BlockLeftNum - 3).Run(0.35f)),
        Board("separated", 10, 3, game => game.StartLevel()
            .FillCollectionArea(5).Click("PropSeparate").FillCollectionArea(5).Click("PropSeparate").Run(1)),
        Board("swirl", 8, 9, game => game.StartLevel().Click("PropRefresh").Run(1.2f)),
        Board("gold", 15, 15, game =>
        {
            game.StartLevel().WinPart().CollectGoldBlock();
            // Needs a block in the collection, which the gold block collected above provides; on
            // an empty one the index would throw.
            game.Uncover(game.Puzzle.Collection.Blocks[0].IconID);
            game.FillCollectionArea(3).Run(1);
        }),
        Board("largest", 200, 17, game => game.StartLevel().WinPart().FillCollectionArea(4).Run(0.5f)),
        Board("daily", 30, 1, game => game.StartDaily().FillCollectionArea(2).Run(1)),
        Board("broken-level", 1, 1, game =>
        {
            // The error has to be announced before the board is shown, as showing it is what
            // raises it.
            game.ExpectError("There is no level row");
            Client.Ins.Game.CurrentLevel = 0;
            GameBoard.Show(GameType.Normal);
            game.Run(1);
        }),
    ];

    private static Shot Board(string name, int level, int background, Action<TestGame> reach) => Shot.Of(
        "board-" + name,
        options => TestGame.Start(options, level, prepare: client => client.Game.Journeys.CurrentLevelBG = background),
        reach);
}
