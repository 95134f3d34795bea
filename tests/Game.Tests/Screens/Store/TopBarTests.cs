/*
 * Checks that texts and buttons of the main screen or board don't show through where the shared
 * TopPanel lies, and that they return once the dialogs close. Approach prepares each way in and
 * hands back the final press, so the test can record what is visible just before it.
 * ShowingUnderTheBar then compares screen areas while the dialogs are open. Gold is 0 throughout,
 * which turns each attempt to pay into a visit to the store.
 */
using Pelunor.Drive;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Game.Board;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Screens.Common.Widgets;
using Pelunor.Game.Screens.Home;
using Pelunor.Game.Screens.Level;
using Pelunor.Game.Screens.Store;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Store;

public sealed class TopBarTests : StoreTest
{
    /// <summary>Every way into the store, and into the refill that shares its bar, from the home page and from a level.</summary>
    [Theory]
    [InlineData("the store's button")]
    [InlineData("the lives")]
    [InlineData("a level's start without lives")]
    [InlineData("a prop without gold")]
    [InlineData("a lost level's continue without gold")]
    public void Nothing_of_the_screen_beneath_shows_in_the_bars_place_and_all_of_it_comes_back(string way)
    {
        // Only these two ways start inside a level; "a level's start without lives" begins on the
        // home page. Having no Refresh left makes pressing that prop an attempt to buy it.
        if (way.Contains("prop") || way.Contains("lost"))
        {
            Client.Ins.Game.CurrentLevel = 12;
            Game.StartLevel().SetAmount(ItemType.Refresh, 0);
        }

        var open = Approach(way);
        // Recorded after Approach has done its preparation but before the press, so it holds
        // exactly what the bar may hide for a while.
        var shown = Beneath().ToList();
        open();
        // The ways that lack lives stop at the refill first. The bar is checked there too, and
        // Refill then leads on to the store.
        if (IsOpen<StaminaShopDialog>())
        {
            Assert.Empty(ShowingUnderTheBar());
            Game.Click("Refill");
        }

        Game.WaitFor<ShopDialog>().Run(0.6f);
        Assert.Empty(ShowingUnderTheBar());

        // Depending on the way in, one or two dialogs are open, so Escape is repeated until both
        // kinds are gone.
        while (IsOpen<ShopDialog>() || IsOpen<StaminaShopDialog>())
            Game.Press(Key.Escape).Run(0.6f);
        // Only nodes that were visible before and are missing now count; additional ones don't
        // fail the test.
        Assert.Empty(shown.Except(Beneath()).Select(node => node.ToString()));
    }

    /// <summary>The texts and buttons of the main screen and the board that overlap what the bar shows.</summary>
    private static List<string> ShowingUnderTheBar()
    {
        var bar = Within(TopPanel.Ins!.Node).OfType<Node>().Where(node => node is Label or Picture).Select(node => node.WorldRect).ToList();
        // Without any visible piece of the bar, the overlap check would pass without testing
        // anything.
        Assert.NotEmpty(bar);
        return [.. Beneath().Where(node => bar.Any(piece => piece.Overlaps(node.WorldRect))).Select(node => node.ToString())];
    }

    /// <summary>
    /// Either screen may be absent, so nulls are dropped before the visible labels and buttons are
    /// gathered.
    /// </summary>
    private static IEnumerable<Node> Beneath()
    {
        Node?[] screens = [MainBoard.Ins?.Node, GameBoard.Ins?.Node];
        return screens.OfType<Node>().SelectMany(Within).Where(node => node is Label or Button);
    }

    private static IEnumerable<Node> Within(Node screen) => screen.GetInChildren<Node>().Where(Sight.IsVisible);

    /// <summary>Brings the player to the press that opens the store or the refill, and returns that press.</summary>
    private Func<TestGame> Approach(string way)
    {
        switch (way)
        {
            case "the store's button":
                return () => Game.Click("Gold");
            case "the lives":
                Client.Ins.Player.ChangeStamina(-2);
                return () => Game.Click("Lives").WaitFor<StaminaShopDialog>().Run(0.6f);
            case "a level's start without lives":
                Client.Ins.Player.SetStamina(0);
                GameStartDialog.Show();
                Game.Run(0.6f);
                return () => Game.Click("Play").WaitFor<StaminaShopDialog>().Run(0.6f);
            case "a prop without gold":
                return () => Game.Click("PropRefresh");
            default:
                // The lost level has to be reached before the snapshot, with time for its view to
                // finish appearing.
                Game.FillCollectionArea().WaitFor<GameLoseView>().Run(1.5f);
                return () => Game.Click("Continue");
        }
    }
}
