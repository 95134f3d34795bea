using System.Globalization;

namespace Pelunor.Drive.Bench;

/// <summary>Prints figures as "name: value" lines, and keeps those that miss their limit.</summary>
public sealed class Figures
{
    public List<string> Misses { get; } = [];

    /// <param name="name">Lower case with underscores, ending in its unit: frame_ms, frame_ratio.</param>
    public void Add(string name, double value, double atMost = double.PositiveInfinity)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.####}"));
        if (!(value <= atMost))
            Misses.Add(string.Create(CultureInfo.InvariantCulture, $"{name} is over its limit of {atMost}."));
    }
}
