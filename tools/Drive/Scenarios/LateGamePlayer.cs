/*
 * Writes progress straight into the modules of the running client, without screens or clicks, so
 * Client.Ins must be set first. Levels and boxes are followed by daily puzzles with their plants,
 * the rooms, the season pass and the lucky events. DailyPlay records the puzzles and PassPlay
 * opens the season.
 */
using Pelunor.Engine;
using Pelunor.Game;
using Pelunor.Game.Modules.LuckyPrize;

namespace Pelunor.Drive.Scenarios;

/// <summary>Someone who has played for a year: every level won, every room decorated, every day's puzzle solved.</summary>
public static class LateGamePlayer
{
    public const int Level = 600;

    /// <summary>Gives the running client that player's progress.</summary>
    public static void Become()
    {
        var (client, game) = (Client.Ins, Client.Ins.Game);
        for (; game.CurrentLevel < Level; game.CurrentLevel++)
            game.Boxes.AdvanceJourneyBox();
        (game.Boxes.UnlockLevelBoxTimes, game.Boxes.LevelBoxProgress, game.CurLevelFailTimes) = (60, 4, 1);
        (game.Reserve.CurrentStoreGold, game.Golden.GoldenBlockRewardProgress, game.IsAlreadyPraise) = (330, 3, true);
        (game.Settings.IsMusicOn, game.Settings.IsShakeOn) = (false, true);

        // Stops at yesterday, so today's puzzle is not marked here.
        for (var day = Clock.WallNow.Date.AddYears(-1); day < Clock.WallNow.Date; day = day.AddDays(1))
        {
            DailyPlay.Solve(day);
            var plant = game.Plants.GetPlantInfoByDate(day);
            (plant.IsUnlock, plant.Progress) = (true, 4);
        }

        var rooms = client.RoomModule;
        // The remainder keeps the option from 1 to the item's number of colours: ID 7 with 3
        // colours gives 2.
        foreach (var item in Enumerable.Range(1, rooms.MAX_ROOM_COUNT).SelectMany(rooms.GetRoomData))
            rooms.OnAddRoomInfo(item.RoomName, item.ItemName, 1 + (item.ID % item.ColorNum.Count));
        (rooms.CurrentRoomID, rooms.CompleteRoomCount) = (rooms.MAX_ROOM_COUNT, rooms.MAX_ROOM_COUNT - 1);

        // Comes before the honey pots, because it resets the pass.
        PassPlay.StartSeason(client);
        var pass = client.OrvPass;
        pass.IsGrandPassUnlocked = true;
        pass.AddHoneyPot(pass.GetHoneyPotCountFromLevel(25));
        pass.LastHoneyPotCountVertical = pass.LastHoneyPotCountHorizontal = pass.TotalHoneyPotCount;
        pass.ActiveOnUnlockGrand();
        pass.GetAllUnReceivedReward();

        // The check precedes the prize lookup, as in LuckyPlay.Climb.
        client.LuckyPrize.CheckLuckyPrize();
        client.LuckyPrize.GetPrizeInfo(PrizeType.Refresh).IsGet = true;
        client.RoadRiches.Progress = 7;
        client.Player.GetGoldBlockResetLeftTime();
        client.Player.ChangeStamina(-2);
        client.LuckyTurn.Spin();
    }
}
