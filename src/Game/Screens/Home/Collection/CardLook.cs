namespace Pelunor.Game.Screens.Home.Collection;

/// <summary>What the collection's cards are made of.</summary>
internal static class CardLook
{
    public const float PictureRadius = 24;

    /// <summary>A white mount, as of a photograph.</summary>
    public static readonly Plate Mount =
        new(SKColors.White, Theme.Cream) { Radius = 36, Line = Theme.Wood.Main, LineWidth = 4, Lip = 6, Shadow = 6 };

    /// <summary>The place of a picture that is not there yet.</summary>
    public static readonly Plate Blank = new(Theme.Butter, Theme.Sand) { Radius = PictureRadius };
}
