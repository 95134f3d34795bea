/*
 * Holds keys, not display text: a caller passes one through T for the words, as GameBoard does for
 * its prop buttons and tips.
 */
namespace Pelunor.Game.Board;

/// <summary>The keys of the board's own texts.</summary>
public static class BoardTexts
{
    public const string HowToPlay = "UI_BOARD_HOW_TO_PLAY";
    public const string Separate = "UI_BOARD_SEPARATE";
    public const string Revoke = "UI_BOARD_REVOKE";
    public const string Refresh = "UI_BOARD_REFRESH";
    public const string NothingToSeparate = "UI_BOARD_NOTHING_TO_SEPARATE";
    public const string NothingToRevoke = "UI_BOARD_NOTHING_TO_REVOKE";
}
