/*
 * Photographs the daily page on chosen dates, each in a fresh game. On sets the clock, solves days
 * from the first of the month, opens the page and then runs the shot's own steps. The locked shot
 * skips On, so it has neither the level nor the date.
 */
using Pelunor.Drive.Scenarios;
using Pelunor.Game.Modules.Progress;
using Pelunor.Headless;

namespace Pelunor.Drive.Gallery;

/// <summary>The calendar in months of every shape, and each plant at each stage.</summary>
public sealed class DailyShots : IShotSet
{
    private const int Level = 11;

    public IEnumerable<Shot> Shots()
    {
        yield return Shot.Of("daily-locked", options => TestGame.Start(options), game => game.OpenDailyPage());
        yield return On("daily-today", new(2026, 5, 14), solved: 5);
        yield return On("daily-past-day", new(2026, 9, 24), solved: 12, game => game.Click("Day21"));
        yield return On("daily-caught-up", new(2026, 6, 4), solved: 4);
        // In weeks that begin on Monday, March 2026 touches six rows, and February 2027 below
        // fills exactly four.
        yield return On("daily-six-weeks", new(2026, 3, 30), solved: 2);
        yield return On("daily-four-weeks", new(2027, 2, 9), solved: 3);
        yield return On("daily-leap-february", new(2028, 3, 1), solved: 0, game => game.Click("LastMonth"));
        yield return On("daily-growing", new(2026, 5, 14), solved: 9, game =>
        {
            // Solved while the page is open, as the tenth day after the nine prepared ones; the
            // run then stops at 1.9 seconds.
            DailyPlay.Solve(new DateTime(2026, 5, 14));
            GameModule.EventHomePageResume.Trigger();
            game.Run(1.9f);
        });

        for (var month = 1; month <= 4; month++)
        {
            var days = DateTime.DaysInMonth(2026, month);
            // Today is the month's last day, so even the full count holds no future day: April
            // gives 0, 3, 10 and 30.
            foreach (var (index, solved) in new[] { 0, 3, 10, days }.Index())
                yield return On($"plant-{month}-stage-{index + 1}", new(2026, month, days), solved);
        }
    }

    private static Shot On(string name, DateTime today, int solved, Action<TestGame>? reach = null) => Shot.Of(
        name,
        options => TestGame.Start(
            options with { Now = today.AddHours(10) },
            Level,
            prepare: _ => DailyPlay.Solve(today.AddDays(1 - today.Day), solved)),
        game =>
        {
            game.OpenDailyPage();
            reach?.Invoke(game);
        });
}
