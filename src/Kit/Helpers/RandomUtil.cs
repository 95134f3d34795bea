using Pelunor.Engine;

namespace Pelunor.Kit.Helpers;

/// <summary>Random selection without repetition.</summary>
public static class RandomUtil
{
    /// <summary><paramref name="count"/> different numbers below <paramref name="total"/>, in random order.</summary>
    public static int[] GetRandomSequence(int total, int count)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, total);
        var pool = Enumerable.Range(0, total).ToArray();
        var drawn = new int[count];
        for (var i = 0; i < count; i++)
        {
            var index = Rng.Range(0, total - i);
            (drawn[i], pool[index]) = (pool[index], pool[total - i - 1]);
        }

        return drawn;
    }
}
