using Pelunor.Game.Board;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Streak;
using Pelunor.Game.Platform.Analytics;

namespace Pelunor.Game.Screens.Level;

/// <summary>What the player stands to lose by giving up the level on the board.</summary>
internal static class Stakes
{
    /// <summary>Whether giving up takes a life: not while lives are unlimited, nor from a player who has none left.</summary>
    public static bool CostsLife => !Client.Ins.Player.IsUnlimitStaminaState() && Client.Ins.Player.GetStamina() > 0;

    public static int GoldBlocks => GameBoard.Ins?.GetGoldBlockNum() ?? 0;

    public static bool HasGoldBlocks => GameBoard.Ins?.isGotGoldBlock() ?? false;

    /// <summary>Whether leaving for home would cost a life or golden blocks, and so has to be confirmed.</summary>
    public static bool LeavingCosts => CostsLife || HasGoldBlocks;

    public static bool IsStreakUnlocked => Client.Ins.Game.CurrentLevel >= RoadRichesModule.UNLOCKLEVEL;

    public static bool HasStreak => IsStreakUnlocked && Client.Ins.RoadRiches.Progress > 0;

    /// <summary>
    /// Decides that the player leaves the level on the board. False when its end was decided first: a win that a tap decided
    /// before the player confirmed is shown on the board, with what stood above it closed.
    /// </summary>
    public static bool TryLeave()
    {
        var level = Client.Ins.Game.Level;
        if (level is null || level.TryLeave())
            return true;
        if (level.Outcome == LevelOutcome.Won)
            ModMenu.Ins.BackTo(GameBoard.Group, destroy: true);
        return false;
    }

    public static void BreakStreak()
    {
        Client.Ins.RoadRiches.ReSet();
        Client.Ins.Save();
        StatEvent.Fortune_Path_Failed.Trigger();
    }
}
