/*
 * Tests what the screens share: the language at boot, stacked dialogs, the doors on the way home,
 * toasts, date texts, the wait overlay and the fit to the window. Most tests start a headless game
 * and move its time in small steps to just before and just after a change is due, so the durations
 * in them are part of what is checked. OpenDialog supplies the dialogs for the tests that stack
 * them.
 */
using System.Numerics;
using Pelunor.Drive;
using Pelunor.Engine.Input;
using Pelunor.Framework.Localization;
using Pelunor.Framework.Screens;
using Pelunor.Framework.Storage;
using Pelunor.Game.Screens.Boot;
using Pelunor.Game.Screens.Common;
using Pelunor.Game.Screens.Home;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Common;

public sealed class CommonScreenTests
{
    /// <summary>
    /// Worked out from the enum and the shipped list, so the case stays valid when a language is
    /// added. With nothing stored, such a language must lead to English.
    /// </summary>
    public static TheoryData<string, string, LanguageEnum> Unshipped =>
        new() { { $"{KnownButNotShipped}.UTF-8", "", LanguageEnum.en } };

    /// <summary>A language that the system may name and the game knows of but has no texts for, whichever it ships.</summary>
    private static LanguageEnum KnownButNotShipped => Enum.GetValues<LanguageEnum>().First(language =>
        language != LanguageEnum.unkonwn
        && !ModMenu.Shipped.Contains(language)
        && Localization.FromLocale($"{language}") == language);

    /// <summary>
    /// A stored language wins over the system's, be it a name in capitals or a number; text that is
    /// neither falls back to the system's.
    /// </summary>
    [Theory]
    [InlineData("ja_JP.UTF-8", "", LanguageEnum.jp)]
    [MemberData(nameof(Unshipped))]
    [InlineData("ja_JP.UTF-8", "RU", LanguageEnum.ru)]
    [InlineData("pt_BR", "1001", LanguageEnum.zht)]
    [InlineData("pt_BR", "nonsense", LanguageEnum.pt)]
    public void The_game_boots_in_the_stored_language_or_else_the_systems(string locale, string stored, LanguageEnum expected)
    {
        using var game = new TestGame(new HeadlessOptions { Locale = locale });
        // Has to be stored before Launch, as the language is chosen during the boot.
        PlayerPrefsAES.SetString("lang", stored);
        game.Launch().WaitUntil(() => Client.IsInited).WaitUntil(() => MainBoard.Ins != null, seconds: 0.3f);
        Assert.Equal(expected, Localization.Language);
    }

    [Fact]
    public void A_closing_dialog_takes_no_input_and_closes_only_itself()
    {
        using var game = TestGame.Start().Run(1);
        var (below, above) = (OpenDialog(game), OpenDialog(game));
        // The first Escape starts closing the upper dialog. The second Escape and the click arrive
        // while it closes, and must not pass through to the lower one.
        game.Press(Key.Escape).Press(Key.Escape).ClickAt(Sight.Named("Close").Last().WorldPosition);
        // Closing it once more must not take the lower dialog from the stack in its place.
        above.Get<UIDialog>()!.Close();
        var newcomer = OpenDialog(game);
        Assert.Equal((true, false, true), (below.IsOpen, above.IsOpen, newcomer.IsOnTop));
    }

    [Fact]
    public void Going_home_happens_behind_shut_doors_that_let_nothing_through()
    {
        using var game = TestGame.Start().Run(1);
        var (below, above) = (OpenDialog(game), OpenDialog(game));
        above.Get<UIDialog>()!.BackToHome();
        above.Get<UIDialog>()!.BackToHome();
        // About 0.95 seconds in, the doors are not yet shut: the lower dialog is still there, and
        // the Escape has not reached it. A tenth later it is gone, and the doors themselves leave
        // after about two and a half seconds.
        game.Run(0.5f).Press(Key.Escape).Run(0.45f);
        Assert.Single(Sight.All<ChangePageView>());
        Assert.False(below.Get<UIDialog>()!.IsClosing);
        game.Run(0.1f);
        Assert.False(below.IsOpen);
        game.Run(1.4f);
        Assert.NotNull(Sight.Find<ChangePageView>());
        game.Run(0.15f);
        Assert.Null(Sight.Find<ChangePageView>());
    }

    [Fact]
    public void A_second_toast_replaces_the_first_and_stays_its_full_time()
    {
        using var game = TestGame.Start();
        CommonTip.Show("first");
        game.Run(0.5f);
        CommonTip.Show("second");
        // A toast lasts about two seconds. Had the second kept the first one's timer, it would be
        // gone 1.5 seconds after it was shown.
        game.Run(1.9f);
        Assert.Equal(["second"], Sight.Texts().Intersect(["first", "second"]));
        game.Run(0.15f);
        Assert.DoesNotContain("second", Sight.Texts());
    }

    [Theory]
    [InlineData("ab cd efgh ij klmnop", "ab cd| efgh ij| klmnop")]
    [InlineData("abcdefghij", "abcdef|ghij")]
    public void A_toast_breaks_before_a_space_or_else_before_the_end_of_the_line(string text, string expected) =>
        Assert.Equal(expected, CommonTip.DealStringToLong(text, 10, 80).Replace("\r\n", "|"));

    /// <summary>
    /// Russian needs two forms of the month, one beside a day and another alone, and a month that
    /// opens the text takes a capital in Russian and Portuguese.
    /// </summary>
    [Theory]
    [InlineData("en_US", "May 14", "May 2026")]
    [InlineData("ru_RU", "14 мая", "Май 2026")]
    [InlineData("pt_PT", "14 de maio", "Maio de 2026")]
    [InlineData("ja_JP", "5月14日", "2026年5月")]
    public void Dates_take_the_form_of_their_language(string locale, string day, string month)
    {
        using var game = TestGame.Start(new HeadlessOptions { Locale = locale });
        var date = new DateTime(2026, 5, 14);
        Assert.Equal((day, month), (DateTexts.MonthAndDay(date), DateTexts.MonthAndYear(date)));
    }

    [Fact]
    public void The_wait_overlay_offers_a_way_out_only_after_ten_seconds()
    {
        using var game = TestGame.Start();
        var gaveUp = 0;
        WaitingDialog.Show(() => gaveUp++);
        game.Run(9.9f).Press(Key.Escape);
        Assert.Equal(0, gaveUp);
        game.Run(0.1f).Click("Close");
        // Hiding after the player has left must neither call back again nor fail on the closed
        // overlay.
        WaitingDialog.Hide();
        Assert.Equal((1, null), (gaveUp, ModTip.Ins.Top));
    }

    /// <summary>
    /// A window of 3 to 4 is filled whole, so no edge shows. A wide one stops at 1440 by 1920 and
    /// gets an edge on two sides, and so does a tall one that is a single unit past 2339.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 1440, 1920, 0)]
    [InlineData(2048, 1536, 1440, 1920, 2)]
    [InlineData(1080, 2340, 1080, 2339, 2)]
    public void The_game_area_grows_with_the_window_as_far_as_the_art_reaches(
        int width, int height, int wide, int tall, int edges)
    {
        using var game = TestGame.Start();
        game.Resize(width, height);
        game.Frames();
        Assert.Equal(new Vector2(wide, tall), Vector2.Round(ScreenFit.Ins!.GameArea.Size));
        // One child is active besides the edges.
        Assert.Equal(edges + 1, ScreenFit.Ins.Node.Children.Count(child => child.Active));
    }

    private static UIGroup OpenDialog(TestGame game)
    {
        var group = ModMenu.Ins.OverlayDialog<NoticeDialog>("A notice");
        // Gives the opening time to finish, and also any closing that was under way.
        game.Run(0.6f);
        return group;
    }
}
