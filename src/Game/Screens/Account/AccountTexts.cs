namespace Pelunor.Game.Screens.Account;

/// <summary>The keys of the account and cloud screens' own texts.</summary>
public static class AccountTexts
{
    public const string AboutBody = "UI_TAVOPASSUI_ABOUT";
    public const string AdInstall = "UI_TAVOAD_INSTALL";
    public const string AdTitle = "UI_TAVOAD_TITLE";
    public const string AdView = "UI_TAVOAD_VIEW";
    public const string Back = "UI_TAVOPASSUI_BACK";
    public const string CardBody = "UI_TAVOPASSUI_CARD_BODY";
    public const string CardName = "UI_TAVOPASSUI_CARD_NAME";
    public const string CardNumber = "UI_TAVOPASSUI_CARD_NUMBER";
    public const string CardTitle = "UI_TAVOPASSUI_CARD_TITLE";
    public const string CloudSaveBody = "UI_CLOUDSAVE_DSC_TXT";
    public const string FindPasswordTitle = "UI_TAVOPASSUI_FIND_TITLE";
    public const string NoCloudCopy = "UI_CLOUDSAVE_NO_COPY";
    public const string UserCenterTitle = "UI_TAVOPASSUI_USER_CENTER";
}
