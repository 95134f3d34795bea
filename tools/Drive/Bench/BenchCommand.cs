using System.CommandLine;

namespace Pelunor.Drive.Bench;

/// <summary>Runs the benchmarks.</summary>
public sealed class BenchCommand : IDriveCommand
{
    public Command Create()
    {
        var only = new Option<string>("--only") { Description = "Only the benchmarks whose class name holds this text" };
        var command = new Command("bench", "Prints one line for each figure, and fails when one is over its limit.") { only };
        command.SetAction(result => Run(result.GetValue(only)));
        return command;
    }

    private static int Run(string? only)
    {
        var figures = new Figures();
        var benchmarks = Catalog.Of<IBenchmark>().Where(benchmark => Catalog.Matches(benchmark.GetType().Name, only)).ToList();
        if (benchmarks.Count == 0)
            figures.Misses.Add($"No benchmark matches \"{only}\".");

        benchmarks.ForEach(benchmark => benchmark.Run(figures));
        figures.Misses.ForEach(Console.Error.WriteLine);
        return figures.Misses.Count == 0 ? 0 : 1;
    }
}
