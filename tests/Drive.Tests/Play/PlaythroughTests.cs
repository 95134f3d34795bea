using Pelunor.Drive.Play;
using Pelunor.Engine.Scene;
using Pelunor.Game;
using Pelunor.Game.Board;
using Pelunor.Game.Board.Blocks;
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

    /// <summary>
    /// A card, a purchase and a cloud check may wait at once, each with its start and finish. What the host never answers
    /// stays until the client is rebuilt, which a restart does every ten levels or so: some five a level, if it leaked.
    /// </summary>
    [Fact]
    public void The_callbacks_of_hundreds_of_boards_are_each_answered_or_let_go()
    {
        const int mostWaiting = 6;
        using var playthrough = new Playthrough(new PlayOptions(Levels: 100));
        var (boards, most, dealt) = (0, 0, (BlockTable?)null);
        playthrough.Game.FrameEnded += () =>
        {
            if (!Client.IsInited)
                return;
            most = Math.Max(most, Client.Ins.Native.WaitingCallbacks);
            if (GameBoard.Ins?.Table is { } table && table != dealt)
                (dealt, boards) = (table, boards + 1);
        };

        playthrough.Run();

        Assert.InRange(boards, 200, int.MaxValue);
        Assert.InRange(most, 0, mostWaiting);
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
