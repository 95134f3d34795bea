using Pelunor.Framework.Storage;
using Pelunor.Game;
using Pelunor.Game.Board;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Progress;

namespace Pelunor.DevTools.Debugging;

/// <summary>What the console's windows do to the game.</summary>
public static class GMConsole
{
    /// <param name="onDone">Runs only when the bag accepted the change.</param>
    public static void AddItem(ItemData data, int amount, Action? onDone = null)
    {
        if (!data.ChangeAmount(amount))
            return;

        // Crystals decide whether the room tab shows that something can be bought.
        GameModule.EventOnRefreshRedPoint.Trigger();
        onDone?.Invoke();
    }

    public static void AddGold(int amount) => Client.Ins.Bag.AddItem(ItemType.Gold, amount);

    public static void AddGolden(int amount) => Client.Ins.Player.GoldBlockNum += amount;

    public static void AddStamina(int amount) => Client.Ins.Player.ChangeStamina(amount);

    public static void AddGoldStore(int amount) => Client.Ins.Game.Reserve.CurrentStoreGold += amount;

    /// <summary>Sets the current level, and shows it as the main screen does when it comes back from a won level.</summary>
    public static void SetLevel(int level)
    {
        Client.Ins.Game.CurrentLevel = level;

        // Under a level the main screen does so when it comes back; during a daily puzzle this would move the puzzle's date.
        if (GameBoard.Ins != null)
            return;
        Client.Ins.OrvPass.Unlock();
        GameModule.EventHomePageResume.Trigger();
        GameModule.EventOnRefreshRedPoint.Trigger();
    }

    /// <summary>Wins what is being played, if anything is.</summary>
    public static void WinLevel()
    {
        if (GameBoard.Ins != null && Client.Ins.Game.CurGameState == GameState.Playing)
            GameModule.EventOnWinGame.Trigger();
    }

    public static void UnlockAllJourneys()
    {
        var journeys = Client.Ins.Game.Journeys;
        if (journeys.IsAllJourneyComplete())
            return;
        foreach (var info in journeys.GetAllJourneyInfo())
            (info.IsUnlock, info.GotThemeNum, info.GotBlockNum) = (true, info.Data.ThemeIndexList.Count, info.Data.BlockNum);
        journeys.CurrentJourneyID = journeys.GetJourneyCount() + 1;
        Client.Ins.Save();
        GameModule.EventOnRefreshCollectJourney.Trigger();
    }

    /// <summary>Empties the data folder and starts the game again.</summary>
    public static void ResetAll()
    {
        CacheFile.Clear();
        if (Client.IsInited)
            Client.Ins.RestartGame();
    }
}
