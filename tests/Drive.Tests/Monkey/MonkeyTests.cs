/*
 * Checks that a monkey round notices planted faults, replays by its seed and draws players in the
 * shipped languages. A fault changes shared engine or game state, and is hooked to the round's
 * Started event before Play, or it would never strike.
 */
using Pelunor.Drive.Monkey;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Localization;
using Pelunor.Game;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Screens.Boot;

namespace Pelunor.Drive.Tests.Monkey;

public sealed class MonkeyTests
{
    private const int NewPlayerSeed = 1;

    /// <summary>
    /// The key names the test case and is also the text that the round's Failure must contain.
    /// </summary>
    private static readonly Dictionary<string, Action<TestGame>> Faults = new()
    {
        ["logged an error: planted"] = _ => Runtime.Post(() => Log.Error("planted")),
        ["golden blocks is -1"] = _ => Client.Ins.Player.GoldBlockNum = -1,
        ["blocks have icon"] = game => game.StartLevel().Puzzle.Standing.First().IconID = 999,
        ["Input has been blocked"] = _ => Stage.Add(new Node { SortOrder = 10 * ModTip.Order }.Stretched().Blocking()),
        ["The save did not load"] = _ => AtomicFile.BeforeStep = (step, path) =>
        {
            // The temporary file is overwritten just before it is renamed to the save, so the save
            // becomes a lone brace, which is no valid JSON.
            if (step == WriteStep.Rename && path == SaveFile.FullPath)
                File.WriteAllText(path + ".tmp", "{");
        },
    };

    public static TheoryData<string> Complaints => [.. Faults.Keys];

    [Theory]
    [MemberData(nameof(Complaints))]
    public void A_planted_fault_is_found(string complaint)
    {
        var round = new MonkeyRound(NewPlayerSeed, new Coverage());
        round.Started += Faults[complaint];

        round.Play(20);

        Assert.Contains(complaint, round.Failure);
    }

    [Fact]
    public void A_seed_replays_the_same_steps_whatever_ran_before()
    {
        // Seed 3 runs between the two rounds of seed 2, so state left over from it would make them
        // differ.
        var (first, other, again) = (Play(2), Play(3), Play(2));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);

        static List<string?> Play(int seed)
        {
            var round = new MonkeyRound(seed, new Coverage());
            round.Play(400);
            return [.. round.Steps, round.Outcome, round.Failure];
        }
    }

    [Fact]
    public void The_players_speak_every_language_that_the_game_ships()
    {
        var random = new Random(NewPlayerSeed);
        var spoken = Enumerable.Range(0, 200).Select(_ => Localization.FromLocale(Players.Surroundings(random).Locale));

        // Both sides are sorted, so a shipped language that 200 draws missed fails the test, and
        // so does one that isn't shipped.
        Assert.Equal(ModMenu.Shipped.Order(), spoken.Distinct().Order());
    }
}
