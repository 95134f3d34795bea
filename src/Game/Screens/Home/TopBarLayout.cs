namespace Pelunor.Game.Screens.Home;

/// <summary>Where the counters stand, from the middle of the top edge. The store's bar lies exactly over the main one.</summary>
internal static class TopBarLayout
{
    public const float Y = -96;
    public const float LivesX = -368;
    public const float GoldX = -58;
    public const float CrystalsX = 224;
    public const float CornerX = 448;
    public const float WidePill = 296;
    public const float NarrowPill = 236;
}
