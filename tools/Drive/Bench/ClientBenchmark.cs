using System.Text;
using Pelunor.Drive.Scenarios;
using Pelunor.Game;

namespace Pelunor.Drive.Bench;

/// <summary>Start-up and one full save, for a player with a year of progress.</summary>
public sealed class ClientBenchmark : IBenchmark
{
    public void Run(Figures figures)
    {
        using var game = new BareClient();
        game.Start();
        LateGamePlayer.Become();
        Client.Ins.Save();

        var bytes = Encoding.UTF8.GetBytes(Client.Ins.ToJson().ToString());
        var bareFile = Path.Combine(game.DataFolder, "Bare");
        var (save, bare) = Timing.Compare(Client.Ins.Save, () => WriteBare(bareFile, bytes), runs: 101);
        figures.Add("save_bytes", bytes.Length);
        figures.Add("save_ms", save);
        figures.Add("save_beyond_bare_write_ms", save - bare, atMost: 1);

        var starts = Enumerable.Range(0, 11).Select(_ =>
        {
            game.Quit();
            return Timing.Once(() => game.Start());
        });
        figures.Add("client_start_ms", starts.Order().ElementAt(5));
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
