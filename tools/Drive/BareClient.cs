using Pelunor.Engine.Scene;
using Pelunor.Framework.Localization;
using Pelunor.Game;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Headless;

namespace Pelunor.Drive;

/// <summary>The client on the desktop host with no screens, so that nothing but the caller acts on the modules.</summary>
public sealed class BareClient(HeadlessOptions? options = null) : HostedGame(options, null)
{
    /// <summary>Begins a new run, and returns when the client is ready or has given up.</summary>
    /// <param name="wrapHost">Puts something between the game and its host.</param>
    public void Start(Func<IHost, IHost>? wrapHost = null)
    {
        StartEngine();
        var host = InstallHost();
        NativeModule.Host = wrapHost?.Invoke(host) ?? host;
        Localization.Init(LanguageEnum.en);
        LString.Load_ScriptText();
        Stage.LoadScene(() =>
        {
            Stage.Add(new Node()).AddComponent(new Utility());
            Client.Create().Init(null);
        });
        this.WaitUntil(() => Client.Current is { Inited: true } or { StartFailure: not null }, "the client", seconds: 60);
    }
}
