namespace Pelunor.Content.Levels;

/// <summary>The pacing of the game: what each level and each daily puzzle should feel like.</summary>
public static class Curve
{
    public const int LevelCount = 300;
    public const int DailyCount = 31;

    private const int LastGentleLevel = 20;
    private const int SettledLevel = 60;
    private const int FullSizeLevel = 150;
    private const int FirstGoldLevel = 15;
    private const int ToothLength = 10;
    private const double SecondsPerTap = 1.5;
    private const int SecondsToLook = 15;
    private const double GentleWinRate = 0.9;
    private const double LeastWinRate = 0.25;
    private const double LeastToothStep = 0.45;
    private const double MostToothStep = 0.8;

    // With three kinds the seventh block always completes a triple, so the very first level cannot be lost.
    private static readonly Goal[] Lessons =
    [
        new(18, 1, MaxIcons: 3),
        new(30, 1, MaxIcons: 4),
        new(39, 1, MaxIcons: 5),
        new(48, 1, MaxIcons: 5, StackSize: 3),
        new(57, 1, MaxIcons: 5),
    ];

    /// <summary>The first levels, each a lesson of one part.</summary>
    public static int LessonCount => Lessons.Length;

    /// <summary>The boards of a level, in playing order. The first of two is a short warm-up.</summary>
    public static Goal[] Level(int level)
    {
        if (level <= Lessons.Length)
            return [Lessons[level - 1]];

        var warmUp = new Goal(level < SettledLevel ? 30 : 36, 1, MaxIcons: 5);
        return HasTwoParts(level) ? [warmUp, LastPart(level)] : [LastPart(level)];
    }

    /// <summary>Each week of the month starts easy and ends hard.</summary>
    public static Goal Daily(int day)
    {
        var climb = (day - 1) % 7 / 6.0;
        return new Goal((int)double.Lerp(90, 126, climb), double.Lerp(0.78, 0.6, climb), StackSize: day % 3 == 0 ? 6 : 0);
    }

    /// <summary>
    /// Why the levels' win rates, from level 1 on, stray from the pacing: the lessons are never lost, the gentle levels
    /// seldom, none is won less than a quarter of the time, and once it has settled each ten climbs, on average, from
    /// easy to hard. Null when they keep to it.
    /// </summary>
    public static string? FaultOfRates(IReadOnlyList<double> rates)
    {
        foreach (var (index, rate) in rates.Index())
        {
            var least = index < Lessons.Length ? 1 : index < LastGentleLevel ? GentleWinRate : LeastWinRate;
            if (rate < least)
            {
                var should = least == 1 ? "should never be lost" : $"should be won at least {least * 100:0}%";
                return $"level {index + 1} is won {rate * 100:0}% of the time, and {should}";
            }
        }

        var teeth = rates.Skip(SettledLevel).Chunk(ToothLength).ToList();
        if (teeth.FirstOrDefault(tooth => tooth[0] <= tooth[^1]) is { } flat)
        {
            var first = SettledLevel + (teeth.IndexOf(flat) * ToothLength) + 1;
            return $"levels {first} to {first + flat.Length - 1} end no harder than they begin";
        }

        foreach (var step in Enumerable.Range(0, ToothLength))
        {
            var average = teeth.Where(tooth => tooth.Length > step).Average(tooth => tooth[step]);
            if (average is < LeastToothStep or > MostToothStep)
            {
                var first = SettledLevel + step + 1;
                return $"levels {first}, {first + ToothLength} and every tenth after are won {average * 100:0}% of the time "
                    + $"on average, and should be won {LeastToothStep * 100:0}% to {MostToothStep * 100:0}%";
            }
        }

        return null;
    }

    /// <summary>The seconds of a daily puzzle, rounded up to tens.</summary>
    public static int Countdown(int blocks) => (int)Math.Ceiling(((blocks * SecondsPerTap) + SecondsToLook) / 10) * 10;

    // Gold blocks appear only in the second part of an odd level, so most of those have one.
    private static bool HasTwoParts(int level) =>
        level < FirstGoldLevel ? level % 3 == 0 : level % ToothLength is 0 or 3 or 5 or 7 or 9;

    private static Goal LastPart(int level)
    {
        var stackSize = level % 3 == 1 || level % ToothLength == 0 ? Math.Min(4 + (level / 12), 7 + (level % 3)) : 0;
        if (level <= LastGentleLevel)
        {
            var progress = Progress(level, Lessons.Length, LastGentleLevel);
            return new Goal((int)double.Lerp(57, 90, progress), double.Lerp(0.995, 0.96, progress), StackSize: stackSize);
        }

        // Every ten levels climb to a hard one, and the next is a rest.
        var climb = (level - 1) % ToothLength / (ToothLength - 1.0);
        var settled = Progress(level, LastGentleLevel, SettledLevel);
        var winRate = double.Lerp(double.Lerp(0.95, 0.82, climb), double.Lerp(0.75, 0.51, climb), settled);
        var blocks = double.Lerp(84, 114, Progress(level, LastGentleLevel, FullSizeLevel)) + (36 * climb);
        return new Goal((int)blocks, winRate, StackSize: stackSize);
    }

    private static double Progress(int level, int from, int to) => Math.Min(1, (level - from) / (double)(to - from));
}
