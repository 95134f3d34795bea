using System.CommandLine;

namespace Pelunor.Desktop.Startup;

/// <summary>The program's flags.</summary>
public static class CommandLine
{
    /// <summary>Answers --help and --version itself; otherwise calls <paramref name="play"/> with the data folder.</summary>
    /// <exception cref="StartupException">The flags are not understood.</exception>
    public static int Run(string[] args, Func<string, int> play)
    {
        // The usual start has no flags, and need not wait for a parser to load.
        return args.Length == 0 ? play(DataFolder.DefaultPath) : Parse(args, play);
    }

    private static int Parse(string[] args, Func<string, int> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = $"Where the save and the settings are kept (by default {DataFolder.DefaultPath})",
            HelpName = "DIR",
        };
        dataFolder.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: "" or ['-', ..] }])
                result.AddError("The option '--data-dir' needs a folder.");
        });
        var root = new RootCommand("Pelunor: clear stacked blocks, three alike at a time, and decorate a house.") { dataFolder };
        root.SetAction(result => play(result.GetValue(dataFolder) ?? DataFolder.DefaultPath));

        var parsed = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        return parsed.Errors is [var error, ..]
            ? throw new StartupException($"{error.Message} See 'pelunor --help'.")
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }
}
