using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Board.Rules;

/// <summary>Chooses a level's icons and deals them in threes.</summary>
public static class IconDealer
{
    /// <summary>For how many levels an icon from a journey box is sure to be dealt.</summary>
    private const int NoveltyLevels = 10;

    /// <summary>Some of the player's icons: those that were just won, and then any.</summary>
    public static List<int> Choose(int kinds, GameModule game)
    {
        var unlocked = game.Journeys.GetUnlockBlockNum();
        var newest = Math.Min(NewIconNum(game), unlocked);
        var others = Enumerable.Range(1, unlocked - newest).ToList();
        Rng.Shuffle(others);
        return [.. Enumerable.Range(0, newest).Select(age => unlocked - age), .. others.Take(kinds - newest)];
    }

    /// <summary>Gives the icons out in turn, each to three blocks anywhere.</summary>
    internal static void InitBlockIcon(List<BlockData> blocks, IReadOnlyList<int> icons)
    {
        Rng.Shuffle(blocks);
        foreach (var (index, block) in blocks.Index())
            block.IconID = icons[index / CollectionArea.ELIMINATE_NUM % icons.Count];
    }

    private static int NewIconNum(GameModule game)
    {
        var (boxes, journeys) = (game.Boxes, game.Journeys);
        var isLongDone = journeys.IsAllJourneyComplete()
            && game.CurrentLevel >= journeys.CompleteAllJourneyLevelID + NoveltyLevels;
        if (boxes.UnlockJourneyBoxTimes <= 0 || boxes.JourneyBoxProgress >= NoveltyLevels || isLongDone)
            return 0;

        // The very first box holds two icons.
        return boxes.UnlockJourneyBoxTimes == 1 ? 2 : 1;
    }
}
