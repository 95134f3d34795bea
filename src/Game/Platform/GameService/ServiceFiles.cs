using System.Globalization;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;

namespace Pelunor.Game.Platform.GameService;

/// <summary>Where the game-service client keeps its state in the data folder.</summary>
internal static class ServiceFiles
{
    public const string PATH_SESSION = "quenra/session";
    public const string PATH_PARAM = "quenra/param";
    public const string PATH_CONFIG = "quenra/config";
    public const string PATH_QUENRA_EVENT = "quenra/event";
    public const string PATH_QUENRA_EVENT_PENDING = PATH_QUENRA_EVENT + "/pending";

    public static long Now => Clock.WallUtcNow.ToUnixTimeSeconds();

    /// <summary>The file's object: null without the file, empty when it can't be parsed.</summary>
    public static JObject? ReadObject(string file) => CacheFile.Read(file, out var text) ? JObject.OptParse(text) : null;

    public static JArray ReadArray(string file) => CacheFile.Read(file, out var text) ? JArray.OptParse(text) : [];

    public static void Write(string file, JToken content) => Write(file, content.ToString());

    /// <summary>Nothing here is worth a frame's wait for the disk, nor an error when the disk is full.</summary>
    public static void Write(string file, string content)
    {
        try
        {
            AtomicFile.Write(CacheFile.RootDir + file, content, CacheFile.MaxReadBytes, durable: false);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[QuenraCenter] {file} could not be written: {exception.Message}");
        }
    }

    public static void WriteSession(string? id, long start, long last) =>
        Write(PATH_SESSION, new JObject { ["se"] = id, ["start"] = start, ["last"] = last });

    public static void WriteHeartbeatInterval(int seconds) => Write(PATH_PARAM, new JObject { ["hbInterval"] = seconds });

    /// <summary>The ids of the event files, oldest first.</summary>
    public static List<long> EventIds()
    {
        var folder = CacheFile.RootDir + PATH_QUENRA_EVENT;
        var ids = new List<long>();
        foreach (var path in Disk.List(folder))
        {
            if (long.TryParse(Path.GetFileName(path), NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                ids.Add(id);
        }

        ids.Sort();
        return ids;
    }

    public static string EventFile(long id) => FormattableString.Invariant($"{PATH_QUENRA_EVENT}/{id}");

    /// <summary>Named by the time, but always after the files that exist, because names decide the order of upload.</summary>
    public static string NewEventFile() => EventFile(Math.Max(Now, EventIds().LastOrDefault() + 1));
}
