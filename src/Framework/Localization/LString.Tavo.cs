/*
 * Gives the account screens' text keys as constants, each equal to its own identifier. A caller
 * passes one to LocalizedDict.Localized, directly or through LocalizedUtil, which looks it up in
 * the tables loaded so far. The table with the text must therefore be loaded first; otherwise the
 * miss is logged and the key itself is returned.
 */
namespace Pelunor.Framework.Localization;

// The texts of the account screens.
public static partial class LString
{
    /// <summary>
    /// nameof takes the value from the identifier, so renaming a constant also changes the key, and
    /// the tables have to change with it.
    /// </summary>
    public const string TavoAdDialog_Content_BtnReward_Text = nameof(TavoAdDialog_Content_BtnReward_Text);
    public const string TavoPass_Login_Title = nameof(TavoPass_Login_Title);
    public const string TavoPass_Login_UserName_UserNameInit = nameof(TavoPass_Login_UserName_UserNameInit);
    public const string TavoPass_Login_Password_PasswordInit = nameof(TavoPass_Login_Password_PasswordInit);
    public const string TavoPass_Login_LoginButton_Text = nameof(TavoPass_Login_LoginButton_Text);
    public const string TavoPass_Login_QuickLoginButton_Text = nameof(TavoPass_Login_QuickLoginButton_Text);
    public const string TavoPass_Login_FindPasswordButton = nameof(TavoPass_Login_FindPasswordButton);
    public const string TavoPass_Login_RegisterButton_Text = nameof(TavoPass_Login_RegisterButton_Text);
    public const string TavoPass_Register_Title = nameof(TavoPass_Register_Title);
    public const string TavoPass_Register_UserName_UserNameInit = nameof(TavoPass_Register_UserName_UserNameInit);
    public const string TavoPass_Register_Password_PasswordInit = nameof(TavoPass_Register_Password_PasswordInit);
    public const string TavoPass_Register_Check_PasswordInit = nameof(TavoPass_Register_Check_PasswordInit);
    public const string TavoPass_Register_UserAgreement = nameof(TavoPass_Register_UserAgreement);
    public const string TavoPass_FindPassword_Tip = nameof(TavoPass_FindPassword_Tip);
    public const string QRCodeDialog_Pos_Tip = nameof(QRCodeDialog_Pos_Tip);
    public const string TavoPass_About_Title = nameof(TavoPass_About_Title);
    public const string TavoPass_About_FeedBackButton_Text = nameof(TavoPass_About_FeedBackButton_Text);
    public const string TavoPass_About_TermsButton_Text = nameof(TavoPass_About_TermsButton_Text);
    public const string TavoPass_About_PrivacyButton_Text = nameof(TavoPass_About_PrivacyButton_Text);
    /// <summary>
    /// Lookup tells capitals from small letters, so this spelling must match the table's exactly.
    /// </summary>
    public const string GAMECLIENT_TAVOPASSLOGIN_REQUESTCALLBACK = nameof(GAMECLIENT_TAVOPASSLOGIN_REQUESTCALLBACK);
    public const string GAMECLIENT_TAVOPASSLOGIN_REQUESTCALLBACK_1 = nameof(GAMECLIENT_TAVOPASSLOGIN_REQUESTCALLBACK_1);
    public const string UI_TAVOPASSUI_DOLOGIN = nameof(UI_TAVOPASSUI_DOLOGIN);
    public const string UI_TAVOPASSUI_DOLOGIN_1 = nameof(UI_TAVOPASSUI_DOLOGIN_1);
    /// <summary>
    /// These four are separate keys, unnumbered and then _1 to _3. Localized looks up just the one
    /// it is given: a missing _2 does not fall back to the unnumbered text.
    /// </summary>
    public const string UI_TAVOPASSUI_DOREGISTER = nameof(UI_TAVOPASSUI_DOREGISTER);
    public const string UI_TAVOPASSUI_DOREGISTER_1 = nameof(UI_TAVOPASSUI_DOREGISTER_1);
    public const string UI_TAVOPASSUI_DOREGISTER_2 = nameof(UI_TAVOPASSUI_DOREGISTER_2);
    public const string UI_TAVOPASSUI_DOREGISTER_3 = nameof(UI_TAVOPASSUI_DOREGISTER_3);
    public const string UI_TAVOPASSUI_DOCHECK = nameof(UI_TAVOPASSUI_DOCHECK);
}
