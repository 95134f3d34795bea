/*
 * Runs the account login against loopback servers and checks what is sent, what is stored and what
 * is shown or logged. Replies are set up with On before Start, because Start stores an account and
 * the game logs in with it while starting up. Start returns before start-up is finished, so a test
 * runs the game until a reply or state has arrived before it asserts. A visitor login, card
 * binding or restart follows where a test needs one.
 */
using Pelunor.Desktop.Host;
using Pelunor.Drive;
using Pelunor.Framework.Json;
using Pelunor.Framework.Localization;
using Pelunor.Game.Platform;
using Pelunor.Game.Platform.Account;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Platform;

public sealed class AccountTests : IDisposable
{
    private const string Login = "/ucenter/user/login_with_username";
    /// <summary>
    /// The ampersand would split a form or a query if it were not escaped, and the word "secret" is
    /// what the search through log and files looks for.
    /// </summary>
    private const string Accepted = """{"code":0,"data":{"open_id":"O1","token":"secret&token","id_card":true}}""";

    private readonly LoopbackServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_stored_account_is_logged_in_at_start_and_its_secrets_stay_out_of_the_log_and_the_files()
    {
        _server.On(Login, Accepted).On("/ucenter/user/bind_card", """{"code":3,"msg":"Wrong card"}""");
        using var game = Start(_server);
        game.Until(() => Client.IsInited);
        var device = Client.Ins.Native.GetDeviceID();
        // Null means that no answer has come yet, which false could not express, since false is
        // the expected answer.
        bool? bound = null;

        TavoPassLogin.BindCard("secret name", "secret1", result => bound = result);
        game.Until(() => bound != null);
        Client.Ins.Login.OpenUserCenter();

        // The bodies are compared whole, so member order and escaping count: the ampersand becomes
        // %26 and the space in the card name a plus. The start-up login is the first request
        // because the card is bound only after the client is ready.
        Assert.Equal($"username=ann&pwd=secret%26pw&appid=app&device={device}&version=1000000", _server.Requests[0].Text);
        Assert.Equal("cardname=secret+name&cardid=secret1&token=secret%26token", _server.Requests[1].Text);
        Assert.Equal(
            """{"type":"tavo","appid":"app","openid":"O1","token":"secret&token"}""", Client.Ins.Login.LoginData?.ToString());
        Assert.False(bound);
        Assert.True(game.Shows("Wrong card"));

        var page = new Uri((string)game.Host.CallsOf(HostOperation.OpenWebView).Single()[0]);
        Assert.Equal("/user/my.html", page.AbsolutePath);
        // The query is decoded before its JSON is parsed, so the token comes back whole only if
        // its ampersand was escaped in the address.
        var data = JObject.OptParse(System.Web.HttpUtility.ParseQueryString(page.Query)["data"]);
        Assert.Equal("secret&token", data["token"].AsString());

        // Shows that the login was logged at all; without it, an empty log would pass the search
        // below.
        Assert.Contains(game.Lines, line => line.StartsWith("[TavoPass] Login: AppID=app"));
        var files = Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        // Password, token, card name and card number all contain "secret", so one search covers
        // the four, in the log lines and in every file of the data folder.
        Assert.DoesNotContain(game.Lines.Concat(files), text => text.Contains("secret"));
    }

    [Theory]
    [MemberData(nameof(LoopbackServer.Faults), MemberType = typeof(LoopbackServer))]
    public void Start_up_finishes_and_the_account_is_kept_when_the_service_fails(LoopbackServer.Fault fault)
    {
        _server.On(Login, fault);
        using var game = Start(_server);

        // Makes sure that the login was really tried, as a start-up that never asked the service
        // would also finish.
        game.Until(() => _server.Requests.Count > 0);
        game.Outlast(fault, () => Client.IsInited);

        Assert.Null(Client.Ins.Login.LoginData);
        Assert.Equal(("ann", "secret&pw"), (TavoPassLogin.Username, TavoPassLogin.Password));
        // A garbled answer has its own message; the other faults share the second one.
        Assert.True(game.Shows(LocalizedUtil.T(fault == LoopbackServer.Fault.Garbage
            ? LString.GAMECLIENT_TAVOPASSLOGIN_REQUESTCALLBACK
            : LString.GAMECLIENT_TAVOPASSLOGIN_REQUESTCALLBACK_1)));
    }

    [Fact]
    public void The_password_is_not_sent_to_a_server_whose_certificate_is_not_trusted()
    {
        // This server would accept the login, so an empty request list means that the connection
        // ended before anything was sent.
        using var impostor = new LoopbackServer(selfSigned: true).On(Login, Accepted);
        using var game = Start(impostor);

        game.WaitUntil(() => Client.IsInited);

        Assert.Empty(impostor.Requests);
        Assert.Contains(game.Lines, line => line.Contains("SSL connection"));
        Assert.Contains(game.Lines, line => line.StartsWith("[TavoPass]") && line.Contains("remote certificate is invalid"));
    }

    [Theory]
    [InlineData(307)]
    [InlineData(308)]
    public void The_password_does_not_follow_a_redirect_to_another_server(int status)
    {
        using var elsewhere = new LoopbackServer().On(Login, Accepted);
        // Statuses 307 and 308 tell a client to repeat the same method and body at the new
        // address, so following them would hand over the password. The second server would accept
        // it, and its request list shows whether that happened.
        _server.On(Login, context =>
        {
            context.Response.StatusCode = status;
            context.Response.Headers.Location = elsewhere.Url + Login;
            return Task.CompletedTask;
        });
        using var game = Start(_server);

        game.WaitUntil(() => Client.IsInited);

        Assert.Empty(elsewhere.Requests);
        Assert.Null(Client.Ins.Login.LoginData);
        Assert.Contains(game.Lines, line => line.StartsWith("[TavoPass]") && line.Contains(new Uri(elsewhere.Url).Authority));
    }

    [Fact]
    public void A_visitor_login_stores_the_account_that_the_service_makes_up()
    {
        const string visitor = "/ucenter/user/login_with_visitor";
        // The ordinary login needs a reply as well, since the stored account is used during
        // start-up.
        _server.On(Login, Accepted).On(visitor, """{"code":0,"data":{"username":"guest1","password":"pw1"}}""");
        using var game = Start(_server);
        game.Until(() => Client.IsInited);
        JObject? login = null;

        TavoPassLogin.QuickLogin(result => login = result);
        game.Until(() => login != null);

        Assert.Matches("^appid=app&device=[0-9a-f]+&version=1000000$", _server.RequestsTo(visitor).Single().Text);
        // The start-up login brought a token and a bound card, while the visitor's reply names
        // neither, so nothing of the earlier account may remain.
        Assert.Equal(("guest1", "pw1", ""), (TavoPassLogin.Username, TavoPassLogin.Password, TavoPassLogin.Token));
        Assert.False(TavoPassLogin.isBindCard);
    }

    /// <summary>
    /// The first two rows are one character past their limits. The third is refused for the size of
    /// the whole answer, so its reason does not name the member.
    /// </summary>
    [Theory]
    [InlineData("username", 65, "Its username is longer than 64 characters.")]
    [InlineData("token", 2049, "Its token is longer than 2048 characters.")]
    [InlineData("username", 1_500_000, "The answer is longer than 16384 bytes.")]
    public void A_login_whose_reply_is_past_its_bounds_keeps_nothing_of_it_and_the_next_right_one_is_taken(
        string member, int length, string reason)
    {
        const string visitor = "/ucenter/user/login_with_visitor";
        // The computed member is set last, so for "username" the long value replaces "guest1",
        // while "token" is added beside the valid pair.
        var data = new JObject { ["username"] = "guest1", ["password"] = "pw1", [member] = new string('a', length) };
        var flood = new JObject { ["code"] = 0, ["data"] = data }.ToString();
        // The visitor address gives the oversized reply first and the right one to the second
        // request.
        _server.On(Login, Accepted).On(visitor, flood, """{"code":0,"data":{"username":"guest1","password":"pw1"}}""");
        using var game = Start(_server);
        game.Until(() => Client.IsInited);
        JObject? login = null;
        // A refused login calls back with null, so a separate flag is needed to see that the
        // callback came.
        var answered = false;

        TavoPassLogin.QuickLogin(result => (login, answered) = (result, true));
        game.Until(() => answered);

        Assert.Null(login);
        Assert.Equal(("ann", "secret&pw"), (TavoPassLogin.Username, TavoPassLogin.Password));
        Assert.Contains($"[TavoPass] An answer from {_server.Url}{visitor} failed: {reason}", game.Lines);
        game.Restart();
        // The limit is 16384 bytes, which the longest value would far exceed if it had been
        // stored.
        Assert.True(new FileInfo(Path.Combine(game.DataFolder, "Preferences")).Length < 16 << 10);

        TavoPassLogin.QuickLogin(result => login = result);
        game.Until(() => login != null);
        Assert.Equal(("guest1", "pw1"), (TavoPassLogin.Username, TavoPassLogin.Password));
    }

    private static PlatformRig Start(LoopbackServer server)
    {
        var settings = new Settings
        {
            Servers = new Servers { Account = server.Url, UserCenter = server.Url },
            Config = new JObject { ["TavoAppID"] = "app" },
        };
        // The callback stores the account that start-up logs in with. Without waiting, the tests
        // can watch that login themselves.
        var game = PlatformRig.Start(
            settings, _ => (TavoPassLogin.Username, TavoPassLogin.Password) = ("ann", "secret&pw"), wait: false);
        // Switched on before the tests run the game further, because several of them look for
        // [TavoPass] lines.
        Client.Ins.Config.Set(new JObject { ["Log"] = true });
        return game;
    }
}
