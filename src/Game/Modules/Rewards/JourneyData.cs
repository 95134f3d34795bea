using Pelunor.Framework.Tables;

namespace Pelunor.Game.Modules.Rewards;

/// <summary>A set of backgrounds and block icons: a row of the table "Journey".</summary>
public sealed class JourneyData(TableReader row)
{
    public int ID { get; } = row.Int("ID");

    public string Name => LocalizedUtil.T($"UI_JOURNEY_NAME_{ID}");

    /// <summary>How many block icons the journey gives.</summary>
    public int BlockNum { get; } = row.Int("BlockNum");

    public int ThemeColorID { get; } = row.Int("ThemeColorID");

    /// <summary>The backgrounds, in the order in which they are given.</summary>
    public IReadOnlyList<int> ThemeIndexList { get; } = row.List("ThemeIndexList", TableRows.ParseInt);
}
