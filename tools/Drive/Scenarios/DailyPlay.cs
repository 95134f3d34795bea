using Pelunor.Game;
using Pelunor.Game.Modules.Progress;
using Pelunor.Headless;

namespace Pelunor.Drive.Scenarios;

/// <summary>Giving a player solved daily puzzles, and turning to the pages that show them.</summary>
public static class DailyPlay
{
    private const float PageSeconds = 1;

    /// <summary>Marks so many days in a row as solved.</summary>
    public static void Solve(DateTime first, int days = 1)
    {
        var daily = Client.Ins.Game.Daily;
        for (var day = 0; day < days; day++)
        {
            daily.CurGameDailyDate = first.AddDays(day);
            daily.SaveDailyInfo(true);
        }
    }

    extension(TestGame game)
    {
        public TestGame OpenDailyPage() => game.TurnTo(PageType.Daily);

        /// <param name="tab">"Rooms", "Journeys" or "Plants".</param>
        public TestGame OpenCollection(string tab) => game.TurnTo(PageType.Collect).Click(tab).Run(PageSeconds);

        private TestGame TurnTo(PageType page) => game.Click($"{page}Tab").Run(PageSeconds);
    }
}
