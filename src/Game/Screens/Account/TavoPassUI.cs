/*
 * Shows the account window and hands its outcome back to whoever opened it. Show passes the
 * caller's callback to OnUIShowArgs, which fills in the login form and picks the first page. The
 * Do… handlers for logging in, registering and binding a card go through Send, which checks the
 * form and lets one request run at a time. The answer arrives in ReqCallback or OnCardAnswered,
 * which end in DoClose once login and card are both settled. Answer delivers the result and
 * forgets the callback.
 */
using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Config;
using Pelunor.Game.Platform.Account;

namespace Pelunor.Game.Screens.Account;

/// <summary>The window of the publisher's account service, one page at a time.</summary>
public sealed partial class TavoPassUI : UIBehaviour, IBackHandler, IShownWith<Action<JObject?>?, TavoPassUIType, Action<TavoPassUI>?>
{
    /// <summary>
    /// Null once the caller has been answered, so a second answer goes nowhere.
    /// </summary>
    private Action<JObject?>? _onLogin;
    /// <summary>
    /// Keeps a successful login while the card page is up, until DoClose hands it over.
    /// </summary>
    private JObject? _loginData;
    private bool _isWaiting;

    private static ClientConfig Config => Client.Ins.Config;

    /// <summary>Builds for some stores may not lead to the service's own pages.</summary>
    private static bool MayLeadOutside => !Config.TypeName.Contains("base") && !Config.TypeName.Contains("google");

    /// <summary>Its caller gets exactly one answer: the login, or null.</summary>
    public static void Show(string appID, Action<JObject?>? onLogin, TavoPassUIType type, Action<TavoPassUI>? onCallBack = null)
    {
        TavoPassLogin.SetAppID(appID);
        ModMenu.Ins.Overlay<TavoPassUI>(onLogin, type, onCallBack);
    }

    public void OnUIShowArgs(Action<JObject?>? onLogin, TavoPassUIType type, Action<TavoPassUI>? onCallBack)
    {
        (_onLogin, _loginData) = (onLogin, null);
        // Runs before any page is chosen, so the caller can adjust the window first, for example
        // with HideFeedBackBtn.
        onCallBack?.Invoke(this);
        (_loginUser.Text, _loginPassword.Text) = (TavoPassLogin.Username, TavoPassLogin.Password);
        ShowUI(type);
    }

    /// <summary>
    /// Closing counts as a cancelled login, unless DoClose has already answered.
    /// </summary>
    public override void OnUIClose() => Answer(null);

    public void OnBack()
    {
        // Leaving during a request would answer null before the real result is in.
        if (!_isWaiting)
            CloseNow();
    }

    public void ShowLogin() => ShowUI(TavoPassUIType.Login);

    public void ShowRegister() => ShowUI(TavoPassUIType.Register);

    public void ShowFindPassword() => ShowUI(TavoPassUIType.FindPassword);

    public void HideFeedBackBtn() => _feedback.Active = false;

    public void DoQuickLogin() => Send(null, () => TavoPassLogin.QuickLogin(ReqCallback));

    public void DoLogin() => Send(
        AccountChecks.Login(_loginAgreed.IsOn, _loginUser.Text, _loginPassword.Text),
        () => TavoPassLogin.Login(_loginUser.Text, _loginPassword.Text, ReqCallback));

    public void DoRegister() => Send(
        AccountChecks.Register(_registerAgreed.IsOn, _registerUser.Text, _registerPassword.Text, _registerRepeat.Text),
        () => TavoPassLogin.Register(_registerUser.Text, _registerPassword.Text, ReqCallback));

    public void DoBindCard() => Send(
        AccountChecks.Card(_cardName.Text, _cardNumber.Text),
        () => TavoPassLogin.BindCard(_cardName.Text, _cardNumber.Text, OnCardAnswered));

    public void DoFindPassword()
    {
        // In TV mode the address is shown as a QR code to scan instead of being opened here.
        if (Config.TVMode)
            ShowFindPassword();
        else
            Browse(TavoPassLogin.FindPassword());
    }

    public static void DoFeedBack() => Browse(Config.FeedbackURL ?? "");

    public static void DoTerms() => Browse(TavoPassLogin.TERMS_URL);

    public static void DoPrivacy() => Browse(TavoPassLogin.PRIVACY_URL);

    public void DoClose()
    {
        // Must come before closing, because the null from OnUIClose would otherwise be the answer
        // that counts.
        Answer(_loginData);
        CloseNow();
    }

    private static void Browse(string address) => Client.Ins.Native.OpenNativeView(address);

    private void ShowUI(TavoPassUIType type)
    {
        _loginAgreed.IsOn = _registerAgreed.IsOn = TavoPassLogin.UserAgree;
        foreach (var (kind, page) in _pages)
            page.Active = kind == type;
        if (type == TavoPassUIType.FindPassword)
            _recoveryCode.Code = QRGenerator.EncodeString(TavoPassLogin.FindPassword());
    }

    // The wait indicator keeps clicks out, but not the Enter key.
    private void Send(string? complaint, Action request)
    {
        if (_isWaiting)
            return;
        if (complaint != null)
        {
            CommonTip.Show(complaint);
            return;
        }

        // Set before the request starts, so that an answer arriving within the call is not
        // overwritten.
        _isWaiting = true;
        WaitTip.Show();
        request();
    }

    private void ReqCallback(JObject? result)
    {
        _isWaiting = false;
        WaitTip.Hide();
        TavoPassLogin.UserAgree = true;
        // A null result leaves the current page open for another try.
        if (result is null || IsDestroyed)
            return;

        _loginData = result;
        if (TavoPassLogin.isBindCard)
            DoClose();
        else
            ShowUI(TavoPassUIType.BindCard);
    }

    private void OnCardAnswered(bool isBound)
    {
        _isWaiting = false;
        if (!isBound)
            return;
        CommonTip.Show(T(AccountTexts.CardBound));
        DoClose();
    }

    private void Answer(JObject? login)
    {
        var onLogin = _onLogin;
        // Cleared before the call, so a callback that closes this window can't be answered again.
        _onLogin = null;
        onLogin?.Invoke(login);
    }
}
