/*
 * Defines the play command and runs one playthrough from its options. Run hooks up the progress
 * lines, lets the robot play, and prints the report whether or not the run failed, so a broken run
 * still shows what it did. The exit code is 0 for success and 1 for a failure.
 */
using System.CommandLine;
using System.Diagnostics;
using Pelunor.Game;
using Pelunor.Headless;

namespace Pelunor.Drive.Play;

/// <summary>Lets the robot play a new game, and says what it did and how far it got.</summary>
public sealed class PlayCommand : IDriveCommand
{
    /// <summary>A long run says how far it has got after this many levels.</summary>
    private const int LevelsPerProgressLine = 10;

    public Command Create()
    {
        var levels = WholeNumber.Option("--levels", "How many levels to win", "The number of levels is 1 or more.", least: 1);
        levels.Required = true;
        var seed = WholeNumber.Option("--seed", "Replays a run", "The seed is a whole number.");
        seed.DefaultValueFactory = _ => 1;
        var buysNothing = new Option<bool>("--buy-nothing") { Description = "Plays without a single purchase", Arity = ArgumentArity.Zero };

        var command = new Command("play", "Plays a new game by pointer input alone.") { levels, seed, buysNothing };
        // The flag is turned round here: --buy-nothing gives Buys false.
        command.SetAction(result =>
            Run(new PlayOptions(result.GetValue(levels), result.GetValue(seed), Buys: !result.GetValue(buysNothing))));
        return command;
    }

    private static int Run(PlayOptions options)
    {
        // Created outside the try, so a failure to start is not reported as a failed run; disposed
        // only after the report has read the game.
        using var playthrough = new Playthrough(options);
        ShowProgress(playthrough, options.Levels);
        string? failure = null;
        try
        {
            playthrough.Run();
        }
        catch (Exception exception)
        {
            // A GameFailure explains itself by its message; other exceptions keep their type and
            // stack trace.
            failure = exception is GameFailure ? exception.Message : exception.ToString();
        }

        foreach (var line in playthrough.Report())
            Console.WriteLine(line);
        if (failure != null)
            Console.Error.WriteLine($"Failed {playthrough.Whereabouts}\n{failure}");
        Console.WriteLine($"Reached level {playthrough.Level}.");
        return failure is null ? 0 : 1;
    }

    private static void ShowProgress(Playthrough playthrough, int levels)
    {
        var (watch, shown) = (Stopwatch.StartNew(), 0);
        playthrough.Game.FrameEnded += () =>
        {
            // During a restart the client isn't ready, and 0 keeps the check below from printing.
            var won = Client.IsInited ? playthrough.Game.Level - 1 : 0;
            if (won - shown < LevelsPerProgressLine || won >= levels)
                return;
            // Rounds down to a full ten: with 10 shown and 23 won, it prints 20, and the next line
            // is due at 30.
            shown = won - (won % LevelsPerProgressLine);
            Console.WriteLine($"Won {shown} of {levels} levels in {watch.Elapsed.TotalMinutes:0.#} min.");
        };
    }
}
