using Pelunor.Framework.Resources;
using Pelunor.Game.Board.Blocks;
using Pelunor.Game.Modules.Items;

namespace Pelunor.Game.Screens.Level;

/// <summary>The things that fly out of a reward box, each with its caption.</summary>
internal static class RewardCards
{
    private const int MinutesPerHour = 60;

    /// <summary>This background is drawn in two layers on the board, and has a picture of the whole for previews.</summary>
    private const int LayeredBackground = 3;

    /// <summary>Lives come as hours without limit, which read as minutes and seconds.</summary>
    public static Node Item(Reward reward) => reward.Type == ItemType.Stamina
        ? Card(new Picture(Icons.HeartUnlimited).Sized(190), $"{reward.Count * MinutesPerHour:00}:00", 64)
        : Card(new Picture(ItemIcons.Of(reward.Type)).Sized(190), $"{reward.Count}", 76);

    public static Node Background(int id)
    {
        var sprite = UResources.Load<Sprite>($"Texture/LevelBG/Level_BG_{id}{(id == LayeredBackground ? "_1" : "")}");

        // A whole landscape takes longer to read than a frame lasts, so it is read while the box still rattles.
        _ = Task.Run(() => sprite?.IsReadable);
        var window = new Node { ClipsChildren = true, ClipRadius = 18 }.Stretched(12);
        window.Add(new Picture(sprite) { FitMode = PictureFit.Cover }.Stretched());
        return Card(new Panel(Theme.Card with { Radius = 28 }) { window }.Sized(200, 270), T(LevelTexts.NewBackground), 36);
    }

    public static Node Block(int icon)
    {
        var face = new Plate(Theme.Cream, Theme.Butter) { Radius = 40, Line = Theme.Wood.Main, LineWidth = 4, Lip = 16 };
        var picture = new Picture(BlockFace.IconSprite(icon)).Stretched(20);
        return Card(new Panel(face) { picture }.Sized(180), T(LevelTexts.NewBlock), 36);
    }

    private static Node Card(Node picture, string caption, float textSize) => new("Reward")
    {
        new Picture(LevelArt.Glow).Sized(340),
        picture,
        new Label(caption, Theme.Outlined(textSize)).Sized(250, 90).At(0, (-picture.Height / 2) - 52),
    };
}
