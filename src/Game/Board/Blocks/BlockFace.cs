using Pelunor.Framework.Components;
using Pelunor.Framework.Resources;

namespace Pelunor.Game.Board.Blocks;

/// <summary>The bare look of a block: its slab and its icon. The rectangle is the face; the side hangs below it.</summary>
public sealed class BlockFace : Node
{
    public const float IconSize = 92;

    /// <summary>The tint of a block that can't be tapped: dark enough to tell, light enough to read its icon.</summary>
    public static readonly SKColor Covered = Colors.Rgb(0xA0A0A0);

    private const string PlainSlab = "Art/Board/Block";
    private const string GoldSlab = "Art/Board/GoldBlock";

    private readonly Picture _slab;

    public BlockFace(int iconID)
    {
        Size = new Vector2(BoardLayout.BlockSize);
        _slab = Add(new Picture(PlainSlab).Pivoted(Anchor.Top).At(Anchor.Top, 0, 0));
        Icon = Add(new Picture().Sized(IconSize));
        SetIcon(iconID);
    }

    public Picture Icon { get; }

    public SKColor Tint { get => _slab.Tint; set => _slab.Tint = Icon.Tint = value; }

    public static Sprite? IconSprite(int iconID) => UResources.Load<Atlas>("Atlas/BlockIcon")?.GetSprite($"{iconID}");

    public void SetIcon(int iconID) => Icon.Sprite = IconSprite(iconID);

    /// <summary>Shows the slab in gold with so many cracks, or plain for null.</summary>
    public void SetGold(int? cracks) => _slab.Sprite = Picture.Load(cracks is null ? PlainSlab : GoldSlab + cracks);
}
