/*
 * Lookup keys, not wording: a screen hands one of these constants to T and shows the text that
 * comes back. A constant can be renamed along with its uses, but its value has to stay equal to
 * the key in the game's texts.
 */
namespace Pelunor.Game.Screens.Account;

/// <summary>The keys of the account and cloud screens' own texts.</summary>
public static class AccountTexts
{
    public const string AboutBody = "UI_TAVOPASSUI_ABOUT";
    public const string AdClaimed = "UI_TAVOAD_CLAIMED";
    public const string AdInstall = "UI_TAVOAD_INSTALL";
    public const string AdTitle = "UI_TAVOAD_TITLE";
    public const string AdView = "UI_TAVOAD_VIEW";
    public const string AgeNotice = "UI_TAVOPASSUI_AGE_NOTICE";
    public const string Back = "UI_TAVOPASSUI_BACK";
    public const string CardBadName = "UI_TAVOPASSUI_CARD_BAD_NAME";
    public const string CardBadNumber = "UI_TAVOPASSUI_CARD_BAD_NUMBER";
    public const string CardBody = "UI_TAVOPASSUI_CARD_BODY";
    public const string CardBound = "UI_TAVOPASSUI_CARD_BOUND";
    public const string CardName = "UI_TAVOPASSUI_CARD_NAME";
    public const string CardNoName = "UI_TAVOPASSUI_CARD_NO_NAME";
    public const string CardNoNumber = "UI_TAVOPASSUI_CARD_NO_NUMBER";
    public const string CardNumber = "UI_TAVOPASSUI_CARD_NUMBER";
    public const string CardRefused = "UI_TAVOPASSUI_CARD_REFUSED";
    public const string CardTitle = "UI_TAVOPASSUI_CARD_TITLE";
    public const string CloudSaveBody = "UI_CLOUDSAVE_DSC_TXT";
    /// <summary>
    /// SNSButton shows this when the host's answer is missing or not a success; CloudSignIn reports
    /// its own failure with another key.
    /// </summary>
    public const string ConnectFailed = "UI_SNS_CONNECT_FAIL";
    public const string FindPasswordTitle = "UI_TAVOPASSUI_FIND_TITLE";
    public const string NoCloudCopy = "UI_CLOUDSAVE_NO_COPY";
    /// <summary>
    /// For a cloud answer in which no time can be found, as against NoCloudCopy, which stands for
    /// no answer at all.
    /// </summary>
    public const string UnreadableCloud = "UI_CLOUDSAVE_UNREADABLE";
    public const string UserCenterTitle = "UI_TAVOPASSUI_USER_CENTER";
}
