using Pelunor.Game;
using Pelunor.Game.Platform.Purchases;
using Pelunor.Headless;

namespace Pelunor.Drive.Gallery;

/// <summary>The cards that the desktop host shows in place of ads and payments, and before it quits.</summary>
public sealed class HostShots : IShotSet
{
    public IEnumerable<Shot> Shots() =>
    [
        Card("host-video", () => Client.Ins.Ads.ShowVideo("", null, null)),
        Card("host-interstitial", () => Client.Ins.Ads.ShowInter("", null, null)),
        Card("host-purchase", () => Client.Ins.IAP.Buy(Client.Ins.IAP.GetProducts(ProductType.Bundle)[^1], null)),
        Card("host-quit", () => Client.Ins.Native.Quit()),
    ];

    private static Shot Card(string name, Action ask) => Shot.Of(name, options => TestGame.Start(options), game =>
    {
        ask();
        game.Run(1.3f);
    });
}
