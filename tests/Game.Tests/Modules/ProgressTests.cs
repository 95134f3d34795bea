/*
 * Checks the rules of progress outside a level: which level is played next, the boxes, the gold
 * reserve, the lucky wheel and the rooms. Most tests make the moves on the modules directly and
 * compare whole sequences with the expected ones. Where a rule must outlast the run, Restart loads
 * the state again from the save.
 */
using Pelunor.Framework.Storage;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.LuckyWheel;
using Pelunor.Game.Modules.Rewards;
using Pelunor.Game.Modules.Rooms;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.RoomPacks;
using Pelunor.Game.Screens.Home.Rooms;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Modules;

public sealed class ProgressTests : ModuleTest
{
    [Fact]
    public void Past_the_last_level_one_of_the_last_hundred_is_drawn_and_kept()
    {
        Start();
        var levels = Progress.Levels;
        var last = levels.GetLevelNum();
        // Asks for 2000 levels past the end, enough to meet both ends of the range, which runs
        // from last - 100 to last inclusive.
        int[] Draw() => [.. Enumerable.Range(last + 1, 2000).Select(level => levels.GetLevelToPlay(level)!.Level)];

        var drawn = Draw();

        Assert.Equal(last, levels.GetLevelToPlay(last)?.Level);
        Assert.Equal((last - 100, last), (drawn.Min(), drawn.Max()));
        // A second round must give the same levels, so the draw for a level number is fixed once
        // made.
        Assert.Equal(drawn, Draw());
    }

    [Fact]
    public void Level_boxes_open_on_the_fifth_win_then_every_tenth_and_credit_their_rows_in_turn()
    {
        Start();
        var (boxes, gold) = (Progress.Boxes, Gold.Amount);

        // The query is lazy: each win that opens a box is followed at once by the reading of that
        // box's data, before the next win moves on. Advancing through all the wins first would
        // lose the earlier boxes.
        var opened = Enumerable.Range(1, 65).Where(_ => boxes.AdvanceLevelBox())
            .Select(win => (Win: win, Data: boxes.GetLevelBoxData())).ToList();

        // There are six rows, so the seventh box, on win 5 + 6 * 10 = 65, starts again at row 1.
        Assert.Equal(
            [(5, 1), (15, 2), (25, 3), (35, 4), (45, 5), (55, 6), (65, 1)],
            opened.Select(box => (box.Win, box.Data.ID)));
        var totals = opened.SelectMany(box => box.Data.Rewards)
            .AggregateBy(reward => reward.Type, 0, (sum, reward) => sum + reward.Count);
        Assert.Equal(totals, Progress.RewardList);
        Assert.Equal(gold + Progress.RewardList[ItemType.Gold], Gold.Amount);
        // Stamina in a box counts as hours of unlimited lives, 3600 seconds each, and therefore
        // adds nothing to the bag.
        Assert.Equal(Progress.RewardList[ItemType.Stamina] * 3600, Player.UnlimitStaminaLeftTime());
        Assert.Equal(0, Bag[ItemType.Stamina].Amount);
    }

    [Fact]
    public void Journey_boxes_hand_out_every_background_and_icon_once_and_then_stop()
    {
        // Neither the key that is no number nor the unknown journey 99 may disturb the count of 15
        // unlocked icons.
        Start("""{"ModGame":{"JourneyInfo":{"abc":1,"99":{"GotBlockNum":4}}}}""");
        var journeys = Progress.Journeys;
        var boxes = new List<(int Win, int Background, IReadOnlyList<int> Icons)>();
        Assert.Equal(15, journeys.GetUnlockBlockNum());

        // Goes on well past the last box, so the count below also proves that no more are opened.
        for (var win = 1; win < 700; win++)
        {
            Progress.CurrentLevel++;
            if (Progress.Boxes.AdvanceJourneyBox())
                boxes.Add((win, journeys.CurrentLevelBG, journeys.CurRewardBlock!));
        }

        // The gaps between the boxes grow: 5, 10, 15, then 20 wins.
        Assert.Equal([5, 15, 30, 50], boxes.Take(4).Select(box => box.Win));
        Assert.Equal(Progress.Boxes.JourneyBoxDatas.Count, boxes.Count);
        Assert.Equal([16, 17], boxes[0].Icons);
        Assert.Equal(Enumerable.Range(16, 15), boxes.SelectMany(box => box.Icons));
        Assert.Equal(Enumerable.Range(6, 14), boxes.Select(box => box.Background));
        Restart();
        Assert.True(Progress.Journeys.IsAllJourneyComplete());
        // 15 icons at the start and 15 from boxes make 30. The level is one more than the win,
        // because play starts at level 1.
        Assert.Equal(
            (30, boxes[^1].Win + 1),
            (Progress.Journeys.GetUnlockBlockNum(), Progress.Journeys.CompleteAllJourneyLevelID));
    }

    [Fact]
    public void The_gold_reserve_goes_through_its_states_and_stops_at_480()
    {
        Start();
        var reserve = Progress.Reserve;
        GoldStoreState StateAt(int gold)
        {
            reserve.CurrentStoreGold = gold;
            return reserve.GoldStoreState;
        }

        // Each amount is read back as a state right after it is set. The last one, 485, is over
        // the limit and is held at 480.
        Assert.Equal([0, 1, 2, 2, 3], new[] { 0, 319, 320, 479, 485 }.Select(gold => (int)StateAt(gold)));
        Assert.Equal(480, reserve.CurrentStoreGold);
    }

    [Fact]
    public void A_player_is_new_until_five_wins_in_one_run_whatever_the_save_says()
    {
        Start("""{"ModGame":{"IsNewPlayer":false}}""");
        Progress.AddPlayNum(4);
        Restart();
        // Makes 4 + 4 = 8 wins in all, but no more than 4 in one run, so the player still counts
        // as new.
        Progress.AddPlayNum(4);
        Assert.True(Progress.IsNewPlayer);

        Progress.AddPlayNum(1);
        Restart();

        Assert.False(Progress.IsNewPlayer);
    }

    [Fact]
    public void The_wheel_draws_by_weight_and_a_spin_is_saved_with_its_reward()
    {
        Start();
        var wheel = Client.Ins.LuckyTurn;
        // Each roll from 0 to 99 is tried once, so the sizes of the sectors are their chances in
        // percent.
        Assert.Equal(
            [50, 19, 15, 10, 5, 1],
            Enumerable.Range(0, 100).CountBy(LuckyTurnModule.SectorOf).Select(sector => sector.Value));

        var won = LuckyTurnModule.RewardArr[wheel.Spin()];
        (wheel.LeftNumToday, wheel.LeftNumToday) = (4, -1);

        var item = Bag[won.itemType];
        Assert.Equal(item.Data.InitAmount + won.count, item.Amount);
        // Neither the 4 nor the -1 assigned above has taken effect.
        Assert.Equal(2, wheel.LeftNumToday);
        // The test never calls Save, so the spin has to do so itself. The time matches because the
        // wall clock stands still between the two.
        Assert.Equal($$"""{"leftNumToday":2,"lastTurnTime":{{SUtility.Stamp_NowDateTime}}}""", Saved["LuckyTurn"].ToString());
    }

    [Fact]
    public void A_room_keeps_one_choice_for_each_item()
    {
        Start("""{"RoomData":{"AllRoomData":{"x":{"ID":1,"nowRoom":"Room1","nowName":"Wall","useID":1}}}}""");
        var rooms = Client.Ins.RoomModule;

        // Takes the place of choice 1 for the same wall, instead of being listed beside it.
        rooms.OnAddRoomInfo("Room1", "Wall", 2);
        // Room11 begins with the name Room1, so a match on the start of the name would mix the two
        // rooms up.
        rooms.OnAddRoomInfo("Room11", "Wall", 3);
        Restart();

        Assert.Equal([2], Client.Ins.RoomModule.GetRoomInfo(1).Select(info => info.useID));
        Assert.Equal([3], Client.Ins.RoomModule.GetRoomInfo(11).Select(info => info.useID));
    }

    [Fact]
    public void A_late_room_has_pictures_once_its_pack_is_sound_and_lends_them_to_rooms_past_the_last()
    {
        Start();
        var (rooms, last) = (Client.Ins.RoomModule, Client.Ins.RoomModule.MAX_ROOM_COUNT);
        var picture = $"{RoomLayer.Of(last)[0].Name}0{RoomModule.RoomName(last)}";
        // A cached file that is no pack must give no picture, and must not stop the sound one from
        // being used later.
        CacheFile.Save($"Android/{ModUpdate.PackName(last)}", "not a pack");
        Assert.Null(rooms.GetRoomSprite(picture, last));

        // Has the bad pack replaced; the list of requests is empty when that is over.
        Client.Ins.Update.CheckLocalAB([ModUpdate.PackName(last)]);
        Run.WaitUntil(() => Client.Ins.Update.RequestList.Count == 0);

        // Room 99 does not exist and borrows the picture of the last room.
        Assert.Equal(picture, rooms.GetRoomSprite(picture, 99)?.Name);
    }
}
