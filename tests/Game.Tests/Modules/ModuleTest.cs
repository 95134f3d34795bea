using Pelunor.Drive;
using Pelunor.Engine.Storage;
using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Events;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Player;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Saving;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Modules;

/// <summary>A test of the modules alone, in a zone west of Greenwich. Only the test moves the wall clock.</summary>
public abstract class ModuleTest : IDisposable
{
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), null, null);

    protected BareClient Run { get; } = new(new HeadlessOptions { Zone = Zone });

    protected SpyHost Host { get; private set; } = null!;

    protected static GameModule Progress => Client.Ins.Game;

    protected static PlayerModule Player => Client.Ins.Player;

    protected static BagModule Bag => Client.Ins.Bag;

    protected static BagItemInfo Gold => Bag[ItemType.Gold];

    protected string SavePath => Path.Combine(Run.DataFolder, SaveFile.Name);

    /// <summary>The save on disk, once what was asked of the file worker has landed and been reported.</summary>
    protected string SavedText
    {
        get
        {
            FileWorker.Await();
            return File.ReadAllText(SavePath);
        }
    }

    protected JObject Saved => JObject.Parse(SavedText)!;

    public void Dispose()
    {
        Run.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Gains an entry each time the event is raised.</summary>
    protected static List<object[]> Count(ClientEvent evt)
    {
        var heard = new List<object[]>();
        evt.Register((_, args) => heard.Add(args));
        return heard;
    }

    /// <summary>Quits the run and starts another on this save, or else on the one that the last run left.</summary>
    protected void Start(string? save = null, Action<SpyHost>? prepareHost = null)
    {
        Run.Quit();
        if (save != null)
            File.WriteAllText(SavePath, save);
        KeepingTheTime(() => Run.Start(real =>
        {
            Host = new SpyHost(real);
            prepareHost?.Invoke(Host);
            return Host;
        }));
    }

    protected void Restart() => Start();

    protected void Wait(float seconds) => KeepingTheTime(() => Run.Run(seconds));

    protected void Skip(TimeSpan span) => Run.Pass(span);

    protected void Skip(int seconds) => Skip(TimeSpan.FromSeconds(seconds));

    /// <summary>Sets the wall clock, forward or back, as the player may: no time passes.</summary>
    protected void SetClock(TimeSpan span) => Run.MoveClock(span);

    private void KeepingTheTime(Action frames)
    {
        var now = Run.Time.GetUtcNow();
        frames();
        Run.MoveClock(now - Run.Time.GetUtcNow());
    }
}
