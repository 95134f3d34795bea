using Pelunor.Desktop.Host;
using Pelunor.Engine;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Framework.Localization;
using Pelunor.Game;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Game.Screens.Common;
using Pelunor.Headless;

namespace Pelunor.Drive;

/// <summary>The client on the real desktop host, without the boot screen, and with a spy between the two.</summary>
public sealed class PlatformRig : HostedGame, ISystemShell
{
    private PlatformRig(Settings? settings)
        : base(new HeadlessOptions { FrameSeconds = 0.05f }, settings)
    {
    }

    public SpyHost Host { get; private set; } = null!;

    /// <summary>The pages and notifications that the desktop was asked to show.</summary>
    public List<string> Desktop { get; } = [];

    /// <summary>The names of the analytics events reported in this run.</summary>
    public IEnumerable<string> Events => Host.Events;

    /// <param name="settings">Null reads the data folder's settings file.</param>
    /// <param name="prepare">Runs before the client is created.</param>
    public static PlatformRig Start(Settings? settings = null, Action<PlatformRig>? prepare = null, bool wait = true)
    {
        var game = new PlatformRig(settings);
        game.SetUp();
        prepare?.Invoke(game);
        game.StartClient(wait);
        return game;
    }

    public void StartClient(bool wait = true)
    {
        Client.Create().Init(null);
        if (wait)
            this.WaitUntil(() => Client.IsInited);
    }

    /// <summary>Starts again as after a crash: only what is already on disk is left.</summary>
    public void Restart()
    {
        StartEngine();
        SetUp();
        StartClient();
    }

    public void LeaveFor(int seconds)
    {
        Runtime.Pause(true);
        Time.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.Pause(false);
    }

    /// <summary>Runs frames at the pace of a real server, without waiting for every request to end.</summary>
    public void Until(Func<bool> condition)
    {
        WaitsForWeb = false;
        this.WaitUntil(() => SpinWait.SpinUntil(condition, TimeSpan.FromMilliseconds(30)));
        WaitsForWeb = true;
    }

    /// <summary>Whether the toast says this, wherever it has broken its lines.</summary>
    public bool Shows(string text) => Sight.All<Label>().Any(label => label.Text.ReplaceLineEndings("") == text);

    bool ISystemShell.Browse(Uri address) => Record(address.AbsoluteUri);

    bool ISystemShell.Notify(string title, string message) => Record($"{title}: {message}");

    private bool Record(string shown)
    {
        Desktop.Add(shown);
        return true;
    }

    private void SetUp()
    {
        NativeModule.Host = Host = new SpyHost(InstallHost(shell: this));
        Localization.Init(LanguageEnum.en);
        LString.Load_TavoText();
        LString.Load_ScriptText();
        LString.Load_UIPrefabText();
        Stage.Add(new Node().With(new Utility()).With(new AudioManager()).With(CommonTip.Create()));
    }
}
