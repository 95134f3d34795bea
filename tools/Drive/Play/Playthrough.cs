using Pelunor.Drive.Play.Handlers;
using Pelunor.Engine;
using Pelunor.Game;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Screens.Home;
using Pelunor.Headless;

namespace Pelunor.Drive.Play;

/// <summary>One player's life from an empty data folder: turn after turn goes to the handler of the screen in front.</summary>
public sealed class Playthrough : IDisposable
{
    /// <summary>Coarse, since nothing is drawn, yet short enough for the game's clock to count all of it.</summary>
    private const float FrameSeconds = 0.25f;

    /// <summary>Enough for hundreds of attempts, so only a level that can't be won or a circle of screens runs out.</summary>
    private const int TurnsPerLevel = 50_000;

    private const int DaysInYear = 365;

    private readonly TestGame _game;
    private readonly Robot _robot;
    private readonly ScreenHandlers _handlers = new();
    private int _gold;
    private long _seasonEnd;

    public Playthrough(PlayOptions options)
    {
        // Each seed starts on a day of its own, so that runs meet short months and the year's end.
        var start = new HeadlessOptions { Seed = options.Seed, FrameSeconds = FrameSeconds };
        _game = TestGame.Start(start with { Now = start.Now.AddDays(new Random(options.Seed).Next(DaysInYear)) });
        _robot = new Robot(_game, options);
        (Level, _gold) = (_game.Level, _game.Gold);
        new HomeHandlers(_robot).AddTo(_handlers);
        new LevelHandlers(_robot).AddTo(_handlers);
        new StoreHandlers(_robot).AddTo(_handlers);
        new EventHandlers(_robot).AddTo(_handlers);
        new HostHandlers(_robot).AddTo(_handlers);
    }

    /// <summary>The level that the player is on.</summary>
    public int Level { get; private set; }

    public TestGame Game => _game;

    public Tally Tally => _robot.Tally;

    public string Whereabouts =>
        $"at level {Level} of seed {_robot.Options.Seed}, on {Clock.WallNow:s}, after: {string.Join(", ", _robot.LastSteps)}";

    /// <exception cref="GameFailure">The game logged an error, lost progress or got stuck.</exception>
    public void Run()
    {
        for (var turns = 0; !(_robot.IsDone && MainBoard.IsIdle); turns++)
        {
            if (turns > TurnsPerLevel)
                throw new GameFailure($"{TurnsPerLevel} turns did not lead to the next level.");

            _handlers.Handle(_robot.Look());
            if (!Client.IsInited)
                continue;

            CountGold();
            CountSeasons();
            if (_game.Level > Level)
            {
                (Level, turns) = (_game.Level, 0);
                _game.Lines.Clear();
            }
        }

        _robot.Restart();
    }

    public IEnumerable<string> Report()
    {
        foreach (var line in Tally.Lines())
            yield return line;
        if (_handlers.Unmet.ToList() is { Count: > 0 } unmet)
            yield return $"Screens not met: {string.Join(", ", unmet)}";
        if (!Client.IsInited)
            yield break;

        var (rooms, plants) = (Client.Ins.RoomModule, Client.Ins.Game.Plants);
        var months = Client.Ins.Game.Daily.DailyInfos.Select(day => day.Date).DistinctBy(date => (date.Year, date.Month));
        ItemType[] props = [ItemType.Separate, ItemType.Revoke, ItemType.Refresh];
        yield return $"After {(Clock.WallNow.Date - _game.Options.Now.Date).Days + 1} days: "
            + $"{rooms.CompleteRoomCount} of {rooms.MAX_ROOM_COUNT} rooms, "
            + $"{months.Count(month => plants.GetPlantInfoByDate(month).IsUnlock)} plants, {_game.Gold} gold, "
            + $"{_game.Amount(ItemType.Crustal)} crystals, {props.Sum(_game.Amount)} props";
    }

    public void Dispose() => _game.Dispose();

    private void CountSeasons()
    {
        if (Client.Ins.OrvPass is not { CurOrvPassState: OrvPassState.Started, EndTime: var end } || end <= _seasonEnd)
            return;
        _seasonEnd = end;
        Tally.Add("Pass: seasons");
    }

    private void CountGold()
    {
        var change = _game.Gold - _gold;
        _gold += change;
        if (change != 0)
            Tally.Add(change > 0 ? "Gold: gained" : "Gold: spent", Math.Abs(change));
    }
}
