using Pelunor.Drive.Service;
using Pelunor.Engine;
using Pelunor.Engine.Storage;
using Pelunor.Engine.Web;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Platform.Purchases;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Platform;

/// <summary>
/// The service hands each payment out once, so the game's own moment between its answer and the disk is all there is: a
/// kill or a quit at any moment after the answer has arrived keeps the goods, on every road by which they come.
/// </summary>
public sealed class HandedOutTests
{
    /// <summary>A disk as slow as that takes the save of the goods; a frame that does not wait for it ends long before.</summary>
    private static readonly TimeSpan SlowDisk = TimeSpan.FromMilliseconds(300);

    private static readonly TimeSpan WebPatience = TimeSpan.FromSeconds(10);

    /// <summary>Frames of 0.1 s after the one that took the answer in: 0 to 500 ms.</summary>
    private static readonly int[] Moments = [0, 1, 2, 5];

    /// <summary>Each road, as the steps that leave its request for paid goods held by the service, with the goods paid.</summary>
    private static readonly Dictionary<string, Action<PaymentSweep>> Roads = new()
    {
        ["first request"] = sweep => sweep.Then(Reply.Holds).Buy().Until(() => sweep.Service.Held == 1, "the request"),
        ["retry"] = sweep => sweep.Then(Reply.Fails, Reply.Holds).Buy().Until(() => sweep.Service.Held == 1, "the retry"),
        ["start-up collection"] = sweep => sweep.Then(Reply.Holds).Buy().Until(() => sweep.Service.Held == 1, "the request")
            .Crash(Reply.Holds).Until(() => sweep.Service.Held == 1, "the start's request"),
        ["hidden window"] = sweep =>
        {
            sweep.Then(Reply.Holds).Buy().Until(() => sweep.Service.Held == 1, "the request");
            Runtime.Pause(true);
        },
    };

    public static TheoryData<string> RoadNames => [.. Roads.Keys];

    [Theory]
    [MemberData(nameof(RoadNames))]
    public void A_kill_at_any_moment_after_the_frame_that_took_the_answer_in_keeps_the_goods(string road)
    {
        using var sweep = new PaymentSweep(Sold.All.Single(sold => sold.Kind == ProductType.PromotionGold));
        Roads[road](sweep);
        FileWorker.Await();
        var killed = new List<(int Moment, DirectoryInfo Disk)>();
        var game = sweep.Game;
        game.WaitsForWrites = false;
        using (new HeldWrite(WriteStep.Rename, SaveFile.Name) { Holds = SlowDisk })
        {
            Arrive(sweep);
            var frames = 0;
            foreach (var moment in Moments)
            {
                game.Frames(moment + 1 - frames);
                frames = moment + 1;
                killed.Add((moment, Snapshot(game.DataFolder)));
            }
        }

        game.WaitsForWrites = true;
        FileWorker.Await();
        Runtime.Pause(false);
        var faults = new List<string>();
        foreach (var (moment, disk) in killed)
        {
            Restore(disk, game.DataFolder);
            game.Crash();
            try
            {
                sweep.Check($"killed {moment * 100} ms after the answer's frame on the {road}");
            }
            catch (Xunit.Sdk.XunitException failure)
            {
                faults.Add(failure.Message);
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>A quit before the answer's frame, as a logout sends one the moment it lands, takes it in first.</summary>
    [Theory]
    [MemberData(nameof(RoadNames))]
    public void A_quit_at_any_moment_after_the_answer_arrived_keeps_the_goods(string road)
    {
        var faults = new List<string>();
        foreach (var frames in (int[])[0, 1, 3, 6])
        {
            using var sweep = new PaymentSweep(Sold.All.Single(sold => sold.Kind == ProductType.PromotionGold));
            Roads[road](sweep);
            Arrive(sweep);
            sweep.Game.Frames(frames);
            Runtime.Pause(false);
            try
            {
                sweep.Game.Restart();
                sweep.Check($"quit {frames} frames after the answer arrived on the {road}");
            }
            catch (Xunit.Sdk.XunitException failure)
            {
                faults.Add(failure.Message);
            }
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>The service answers with the payment, and the answer is on the game's doorstep: no frame has taken it in.</summary>
    private static void Arrive(PaymentSweep sweep)
    {
        FileWorker.Await();
        sweep.Service.Release();
        Assert.True(SpinWait.SpinUntil(() => WebRequest.InFlight == 0, WebPatience), "The answer never arrived.");
        Assert.Single(sweep.Service.HandedOut);
    }

    /// <summary>What a kill at this moment leaves on the disk.</summary>
    private static DirectoryInfo Snapshot(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("pelunor-killed-");
        foreach (var file in Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
        return copy;
    }

    private static void Restore(DirectoryInfo disk, string folder)
    {
        foreach (var file in Directory.GetFiles(folder))
            File.Delete(file);
        foreach (var file in disk.GetFiles())
            file.CopyTo(Path.Combine(folder, file.Name));
        disk.Delete(recursive: true);
    }
}
