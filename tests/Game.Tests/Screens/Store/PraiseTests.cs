/*
 * Checks that the rating dialog uses the last star chosen, asks for a review only after a good
 * rating, and runs its closing callback once. The constructor opens the dialog for each test.
 */
using Pelunor.Game.Platform.Bridge;
using Pelunor.Game.Screens.Store;
using Pelunor.Headless;

namespace Pelunor.Game.Tests.Screens.Store;

public sealed class PraiseTests : StoreTest
{
    private int _closings;

    public PraiseTests()
    {
        // Answers the review request with null; the spy still records the call, which the tests
        // count.
        Host.Overrides[HostOperation.Review] = _ => null;
        PraiseDialog.Show(false, () => _closings++);
        Game.Run(0.6f);
    }

    [Theory]
    [InlineData(3, "Rate_Game_Bad", 0)]
    [InlineData(4, "Rate_Game_Good", 1)]
    public void The_last_choice_counts_and_only_a_good_one_leads_to_the_review(int stars, string stat, int reviews)
    {
        Game.Click("Star5").Click($"Star{stars}").Click("Rate").WaitWhile<PraiseDialog>();

        Assert.Equal([stat], Events.Where(name => name.Contains("Rate_")));
        Assert.Equal((reviews, 1), (Host.CallsOf(HostOperation.Review).Count, _closings));
        Game.Crash();
        Assert.True(Client.Ins.Game.IsAlreadyPraise);
    }

    [Fact]
    public void Without_a_star_nothing_is_rated_and_the_question_comes_again()
    {
        // Clicks the spot itself, as Rate must have no effect before a star is chosen.
        Game.ClickAt(Sight.Named("Rate").Single().WorldPosition).Run(1).Click("Later").WaitWhile<PraiseDialog>();
        Assert.Equal((false, 1), (Client.Ins.Game.IsAlreadyPraise, _closings));
    }
}
