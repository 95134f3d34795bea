using Pelunor.Framework.Json;
using Pelunor.Game.Platform.Account;

namespace Pelunor.Game.Screens.Account;

/// <summary>The window of the publisher's account service.</summary>
public sealed class TavoPassUI
{
    /// <summary>Its caller gets exactly one answer: the login, or null.</summary>
    public static void Show(string appID, Action<JObject?>? onLogin, TavoPassUIType type)
    {
        TavoPassLogin.SetAppID(appID);
        Log.Warning($"The account window has no {type} page.");
        onLogin?.Invoke(null);
    }
}
