namespace Pelunor.Drive.Monkey;

/// <summary>The monkey's dice are its own, so that its throws don't change the game's deals.</summary>
public static class Chance
{
    extension(Random random)
    {
        public bool OneIn(int times) => random.Next(times) == 0;

        public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

        /// <summary>A number of which each order of magnitude between the two is as likely as any other.</summary>
        public double Magnitude(double min, double max) => min * Math.Pow(max / min, random.NextDouble());
    }
}
