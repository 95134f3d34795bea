using System.CommandLine;
using System.CommandLine.Parsing;

namespace Pelunor.Drive;

/// <summary>Runs a command line. What it can't take is said in a line, with where help is, and not followed by the help.</summary>
public static class Invocation
{
    /// <summary>The tool's commands, each found by its interface.</summary>
    public static RootCommand Root()
    {
        var root = new RootCommand("Drives the real game without a window.");
        foreach (var command in Catalog.Of<IDriveCommand>())
            root.Add(command.Create());
        return root;
    }

    public static int Run(Command command, string[] args)
    {
        var parsed = command.Parse(args);
        if (parsed.Errors.Count == 0)
            return parsed.Invoke();

        // A word that is not understood comes first: what else is missing follows from it.
        var error = parsed.Errors.FirstOrDefault(error => parsed.UnmatchedTokens.Any(token => error.Message.Contains($"'{token}'")))
            ?? parsed.Errors[0];

        var path = new List<string>();
        for (var result = parsed.CommandResult; result != null; result = result.Parent as CommandResult)
        {
            if (result.Command is not RootCommand)
                path.Insert(0, result.Command.Name);
        }

        Console.Error.WriteLine($"{error.Message} See '{string.Join(' ', [.. path, "--help"])}'.");
        return 1;
    }
}
