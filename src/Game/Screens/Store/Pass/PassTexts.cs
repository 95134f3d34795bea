namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>The keys of the season pass's own texts.</summary>
public static class PassTexts
{
    public const string Claim = "UI_ORVPASS_CLAIM";
    public const string GiveUp = "UI_ORVPASS_GIVE_UP";
    public const string SeasonOver = "UI_ORVPASS_SEASON_OVER";
    public const string Start = "UI_ORVPASS_START";
}
