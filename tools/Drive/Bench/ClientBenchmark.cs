using System.Text;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Storage;
using Pelunor.Game;

namespace Pelunor.Drive.Bench;

/// <summary>
/// Start-up and one full save, for a player with a year of progress. The frame pays only for the save's snapshot; the
/// file worker turns it into text and writes it.
/// </summary>
public sealed class ClientBenchmark : IBenchmark
{
    public void Run(Figures figures)
    {
        using var game = new BareClient();
        game.Start();

        // The first save of a process also compiles what it runs, on the way.
        var firstFrame = Timing.Once(Client.Ins.Save);
        figures.Add("first_save_frame_ms", firstFrame);
        figures.Add("first_save_landed_ms", firstFrame + Timing.Once(FileWorker.Await));
        LateGamePlayer.Become();
        Client.Ins.Save();

        var bytes = Encoding.UTF8.GetBytes(Client.Ins.ToJson().ToString());
        var bareFile = Path.Combine(game.DataFolder, "Bare");
        var (save, bare) = Timing.Compare(SaveAndLand, () => WriteBare(bareFile, bytes), runs: 101);
        figures.Add("save_bytes", bytes.Length);
        figures.Add("save_frame_ms", FrameCost(runs: 101));
        figures.Add("save_ms", save);

        // The disk's flush takes a different time each run: the difference was measured from 0.2 to 3.9 ms. A save that
        // waits for a frame, or builds its text a dozen times as slowly, lands beyond this.
        figures.Add("save_beyond_bare_write_ms", save - bare, atMost: 10);

        var starts = Enumerable.Range(0, 11).Select(_ =>
        {
            game.Quit();
            return Timing.Once(() => game.Start());
        });
        figures.Add("client_start_ms", starts.Order().ElementAt(5));
    }

    /// <summary>The median milliseconds that a save keeps the frame, each landing before the next, untimed.</summary>
    private static double FrameCost(int runs)
    {
        var samples = Enumerable.Range(0, runs).Select(_ =>
        {
            var milliseconds = Timing.Once(Client.Ins.Save);
            FileWorker.Await();
            return milliseconds;
        });
        return samples.Order().ElementAt(runs / 2);
    }

    private static void SaveAndLand()
    {
        Client.Ins.Save();
        FileWorker.Await();
    }

    private static void WriteBare(string file, byte[] bytes)
    {
        using (var handle = File.OpenHandle(file + ".tmp", FileMode.Create, FileAccess.Write))
        {
            RandomAccess.Write(handle, bytes, 0);
            RandomAccess.FlushToDisk(handle);
        }

        File.Move(file + ".tmp", file, overwrite: true);
    }
}
