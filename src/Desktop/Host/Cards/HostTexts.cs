/*
 * Names each text of the host's cards by a key, which the cards pass to a lookup when they build
 * their panels, so the wording itself is kept elsewhere.
 */
namespace Pelunor.Desktop.Host.Cards;

/// <summary>The keys of the texts on the host's cards.</summary>
internal static class HostTexts
{
    public const string VideoTitle = "HOST_VIDEO_TITLE";
    public const string VideoBody = "HOST_VIDEO_BODY";
    public const string VideoSkip = "HOST_VIDEO_SKIP";
    public const string BreakTitle = "HOST_BREAK_TITLE";
    public const string BreakBody = "HOST_BREAK_BODY";
    public const string BreakContinue = "HOST_BREAK_CONTINUE";
    public const string PurchaseTitle = "HOST_PURCHASE_TITLE";
    public const string PurchaseFree = "HOST_PURCHASE_FREE";
    public const string PurchaseBuy = "HOST_PURCHASE_BUY";
    public const string PurchaseCancel = "HOST_PURCHASE_CANCEL";
    public const string QuitTitle = "HOST_QUIT_TITLE";
    public const string QuitBody = "HOST_QUIT_BODY";
    /// <summary>
    /// Takes QuitBody's place when the client reports a save problem, which QuitCard passes along
    /// as the text's argument.
    /// </summary>
    public const string QuitUnsaved = "HOST_QUIT_UNSAVED";
    public const string QuitLeave = "HOST_QUIT_LEAVE";
    public const string QuitStay = "HOST_QUIT_STAY";
}
