/*
 * Lays out the lucky prize round and fills it through the shared match state in
 * Client.Ins.LuckyPrize.Match. Deal empties that state, takes random icons and drops a grid of
 * blocks, and only the end of the drops marks the match as ready. After that the module's events
 * drive it: a change in the slots uncovers the front blocks, and a failure plays the banner and
 * deals again.
 */
using Pelunor.Game.Board.Blocks;
using Pelunor.Game.Modules.LuckyPrize;

namespace Pelunor.Game.Screens.Store.Lucky;

/// <summary>The table on which the lucky prize is played for: three columns of blocks over a row of slots.</summary>
internal sealed class LuckyPrizeTable : Node
{
    /// <summary>With two icons in play, a fifth slot would make every deal a win.</summary>
    private const int Slots = 4;
    private const float SlotPitch = 204;
    private const float SlotY = -370;
    private const float PlayY = 165;
    private const float RiseFrom = -1200;
    private const float RiseSeconds = 1;
    private const float BannerTravel = 300;

    private readonly List<Node> _grids = [];
    private readonly Node _blocks = new();
    private readonly BlockEffects _effects = new();
    private readonly Panel _shade = new(new Plate(Theme.Night.WithOpacity(0.55f)) { Radius = 64 });
    private readonly Plaque _failedBanner = new(Theme.Coral, T(LString.UI_LUCKYPRIZE_TXT_3), 800, 150);

    public LuckyPrizeTable()
    {
        var table = Add(new Picture(LuckyArt.Table));
        var play = Add(new Node().At(0, PlayY));
        for (var i = 0; i < Slots; i++)
        {
            var grid = new Panel(new Plate(Theme.Ink.WithOpacity(0.5f)) { Radius = 36 }).Sized(LuckyPrizeBlockItem.Side);
            // Centres the row on x = 0: with four slots, i - 1.5 gives -306, -102, 102 and 306.
            _grids.Add(play.Add(grid.At(SlotPitch * (i - ((Slots - 1) / 2f)), SlotY)));
        }

        play.AddRange(_blocks, _effects);
        Add(_shade.Sized(table.Width, table.Height).With(_failedBanner).Hidden());
    }

    private static LuckyPrizeMatch Match => Client.Ins.LuckyPrize.Match;

    /// <summary>Clears the table, and rises into view while new blocks fall on it.</summary>
    public void Deal()
    {
        _blocks.DestroyChildren();
        Match.Blocks.Clear();
        Match.SlotFieldGrids.Clear();
        Match.SlotFieldGrids.AddRange(_grids.Select(grid => new SlotFieldGrid(grid)));
        Match.IsBlocksInit = false;
        // TakeIcon removes one icon for each block, so Match.BlockIconIDList must hold at least
        // BlocksSize × BlocksSize icons before the loop starts.
        Match.SetBlockIDList();
        (Active, _shade.Active, Y) = (true, false, RiseFrom);
        this.MoveYTo(0, RiseSeconds).SetEase(Ease.OutCubic);

        var drops = Sequence();
        for (var column = 0; column < LuckyPrizeMatch.BlocksSize; column++)
        {
            for (var depth = 0; depth < LuckyPrizeMatch.BlocksSize; depth++)
            {
                var item = _blocks.Add(new LuckyPrizeBlockItem(TakeIcon(), column, depth, _effects));
                Match.Blocks.Add(item.Block);
                // Inserting at time 0 starts the drops together instead of one after another, so
                // the sequence ends with the longest of them.
                drops.Insert(0, item.Drop());
            }
        }

        drops.OnComplete(() => Match.IsBlocksInit = true);
        AudioManager.Play(AudioManager.Block_Drop);
    }

    protected override void OnCreate()
    {
        LuckyPrizeModule.OnSlotFieldGridsChanged.Listen(this, UncoverFronts);
        LuckyPrizeModule.OnLuckyPrizeFailed.Listen(this, Fail);
    }

    private static int TakeIcon()
    {
        var icon = Rng.Pick(Match.BlockIconIDList);
        Match.BlockIconIDList.Remove(icon);
        return icon;
    }

    private static void UncoverFronts()
    {
        // An emptied column forms no group, so MaxBy has an item to return in each group. The cast
        // requires each block's View to be a LuckyPrizeBlockItem.
        foreach (var column in Match.Blocks.Select(block => (LuckyPrizeBlockItem)block.View).GroupBy(item => item.Column))
            column.MaxBy(item => item.Depth)!.IsGray = false;
    }

    private void Fail()
    {
        AudioManager.Play(AudioManager.GameLose);
        (_shade.Active, _failedBanner.Y) = (true, -BannerTravel);
        // The banner rises from -300 to the middle, waits 0.2 seconds and leaves towards 300. Deal
        // then hides the shade again, so it must come last.
        _failedBanner.MoveYTo(0, 0.5f).Then().MoveYTo(BannerTravel, 0.3f).SetDelay(0.2f).OnComplete(Deal);
    }
}
