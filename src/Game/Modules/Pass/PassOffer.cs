namespace Pelunor.Game.Modules.Pass;

/// <summary>Which offer sold the paid track: they differ in what else they give.</summary>
public enum PassOffer
{
    /// <summary>While the season runs; it brings the extra lives too.</summary>
    InSeason = 0,

    /// <summary>After the season, for the rewards of the levels reached.</summary>
    AfterSeason = 1,
}
