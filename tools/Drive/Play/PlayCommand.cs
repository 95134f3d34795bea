using System.CommandLine;
using Pelunor.Headless;

namespace Pelunor.Drive.Play;

/// <summary>Lets the robot play a new game, and says what it did and how far it got.</summary>
public sealed class PlayCommand : IDriveCommand
{
    public Command Create()
    {
        var levels = new Option<int>("--levels") { Description = "How many levels to win", Required = true };
        var seed = new Option<int>("--seed") { Description = "Replays a run", DefaultValueFactory = _ => 1 };
        var buysNothing = new Option<bool>("--buy-nothing") { Description = "Plays without a single purchase" };
        levels.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var count) && count < 1)
                result.AddError("The number of levels is 1 or more.");
        });

        var command = new Command("play", "Plays a new game by pointer input alone.") { levels, seed, buysNothing };
        command.SetAction(result =>
            Run(new PlayOptions(result.GetValue(levels), result.GetValue(seed), Buys: !result.GetValue(buysNothing))));
        return command;
    }

    private static int Run(PlayOptions options)
    {
        using var playthrough = new Playthrough(options);
        string? failure = null;
        try
        {
            playthrough.Run();
        }
        catch (Exception exception)
        {
            failure = exception is GameFailure ? exception.Message : exception.ToString();
        }

        foreach (var line in playthrough.Report())
            Console.WriteLine(line);
        if (failure != null)
            Console.Error.WriteLine($"Failed {playthrough.Whereabouts}\n{failure}");
        Console.WriteLine($"Reached level {playthrough.Level}.");
        return failure is null ? 0 : 1;
    }
}
