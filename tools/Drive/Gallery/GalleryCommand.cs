/*
 * Builds the gallery command and runs it over the shots of every set in the catalog. The options
 * are checked first, so a bad language, folder or size ends the command before any game starts.
 * Each shot then gets its own game, which is started, brought to its state, drawn, inspected and
 * pressed all over. Faults are gathered per shot and printed, and a single faulty shot makes the
 * exit code 1.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Pelunor.Framework.Localization;
using Pelunor.Headless;

namespace Pelunor.Drive.Gallery;

/// <summary>
/// Draws every shot into a PNG and reports what is wrong with it, then presses all over every control of it, which
/// runs the game on.
/// </summary>
public sealed class GalleryCommand : IDriveCommand
{
    private const int LargestSide = 8192;

    /// <summary>
    /// The keys must match the names that Localization gives its languages, because LocaleOf looks
    /// up their text here. A language without an entry is refused.
    /// </summary>
    private static readonly Dictionary<string, string> Locales = new()
    {
        ["en"] = "en_US",
        ["zh"] = "zh_CN",
        ["zht"] = "zh_TW",
        ["jp"] = "ja_JP",
        ["ru"] = "ru_RU",
        ["pt"] = "pt_BR",
    };

    private static string Languages => $"{string.Join(", ", Locales.Keys)}, or a tag such as ja or pt-BR";

    public Command Create()
    {
        var folder = new Option<string>("--out") { Description = "The folder for the pictures", Required = true };
        var language = new Option<string>("--lang")
        {
            Description = $"The language: {Languages}",
            DefaultValueFactory = _ => "en",
        };
        var size = new Option<HeadlessOptions>("--size") { Description = "540x960 by default", CustomParser = ParseSize };
        var only = new Option<string>("--only") { Description = "Only the shots whose name holds this text" };
        var command = new Command("gallery", "Draws and checks every screen.") { folder, language, size, only };
        command.SetAction(result =>
        {
            var named = result.GetRequiredValue(language);
            if (LocaleOf(named) is not { } locale)
            {
                Console.Error.WriteLine($"--lang takes {Languages}; \"{named}\" is no language of the game.");
                return 1;
            }

            if (OutputFolder.Refusal(result.GetRequiredValue(folder)) is { } refusal)
            {
                Console.Error.WriteLine(refusal);
                return 1;
            }

            var options = (result.GetValue(size) ?? new HeadlessOptions()) with { Locale = locale };
            return Run(result.GetRequiredValue(folder), options, result.GetValue(only));
        });
        return command;
    }

    /// <summary>Takes a folder's name as well as what the game reads from the system; null for a language not shipped.</summary>
    public static string? LocaleOf(string language)
    {
        // A key is taken as it is; anything else is read as a system tag first. So "jp" is found
        // directly, while "ja" has to become "jp" before it leads to "ja_JP".
        var folder = Locales.ContainsKey(language) ? language : Localization.FromLocale(language).ToString();
        return Locales.GetValueOrDefault(folder);
    }

    private static HeadlessOptions? ParseSize(ArgumentResult argument)
    {
        // A side that is no number becomes 0 and so fails the range check below: "540x" gives 540
        // and 0 and is refused, as are "540" and "1x2x3", which don't have two sides.
        var sides = argument.Tokens[0].Value.Split('x').Select(side => int.TryParse(side, out var n) ? n : 0).ToArray();
        if (sides is [> 0 and <= LargestSide, > 0 and <= LargestSide])
            return new HeadlessOptions { Width = sides[0], Height = sides[1] };

        argument.AddError("The size is a width and a height, such as 540x960.");
        return null;
    }

    private static int Run(string folder, HeadlessOptions options, string? only)
    {
        var shots = Catalog.Of<IShotSet>().SelectMany(set => set.Shots())
            .Where(shot => Catalog.Matches(shot.Name, only)).ToList();
        if (shots.Count == 0)
        {
            Console.Error.WriteLine($"No shot matches \"{only}\".");
            return 1;
        }

        var names = new HashSet<string>();
        var faulty = 0;
        foreach (var shot in shots)
        {
            // The name is also the file name, so a second shot with the same name is not taken: it
            // would overwrite the first picture.
            var faults = names.Add(shot.Name)
                ? Take(shot, options, Path.Combine(folder, shot.Name + ".png"))
                : ["another shot has the same name"];
            faults.ForEach(fault => Console.Error.WriteLine($"{shot.Name}: {fault}"));
            // Counts shots and not faults: a shot with three faults adds 1, a clean one adds 0.
            faulty += Math.Sign(faults.Count);
        }

        Console.WriteLine($"{shots.Count} shots in {folder}, {faulty} with faults.");
        return faulty == 0 ? 0 : 1;
    }

    private static List<string> Take(Shot shot, HeadlessOptions options, string file)
    {
        var faults = new List<string>();
        // Removes the picture of an earlier run, so that a shot which fails to start doesn't leave
        // an old one that looks current.
        File.Delete(file);
        // The outer attempt also covers starting and disposing the game. If the start throws, the
        // steps inside are skipped and the gallery goes on with the next shot.
        Attempt(() =>
        {
            using var game = shot.Start(options);

            // A shot that gets stuck is still drawn: the picture shows where.
            Attempt(() => shot.Reach(game));
            Attempt(() => game.SaveScreenshot(file));
            faults.AddRange(game.Inspect());
            // Comes last because the presses change the game, which must be drawn and inspected in
            // the state the shot asked for.
            faults.AddRange(PressSweep.Faults(game));
        });
        return faults;

        void Attempt(Action step)
        {
            try
            {
                step();
            }
            catch (Exception exception)
            {
                // A GameFailure is told by its message alone; any other exception keeps its type
                // and stack trace.
                faults.Add(exception is GameFailure ? exception.Message : exception.ToString());
            }
        }
    }
}
