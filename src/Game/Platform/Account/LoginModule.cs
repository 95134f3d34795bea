using System.Collections;
using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;
using Pelunor.Game.Modules;
using Pelunor.Game.Modules.Config;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Game.Screens.Account;
using Pelunor.Game.Screens.Home;

namespace Pelunor.Game.Platform.Account;

/// <summary>Signs the player in, through the host or through the publisher's account service.</summary>
public sealed class LoginModule : BaseModule
{
    /// <summary>The login of this run, or null.</summary>
    public JObject? LoginData { get; set; }

    private static ClientConfig Config => Client.Ins.Config;

    private static NativeModule Native => Client.Ins.Native;

    /// <summary>With a stored publisher account, start-up waits for its login.</summary>
    public void Init(JsonLiteDB db, JObject save, Action cb)
    {
        Config.UseTavo |= TavoPassLogin.Username.Length > 0;
        if (!Config.UseTavo)
        {
            cb();
            return;
        }

        TavoPassLogin.SetAppID(Config.TavoAppID);
        TavoPassLogin.AutoLogin(result =>
        {
            LoginData = result;
            cb();
            if (result != null && !TavoPassLogin.isBindCard)
                Client.Current?.StartRoutine(AskForCard());
        });
    }

    public void Login(bool isAuto, Action<JObject?>? cb)
    {
        if (Config.UseTavo)
            TavoPassUI.Show(Config.TavoAppID, cb, TavoPassUIType.Login);
        else
            Native.Login(new JObject { ["autoVisitor"] = isAuto, ["deviceid"] = Native.GetDeviceID() }, cb);
    }

    public void Logout() => Native.Logout();

    public void OpenUserCenter()
    {
        if (!Config.UseTavo)
        {
            Native.OpenUserCenter();
            return;
        }

        TavoPassLogin.SetAppID(Config.TavoAppID);
        TavoPassLogin.OpenUserCenter();
    }

    // The main screen would cover a window that opened before it.
    private static IEnumerator AskForCard()
    {
        yield return Wait.Until(() => MainBoard.Ins != null);
        TavoPassUI.Show(Config.TavoAppID, null, TavoPassUIType.BindCard);
    }
}
