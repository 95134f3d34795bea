using Pelunor.Engine;

namespace Pelunor.Kit.Containers;

/// <summary>Draws items at random, each as often as its weight says.</summary>
public sealed class RandomBuilder<T>
    where T : notnull
{
    // Each item under the running total at which its share ends.
    private readonly SortedList<int, T> _axis = [];
    private readonly int _total;

    public RandomBuilder(Dictionary<T, int> config)
    {
        foreach (var (item, weight) in config.Where(entry => entry.Value != 0))
            _axis.Add(_total = checked(_total + weight), item);
    }

    public T GetNext()
    {
        var point = Rng.Range(0, _total);
        foreach (var (end, item) in _axis)
        {
            if (point < end)
                return item;
        }

        throw new InvalidOperationException("产生器逻辑出错");
    }
}
