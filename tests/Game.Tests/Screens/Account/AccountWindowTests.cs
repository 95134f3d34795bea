/*
 * Drives the account window as a player would, by clicks and keys, and checks what reaches a
 * loopback account server and what the login callback receives. The constructor writes a settings
 * file and starts the game again so that the account features are on. Open then starts a login
 * whose answers are gathered in a list, where an empty list means no answer yet and a null entry
 * means that the player backed out. Two tests go without Open: one lets the start of the game log
 * in, the other calls the form checks directly.
 */
using Pelunor.Desktop.Host;
using Pelunor.Drive;
using Pelunor.Engine.Input;
using Pelunor.Framework.Json;
using Pelunor.Framework.Localization;
using Pelunor.Game.Platform.Account;
using Pelunor.Game.Screens.Account;
using Pelunor.Game.Screens.Home;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Account;

public sealed class AccountWindowTests : IDisposable
{
    private const string Login = "/ucenter/user/login_with_username";
    private const string Register = "/ucenter/user/register_with_username";
    private const string BindCard = "/ucenter/user/bind_card";
    /// <summary>
    /// The id_card flag ends the login at once. The answer below has no such flag, and the window
    /// goes on to ask for a card.
    /// </summary>
    private const string WithCard = """{"code":0,"data":{"open_id":"O1","token":"T1","id_card":true}}""";
    private const string WithoutCard = """{"code":0,"data":{"username":"honey_bee","password":"buzzbuzz","token":"T1"}}""";

    private readonly LoopbackServer _server = new();
    private readonly TestGame _game = new();
    /// <summary>
    /// Keeps each call of the callback, null or not, so the tests can tell one answer from none and
    /// from two.
    /// </summary>
    private readonly List<JObject?> _answers = [];

    // Switched on as a player does it: in the settings file.
    public AccountWindowTests()
    {
        // The data folder belongs to a game that is already running, so the file can't be there at
        // its first start. Crash brings the game up again, and the settings take effect then.
        File.WriteAllText(Path.Combine(_game.DataFolder, Settings.FileName), $$"""
            {
              "servers": { "account": "{{_server.Url}}", "userCenter": "{{_server.Url}}" },
              "config": { "UseTavo": true, "TVMode": true, "TavoAppID": "app", "SupportQRCode": true }
            }
            """);
        _game.Crash();
    }

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_login_needs_the_agreement_hides_the_password_and_answers_once()
    {
        // The first login is refused and the second accepted.
        _server.On(Login, """{"code":2,"msg":"Wrong password"}""", WithCard);
        Open().Click("UserName").Type("honey_bee").Click("Password").Type("buzzbuzz").Click("Login").Run(0.5f);
        Onlooker.Reads(LString.UI_TAVOPASSUI_DOCHECK.ToLocalized());
        // The missing agreement is noticed in the window itself, before anything is sent.
        Assert.Empty(_server.Requests);
        Assert.DoesNotContain(Sight.Texts(), text => text.Contains("buzzbuzz"));

        _game.Click("Agree").Click("Login").Run(0.5f);
        Onlooker.Reads("Wrong password");
        // A refused login leaves the window open and the caller waiting, so the player can try
        // again.
        Assert.Empty(_answers);

        _game.Click("Password");
        // Enter is pressed twice in a row while the form is being sent. The total must stay at two
        // logins, the refused one and one more.
        Keyboard.Press(Key.Enter);
        _game.Press(Key.Enter).WaitWhile<TavoPassUI>().Run(0.5f);

        Assert.Equal(2, _server.RequestsTo(Login).Count);
        Assert.StartsWith("username=honey_bee&pwd=buzzbuzz&appid=app", _server.Requests[1].Text);
        Assert.Equal("T1", Assert.Single(_answers)?["token"].AsString());
    }

    [Fact]
    public void A_new_account_goes_on_to_the_card_and_the_back_key_there_answers_null()
    {
        _server.On(Register, WithoutCard);
        Open().Click("ShowRegister").Click("UserName").Type("honey_bee").Click("Password").Type("buzzbuzz");
        _game.Click("Repeat").Type("buzzbuzz").Click("Agree");
        Assert.DoesNotContain(Sight.Texts(), text => text.Contains("buzzbuzz"));

        // The account already exists at this point, but without a card the login doesn't count as
        // done, so leaving here answers null.
        _game.Click("Register").WaitUntil(() => Sight.Has("CardName")).Press(Key.Escape).WaitWhile<TavoPassUI>();

        // Assert.Single hands back the one entry, so this demands exactly one answer that is null,
        // not the absence of an answer.
        Assert.Null(Assert.Single(_answers));
    }

    [Fact]
    public void At_start_an_account_without_a_card_is_asked_for_one_over_the_main_screen()
    {
        _server.On(Login, WithoutCard).On(BindCard, """{"code":0}""");
        (TavoPassLogin.Username, TavoPassLogin.Password) = ("honey_bee", "buzzbuzz");

        // Nothing is typed for the login: the name and password set above are used when the game
        // starts, and the card form follows because the answer lacks the flag.
        _game.Restart().Click("CardName").Type("李明").Click("CardNumber").Type("11010119900307123X").Click("BindCard");
        _game.WaitWhile<TavoPassUI>().WaitFor<MainBoard>();

        // The token comes from the login's answer and ties the card to that account.
        Assert.EndsWith("cardid=11010119900307123X&token=T1", _server.RequestsTo(BindCard).Single().Text);
    }

    [Fact]
    public void A_television_shows_its_pages_as_codes_that_a_phone_can_read()
    {
        Open().Click("FindPassword").Run(0.1f);
        Assert.Equal($"{_server.Url}/ucenter/user/reset_password.html", Onlooker.Scan(_game));

        _game.Click("Close");
        Client.Ins.Login.OpenUserCenter();
        var page = new Uri(Onlooker.Scan(_game.Run(1))!);

        // The page receives its details as JSON inside one query parameter. ParseQueryString
        // undoes the URL encoding before the JSON is read.
        var data = JObject.OptParse(System.Web.HttpUtility.ParseQueryString(page.Query)["data"]);
        Assert.Equal(("/user/my.html", Client.Ins.Native.GetDeviceID()), (page.AbsolutePath, data["device"].AsString()));
    }

    /// <summary>
    /// Each row leaves later fields wrong as well, so the complaint shows which check comes first.
    /// Empty fields are reported before bad ones: "bee" is refused as a name only once all three
    /// fields are filled. After that come the name, the password's characters and the repetition.
    /// "honey" with 5 characters and a name with 17 are refused, while "honey_bee" with 9 passes.
    /// </summary>
    [Fact]
    public void The_forms_are_checked_in_order()
    {
        (string User, string Password, string Repeated, string? Complaint)[] accounts =
        [
            ("", "", "", LString.UI_TAVOPASSUI_DOLOGIN),
            ("bee", "", "", LString.UI_TAVOPASSUI_DOLOGIN_1),
            ("bee", "x", "", LString.UI_TAVOPASSUI_DOREGISTER),
            ("honey", "x", "y", LString.UI_TAVOPASSUI_DOREGISTER_1),
            ("honey-bee", "x", "y", LString.UI_TAVOPASSUI_DOREGISTER_1),
            ("seventeen_letters", "x", "y", LString.UI_TAVOPASSUI_DOREGISTER_1),
            ("honey_bee", "buzz buzz", "y", LString.UI_TAVOPASSUI_DOREGISTER_2),
            ("honey_bee", "buzzbuzz!", "y", LString.UI_TAVOPASSUI_DOREGISTER_2),
            ("honey_bee", "buzzbuzz", "y", LString.UI_TAVOPASSUI_DOREGISTER_3),
            ("honey_bee", "b@[^>?", "b@[^>?", null),
        ];
        Assert.All(accounts, form => Assert.Equal(
            form.Complaint?.ToLocalized(), AccountChecks.Register(true, form.User, form.Password, form.Repeated)));

        (string Name, string Number, string? Complaint)[] cards =
        [
            ("", "", AccountTexts.CardNoName),
            ("Li", "", AccountTexts.CardBadName),
            ("李明", "", AccountTexts.CardNoNumber),
            ("李明", "110101199013071234", AccountTexts.CardBadNumber),
            ("李明", "110101179003071234", AccountTexts.CardBadNumber),
            ("李明", "1101011990030712345", AccountTexts.CardBadNumber),
            ("李明", "110101900307123", null),
        ];
        // The name is judged before the number. The refused numbers have a month 13, the year 1790
        // and 19 digits. The accepted one has the older form of 15 digits, where 900307 is the
        // birth date with a two-digit year.
        Assert.All(cards, card => Assert.Equal(card.Complaint?.ToLocalized(), AccountChecks.Card(card.Name, card.Number)));
    }

    private TestGame Open()
    {
        // The list's own Add is the callback, so whatever the login answers is recorded without
        // further code.
        Client.Ins.Login.Login(false, _answers.Add);
        return _game;
    }
}
