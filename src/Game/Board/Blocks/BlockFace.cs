using Pelunor.Framework.Components;
using Pelunor.Framework.Resources;

namespace Pelunor.Game.Board.Blocks;

/// <summary>The bare look of a block: its slab and its icon. The rectangle is the face; the side hangs below it.</summary>
public sealed class BlockFace : Node
{
    public const float IconSize = 92;

    /// <summary>The tint of a block that can't be tapped: dark enough to tell, light enough to read its icon.</summary>
    public static readonly SKColor Covered = Colors.Rgb(0x808080);

    private readonly Picture _slab;
    private GoldBlock? _goldBlock;

    public BlockFace(int iconID)
    {
        Size = new Vector2(BoardLayout.BlockSize);
        _slab = Add(new Picture("Art/Board/Block").Pivoted(Anchor.Top).At(Anchor.Top, 0, 0));
        Icon = Add(new Picture().Sized(IconSize));
        SetIcon(iconID);
    }

    public Picture Icon { get; }

    public SKColor Tint
    {
        get => _slab.Tint;
        set
        {
            _slab.Tint = Icon.Tint = value;
            _goldBlock?.Tint = value;
        }
    }

    public static Sprite? IconSprite(int iconID) => UResources.Load<Atlas>("Atlas/BlockIcon")?.GetSprite($"{iconID}");

    public void SetIcon(int iconID) => Icon.Sprite = IconSprite(iconID);

    /// <summary>Coats the slab in gold with so many cracks.</summary>
    public void SetSplitGold(int splitTimes) =>
        (_goldBlock ??= _slab.Add(new GoldBlock { Tint = Tint }.Stretched())).SetSplit(splitTimes);

    public void RemoveGold()
    {
        _goldBlock?.Destroy();
        _goldBlock = null;
    }
}
