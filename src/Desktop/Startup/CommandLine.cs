using System.CommandLine;

namespace Pelunor.Desktop.Startup;

/// <summary>The program's flags.</summary>
public static class CommandLine
{
    /// <summary>Answers --help and --version itself; otherwise calls <paramref name="play"/> with what is asked.</summary>
    /// <exception cref="StartupException">The flags are not understood.</exception>
    public static int Run(string[] args, Func<Launch, int> play)
    {
        // The usual start has no flags, and need not wait for a parser to load.
        return args.Length == 0 ? play(new Launch(DataFolder.DefaultPath)) : Parse(args, play);
    }

    private static int Parse(string[] args, Func<Launch, int> play)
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
        var frameLog = new Option<string>("--frame-log")
        {
            Description = "Writes a line for each frame: milliseconds since the start, and of the frame's work",
            HelpName = "FILE",
        };
        var console = new Option<bool>("--dev") { Description = "Adds the debug console, which F1 opens" };
        var editor = new Option<bool>("--level-editor") { Description = "Opens the level editor in place of the game" };

        // The build's own: players have no use for it.
        var rehearsal = new Option<bool>("--rehearse") { Description = "Plays the start of the road by itself", Hidden = true };
        var root = new RootCommand("Pelunor: clear stacked blocks, three alike at a time, and decorate a house.")
        {
            dataFolder, frameLog, console, editor, rehearsal,
        };
        root.SetAction(result => play(new Launch(
            result.GetValue(dataFolder) ?? DataFolder.DefaultPath,
            result.GetValue(console),
            result.GetValue(editor),
            result.GetValue(frameLog),
            result.GetValue(rehearsal))));

        var parsed = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        return parsed.Errors is [var error, ..]
            ? throw new StartupException($"{error.Message} See 'pelunor --help'.")
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }
}
