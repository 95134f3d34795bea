/*
 * Tests the pass screen itself: the track of levels with its marker, the claiming of rewards, the
 * tips, the tutorial and the callbacks run on closing. PassPlay prepares a season at a level, with
 * extra pots where needed, and OpenPass shows the screen. New pots are counted in the module at
 * once but move down the track over time, so the tests wait for LastHoneyPotCountVertical to catch
 * up with the total. Claims are checked in Season.OrvPassDatas or in the gold.
 */
using System.Numerics;
using Pelunor.Drive.Scenarios;
using Pelunor.Engine.Input;
using Pelunor.Engine.Scene;
using Pelunor.Engine.Widgets;
using Pelunor.Framework.Localization;
using Pelunor.Game.Modules.Pass;
using Pelunor.Game.Screens.Common.Widgets;
using Pelunor.Game.Screens.Store.Pass;
using Pelunor.Headless;
using static Pelunor.Game.Tests.Screens.Store.Pass.PassRig;

namespace Pelunor.Game.Tests.Screens.Store.Pass;

public sealed class PassTrackTests
{
    [Fact]
    public void The_first_level_is_given_once_however_soon_the_screen_is_reopened()
    {
        using var game = PassPlay.InSeason(0);
        // The screen is left twice, after 0.3 and 0.8 seconds, while the gift may still be under
        // way, and then stays open long enough to finish. Granting it at each opening would add
        // the cups more than once.
        game.OpenPass().Run(0.3f).Press(Key.Escape).OpenPass().Run(0.8f).Press(Key.Escape).OpenPass().Run(3);
        var gift = Season.GetOrvPassConfig(1).Cups;
        Assert.Equal((1, gift), (Season.CurPassLevel, Season.TotalHoneyPotCount));

        game.Crash();
        Assert.Equal(gift, Season.TotalHoneyPotCount);
    }

    [Fact]
    public void New_pots_run_down_the_track_and_a_reward_waits_until_they_reach_it()
    {
        using var game = PassPlay.InSeason(9, prepare: pass => pass.AddHoneyPot(12));
        // Level 10 is already earned in the module, but the marker has not reached it on screen,
        // so the click brings a tip instead of the reward.
        game.OpenPass().Click("Free10");
        AssertShown(LString.UI_ORVPASS_REWARD_CLICK_TIP_TXT_2);
        Assert.Empty(Season.OrvPassDatas);

        // The saved position equals the total once the pots have run down the track; the extra
        // second lets the scrolling settle before positions are compared.
        game.WaitUntil(() => Season.LastHoneyPotCountVertical == Season.TotalHoneyPotCount).Run(1);
        var (point, marker) = (Sight.Named("Point11").Single(), Sight.Named("Marker").Single());
        Assert.Contains("2/5", Sight.Texts());
        Assert.True(marker.WorldRect.Overlaps(point.WorldRect));
        // The point must stand at the middle height of the view, within one unit, so the track has
        // followed the marker.
        Assert.Equal(Sight.Find<PassTrack>()!.WorldRect.Center.Y, point.WorldPosition.Y, tolerance: 1);

        game.Click("Free10");
        Assert.Equal([(OrvPassItemType.Free, 10)], Season.OrvPassDatas);
    }

    [Fact]
    public void Pots_beyond_the_last_level_leave_a_full_bar_and_a_screen_at_rest()
    {
        using var game = PassPlay.InSeason(29, prepare: pass => pass.AddHoneyPot(11));
        game.OpenPass().WaitUntil(Season.IsOrvPassCompleted).Run(2).Draw();
        // The bar stops at 9/9 although 11 pots were added, so the surplus must not spill into the
        // text.
        Assert.Contains("9/9", Sight.Texts());
        Assert.Equal(0, Sight.Find<PassTrack>()!.NormalizedPosition);
        // The draw above takes in the changes made so far. A second later there must be nothing
        // new to draw, or the finished screen would keep working for no reason.
        Assert.Empty(game.Run(1).Draw());
    }

    [Fact]
    public void A_reward_is_claimed_once_and_saved_at_once()
    {
        using var game = PassPlay.InSeason(1);
        var gold = game.Gold + GoldOn(OrvPassItemType.Free, 1);
        game.OpenPass().Click("Free1").Click("Free1");
        // A quick second click on the cell is swallowed without a tip. Only after a second does a
        // click explain that the reward has been taken.
        Assert.Null(Sight.Find<PassTip>());

        game.Run(1).Click("Free1").Run(0.1f);
        AssertShown(LString.UI_ORVPASS_REWARD_CLICK_TIP_TXT_1);
        Assert.Single(Sight.Named("Received"));

        game.Crash().OpenPass().Click("Free1");
        Assert.Equal(gold, game.Gold);
    }

    /// <summary>
    /// The shares run from left to right and from the plaque's bottom up to the cell's edge. Three
    /// rows press along the bottom and the last presses the middle of the hanging part.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(1, 0)]
    [InlineData(0.5f, 0.5f)]
    public void A_claim_plaque_takes_the_press_where_it_hangs_under_its_cell(float across, float up)
    {
        // A share of the part under the cell's edge, its corners a pixel or two in.
        using var game = PassPlay.InSeason(9).OpenPass().Run(1);
        var cell = Sight.Named("Free9").Single();
        var plaque = Assert.Single(cell.Tree().OfType<Plaque>());
        var (area, edge) = (plaque.WorldRect.Grow(-2 / Stage.PixelsPerUnit), cell.WorldRect.Min.Y);
        // Without this overhang the click would land inside the cell and prove nothing about the
        // plaque.
        Assert.True(area.Min.Y < edge, "the plaque hangs under the cell");

        game.ClickAt(new Vector2(float.Lerp(area.Min.X, area.Max.X, across), float.Lerp(area.Min.Y, edge, up)));
        Assert.Equal([(OrvPassItemType.Free, 9)], Season.OrvPassDatas);
    }

    [Fact]
    public void One_tip_shows_at_a_time_wholly_in_view_and_fades_by_itself()
    {
        // The first level has been reached, so its point has nothing to explain and shows no tip.
        using var game = PassPlay.InSeason(1).OpenPass().Click("Point1");
        Assert.Null(Sight.Find<PassTip>());

        foreach (var subject in new[] { "Point2", "Free4", "FreePass" })
        {
            game.Click(subject).Run(0.4f);
            // Expecting a single tip also proves that the one from the previous subject has gone.
            var tip = Assert.Single(Sight.All<PassTip>());
            // A tip inside the track is cut off by its scroll view and must fit there; any other
            // is measured against the whole stage.
            var view = tip.GetInParents<ScrollView>() ?? Stage.Root;
            Assert.All(tip.Tree(), part => Assert.True(view.WorldRect.Contains(part.WorldRect), subject));
        }

        game.Run(1.3f);
        Assert.Null(Sight.Find<PassTip>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_queue_callback_runs_once_at_the_close_even_when_the_screen_was_open_already(bool isPassScreen)
    {
        using var game = PassPlay.InSeason(1);
        Action<Action> show = isPassScreen ? OrvPassDialog.Show : OrvPassStartDialog.Show;
        var calls = new List<int>();
        show(() => calls.Add(1));
        // The second call finds the screen already open. Its callback must join the first and not
        // replace it or run at once, or the queue behind it would stall or move on early.
        show(() => calls.Add(2));
        game.Run(1);
        Assert.Empty(calls);

        game.Press(Key.Escape).Settle().Run(1);
        Assert.Equal([1, 2], calls);
    }

    [Fact]
    public void The_tutorial_offers_its_button_last_and_may_be_left_half_way()
    {
        using var game = PassPlay.InSeason(1);
        game.OpenPass().Click("Help").Run(0.6f);
        AssertShown(LString.UI_ORVPASS_INTRO_TUTORIAL_TXT_1);
        Assert.DoesNotContain(LocalizedUtil.T(LString.UI_ORVPASS_INTRO_TUTORIAL_TXT_3), Sight.Texts());

        // The pause after Escape gives steps left over from the abandoned tutorial time to show
        // up. The new one must start from the beginning, with its fourth text up at 2.4 seconds
        // and the button still hidden.
        game.Press(Key.Escape).Run(3).Click("Help").Run(2.4f);
        AssertShown(LString.UI_ORVPASS_INTRO_TUTORIAL_TXT_4);
        Assert.False(Sight.IsVisible(Sight.Named("Continue").Single()));

        game.Click("Continue");
        Assert.True(OrvPassDialog.Group!.IsOnTop);
    }
}
