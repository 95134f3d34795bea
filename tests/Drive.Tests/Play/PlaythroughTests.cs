using Pelunor.Drive.Play;
using Pelunor.Engine.Scene;
using Pelunor.Headless;

namespace Pelunor.Drive.Tests.Play;

public sealed class PlaythroughTests
{
    [Fact]
    public void A_new_player_wins_levels_and_decorates_by_clicks_alone()
    {
        using var playthrough = new Playthrough(new PlayOptions(Levels: 8, Buys: false));

        playthrough.Run();

        Assert.Equal(9, playthrough.Level);
        Assert.Equal(8, playthrough.Tally["Levels: won"]);
        Assert.NotEqual(0, playthrough.Tally["Home: items decorated"]);
    }

    [Fact]
    public void A_screen_that_takes_no_click_fails_the_run_and_is_named()
    {
        using var playthrough = new Playthrough(new PlayOptions(Levels: 1));
        Stage.Add(new Node { SortOrder = int.MaxValue }.Stretched().Blocking());

        var failure = Assert.Throws<GameFailure>(playthrough.Run);

        Assert.Contains("\"LevelButton\" to take a click on MainBoard", failure.Message);
    }
}
