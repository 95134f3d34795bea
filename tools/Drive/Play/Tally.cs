namespace Pelunor.Drive.Play;

/// <summary>Counts what the robot did. A deed is written "Topic: what", and each topic makes one line.</summary>
public sealed class Tally
{
    private const string Separator = ": ";

    private readonly SortedDictionary<string, int> _counts = new(StringComparer.Ordinal);

    public int this[string deed] => _counts.GetValueOrDefault(deed);

    public void Add(string deed, int count = 1) => _counts[deed] = this[deed] + count;

    public IEnumerable<string> Lines() => _counts
        .Select(entry => (Words: entry.Key.Split(Separator, 2), Count: entry.Value))
        .GroupBy(deed => deed.Words[0], deed => $"{deed.Count} {deed.Words[1]}")
        .Select(topic => topic.Key + Separator + string.Join(", ", topic));
}
