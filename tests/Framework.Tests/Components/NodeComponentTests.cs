/*
 * Checks the framework's node components and helpers: sprite lookup, world placement, child
 * search, motion, letter spacing and language switches. Tests build a small tree with the chained
 * With and As calls, put it on the static Stage where the component needs that, and read the nodes
 * back. Errors logged along the way are fetched with TakeError from the base class. Clock, Stage
 * and the localization state are global, so they must be set before the step that reads them.
 */
using System.Numerics;
using Pelunor.Engine;
using Pelunor.Engine.Drawing;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Text;
using Pelunor.Engine.Widgets;
using Pelunor.Framework.Components;
using Pelunor.Framework.Localization;

namespace Pelunor.Framework.Tests.Components;

public sealed class NodeComponentTests : RunTest
{
    private static readonly TextStyle Style = new(40, default);

    [Fact]
    public void An_atlas_keeps_the_first_sprite_of_a_name_and_reports_a_missing_one()
    {
        // Both sprites named "a" hold the same data, so Assert.Same, which compares references, is
        // what tells the first from the second.
        var first = new Sprite("a", []);
        var atlas = new Atlas([("a", first), ("gap", null), ("a", new Sprite("a", []))]);

        Assert.Same(first, atlas.GetSprite("a"));
        Assert.Equal("null sprite for gap", TakeError());
    }

    [Fact]
    public void Only_indexing_creates_an_inner_map()
    {
        var map = new MultiKeyDictionary<int, string, bool>();
        map[1]["a"] = true;

        // Asking for the absent key 2 must not create an entry on the way, which is why the map
        // still holds one item afterwards.
        Assert.Equal((true, false, false), (map.ContainsKey(1, "a"), map.ContainsKey(1, "b"), map.ContainsKey(2, "a")));
        Assert.Single(map);
    }

    [Fact]
    public void A_node_is_placed_in_world_terms_whatever_lies_above_it()
    {
        var node = new Node();
        // The two ancestors give a total scale of 2 × 4 = 8 and a rotation of 180, on top of the
        // shift by 100. The setters have to undo all of that to reach the world values asked for.
        Stage.Add(new Node().At(100, 0).Scaled(2).With(new Node().Scaled(4).Rotated(180).With(node)));

        node.SetPositionX(-270);
        node.SetEulerAngleZ(90);

        // World x runs from the middle of the stage: -270 at a rate of 0.25 means a width of 1080,
        // since 0.5 - 270 / 1080 = 0.25.
        Assert.Equal(0, Vector2.Distance(new Vector2(0.25f, 0.5f), node.ScreenPosRate()), 0.001);
        // A world angle of 90 under a parent turned by 180 leaves -90 locally, and 1 / 8 = 0.125
        // cancels the inherited scale.
        Assert.Equal((-90, new Vector2(0.125f)), (node.Rotation, node.CounteractLocalScale()));
    }

    [Fact]
    public void A_search_passes_over_branches_that_are_switched_off()
    {
        var root = new Node().With(
            new Node().Hidden().With(new Node("Icon")),
            new Node().With(new Node("Icon").As(out var shown)));

        Assert.Same(shown, root.FindInAllChild("Icon"));
        Assert.Same(shown, root.FindInAllChildFuzzy("co"));
        // FindOrCreate does not settle for the nested "Icon" nodes: the first call adds a direct
        // child and the second finds it, making three children in total.
        Assert.Same(root.FindOrCreate("Icon"), root.FindOrCreate("Icon"));
        Assert.Equal(3, root.Children.Count);
    }

    [Fact]
    public void Motion_follows_game_time_unless_told_otherwise()
    {
        var scaled = Stage.Add(new Node().With(new Rotate { EulerAngle = 80 }).With(new Move { Speed = new Vector2(8, 0) }));
        var real = Stage.Add(new Node().With(new Rotate { EulerAngle = 80, TimeScale = false }));

        Clock.Scale = 0.5f;
        Runtime.Tick(0.25f);

        // The tick of 0.25 counts as 0.125 at half scale: 80 × 0.125 = 10 degrees and 8 × 0.125 =
        // 1 unit. With TimeScale off the full tick applies, 80 × 0.25 = 20.
        Assert.Equal((10, 1, 20), (scaled.Rotation, scaled.X, real.Rotation));
    }

    [Fact]
    public void Spacing_widens_each_gap_between_letters()
    {
        var label = Stage.Add(new Label("abc", Style));
        var width = label.Block.Size.X;

        label.AddComponent(new TextSpacing()).Spacing = 10;
        // Three letters have two gaps, so a spacing of 10 adds 20; nothing is added after the last
        // letter.
        Assert.Equal(width + 20, label.Block.Size.X, 0.01);

        // On a node without a label the component reports an error and does not throw.
        Stage.Add(new Node().With(new TextSpacing()));
        Assert.Equal("Missing Text component", TakeError());
    }

    [Fact]
    public void A_template_takes_on_the_language_when_it_joins_the_stage()
    {
        WritePack("jp_!_One", ("One.json", "{'KEY':'はい'}"));
        // The name is written out because Localization alone would mean the namespace here. The
        // language is set and the dictionary loaded before the nodes join the stage, since that is
        // when they pick up their text and visibility.
        Framework.Localization.Localization.Init(LanguageEnum.jp);
        LocalizedDict.Load("One");

        // ShowByLang with true shows its node when the language is listed, even one that starts
        // hidden. With false it hides instead, and with Targets set it acts on those and leaves
        // its own node as it was.
        Stage.Add(new Node().With(
            new Label("", Style).With(new TextHelper("KEY")).As(out var label),
            new Node().Hidden().With(new ShowByLang(true, LanguageEnum.zh, LanguageEnum.jp)).As(out var japanese),
            new Node().As(out var western),
            new Node().With(new ShowByLang(false, LanguageEnum.jp) { Targets = [western] }).As(out var carrier)));

        Assert.Equal("はい", label.Text);
        Assert.Equal((true, false, true), (japanese.IsActiveInScene, western.IsActiveInScene, carrier.IsActiveInScene));
    }
}
