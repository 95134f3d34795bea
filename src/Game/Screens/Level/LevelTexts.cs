/*
 * Holds keys, not words to show: callers pass them through T, as RewardScreen does for its title,
 * and a key used without T would appear on screen as it stands. A changed key has to change in the
 * text table too.
 */
namespace Pelunor.Game.Screens.Level;

/// <summary>The keys of the texts on the dialogs around a level that <see cref="LString"/> does not hold.</summary>
public static class LevelTexts
{
    public const string Remarkable = "UI_TITLE_REMARKABLE";
    public const string Marvellous = "UI_TITLE_MARVELLOUS";
    public const string Spectacular = "UI_TITLE_SPECTACULAR";
    public const string Stellar = "UI_TITLE_STELLAR";
    public const string Wonderful = "UI_TITLE_WONDERFUL";
    public const string Lovely = "UI_TITLE_LOVELY";
    /// <summary>
    /// The title of each screen built on RewardScreen, whatever the reward is.
    /// </summary>
    public const string Reward = "UI_TITLE_REWARD";
    public const string DailySolved = "UI_DAILY_SOLVED";
    /// <summary>
    /// Captions the background card in RewardCards, where items show their amount instead.
    /// </summary>
    public const string NewBackground = "UI_REWARD_NEW_BACKGROUND";
    public const string NewBlock = "UI_REWARD_NEW_BLOCK";
    public const string GoldenReward = "UI_REWARD_GOLDEN";
    public const string OutOfSpace = "UI_LOSE_TITLE_SPACE";
    public const string OutOfTime = "UI_LOSE_TITLE_TIME";
    public const string GiveUpTitle = "UI_GIVEUP_TITLE";
    public const string LeaveTitle = "UI_GIVEUP_LEAVE_TITLE";
    public const string LosePots = "UI_GIVEUP_POTS";
    public const string LosePotsAndStreak = "UI_GIVEUP_POTS_AND_STREAK";
    public const string LoseStreak = "UI_GIVEUP_STREAK";
    public const string NoLifeToLose = "UI_GIVEUP_NO_LIFE";
    public const string PotsToWin = "UI_GAMESTART_POTS";
}
