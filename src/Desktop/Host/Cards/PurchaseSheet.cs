/*
 * Shows a product and price given as finished texts and only reports the player's answer;
 * DesktopHost.Sell then records ownership, sends any paid notice and answers the game.
 */
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Common.Widgets;

namespace Pelunor.Desktop.Host.Cards;

/// <summary>Stands in for a store's payment dialog, and says that no money is charged.</summary>
public sealed class PurchaseSheet(string product, string price) : HostCard
{
    /// <summary>
    /// Null, where InterstitialCard passes Dismiss, gives the panel no dismissal of its own.
    /// </summary>
    protected override Node Build() => new DialogPanel(T(HostTexts.PurchaseTitle), null)
    {
        new Showcase("Art/Host/ShoppingBag"),
        new Label(product, Theme.Strong(60)).Sized(DialogPanel.ContentWidth, 84),
        new Chip(price, 320, 84),
        new Paragraph(T(HostTexts.PurchaseFree), 40),
        Answers(
            new Button(Theme.Coral, T(HostTexts.PurchaseCancel), Dismiss).Named("CancelPurchase"),
            new Button(Theme.Green, T(HostTexts.PurchaseBuy), Complete).Named("ConfirmPurchase")),
    };
}
