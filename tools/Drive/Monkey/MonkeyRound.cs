using Pelunor.Desktop.Host.Cards;
using Pelunor.Engine;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Game;
using Pelunor.Game.Board;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Store;
using Pelunor.Headless;

namespace Pelunor.Drive.Monkey;

/// <summary>One player's run of random steps. The seed decides everything, so the same seed takes the same steps.</summary>
public sealed class MonkeyRound(int seed, Coverage coverage)
{
    private const int StepsPerPicture = 150;
    private const int StepsPerMood = 80;
    private const int PlayersPerService = 3;

    /// <summary>A dialog that outlasts so many steps has buttons that do nothing.</summary>
    private const int LongestStay = 400;

    /// <summary>Below this a window's pixels lie further apart than a button is wide, so that none may fall on it.</summary>
    private const float FewestPixelsPerUnit = 0.05f;

    private const int EnlargedWidth = 540, EnlargedHeight = 960;

    private readonly Random _random = new(seed);
    private (string Screen, int Since) _stay;
    private bool _isCareless;

    /// <summary>Goods cost nothing here, and a player who buys them all never runs out of gold or lives.</summary>
    private bool _isThrifty;

    /// <summary>Raised when the player has reached the main screen, before the first step.</summary>
    public event Action<TestGame>? Started;

    public int Seed => seed;

    /// <summary>Where a failure leaves a picture and the game's log.</summary>
    public string? EvidenceFolder { get; init; }

    /// <summary>What the monkey did, and on which screen.</summary>
    public List<string> Steps { get; } = [];

    public string? Failure { get; private set; }

    /// <summary>Where the player began and ended.</summary>
    public string Outcome { get; private set; } = "";

    public void Play(int steps) => Attempt(() =>
    {
        // One player in three buys online, from a stand-in service that holds, fails and drops what it is asked.
        using var payments = _random.OneIn(PlayersPerService) ? new Payments(seed) : null;
        using var game = new TestGame(Players.Surroundings(_random), service: payments?.Service);
        Attempt(() => Play(game, steps, payments));
        if (Failure != null && EvidenceFolder != null)
        {
            var stem = Path.Combine(Directory.CreateDirectory(EvidenceFolder).FullName, $"seed-{seed}");
            File.WriteAllLines(stem + ".log", game.Lines);
            game.SaveScreenshot(stem + ".png");
        }
    });

    private void Attempt(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Failure ??= exception is GameFailure ? exception.Message : exception.ToString();
        }
    }

    private void Play(TestGame game, int steps, Payments? payments)
    {
        var (kind, prepare) = Players.KindOf(seed);
        game.Launch().WaitUntil(() => Client.IsInited, "the client");
        prepare(Client.Ins, _random);
        var firstLevel = game.Restart().Level;
        _isThrifty = _random.OneIn(2);
        Started?.Invoke(game);

        var (hands, mishaps) = (new Hands(game, _random, Tell), new Mishaps(game, _random, Tell, payments));
        while (Steps.Count < steps)
        {
            Choose(hands, mishaps, payments)();
            Linger(game);
            if (_random.OneIn(StepsPerPicture))
                game.Draw();
            game.ThrowOnErrors();
            Invariants.Check();
            CheckWayOut();
            coverage.Look();
        }

        // Whatever the steps have left on disk must load, and what the service handed out by then must be credited.
        mishaps.Restart();
        var online = "";
        if (payments != null)
        {
            payments.Release(Tell);
            game.Run(1);
            payments.Settle(game);
            payments.Check(game);
            online = $", online, with {payments.Service.HandedOut.Count} payments credited";
        }

        Outcome = $"a {kind} player{online} went from level {firstLevel} to {game.Level} and has {game.Gold} gold.";
    }

    private void Tell(string step) => Steps.Add($"{Screenful.Front}: {step}");

    private Action Choose(Hands hands, Mishaps mishaps, Payments? payments)
    {
        if (Runtime.IsQuitRequested)
            return mishaps.Restart;
        if (_isThrifty && Screenful.Card is PurchaseSheet)
            return hands.Escape;

        _isCareless ^= _random.OneIn(StepsPerMood);
        var table = Screenful.OpenTable;
        (int Weight, Action Move)[] moves =
        [
            (table is null ? 640 : 120, hands.Click),
            (table is null ? 0 : 1000, () => hands.PlayBlock(table!, _isCareless)),
            (table is null || _isCareless ? 0 : 60, WinPart),
            (80, hands.DoubleClick),
            (50, hands.ClickAnywhere),
            (20, hands.Hold),
            (40, hands.Drag),
            (20, hands.Wheel),
            (Keyboard.Focus is null ? 5 : 500, hands.Type),

            // Among its many offers, the store's way out is seldom clicked.
            (Screenful.Front == nameof(ShopDialog) ? 400 : 30, hands.Escape),
            (8, mishaps.Resize),
            (8, mishaps.Pause),
            (16, mishaps.ShiftClock),
            (1, mishaps.SwitchNetwork),
            (4, mishaps.UploadElsewhere),
            (1, mishaps.Restart),
            (2, mishaps.Crash),
            (payments is null ? 0 : 6, () => payments!.Release(Tell)),
        ];
        var throwOfDice = _random.Next(moves.Sum(move => move.Weight));
        return moves.First(move => (throwOfDice -= move.Weight) < 0).Move;
    }

    /// <summary>Few long levels outlast the monkey's other steps, and much of the game lies behind a win.</summary>
    private void WinPart()
    {
        Tell("win at a stroke");
        GameModule.EventOnWinGame.Trigger();
    }

    /// <summary>Often the next step comes within the same frame or animation; now and then it waits for its turn.</summary>
    private void Linger(TestGame game)
    {
        if (!_random.OneIn(8))
            game.Run((float)_random.Magnitude(0.03, 1.2));
        if (!_random.OneIn(3))
            return;
        for (var waited = 0f; !Screenful.TakesClicks; waited += 0.5f)
        {
            if (waited >= PlayerActions.Patience && Stage.PixelsPerUnit < FewestPixelsPerUnit)
            {
                // No pixel of so small a window may fall on a control, so the player makes it larger.
                Tell($"enlarge the window of {Stage.ScreenSize.X} x {Stage.ScreenSize.Y}, which no control can be pressed in");
                game.Resize(EnlargedWidth, EnlargedHeight);
                waited = 0;
            }
            else if (waited >= PlayerActions.Patience)
            {
                throw new GameFailure($"Input has been blocked for {waited} s on {Screenful.Front}.");
            }

            game.Run(0.5f);
            coverage.Look();
        }
    }

    private void CheckWayOut()
    {
        var front = Screenful.Front;
        if (front != _stay.Screen || front is nameof(MainBoard) or nameof(GameBoard))
            _stay = (front, Steps.Count);
        else if (Steps.Count - _stay.Since > LongestStay)
            throw new GameFailure($"{LongestStay} steps have found no way out of {front}.");
    }
}
