using Pelunor.Game.Modules.Rewards;

namespace Pelunor.Game.Screens.Store;

/// <summary>A glass pig in which the reserve's coins can be seen to pile up.</summary>
internal sealed class PiggyBank : Node
{
    private const float BellyRadius = 150;

    /// <summary>How much of the heap shows for the very first coins.</summary>
    private const float Crest = 44;

    private static readonly Vector2 Belly = new(420, 320);

    private readonly Picture _coins = new(StoreArt.PigCoins);
    private readonly Picture _front = new(StoreArt.PigLow);

    public PiggyBank()
    {
        Size = _front.Size;
        var belly = new Node { ClipsChildren = true, ClipRadius = BellyRadius }.Sized(Belly.X, Belly.Y).At(-20, -20);
        AddRange(new Picture(StoreArt.PigBack), belly.With(_coins.Pivoted(Anchor.Top).At(Anchor.Bottom, 0, 0)), _front);
    }

    /// <summary>From 0 to 1.</summary>
    public void Fill(float share) => _coins.Y = share > 0 ? Crest + ((Belly.Y - Crest) * share) : 0;

    public void ShowBoxImage(GoldStoreState state) => _front.Sprite = Picture.Load(state switch
    {
        GoldStoreState.Full => StoreArt.PigFull,
        GoldStoreState.FirstLevel => StoreArt.PigHalf,
        _ => StoreArt.PigLow,
    });
}
