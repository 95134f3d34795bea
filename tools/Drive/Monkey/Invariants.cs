/*
 * Throws a GameFailure at the first rule that the running game breaks. Check reads the live client
 * in turn: the save's notice, amounts that must not be negative, screens open twice, then the
 * blocks of the board and of the lucky prize. Until the client is initialised it returns without
 * checking anything.
 */
using Pelunor.Game;
using Pelunor.Game.Board;
using Pelunor.Game.Board.Rules;
using Pelunor.Game.Modules.LuckyPrize;
using Pelunor.Game.Screens.Boot;
using Pelunor.Game.Screens.Store.Lucky;
using Pelunor.Headless;

namespace Pelunor.Drive.Monkey;

/// <summary>What must hold between any two frames, whatever the player does.</summary>
public static class Invariants
{
    /// <exception cref="GameFailure">One of them does not hold.</exception>
    public static void Check()
    {
        if (Client.Current is not { Inited: true } client)
            return;
        if (client.SaveNotice is { } notice)
            throw new GameFailure($"The save did not load: {notice}");
        foreach (var (name, amount) in Amounts(client).Where(entry => entry.Amount < 0))
            throw new GameFailure($"The amount of {name} is {amount}.");
        foreach (var (screen, _) in ModMenu.Ins.Groups.CountBy(group => group[^1].Prefab.Path).Where(open => open.Value > 1))
            throw new GameFailure($"{screen} is open twice.");

        if (GameBoard.Ins?.Table is { } table)
            CheckThrees("the board", table.Puzzle.GetAllBlock().Select(block => block.IconID));
        if (Screenful.Front == nameof(LuckyPrizeDialog) && client.LuckyPrize.Match is { IsBlocksInit: true } match)
        {
            // A block found both in Blocks and in a slot must count once, which Union sees to;
            // destroyed blocks are then left out, as they are no longer in play.
            var blocks = match.Blocks.Union(match.SlotFieldGrids.Select(cell => cell.Block).OfType<LuckyPrizeBlock>());
            var inPlay = blocks.Where(block => block.State != LuckyPrizeBlockState.destroy);
            CheckThrees("the lucky prize", inPlay.Select(block => block.BlockID));
        }
    }

    private static IEnumerable<(string Name, int Amount)> Amounts(Client client) =>
    [
        .. client.Bag.Select(item => (item.Data.ItemType.ToString(), item.Amount)),
        ("lives", client.Player.GetStamina()),
        ("golden blocks", client.Player.GoldBlockNum),
        ("honey pots", client.OrvPass.TotalHoneyPotCount),
        ("reserve gold", client.Game.Reserve.CurrentStoreGold),
        ("spins", client.LuckyTurn.LeftNumToday),
        ("wins in a row", client.RoadRiches.Progress),
        ("losses of this level", client.Game.CurLevelFailTimes),
    ];

    private static void CheckThrees(string where, IEnumerable<int> icons)
    {
        // Each icon's count must be a multiple of ELIMINATE_NUM, or its last blocks could not make
        // a full set: with sets of three, 6 pass and 4 throw. An icon with no blocks left has no
        // entry, so it passes.
        foreach (var (icon, count) in icons.CountBy(icon => icon).Where(kind => kind.Value % CollectionArea.ELIMINATE_NUM != 0))
            throw new GameFailure($"On {where}, {count} blocks have icon {icon}.");
    }
}
