/*
 * Starts a game and walks the tables it has loaded, looking for rows that disagree with each
 * other, name a missing asset or give something that cannot be credited. The rows are read through
 * the game's own modules, so the lookups are exercised along with the data. Names and pictures are
 * checked for journeys and plants, and sums for levels and rooms.
 */
using Pelunor.Engine.Drawing;
using Pelunor.Framework.Resources;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Streak;

namespace Pelunor.Game.Tests.Modules;

/// <summary>The tables agree with each other and with the assets that they name.</summary>
public sealed class TableTests : ModuleTest
{
    public TableTests() => Start();

    [Fact]
    public void Every_kind_of_item_has_one_row_under_its_own_number()
    {
        // The range leaves out the enum's first value. The sequences are compared in order, so a
        // missing, doubled or misplaced row fails.
        Assert.Equal(Enum.GetValues<ItemType>()[1..], Client.Ins.Item.Select(item => item.ItemType));
        Assert.All(Client.Ins.Item, item => Assert.Equal(item.ID, (int)item.ItemType));
    }

    [Fact]
    public void Every_reward_is_something_that_its_screen_can_credit_and_show()
    {
        // The rewards allowed everywhere below. Boxes may also give Stamina, and the golden steps
        // may not give Gold, which is why it stands first and is cut off there.
        ItemType[] bagged = [ItemType.Gold, ItemType.Crustal, ItemType.Separate, ItemType.Revoke, ItemType.Refresh];
        var streakBoxes = Enumerable.Range(1, 20).Select(box =>
        {
            // The query is lazy: Progress is set just before the box for that count is read, so
            // the two lines must stay together.
            Client.Ins.RoadRiches.Progress = box * RoadRichesModule.WinsPerBox;
            return Client.Ins.RoadRiches.GetRoadRichesBoxData();
        });
        Assert.All(Progress.Boxes.LevelBoxDatas.Values.Concat(streakBoxes), box =>
        {
            // The two lists are matched by position, so their lengths must agree.
            Assert.Equal(box.RewardNums.Count, box.RewardItems.Count);
            Assert.Distinct(box.RewardItems);
            Assert.All(box.RewardNums, count => Assert.True(count > 0));
            Assert.Empty(box.RewardItems.Except([.. bagged, ItemType.Stamina]));
        });

        var golden = Progress.Golden.GoldenBlockRewardDatas;
        Assert.Equal(Enumerable.Range(1, 6), golden.Keys);
        Assert.All(golden.Values, step => Assert.Contains((ItemType)step.RewardItem, bagged[1..]));

        var pass = Client.Ins.OrvPass.OrvPassConfigs;
        // Only rows that ask for cups are numbered 1 to 30; the rewards of the others are still
        // checked.
        Assert.Equal(Enumerable.Range(1, 30), pass.Where(row => row.Cups > 0).Select(row => row.Id));
        Assert.All(pass, row => Assert.Empty(new[] { row.FreeReward.Type, row.GrandReward.Type }.Except(bagged)));
    }

    [Fact]
    public void Every_journey_has_a_name_its_backgrounds_and_its_icons()
    {
        foreach (var journey in Progress.Journeys.GetAllJourneyInfo())
        {
            // A name that still holds "UI_" counts as no name.
            Assert.DoesNotContain("UI_", journey.Data.Name);
            Assert.All(journey.Data.ThemeIndexList, background => AssertPicture($"Texture/LevelBG/Level_BG_{background}"));
            Assert.All(journey.BlockIndexList, icon => AssertPicture($"Atlas/BlockIcon/{icon}"));
            var colour = journey.Data.ThemeColorID;
            Assert.All(["colorBig", "color", "border"], kind => AssertPicture($"Atlas/Theme/{kind}_{colour}"));
        }
    }

    [Fact]
    public void Every_month_has_a_named_plant_with_four_stages() => Assert.All(Enumerable.Range(1, 12), month =>
    {
        var plant = Progress.Plants.GetPlantDataByMonth(month)!;
        Assert.DoesNotContain("UI_", plant.Name);
        // Four positions go with five pictures, as the shadow has a picture of its own.
        Assert.Equal(4, plant.ImgsPos.Count);
        Assert.All(["1", "2", "3", "4", "shadow"], picture => AssertPicture($"Atlas/Plants/{plant.ID}_{picture}"));
    });

    [Fact]
    public void Every_level_holds_the_blocks_it_counts_and_deals_only_icons_that_a_new_player_owns()
    {
        var levels = Progress.Levels;
        Assert.All(Enumerable.Range(1, levels.GetLevelNum()), level => Assert.NotNull(levels.GetLevelToPlay(level)));
        // A day without a level fails too, since comparing null with 0 gives false.
        Assert.All(
            Enumerable.Range(1, 31),
            day => Assert.True(levels.GetDailyToPlay(new DateTime(2027, 1, day))?.CountDownTime > 0));
        Assert.All(levels.LevelDatas.Values.Concat(levels.LevelDailyDatas.Values), level =>
        {
            var places = level.FloorData.SelectMany(floor => floor.BlockData).Concat(level.AreaData?.BlockData ?? []);
            // A place counts once for itself and once for each overlay, so one with OverlayNum 2
            // adds 3. Blocks in the optional area count along with those on the floors.
            Assert.Equal(level.TotalNum, places.Sum(place => 1 + place.OverlayNum));
            // The game has just been started, so the upper bound is what a new player has
            // unlocked.
            Assert.InRange(level.IconTypeNum, 1, Progress.Journeys.GetUnlockBlockNum());
        });
    }

    [Fact]
    public void The_crystals_of_all_levels_pay_for_all_rooms()
    {
        var rooms = Client.Ins.RoomModule;
        var items = Enumerable.Range(1, rooms.MAX_ROOM_COUNT).Select(rooms.GetRoomData).ToList();

        // The first row of a room states how many items the room has.
        Assert.All(items, room => Assert.Equal(room[0].ItemNum, room.Count));
        // Compares the summed prices with the number of levels, which takes each level as worth
        // one crystal.
        Assert.InRange(items.Sum(room => room.Sum(item => item.ConsumeNum)), 1, Progress.Levels.GetLevelNum());
    }

    private static void AssertPicture(string path) => Assert.True(UResources.Load<Sprite>(path) != null, $"{path} is missing.");
}
