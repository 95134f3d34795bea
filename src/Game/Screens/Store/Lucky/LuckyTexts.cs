namespace Pelunor.Game.Screens.Store.Lucky;

/// <summary>The keys of the texts of the lucky prize and the lucky wheel.</summary>
public static class LuckyTexts
{
    public const string AllCollected = "UI_LUCKYPRIZE_ALL_COLLECTED";
    public const string SpinsLeft = "UI_LUCKYTURN_SPINS_LEFT";
    public const string WheelTitle = "UI_LUCKYTURN_TITLE";
    public const string YouWon = "UI_LUCKYTURN_YOU_WON";
}
