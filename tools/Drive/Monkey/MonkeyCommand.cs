/*
 * Splits the requested steps into rounds, plays each with its own seed and prints a result for
 * each. The rounds share one Coverage, so the closing report covers the whole run. A failed round
 * doesn't stop the rest: it is reported with its last steps and a command to replay it, and the
 * exit code becomes 1.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Pelunor.Drive.Monkey;

/// <summary>Lets the monkey loose in rounds. Each round is a new player with the next seed, so any one replays alone.</summary>
public sealed class MonkeyCommand : IDriveCommand
{
    private const int RoundSteps = 2500;
    private const int StepsShown = 25;

    public Command Create()
    {
        var steps = WholeNumber.Option(
            "--steps",
            $"How many steps in all; every {RoundSteps} begin a round with the next seed",
            "The number of steps is a whole number from 1 up.",
            least: 1);
        steps.DefaultValueFactory = _ => 3 * RoundSteps;
        var seed = WholeNumber.Option("--seed", "The first round's seed", "The seed is a whole number.");
        seed.DefaultValueFactory = _ => 1;
        var folder = new Option<string>("--out") { Description = "A folder for a picture and the log of each failure" };
        var command = new Command("monkey", "Sends random input and checks that nothing breaks.") { steps, seed, folder };
        command.SetAction(result =>
        {
            // Tried before the first round, so that a long run doesn't find at a failure that its
            // evidence can't be written.
            if (result.GetValue(folder) is { } evidence && OutputFolder.Refusal(evidence) is { } refusal)
            {
                Console.Error.WriteLine(refusal);
                return 1;
            }

            return Run(result.GetValue(steps), result.GetValue(seed), result.GetValue(folder));
        });
        return command;
    }

    private static int Run(int steps, int firstSeed, string? folder)
    {
        var (watch, coverage) = (Stopwatch.StartNew(), new Coverage());
        var (rounds, failures, taken) = (0, 0, 0);
        // 6000 steps give rounds of 2500, 2500 and 1000; left then falls to -1500 and the loop
        // ends.
        for (var left = steps; left > 0; left -= RoundSteps, rounds++)
        {
            var round = new MonkeyRound(firstSeed + rounds, coverage) { EvidenceFolder = folder };
            var planned = Math.Min(left, RoundSteps);
            round.Play(planned);
            // The list can be longer than planned, since the restart after the last step is told
            // too, or shorter when a failure cuts the round off.
            var played = Math.Min(planned, round.Steps.Count);
            taken += played;
            if (round.Failure is null)
            {
                Console.WriteLine($"Seed {round.Seed}: {round.Outcome}");
            }
            else
            {
                Report(round, played);
                failures++;
            }
        }

        Console.WriteLine(coverage);
        Console.WriteLine($"{taken} steps in {rounds} rounds and {watch.Elapsed.TotalSeconds:F0} s, {failures} failed.");
        return failures == 0 ? 0 : 1;
    }

    private static void Report(MonkeyRound round, int steps)
    {
        Console.Error.WriteLine($"Seed {round.Seed} failed: {round.Failure}");
        // Steps are numbered before the cut, so they keep their place in the round: of 100 steps,
        // 76 to 100 are shown.
        foreach (var (index, step) in round.Steps.Index().TakeLast(StepsShown))
            Console.Error.WriteLine($"{index + 1,6}  {step}");
        // A round that fails before its first step has played 0, but --steps takes no less than 1.
        Console.Error.WriteLine($"Replay it with: monkey --seed {round.Seed} --steps {Math.Max(1, steps)}");
    }
}
