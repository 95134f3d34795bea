/*
 * Holds both looks of the stall at once, a title and a sale banner, and SetPromotion shows one by
 * hiding the other. The countdown hangs on the banner, so it comes and goes with it.
 */
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Screens.Store;

/// <summary>The shopkeeper's stall, with the store's title or, during a sale, a banner that counts down.</summary>
internal sealed class ShopHeader : Picture
{
    private const float SignX = 100;

    private readonly Plaque _title = new(Theme.Teal, T(LString.ShopDialog_Panel_Title_TxtTitle), 470);
    private readonly Plaque _banner = new(Theme.Coral, T(LString.ShopDialog_Panel_PromotionBanner_TxtTitle), 470, 116);
    private readonly Chip _countdown = new("", 290, 62, dark: true, Icons.Clock);

    public ShopHeader()
        : base(StoreArt.Stall) => AddRange(_title.At(SignX, -22), _banner.At(SignX, 10).With(_countdown.At(0, -92)));

    public void SetPromotion(bool isPromotion) => (_title.Active, _banner.Active) = (!isPromotion, isPromotion);

    /// <summary>
    /// ShopDialog calls this on each tick of a sale; until the first call the chip is blank.
    /// </summary>
    public void ShowTimeLeft(long seconds) => _countdown.Label.Text = SUtility.Kit_NumToTime(seconds);
}
