using Pelunor.Game;
using Pelunor.Game.Modules.LuckyPrize;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Store.Lucky;
using Pelunor.Headless;

namespace Pelunor.Drive.Scenarios;

/// <summary>Plays the lucky prize's game with clicks, as someone who can see through the blocks.</summary>
public static class LuckyPlay
{
    private const int MaxDeals = 30;
    private const float SettleSeconds = 0.8f;

    private static LuckyPrizeMatch Match => Client.Ins.LuckyPrize.Match;

    /// <summary>The blocks that can be tapped.</summary>
    public static IEnumerable<LuckyPrizeBlockItem> Fronts =>
        Match.Blocks.Select(block => (LuckyPrizeBlockItem)block.View).Where(item => !item.IsGray);

    /// <summary>Whether a deal is under way that has blocks left and room for one.</summary>
    public static bool CanTap =>
        Match is { IsBlocksInit: true, Blocks.Count: > 0 } && Match.SlotFieldGrids.Exists(cell => cell.IsEmpty);

    /// <summary>The block that is likeliest to complete three alike.</summary>
    public static LuckyPrizeBlockItem BestBlock => Fronts.MaxBy(LikesInRow)!;

    /// <summary>Begins an event in which so many prizes have been collected.</summary>
    public static void Climb(Client client, int collected)
    {
        client.LuckyPrize.CheckLuckyPrize();
        foreach (var type in Enum.GetValues<PrizeType>().Take(collected))
            client.LuckyPrize.GetPrizeInfo(type).IsGet = true;
    }

    extension(TestGame game)
    {
        /// <summary>Closes whatever the main screen brings up by itself.</summary>
        public TestGame SkipOffers()
        {
            for (game.Run(1); MainBoard.Group is { IsOnTop: false }; game.Run(1))
                game.Click("Close");
            return game;
        }

        public TestGame WaitForDeal() => game.WaitUntil(() => Match is { IsBlocksInit: true, Blocks.Count: > 0 }, "the deal");

        /// <summary>Plays until a deal is won and its prize is on offer.</summary>
        public TestGame WinLuckyDeal() => game.PlayUntil(win: true).Run(2.6f);

        /// <summary>Plays until the slots are full.</summary>
        public TestGame LoseLuckyDeal() => game.PlayUntil(win: false);

        private TestGame PlayUntil(bool win)
        {
            for (var deal = 0; deal < MaxDeals; deal++)
            {
                game.WaitForDeal();
                while (CanTap)
                    game.Click(win ? BestBlock : Fronts.MinBy(LikesInRow)!).Run(SettleSeconds);
                if (Match.Blocks.Count == 0 == win)
                    return game;
                game.WaitUntil(() => !Match.IsBlocksInit, "a new deal");
            }

            throw new GameFailure($"{MaxDeals} deals all ended the other way.");
        }
    }

    private static int LikesInRow(LuckyPrizeBlockItem item) =>
        Match.SlotFieldGrids.Count(cell => cell.Block?.BlockID == item.Block.BlockID);
}
