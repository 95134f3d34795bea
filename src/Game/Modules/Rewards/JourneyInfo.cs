namespace Pelunor.Game.Modules.Rewards;

/// <summary>What the player has of one journey.</summary>
public sealed class JourneyInfo(JourneyData data, int firstIcon)
{
    public JourneyData Data { get; } = data;

    public int JourneyIndex => Data.ID;

    public bool IsUnlock { get; set; }

    public int GotThemeNum { get; set; }

    public int GotBlockNum { get; set; }

    /// <summary>The journey's icons. Icons are numbered on from one journey to the next.</summary>
    public IReadOnlyList<int> BlockIndexList { get; } = [.. Enumerable.Range(firstIcon, data.BlockNum)];

    public bool IsComplete() => IsUnlock && GotThemeNum == Data.ThemeIndexList.Count && GotBlockNum == Data.BlockNum;
}
