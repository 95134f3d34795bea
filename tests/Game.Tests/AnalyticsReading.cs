using Pelunor.Desktop.Host;
using Pelunor.Drive;
using Pelunor.Framework.Json;

namespace Pelunor.Game.Tests;

/// <summary>Reads back what the desktop host has recorded, over all runs of a game.</summary>
internal static class AnalyticsReading
{
    extension(TestGame game)
    {
        /// <summary>The lines of the events of that name.</summary>
        public List<string> Reports(string name) => [.. Lines(game).Where(line => NameOf(line) == name)];

        public int TimesReported(string name) => game.Reports(name).Count;

        /// <summary>The names of the events so far that begin with one of these.</summary>
        public string[] Reported(params string[] prefixes) =>
            [.. Lines(game).Select(NameOf).Where(name => prefixes.Any(name.StartsWith))];
    }

    private static string NameOf(string line) => JObject.OptParse(line)["event"].AsString();

    private static IEnumerable<string> Lines(TestGame game) =>
        Path.Combine(game.DataFolder, AnalyticsLog.FileName) is var log && File.Exists(log) ? File.ReadLines(log) : [];
}
