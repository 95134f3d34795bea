using Pelunor.Engine;
using Pelunor.Engine.Web;
using Pelunor.Game;
using Pelunor.Game.Modules.Saving;
using Pelunor.Headless;

namespace Pelunor.Drive.Monkey;

/// <summary>What befalls the game from outside: its window, its process, the clock and the network.</summary>
/// <param name="payments">The stand-in service of a player who buys online, whose rule is checked at every restart.</param>
public sealed class Mishaps(TestGame game, Random random, Action<string> tell, Payments? payments = null)
{
    private const double Day = 24 * 3600;
    private const double LongestShift = 100 * Day;

    private static readonly (int Width, int Height)[] Windows =
        [(540, 960), (270, 480), (360, 780), (768, 1024), (960, 540), (1280, 300), (200, 900)];

    public void Resize()
    {
        var (width, height) = random.OneIn(3) ? (random.Next(1, 900), random.Next(1, 900)) : random.Pick(Windows);
        tell($"resize to {width} x {height}");
        game.Resize(width, height);
    }

    public void Pause()
    {
        var away = (float)random.Magnitude(0.1, 3 * Day);
        tell($"minimise for {away:F0} s");
        Runtime.Pause(true);

        // No frames run meanwhile, and the first one afterwards covers the whole absence.
        game.Pass(TimeSpan.FromSeconds(away));
        Runtime.Pause(false);
        Runtime.Tick(away);
    }

    public void ShiftClock()
    {
        var span = random.OneIn(5)
            ? Clock.WallNow.Date.AddDays(1) - Clock.WallNow - TimeSpan.FromSeconds(random.Next(1, 6))
            : TimeSpan.FromSeconds(Math.Round(random.Magnitude(1, LongestShift)) * (random.OneIn(3) ? -1 : 1));
        tell($"move the clock by {span:g} to {Clock.WallNow + span:s}");
        game.MoveClock(span);
    }

    public void SwitchNetwork()
    {
        tell(WebRequest.IsReachable ? "go offline" : "go online");
        WebRequest.IsReachable = !WebRequest.IsReachable;
    }

    /// <summary>A copy in the cloud that is newer than this device's last upload is all that the game sees of another.</summary>
    public void UploadElsewhere()
    {
        tell("upload from another device");
        var copy = new FileInfo(Path.Combine(game.DataFolder + "-cloud", SaveFile.Name));
        if (copy.Exists)
            copy.LastWriteTimeUtc += TimeSpan.FromHours(1);
    }

    /// <summary>
    /// Closing the window loses nothing: the player comes back to the same level with the same things, and with a win that
    /// its tap decided but the board has not shown yet, which the tap has paid already.
    /// </summary>
    public void Restart()
    {
        tell("quit and start again");
        payments?.Settle(game);
        payments?.Check(game);
        var before = Belongings();
        Runtime.Quit();
        Launch();
        if (before != null && Belongings() != before)
            throw new GameFailure($"The game quit with {before} and started with {Belongings()}.");
    }

    public void Crash()
    {
        tell("cut the power and start again");
        payments?.Settle(game);
        Launch();
    }

    private static string? Belongings() => Client.Current is { Inited: true } client
        ? $"level {client.Game.CurrentLevel}, {client.Bag.ToJsonValue()}, rooms {client.RoomModule.ToJsonValue()}"
        : null;

    private void Launch()
    {
        game.Launch().WaitUntil(() => Client.IsInited, "the save to load");
        Invariants.Check();
    }
}
