/*
 * Builds the bundle, gold, pass and ad-removal cards once, in Build, and afterwards only changes
 * which of them show and on what terms. OnUIShow sets the first state: RefreshCards decides what
 * is visible, SetPromotion hands normal or sale terms to the header and the goods, and a tick each
 * second lets RefreshPromotion count a sale down and end it. Purchases come back through
 * OnBundleBought or FlyIn, which lock the close button while the goods fly to the top bar. Leaving
 * for the pass takes two steps: LeaveForPass sets a flag and closes, then OnUIClose reads the flag
 * and opens the pass dialog.
 */
using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Modules.Progress;
using Pelunor.Game.Modules.Utilities;
using Pelunor.Game.Platform.Purchases;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Home.Effects;
using Pelunor.Game.Screens.Store.Pass;

namespace Pelunor.Game.Screens.Store;

/// <summary>The store: bundles and gold, at normal or sale terms, and the ways to the pass and to ad removal.</summary>
public sealed class ShopDialog : TopBarDialog
{
    internal const float CardWidth = 900;
    internal const float CardGap = 24;

    internal static readonly Plate Card = Theme.Card with { Radius = 40, Lip = 8 };

    private const float IdleCloseAlpha = 0.35f;
    /// <summary>
    /// Indices run from 0 to 5 for bundles and gold alike. ShopStats.OfBundle has events for just
    /// these, so a seventh bundle would need rows there too.
    /// </summary>
    private const int OffersPerKind = 6;

    /// <summary>How many bundles and gold packs show before the player asks for more.</summary>
    private const int FirstOffers = 2;

    private const float HeaderHeight = 346;

    private readonly ShopHeader _header = new();
    private readonly Grid _packs = new(2, GoldCard.Cell);
    private BundleCard[] _bundles = [];
    private Node _pass = null!;
    private Node _removeAds = null!;
    private Button _activate = null!;
    private Button _more = null!;
    private Button _close = null!;
    private bool _isPromotion;
    private bool _isGrandPass;
    private bool _leavesForPass;
    /// <summary>
    /// Flights under way, counted because purchases can overlap: two at once go 1, 2, 1, 0, and the
    /// close button comes back only at 0.
    /// </summary>
    private int _flyIns;

    public static UIGroup? Group => ModMenu.Current?.GroupOf<ShopDialog>();

    private static OrvPassModule Season => Client.Ins.OrvPass;

    public static void Show() => Open<ShopDialog>(Group);

    public override void OnUIShow(object?[] args)
    {
        base.OnUIShow(args);
        Utility.Ads_HideBanner();
        TopPanel.Ins?.TransShop.Active = true;
        GameModule.EventOnRefreshRemoveAds.Listen(this, RefreshCards);
        // Kept so that OnUIResume can tell a grand pass unlocked while the store was covered from
        // one owned before it opened.
        _isGrandPass = Season.IsGrandPassUnlocked;
        RefreshCards();
        SetPromotion(Client.Ins.Player.IsPromotion);
        Node.AddComponent(new EverySecond(RefreshPromotion));
    }

    public override void OnUIResume(bool fromCover)
    {
        // Goes on only if the grand pass was locked at the last look and is unlocked now. Noting
        // that in the field keeps a later resume from leaving a second time.
        if (_isGrandPass || !Season.IsGrandPassUnlocked)
            return;

        _isGrandPass = true;
        RefreshCards();
        LeaveForPass();
    }

    public override void OnUIClose()
    {
        GameModule.EventOnRefreshCoin.Trigger();
        if (_leavesForPass)
            OrvPassDialog.Show(null);
    }

    public override void OnBack()
    {
        // Back obeys the same lock as the close button, or it would cut short the wait for goods
        // in flight.
        if (_close.Interactable)
            Close();
    }

    protected override Node Build()
    {
        var indices = Enumerable.Range(0, OffersPerKind).ToArray();
        _bundles = [.. indices.Select(index => new BundleCard(index, OnBundleBought))];
        _packs.AddRange([.. indices.Select(index => new GoldCard(index, FlyIn))]);
        _activate = new Button(Theme.Green, "", OnClickActiveOrvPass).Named("ActivatePass");
        _pass = new OfferCard(Theme.Plum, StoreArt.Pass, T(ProductTexts.Pass), T(StoreTexts.PassPitch), _activate);
        _removeAds = RemoveAdsCard();
        var more = T(LString.ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_BtnMore_TxtMore);
        _more = new Button(Theme.Amber, more, OnClickMore).Sized(440, 88).Named("More");
        _close = Button.Close(Close);

        var cards = new Column(CardGap) { Padding = new Vector2(0, 34) }.With([_pass, .. _bundles, _removeAds, _packs, _more]);
        return new Node
        {
            new Panel(Theme.Wood.Flat(60) with { LineWidth = 6, Lip = 20 }).Stretched(20, HeaderHeight - 90, 20, 0),
            new Panel(Theme.Card with { Top = Theme.Sand, Bottom = Theme.Sand, Radius = 36 })
                .Stretched(44, HeaderHeight - 40, 44, 26),
            new ScrollView(cards).Stretched(48, HeaderHeight, 48, 30),
            _header.Pivoted(Anchor.Top).At(Anchor.Top, 0, 0),
            _close.At(Anchor.TopRight, -48, -36),
        }.Set(frame => (frame.AnchorMin, frame.AnchorMax) = (Anchor.Bottom, Anchor.Top)).Sized(_header.Width, -200).At(0, -62);
    }

    /// <summary>Its price follows the product list, which may be read again while the store is open.</summary>
    private static OfferCard RemoveAdsCard()
    {
        static string Price() => RemoveAdsDialog.ListedProduct?.LocalPrice ?? T(StoreTexts.Buy);
        // The product is looked up at the click, not captured here, so the dialog gets the one
        // listed at that moment.
        var button = new Button(Theme.Green, Price(), () => RemoveAdsDialog.Show(RemoveAdsDialog.ListedProduct));
        IAPModule.EventOnProductsChanged.Listen(button, () => button.Text = Price());
        return new OfferCard(
            Theme.Teal,
            StoreArt.QuietTelevision,
            T(LString.ShopDialog_Panel_GoodsArea_Scroll_View_Viewport_Content_RemoveAds_TxtRemoveAds),
            T(StoreTexts.NoAdsPitch),
            button.Named("NoAds"));
    }

    private void SetPromotion(bool isPromotion)
    {
        _isPromotion = isPromotion;
        _header.SetPromotion(isPromotion);
        foreach (var goods in Node.GetInChildren<ShopGoods>())
            goods.SetPromotion(isPromotion);
    }

    private void RefreshPromotion()
    {
        if (!_isPromotion)
            return;

        var player = Client.Ins.Player;
        // Zero or less fails the pattern and falls through to the end of the sale, where the goods
        // go back to normal terms.
        if (player.GetPromotionLeftTime() is > 0 and var left)
        {
            _header.ShowTimeLeft(left);
            return;
        }

        player.PromotionEnd();
        SetPromotion(false);
    }

    private void RefreshCards()
    {
        // The More button's own visibility is the state: while it shows, the list is short.
        // OnClickMore hides it and nothing here shows it again, so the list then stays long.
        var showsAll = !_more.Active;
        _pass.Active = Season is { IsOrvPassUnlocked: true, CurOrvPassState: OrvPassState.Started or OrvPassState.End };
        _activate.Enabled = Season is not { IsGrandPassUnlocked: true, CurOrvPassState: OrvPassState.Started };
        _activate.Text = T(_activate.Enabled ? LString.UI_ORVPASS_SHOP_ACTIVE_TXT : LString.UI_ORVPASS_ACTIVATED_TXT);
        _removeAds.Active = showsAll && !Client.Ins.Game.IsNoADS;
        // A short list with the pass card has bundles 0 and 1 but no gold. Without the pass card,
        // gold packs 0 and 1 show as well.
        _packs.Active = showsAll || !_pass.Active;
        for (var i = FirstOffers; i < OffersPerKind; i++)
            _bundles[i].Active = _packs.Children[i].Active = showsAll;
    }

    private void OnClickMore()
    {
        _more.Active = false;
        RefreshCards();
    }

    private void OnClickActiveOrvPass()
    {
        if (Season.IsGrandPassUnlocked)
            return;

        if (Season.CurOrvPassState == OrvPassState.End)
            LeaveForPass();
        else
            OrvPassPurchaseDialog.Show();
    }

    private void LeaveForPass()
    {
        _leavesForPass = true;
        Close();
    }

    private void OnBundleBought(JArray goods)
    {
        AudioManager.Play(AudioManager.ShopBundleBuy);
        FlyIn(goods);
    }

    /// <summary>The store can't be closed until the goods of every purchase have reached the bar.</summary>
    private void FlyIn(JArray goods)
    {
        // With no bar or no effects nothing will fly, so this leaves before counting. A count
        // taken here would never come back down, and the close button would stay locked.
        if (TopPanel.Ins is not { } bar || EffectManager.Ins is not { } effects)
            return;

        CountFlyIns(1);
        effects.PlayPaySuccessfulEffect(
            bar.Node, goods, () => GameModule.EventOnRefreshCoin.Trigger(), () => CountFlyIns(-1));
    }

    // A bundle flies in for seconds, and a close button that looked live all that time would seem broken.
    private void CountFlyIns(int change)
    {
        _flyIns += change;
        (_close.Interactable, _close.Alpha) = _flyIns == 0 ? (true, 1) : (false, IdleCloseAlpha);
    }
}
