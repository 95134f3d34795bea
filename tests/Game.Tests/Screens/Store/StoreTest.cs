using Pelunor.Drive;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Game.Platform.Bridge;
using Pelunor.Game.Screens.Store;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Store;

/// <summary>A new game on the main screen, with a spy on what it asks of the host.</summary>
public abstract class StoreTest : IDisposable
{
    protected StoreTest()
    {
        Game = TestGame.Start(new HeadlessOptions { FrameSeconds = 0.05f }, gold: 0);
        NativeModule.Host = Host = new SpyHost(NativeModule.Host!);
    }

    protected TestGame Game { get; }

    /// <summary>Sees the calls up to the first restart.</summary>
    protected SpyHost Host { get; }

    protected List<string> Events => Host.Events;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static bool IsOpen<T>()
        where T : Behaviour => Sight.Find<T>() != null;

    protected void OpenStore() => Game.Click("Gold").WaitFor<ShopDialog>().Run(0.6f);

    protected void LetSaleEnd() => Game.Pass(TimeSpan.FromSeconds(Client.Ins.Player.GetPromotionLeftTime()));

    /// <summary>Clicks a button, after scrolling the store to it if need be.</summary>
    protected TestGame Press(string name)
    {
        var button = Sight.Named(name).Last();
        if (button.GetInParents<ScrollView>() is { } cards)
            cards.Offset += cards.WorldPosition.Y - button.WorldPosition.Y;
        return Game.Click(button);
    }

    protected TestGame Buy(string name) => Press(name).Click("ConfirmPurchase").WaitUntil(() => !Client.Ins.IAP.IsBuying);

    protected void CancelBuying(string name) =>
        Press(name).Click("CancelPurchase").WaitFor<PurchaseFailedDialog>().Click("Ok").WaitWhile<PurchaseFailedDialog>();

    /// <summary>Lets the host keep orders waiting. The result pays for the latest.</summary>
    protected Action HoldOrders()
    {
        var release = Host.Hold(HostOperation.Order);
        return () =>
        {
            release();
            Game.Click("ConfirmPurchase").WaitUntil(() => !Client.Ins.IAP.IsBuying);
        };
    }
}
