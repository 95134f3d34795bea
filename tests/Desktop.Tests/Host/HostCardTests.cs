/*
 * Plays through the cards that the desktop host lays over the game: ads, the question before
 * quitting, the purchase sheet, and what Restore tells. Tests click by name or place, let game
 * time pass, and then look at callbacks, at the texts on screen through Sight, or at the list of
 * purchases in the cache folder. A full disk is staged with AtomicFile.BeforeStep, which is called
 * before a step of a write and can throw. Restarts show what was really kept.
 */
using System.Numerics;
using Pelunor.Desktop.Host.Cards;
using Pelunor.Drive;
using Pelunor.Engine;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Storage;
using Pelunor.Engine.Tests.Storage;
using Pelunor.Engine.Widgets;
using Pelunor.Framework.Storage;
using Pelunor.Game;
using Pelunor.Game.Modules.Items;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Platform.Purchases;
using Pelunor.Game.Screens.Store;
using Pelunor.Headless;

namespace Pelunor.Desktop.Tests.Host;

public sealed class HostCardTests
{
    private const string Purchases = "purchases.json";

    private static IAPModule Store => Client.Ins.IAP;

    [Theory]
    [InlineData(null, true)]
    [InlineData("SkipVideo", false)]
    public void A_video_counts_only_when_its_three_seconds_are_over(string? click, bool rewarded)
    {
        using var game = PlatformRig.Start();
        var answers = new List<bool>();
        Client.Ins.Ads.ShowVideo("", null, answer => answers.Add(answer!["Status"].AsBool()));

        // At 2.8 seconds the video is not over, so no answer may have come. A skip at this point,
        // 0.2 seconds short, still earns nothing; without it the next 5 seconds bring the reward.
        game.Run(2.8f);
        Assert.Empty(answers);
        if (click != null)
            game.Click(click);
        game.Run(5);

        Assert.Equal([rewarded], answers);
    }

    [Fact]
    public void A_card_holds_the_game_still_and_the_back_key_closes_it_without_quitting()
    {
        using var game = PlatformRig.Start();
        var seen = new List<string>();
        // Two witnesses under the card: a surface over the whole stage that notes clicks, and a
        // timer of half a second. Either would speak up if the game went on.
        Stage.Add(new Pressable(() => seen.Add("click")).Stretched()).Delay(0.5f, () => seen.Add("timer"));

        Client.Ins.Ads.ShowInter("", _ => seen.Add("start"), _ => seen.Add("finish"));
        // An ad asked for while another is open is finished at once and never starts, so its
        // caller is not left waiting.
        Client.Ins.Ads.ShowInter("", _ => seen.Add("second start"), _ => seen.Add("second finish"));
        // Two seconds are four times the timer's delay, yet neither the timer nor the click
        // reaches the game.
        game.Run(2).ClickAt(new Vector2(0, -900));
        Assert.Equal(["start", "second finish"], seen);

        // Closing the card finishes the ad first, and only then does the timer get its half
        // second.
        game.Press(Key.Escape).Run(1);
        Assert.Equal(["start", "second finish", "finish", "timer"], seen);
        Assert.False(Runtime.IsQuitRequested);
    }

    [Fact]
    public void The_back_key_with_nothing_to_close_asks_and_only_a_click_on_quit_ends_the_game()
    {
        using var game = TestGame.Start().Settle().Click("Crystals");
        // Repeated presses close what is open and may then open and close the quit card in turn,
        // so it can be up or down afterwards. One more press brings it up if it is down.
        for (var press = 0; press < 12; press++)
            game.Press(Key.Escape).Run(0.25f);
        if (Sight.Find<QuitCard>() is null)
            game.Press(Key.Escape);
        // After Stay the game takes clicks again, and the back key there still ends nothing.
        game.Click("Stay").Settle().Click("DailyTab").Press(Key.Escape);
        Assert.False(Runtime.IsQuitRequested);

        game.Press(Key.Escape).Click("Quit");
        Assert.True(Runtime.IsQuitRequested);
    }

    [Fact]
    public void The_quit_card_promises_the_save_only_while_saves_are_written_and_names_why_they_are_not()
    {
        using var game = TestGame.Start().Settle();
        game.ExpectError("No space left");
        var isFull = true;
        // Refuses the save file alone, for as long as isFull is true; other files are written as
        // usual. The lambda reads the variable itself, so setting it to false later frees the
        // disk.
        AtomicFile.BeforeStep = (_, path) =>
        {
            if (isFull && Path.GetFileName(path) == SaveFile.Name)
                throw new IOException("No space left on device", 28);
        };

        // A change of gold gives the game something to save, which then fails.
        game.Gold++;
        Assert.StartsWith("Your progress can't be saved: the disk is full.", QuitCardSays(game));

        isFull = false;
        // The five seconds leave time for the save to be tried again, with no new change to prompt
        // it.
        game.Run(5);
        Assert.StartsWith("Your progress will be saved.", QuitCardSays(game));
    }

    /// <summary>Preferences that can't be read refuse every write, which the card must not promise; odd files are set aside.</summary>
    [Theory]
    [InlineData("held", "Your progress can't be saved: the file Preferences can't be read, so the game leaves it as it is.")]
    [InlineData("socket", "Your progress will be saved.")]
    [InlineData("loop", "Your progress will be saved.")]
    public void The_quit_card_promises_the_save_only_while_the_preferences_are_written_too(string place, string promise)
    {
        using var game = TestGame.Start().Settle();
        Runtime.Quit();
        var path = Path.Combine(game.DataFolder, Preferences.FileName);
        File.Delete(path);
        // The held case is an ordinary file that the next line opens without sharing. The other
        // kinds are put in place of the preferences by OddFile.
        OddFile.Make(place == "held" ? "whole" : place, path);
        using var holder = place == "held" ? File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null;
        if (holder != null)
            game.ExpectError("Could not read the preferences");
        // After the crash the preferences are read anew, with the holder still keeping the file
        // open.
        game.Crash();
        Assert.Equal(holder != null, Says("Could not save your progress: the file Preferences can't be read"));
        game.Settle();

        // While the file is held, SetInt reports that nothing was written, but the value can still
        // be read back in this session.
        Assert.Equal(holder == null, Preferences.SetInt(nameof(promise), 1));
        Assert.Equal(1, Preferences.GetInt(nameof(promise)));
        Assert.StartsWith(promise, QuitCardSays(game));
    }

    /// <summary>
    /// No file and an empty list both mean that nothing was bought. A file without any text is no
    /// list and counts as damaged, like garbage.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("[]", false)]
    [InlineData("garbage", true)]
    [InlineData("", true)]
    public void Restore_with_nothing_bought_says_that_nothing_was_found_and_where_a_damaged_list_was_kept(string? list, bool isKept)
    {
        using var game = TestGame.Start().Settle();
        if (list != null)
            File.WriteAllText(Path.Combine(CacheFile.RootDir, Purchases), list);

        RemoveAdsDialog.Show(Store.GetProducts(ProductType.RemoveAds)[0]);
        game.Run(1).Click("Restore").WaitFor<NothingToRestoreDialog>();

        Assert.True(Says("Nothing bought for good was found to restore."));
        // SingleOrDefault also fails if the damaged list was set aside twice.
        var kept = Directory.GetFiles(CacheFile.RootDir, Purchases + ".damaged-*").Select(Path.GetFileName).SingleOrDefault();
        Assert.Equal(isKept, kept != null);
        // The player must be told the very name under which the file was kept.
        Assert.Equal(isKept, kept != null && Says($"kept as {kept}"));
        Assert.Null(Sight.Find<PurchaseFailedDialog>());
        game.Click("Ok").WaitWhile<NothingToRestoreDialog>();
        Assert.False(Client.Ins.Game.IsNoADS);
    }

    [Theory]
    [InlineData("ConfirmPurchase", 375)]
    [InlineData("CancelPurchase", 0)]
    public void The_sheet_names_product_and_price_and_only_a_deliberate_click_on_buy_grants(string click, int gained)
    {
        using var game = PlatformRig.Start();
        var gold = Client.Ins.Bag[ItemType.Gold].Amount;
        var outcomes = new List<bool>();

        Store.Buy(Store.GetProducts(ProductType.Gold)[1], goods => outcomes.Add(goods != null));
        // Superset takes the expected texts first; the screen may show others besides.
        Assert.Superset(new HashSet<string> { "375 Gold", "$3.99" }, Sight.Texts().ToHashSet());
        // A click on the button's place just as the sheet opens must neither buy nor cancel, so a
        // click meant for the game beneath buys nothing.
        game.ClickAt(Sight.Named("ConfirmPurchase").Single().WorldPosition).Frames();
        Assert.Empty(outcomes);
        game.Click(click).Run(1).Restart();

        // Cancelling answers too, with null goods. The gold is compared after a restart, so the
        // grant must have been saved.
        Assert.Equal([gained > 0], outcomes);
        Assert.Equal(gold + gained, Client.Ins.Bag[ItemType.Gold].Amount);
    }

    [Fact]
    public void Ad_removal_can_be_restored_after_a_reset_but_only_once_it_was_bought()
    {
        using var game = PlatformRig.Start();
        var noAds = Store.GetProducts(ProductType.RemoveAds)[0];
        // Nothing was bought yet, so Restore grants nothing.
        Store.Restore(noAds, null);
        game.Frames();
        Assert.False(Client.Ins.Game.IsNoADS);

        Store.Buy(noAds, null);
        game.Click("ConfirmPurchase").Frames();
        // Clearing the cache makes the restarted game forget that ads were removed. The purchase
        // itself must outlast it, or the Restore below would find nothing.
        CacheFile.Clear();
        game.Restart();
        Assert.False(Client.Ins.Game.IsNoADS);

        Store.Restore(noAds, null);
        game.Frames();
        Assert.True(Client.Ins.Game.IsNoADS);
    }

    /// <summary>
    /// Two ways by which a refused list gets written without another purchase: time passing, and
    /// quitting. The text names the way in a failure.
    /// </summary>
    public static TheoryData<string, Action<PlatformRig>> Retries => new()
    {
        { "the retry", game => game.Run(5) },
        { "the quit", _ => Runtime.Quit() },
    };

    [Theory]
    [MemberData(nameof(Retries))]
    public void Ad_removal_that_the_disk_refused_holds_at_once_and_is_written_by_itself(
        string by, Action<PlatformRig> retry)
    {
        using var game = PlatformRig.Start();
        var list = Path.Combine(CacheFile.RootDir, Purchases);
        var isFull = true;
        AtomicFile.BeforeStep = (_, path) =>
        {
            if (isFull && Path.GetFileName(path) == Purchases)
                throw new IOException("No space left on device");
        };
        var noAds = Store.GetProducts(ProductType.RemoveAds)[0];
        Store.Buy(noAds, null);
        game.Click("ConfirmPurchase").Frames();
        var restored = new List<bool>();
        // The purchase can be restored although its file does not exist yet, so it holds before
        // the disk has taken it.
        Store.Restore(noAds, goods => restored.Add(goods != null));
        game.Run(1);
        Assert.Equal([true], restored);
        Assert.False(File.Exists(list));

        isFull = false;
        retry(game);
        Assert.True(File.Exists(list), by);
        game.ThrowOnErrors();
        // The reset and restart take away what the running game knew, so the last Restore shows
        // that the list was written properly.
        CacheFile.Clear();
        game.Restart();
        Store.Restore(noAds, null);
        game.Frames();
        Assert.True(Client.Ins.Game.IsNoADS);
    }

    /// <summary>Whether a text on screen holds the words, however its lines are broken.</summary>
    private static bool Says(string words) => Sight.Texts().Any(text => Joined(text).Contains(words, StringComparison.Ordinal));

    /// <summary>
    /// Split without arguments parts the text at any white space, and the empty words between
    /// neighbouring breaks are dropped, so a line break reads as one space.
    /// </summary>
    private static string Joined(string text) => string.Join(' ', text.Split().Where(word => word != ""));

    /// <summary>The quit card's text, its lines joined, after which the card is closed with Stay.</summary>
    private static string QuitCardSays(TestGame game)
    {
        game.Run(1).Press(Key.Escape).WaitUntil(() => Sight.Find<QuitCard>() != null);
        // Exactly one text on screen may start this way, otherwise Single throws.
        var text = Joined(Sight.Texts().Single(text => text.StartsWith("Your progress")));
        game.Click("Stay").Run(1);
        return text;
    }

    /// <summary>
    /// The last case is a list cut off before its closing bracket. It names a product, but must not
    /// be read as far as it goes.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("")]
    [InlineData("[\"noads\"")]
    public void A_damaged_list_of_purchases_is_kept_and_told_and_not_written_over(string damaged)
    {
        using var game = PlatformRig.Start();
        var list = Path.Combine(CacheFile.RootDir, Purchases);
        File.WriteAllText(list, damaged);
        var noAds = Store.GetProducts(ProductType.RemoveAds)[0];

        // Restore meets the damaged list first, and the purchase then writes a new one. There must
        // still be just one kept file, with its text unchanged.
        Store.Restore(noAds, null);
        game.Frames();
        Store.Buy(noAds, null);
        game.Click("ConfirmPurchase").Frames();

        var kept = Assert.Single(Directory.GetFiles(CacheFile.RootDir, Purchases + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllText(kept));
        Assert.Contains(game.Lines, line => line.Contains($"is kept as {Path.GetFileName(kept)}"));
        Assert.Contains(noAds.StoreID, File.ReadAllText(list));
    }
}
