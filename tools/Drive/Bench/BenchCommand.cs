/*
 * Adds a "bench" command that lists the benchmarks or runs those chosen by name. Several chosen
 * ones each get a child process, which is this same program called with one exact name; that call
 * finds a single match and measures in its own process. The exit code is 0 when all went well and
 * otherwise 1.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Pelunor.Drive.Bench;

/// <summary>Runs the benchmarks.</summary>
public sealed class BenchCommand : IDriveCommand
{
    public Command Create()
    {
        var only = new Option<string>("--only") { Description = "Only the benchmarks whose class name holds this text" };
        var list = new Option<bool>("--list") { Description = "Names the benchmarks, and runs none", Arity = ArgumentArity.Zero };
        var command = new Command("bench", "Prints one line for each figure, and fails when one is over its limit.") { only, list };
        command.SetAction(result => result.GetValue(list) ? List() : Run(result.GetValue(only)));
        return command;
    }

    private static int List()
    {
        foreach (var benchmark in Catalog.Of<IBenchmark>())
            Console.WriteLine(benchmark.GetType().Name);
        return 0;
    }

    private static int Run(string? only)
    {
        var benchmarks = Catalog.Of<IBenchmark>().ToList();
        var names = benchmarks.ConvertAll(benchmark => benchmark.GetType().Name);
        // An exact name wins over a partial match. A child started for FirstRoadBench would
        // otherwise also match FirstRoadBenchmark, take the path for several and start children
        // without end.
        var chosen = names.Contains(only!) ? [only!] : names.FindAll(name => Catalog.Matches(name, only));
        // The processes run one after another, and a failure doesn't stop the rest; the maximum is
        // 1 if one or more failed.
        if (chosen.Count > 1)
            return chosen.ConvertAll(name => RunApart(name)).Max();

        var figures = new Figures();
        if (chosen is [var single])
            benchmarks[names.IndexOf(single)].Run(figures);
        else
            figures.Misses.Add($"No benchmark matches \"{only}\".");
        // Having no match counts as a miss too, so a mistyped name fails the command.
        figures.Misses.ForEach(Console.Error.WriteLine);
        return figures.Misses.Count == 0 ? 0 : 1;
    }

    /// <summary>In a process of its own, a benchmark finds no code compiled and no memory used by the ones before it.</summary>
    /// <param name="environment">Variables that the runtime of that process reads as it starts.</param>
    internal static int RunApart(string name, params (string Name, string Value)[] environment)
    {
        var program = Path.Combine(AppContext.BaseDirectory, typeof(BenchCommand).Assembly.GetName().Name!);
        var start = new ProcessStartInfo(program, ["bench", "--only", name]);
        foreach (var (variable, value) in environment)
            start.Environment[variable] = value;
        using var process = Process.Start(start)!;
        process.WaitForExit();
        // A crash can end with a negative code on some platforms, which the caller's maximum would
        // hide behind a 0, so everything but 0 becomes 1.
        return process.ExitCode == 0 ? 0 : 1;
    }
}
