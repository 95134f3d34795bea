using Pelunor.Engine.Web;
using Pelunor.Framework.Json;
using Pelunor.Framework.Storage;
using Pelunor.Game.Platform.Http;
using Pelunor.Game.Screens.Account;

namespace Pelunor.Game.Platform.Account;

/// <summary>The client of the publisher's account service. Passwords, tokens, card data and replies are never logged.</summary>
public static class TavoPassLogin
{
    private const string TAVOPASS_VERSION = "1000000";
    private const string TAVOPASS_NAME = "tavo";
    private const string UsernameKey = "TavoPass_Username";
    private const string PasswordKey = "TavoPass_Password";
    private const string UserAgreeKey = "TavoPass_UserAgree";

    static TavoPassLogin() => Runtime.OnReset(() => (AppID, OpenID, Token, isBindCard) = ("", "", "", false));

    public static string AppID { get; private set; } = "";

    public static string OpenID { get; private set; } = "";

    public static string Token { get; private set; } = "";

    /// <summary>Whether the account has an identity card bound to it.</summary>
    public static bool isBindCard { get; private set; }

    public static string Username
    {
        get => PlayerPrefsAES.GetString(UsernameKey, "");
        set => PlayerPrefsAES.SetString(UsernameKey, value);
    }

    public static string Password
    {
        get => PlayerPrefsAES.GetString(PasswordKey, "");
        set => PlayerPrefsAES.SetString(PasswordKey, value);
    }

    public static bool UserAgree
    {
        get => PlayerPrefsAES.GetBool(UserAgreeKey, false);
        set => PlayerPrefsAES.SetBool(UserAgreeKey, value);
    }

    /// <summary>The age notice that television builds must show.</summary>
    public static string LoginTip => T(AccountTexts.AgeNotice);

    public static string TERMS_URL => Address("license.html");

    public static string PRIVACY_URL => Address("privacy.html");

    private static string DeviceID => Client.Ins.Native.GetDeviceID();

    public static void SetAppID(string appID) => AppID = appID;

    public static string FindPassword() => Address("reset_password.html");

    public static string UserAgreement() => TERMS_URL;

    /// <summary>Logs in with the stored account. Without one, or without a service, it fails quietly and at once.</summary>
    public static void AutoLogin(Action<JObject?> cb)
    {
        if (Username.Length == 0 || Password.Length == 0 || Servers.Current.Account.Length == 0)
            cb(null);
        else
            Login(Username, Password, cb);
    }

    /// <summary>Logs in as a visitor. The caller hides the wait indicator.</summary>
    public static void QuickLogin(Action<JObject?> cb)
    {
        WaitTip.Show();
        SignIn(nameof(QuickLogin), "login_with_visitor", [], cb);
    }

    public static void Login(string username, string password, Action<JObject?> cb) =>
        SignIn(nameof(Login), "login_with_username", new() { ["username"] = username, ["pwd"] = password }, cb);

    /// <summary>Creates an account and logs in with it. The caller hides the wait indicator.</summary>
    public static void Register(string username, string password, Action<JObject?> cb)
    {
        WaitTip.Show();
        SignIn(nameof(Register), "register_with_username", new() { ["username"] = username, ["pwd"] = password }, cb);
    }

    public static void BindCard(string cardName, string cardID, Action<bool> cb)
    {
        WaitTip.Show();
        Trace(nameof(BindCard));
        Post("bind_card", new() { ["cardname"] = cardName, ["cardid"] = cardID, ["token"] = Token }, (error, reply, _) =>
        {
            WaitTip.Hide();
            isBindCard = IsAccepted(reply);
            if (!isBindCard)
                CommonTip.Show(error ?? ReplyText.Message(reply, T(AccountTexts.CardRefused)));
            cb(isBindCard);
        });
    }

    /// <summary>Opens the account's web page; a television has no browser, so there it is shown as a QR code.</summary>
    public static void OpenUserCenter()
    {
        var data = new JObject
        {
            ["appid"] = AppID,
            ["device"] = DeviceID,
            ["openid"] = OpenID,
            ["token"] = Token,
            ["username"] = Username,
            ["redirect"] = false,
        };
        var address = Servers.Address(Servers.Current.UserCenter, $"user/my.html?data={Uri.EscapeDataString(data.ToString())}");
        if (address.Length == 0)
            return;

        if (Client.Ins.Config.TVMode)
            QRCodeDialog.Show(address);
        else
            Client.Ins.Native.OpenNativeView(address);
    }

    private static string Address(string page) => Servers.Address(Servers.Current.Account, $"ucenter/user/{page}");

    private static bool IsAccepted(JObject reply) => reply["code"].OptInt(-1) == 0;

    /// <summary>What an accepted login keeps, and how long each may be.</summary>
    private static readonly (string, int)[] Bounds =
        [("username", ReplyText.MaxName), ("password", ReplyText.MaxName), ("open_id", ReplyText.MaxName), ("token", ReplyText.MaxToken)];

    private static void SignIn(string operation, string page, OrderedDictionary<string, string> form, Action<JObject?> cb)
    {
        var user = form.TryGetValue("username", out var name) ? $" Username={name}" : "";
        Trace($"{operation}: AppID={AppID} Device={DeviceID} Version={TAVOPASS_VERSION}{user}");
        form["appid"] = AppID;
        form["device"] = DeviceID;
        form["version"] = TAVOPASS_VERSION;
        Post(page, form, (error, reply, request) =>
        {
            var account = reply["data"].OptObject();
            var overlong = IsAccepted(reply) ? ReplyText.Overlong(account, Bounds) : null;
            if (IsAccepted(reply) && overlong == null)
            {
                cb(Accept(account));
                return;
            }

            if (overlong != null)
                request.LogFailure(overlong);
            CommonTip.Show(error != null
                ? LocalizedUtil.T(LString.GAMECLIENT_TAVOPASSLOGIN_REQUESTCALLBACK_1)
                : ReplyText.Message(overlong == null ? reply : [], LocalizedUtil.T(LString.GAMECLIENT_TAVOPASSLOGIN_REQUESTCALLBACK)));
            cb(null);
        });
    }

    private static JObject Accept(JObject account)
    {
        Username = account["username"].OptString(Username);
        Password = account["password"].OptString(Password);
        OpenID = account["open_id"].OptString();
        Token = account["token"].OptString();
        isBindCard = account["id_card"].OptBool(false);
        return new JObject { ["type"] = TAVOPASS_NAME, ["appid"] = AppID, ["openid"] = OpenID, ["token"] = Token };
    }

    /// <summary>Posts a form. After a failed transfer, or an answer that is not JSON, the reply is an empty object.</summary>
    private static void Post(string page, OrderedDictionary<string, string> form, Action<string?, JObject, WebRequest> onReply) =>
        HttpManager.SimplePost(Address(page), form, Replies.Account, (error, request) =>
        {
            var reply = error == null ? JObject.OptParse(request.Text, null) : null;
            if (error == null && reply == null)
                request.LogFailure("It is not JSON.");
            onReply(error, reply ?? [], request);
        });

    private static void Trace(string line)
    {
        if (Client.Ins.Config.Log)
            Log.Info($"[TavoPass] {line}");
    }
}
