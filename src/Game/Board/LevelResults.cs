using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Rewards;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Analytics;

namespace Pelunor.Game.Board;

/// <summary>What winning and losing do to the player's progress, and how they are reported.</summary>
internal static class LevelResults
{
    private static GameModule Game => Client.Ins.Game;

    public static void WinDaily()
    {
        ReportDaily(StatEvent.Level_Success_Dailypuzzle);
        Game.Reserve.CurrentStoreGold += GoldReserve.GoldPerWin;
        Game.Daily.SaveDailyInfo(true);
    }

    /// <summary>Any part of a normal level is won.</summary>
    public static void WinPart(int goldBlocks)
    {
        Client.Ins.Player.GoldBlockNum += goldBlocks;
        GetGoldenReward();
        Game.AddReward(ItemType.GoldBlock, goldBlocks);
        StatEvent.Level_Success.Trigger("id", Game.CurrentLevel);
    }

    /// <summary>Its last part is won. Returns the honey pots that this earns.</summary>
    public static int WinLevel()
    {
        Game.Reserve.CurrentStoreGold += GoldReserve.GoldPerWin;
        var pass = Client.Ins.OrvPass;
        var honeyPots = pass.CanGetHoneyPot() ? pass.CurCanGetHoneyPotNum() : 0;
        Game.CurLevelFailTimes = 0;
        Game.CurrentLevel++;
        return honeyPots;
    }

    /// <summary>
    /// The win is shown, with the interstitial that may be due. Its count of plays goes with it, as it paces the
    /// interstitials: it is counted after the one that was due before this win.
    /// </summary>
    public static void ShowAdBreak()
    {
        ReportAdBreak();
        Utility.ShowInter();
        Game.AddPlayNum(1);
        Client.Ins.Save();
    }

    public static void Lose(GameType gameType)
    {
        if (gameType == GameType.Daily)
        {
            ReportDaily(StatEvent.Level_Failure_Dailypuzzle);
            return;
        }

        Game.CurLevelFailTimes++;
        StatEvent.Level_Failed.Trigger("id", Game.CurrentLevel);
    }

    public static void ReportAdBreak()
    {
        StatEvent.Ad_Is_Play.Trigger("scenes", "Finish");
        StatEvent.Ad_Is_Finish_Play.Trigger();
    }

    /// <summary>Pays one step of the golden-block rewards at most.</summary>
    private static void GetGoldenReward()
    {
        var (player, step) = (Client.Ins.Player, Game.Golden.CurGoldenReward);
        if (player.GoldBlockNum < step.MaxNum)
            return;

        player.GoldBlockNum -= step.MaxNum;
        Game.Golden.GoldenBlockRewardProgress++;
        Client.Ins.Bag.AcquireItemInfo(step.RewardItem)?.ChangeAmount(step.Num, isAnim: true);
    }

    private static void ReportDaily(StatEvent result) =>
        result.Trigger("puzzledate", $"{NetworkTime.GetBeijingTime()}", "leveldate", $"{Game.Daily.CurGameDailyDate}");
}
