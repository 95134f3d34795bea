/*
 * Builds the account window as five pages, all created together and stored in _pages by their
 * type. Each page method also stores its inputs in fields, so once Build has run the handlers can
 * read them whichever page is showing. Buttons, links and the Enter key lead to the same Do and
 * Show methods, which hold the behaviour; the code here settles layout and which links are
 * offered.
 */
using Pelunor.Game.Platform.Account;

namespace Pelunor.Game.Screens.Account;

// How the window's pages look.
public sealed partial class TavoPassUI
{
    private const float Spacing = 24;

    /// <summary>
    /// Shared by the text fields and the agreement's box. The box takes a copy through with, so its
    /// smaller radius does not alter the fields.
    /// </summary>
    private static readonly Plate Slot = new(SKColors.White) { Radius = 28, Line = Theme.Wood.Main, LineWidth = 4 };

    /// <summary>
    /// Empty until Build fills it; a new page type needs an entry there to become part of the
    /// window.
    /// </summary>
    private Dictionary<TavoPassUIType, Node> _pages = [];
    /// <summary>
    /// These are null until Build has called the page methods, whose As calls assign them.
    /// </summary>
    private TextField _loginUser = null!;
    private TextField _loginPassword = null!;
    private TextField _registerUser = null!;
    private TextField _registerPassword = null!;
    private TextField _registerRepeat = null!;
    private TextField _cardName = null!;
    private TextField _cardNumber = null!;
    /// <summary>
    /// Login and registration each have a toggle of their own, so agreeing on one page does not
    /// tick the other.
    /// </summary>
    private Toggle _loginAgreed = null!;
    private Toggle _registerAgreed = null!;
    private QRCodeView _recoveryCode = null!;
    private Button _feedback = null!;

    protected override Node Build()
    {
        // The page methods run here, before the tree is put together, and the same nodes are then
        // added to it from the dictionary's values.
        _pages = new()
        {
            [TavoPassUIType.Login] = LoginPage(),
            [TavoPassUIType.Register] = RegisterPage(),
            [TavoPassUIType.FindPassword] = FindPasswordPage(),
            [TavoPassUIType.BindCard] = BindCardPage(),
            [TavoPassUIType.About] = AboutPage(),
        };
        return new Node
        {
            new Picture(AccountArt.Backdrop),
            new Chip(TavoPassLogin.LoginTip, 1020, 52, dark: true) { Active = Config.TVMode }.At(0, -890),
        }.With([.. _pages.Values]).Stretched().Blocking();
    }

    /// <summary>
    /// Submitting any field runs the page's main action: on the register page, Enter in the name,
    /// the password or the repeat calls DoRegister.
    /// </summary>
    private static TextField Field(string name, string hintKey, Action onEnter, bool isMasked = false) =>
        new TextField(Slot, Theme.Body(42), T(hintKey)) { IsMasked = isMasked }
            .Named(name).Sized(DialogPanel.ContentWidth, 100).Set(field => field.Submitted += onEnter);

    /// <summary>
    /// The box and the tick share one position, so the tick lies over the box.
    /// </summary>
    private static Toggle Agreement()
    {
        var agreement = new Toggle
        {
            new Panel(Slot with { Radius = 18 }).Sized(68).At(Anchor.Left, 36, 0),
            new Picture(Icons.Check).Sized(76).At(Anchor.Left, 36, 0).Hidden().As(out var tick),
            new Label(T(LString.TavoPass_Register_UserAgreement), Theme.Body(34) with { Align = Anchor.Left })
                .Stretched(92, 0, 0, 0),
        };
        // The tick starts hidden and follows Changed alone, so it shows the toggle's state only as
        // far as that event reports it.
        agreement.Changed += isOn => tick.Active = isOn;
        agreement.Sinks = false;
        return agreement.Named("Agree").Sized(DialogPanel.ContentWidth, 92);
    }

    /// <summary>
    /// At the default width two of these and the gap between them take 348 + 24 + 348 = 720.
    /// </summary>
    private static Button Lesser(string name, string captionKey, Action onClick, float width = 348) =>
        new Button(Theme.Teal, T(captionKey), onClick).Named(name).Sized(width, 96);

    /// <summary>
    /// As wide as the text fields above it, so the main action lines up with them.
    /// </summary>
    private static Button Main(string name, string captionKey, Action onClick) =>
        new Button(Theme.Green, T(captionKey), onClick).Named(name).Sized(DialogPanel.ContentWidth, 124);

    /// <summary>
    /// The link to password recovery needs both conditions, because the page behind it shows a QR
    /// code that leads out of the game. The row gets its buttons through With because one pair of
    /// braces cannot both set Padding and add children.
    /// </summary>
    private DialogPanel LoginPage() => new(T(LString.TavoPass_Login_Title), DoClose, spacing: Spacing)
    {
        new Picture(AccountArt.Hive),
        Field("UserName", LString.TavoPass_Login_UserName_UserNameInit, DoLogin).As(out _loginUser),
        Field("Password", LString.TavoPass_Login_Password_PasswordInit, DoLogin, isMasked: true).As(out _loginPassword),
        Agreement().As(out _loginAgreed),
        Link.Legal(DoTerms, DoPrivacy),
        Main("Login", LString.TavoPass_Login_LoginButton_Text, DoLogin),
        new Row(Spacing) { Padding = new Vector2(0, 12) }.With(
            Lesser("ShowRegister", LString.TavoPass_Login_RegisterButton_Text, ShowRegister),
            Lesser("QuickLogin", LString.TavoPass_Login_QuickLoginButton_Text, DoQuickLogin)),
        new Link(T(LString.TavoPass_Login_FindPasswordButton), DoFindPassword, DialogPanel.ContentWidth)
        {
            Active = Config.SupportQRCode && MayLeadOutside,
        }.Named("FindPassword"),
    };

    /// <summary>
    /// Both passwords are masked and kept in separate fields, so DoRegister can read the two
    /// entries. The legal links disappear when the player may not be led outside.
    /// </summary>
    private DialogPanel RegisterPage() => new(T(LString.TavoPass_Register_Title), DoClose, spacing: Spacing)
    {
        new Picture(AccountArt.Hive),
        Field("UserName", LString.TavoPass_Register_UserName_UserNameInit, DoRegister).As(out _registerUser),
        Field("Password", LString.TavoPass_Register_Password_PasswordInit, DoRegister, isMasked: true).As(out _registerPassword),
        Field("Repeat", LString.TavoPass_Register_Check_PasswordInit, DoRegister, isMasked: true).As(out _registerRepeat),
        Agreement().As(out _registerAgreed),
        Link.Legal(DoTerms, DoPrivacy).Set(line => line.Active = MayLeadOutside),
        Main("Register", LString.TavoPass_Login_RegisterButton_Text, DoRegister),
        BackToLogin(),
    };

    /// <summary>
    /// The code card is built without a texture and stays blank until _recoveryCode.Code is set.
    /// </summary>
    private DialogPanel FindPasswordPage() => new(T(AccountTexts.FindPasswordTitle), DoClose, spacing: Spacing)
    {
        new Picture(AccountArt.Phone),
        new QRCodeView(600).As(out _recoveryCode),
        new Paragraph(T(LString.TavoPass_FindPassword_Tip), 40),
        BackToLogin(),
    };

    /// <summary>
    /// Has no link back to the login page: its controls lead only to DoClose or DoBindCard. Neither
    /// field is masked, so the player can check what was typed.
    /// </summary>
    private DialogPanel BindCardPage() => new(T(AccountTexts.CardTitle), DoClose, spacing: Spacing)
    {
        new Picture(AccountArt.Card),
        new Paragraph(T(AccountTexts.CardBody), 38),
        Field("CardName", AccountTexts.CardName, DoBindCard).As(out _cardName),
        Field("CardNumber", AccountTexts.CardNumber, DoBindCard).As(out _cardNumber),
        Main("BindCard", CommonTexts.Ok, DoBindCard),
    };

    /// <summary>
    /// The two paragraphs carry the same language with opposite flags, so one takes the other's
    /// place: the login tip for Chinese, the general text otherwise.
    /// </summary>
    private DialogPanel AboutPage() => new(T(LString.TavoPass_About_Title), DoClose, spacing: 36)
    {
        new Picture(AccountArt.Hive),
        new Paragraph(TavoPassLogin.LoginTip, 38).With(new ShowByLang(true, LanguageEnum.zh)),
        new Paragraph(T(AccountTexts.AboutBody), 40).With(new ShowByLang(false, LanguageEnum.zh)),
        new Chip("v" + Config.Version),
        Lesser("Feedback", LString.TavoPass_About_FeedBackButton_Text, DoFeedBack, 540).As(out _feedback),
        Link.Legal(DoTerms, DoPrivacy),
    };

    /// <summary>
    /// Makes a new link on each call, since the register and recovery pages each need a node of
    /// their own.
    /// </summary>
    private Link BackToLogin() => new Link(T(AccountTexts.Back), ShowLogin, DialogPanel.ContentWidth).Named("ShowLogin");
}
