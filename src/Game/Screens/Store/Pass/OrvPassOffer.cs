using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Platform.Analytics;
using Pelunor.Game.Platform.Purchases;

namespace Pelunor.Game.Screens.Store.Pass;

/// <summary>An offer of the paid track: what its rewards add up to, what else it brings, and the price.</summary>
public abstract class OrvPassOffer : UIDialog
{
    private const float PerkIcon = 92;
    private const float PerkGap = 20;

    private static readonly ItemType[] Summed = [ItemType.Gold, ItemType.Separate, ItemType.Revoke, ItemType.Refresh];

    protected static Row FreePassPerk() => Perk(PassArt.Ticket, T(LString.UI_ORVPASS_PURCHASE_REWARD_FREEPASS_TXT));

    protected static Row Perk(string icon, string text) => new(PerkGap)
    {
        new Picture(icon).Sized(PerkIcon),
        new Label(text, Theme.Body(36) with { Align = Anchor.Left }) { Width = DialogPanel.ContentWidth - PerkIcon - PerkGap },
    };

    /// <summary>The track is open and saved by now; what is left is to leave the offer.</summary>
    protected abstract void OnBought();

    /// <summary>Which offer this is, for the payment to know what it pays for.</summary>
    protected abstract PassOffer Offer { get; }

    protected DialogPanel BuildOffer(string picture, string pitch, List<Reward> rewards, params Node[] perks)
    {
        var sums = new Row().With([.. Summed.Select(item => Sum(item, rewards))]);
        return new DialogPanel(T(LString.UI_ORVPASS_TITLE), OnBack, spacing: 22)
        {
            new Picture(picture),
            PassCountdown.Chip(),
            new Paragraph(pitch, 42),
            new Framed(Theme.Plum.Flat(36), sums),
            new Column(4).With(perks),
            new BuyButton(() => Client.Ins.IAP.GetProductList().FindLast(product => product.Kind == ProductType.OrvPass), _ => OnBought())
            {
                Offer = Offer,
                ClickStat = StatEvent.Orv_Pass_Buy_Click,
                FinishStat = StatEvent.Orv_Pass_Buy_Finish,
            },
        };
    }

    private static Node Sum(ItemType item, List<Reward> rewards)
    {
        var total = rewards.Where(reward => reward.Type == item).Sum(reward => reward.Count);
        return new Node().Sized(DialogPanel.ContentWidth / Summed.Length, 200).With(
            new Picture(ItemIcons.Of(item)).Sized(112).At(0, 28),
            new Label($"{total}", Theme.Plum.Text(48)).Named($"{item}Sum").At(0, -58));
    }
}
