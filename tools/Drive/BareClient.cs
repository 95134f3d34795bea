using Pelunor.Desktop.Host;
using Pelunor.Engine;
using Pelunor.Engine.Scene;
using Pelunor.Framework.Localization;
using Pelunor.Game;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Headless;

namespace Pelunor.Drive;

/// <summary>The client on the desktop host with no screens, so that nothing but the caller acts on the modules.</summary>
public sealed class BareClient(HeadlessOptions? options = null) : HeadlessGame(options)
{
    private DesktopHost? _host;

    /// <summary>Ends the run as closing the window does.</summary>
    public void Quit()
    {
        Runtime.Quit();
        _host?.Dispose();
    }

    /// <summary>Begins a new run, and returns when the client is ready or has given up.</summary>
    /// <param name="wrapHost">Puts something between the game and its host.</param>
    public void Start(Func<IHost, IHost>? wrapHost = null)
    {
        StartEngine();
        _host = new DesktopHost(DataFolder) { Time = Time }.Install();
        NativeModule.Host = wrapHost?.Invoke(_host) ?? _host;
        Localization.Init(LanguageEnum.en);
        LString.Load_ScriptText();
        Stage.LoadScene(() =>
        {
            Stage.Add(new Node()).AddComponent(new Utility());
            Client.Create().Init(null);
        });
        this.WaitUntil(() => Client.Current is { Inited: true } or { StartFailure: not null }, "the client", seconds: 60);
    }

    public override void Dispose()
    {
        Quit();
        base.Dispose();
    }
}
