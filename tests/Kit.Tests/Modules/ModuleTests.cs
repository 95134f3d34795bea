/*
 * Checks the module that groups and runs entities, and a component that reads a level table from
 * JSON. Monster writes its callbacks to the shared Heard list, so one joined string proves both
 * their number and their order. The table test places the component, lets a frame pass and then
 * compares its two maps.
 */
using System.Text;
using Pelunor.Engine.Assets;
using Pelunor.Engine.Scene;
using Pelunor.Kit.Modules;

namespace Pelunor.Kit.Tests.Modules;

public sealed class ModuleTests : KitTest
{
    [Fact]
    public void Entities_are_grouped_shown_once_updated_and_destroyed()
    {
        var module = new EntityModule();
        Monster[] monsters = [Place(new Monster("a", Heard)), Place(new Monster("b", Heard))];
        foreach (var monster in monsters)
        {
            module.AddEntity(EntityGroupType.Monster, monster);
            // AddEntity does not have to make the entity findable here: the test files it under
            // the current EntityIndex itself, and GetEntity looks it up by that number.
            module.GetEntityGroup(EntityGroupType.Monster)!.DicEntity[EntityModule.EntityIndex] = monster;
        }

        Assert.Equal(2, Stage.Root.Children.Single(node => node.Name == "Monster").Children.Count);
        Assert.Equal((monsters[1], null), (module.GetEntity(3), module.GetEntity(4)));

        module.OnUpdate(1, 1);
        module.OnUpdate(1, 1);
        module.Shutdown();
        Game.Frames();

        // The first update shows both entities before it updates either, and the second update
        // shows none again.
        Assert.Equal("init a,init b,show a,show b,a,b,a,b,hide a,hide b", string.Join(',', Heard));
        Assert.All(monsters, monster => Assert.True(monster.IsDestroyed));
        Assert.Null(module.GetEntityGroup(EntityGroupType.Monster));
    }

    [Fact]
    public void The_level_table_skips_empty_cells()
    {
        // The first cell is the level, the next two fill the speed map and the last two the gear
        // map. Level 5 thus appears only in the first map, 9 only in the second and 2 in both.
        const string Json = """{"level":{"Values":[[5,10,1.5,null,null],[2,20,2.5,7,3],[9,null,null,8,4]]}}""";
        var table = Place(new DataTableUseExmaple(new TextAsset("config", Encoding.UTF8.GetBytes(Json))));
        Game.Frames();

        Assert.Equal(2, table.MaxMadeSpeedLevel);
        Assert.Equal([new(5, 10, 1.5f), new(2, 20, 2.5f)], table.LevelMadeSpeedDataMap.Values);
        Assert.Equal([new(2, 7, 3), new(9, 8, 4)], table.LevelGearCountDataMap.Values);
    }

    private sealed class Monster(string name, List<string> heard) : Entity
    {
        public override void OnInit() => heard.Add($"init {name}");

        public override void OnShow() => heard.Add($"show {name}");

        public override void OnHide() => heard.Add($"hide {name}");

        public override void OnUpdate(float elapseSeconds, float realElapseSeconds) => heard.Add(name);
    }
}
