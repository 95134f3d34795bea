namespace Pelunor.Game.Screens.Common;

/// <summary>The keys of texts that belong to no one screen.</summary>
public static class CommonTexts
{
    public const string Ok = "UI_COMMON_OK";
    public const string Cancel = "UI_COMMON_CANCEL";
}
