namespace Pelunor.Game.Modules.Utilities;

/// <summary>Actions that are due at a time of the calendar, or every so many seconds.</summary>
internal sealed class Timers
{
    private readonly SortedDictionary<long, Action?> _once = [];
    private readonly SortedDictionary<float, UpdateTimer> _periodic = [];

    public void AddOnce(long stamp, Action action) => _once[stamp] = _once.GetValueOrDefault(stamp) + action;

    public void RemoveOnce(long stamp, Action action)
    {
        if (_once.ContainsKey(stamp) && (_once[stamp] -= action) == null)
            _once.Remove(stamp);
    }

    public void AddPeriodic(float period, Action action)
    {
        _periodic.TryAdd(period, new UpdateTimer());
        _periodic[period].Func += action;
    }

    public void RemovePeriodic(float period, Action action)
    {
        if (_periodic.TryGetValue(period, out var timer) && (timer.Func -= action) == null)
            _periodic.Remove(period);
    }

    /// <summary>Runs what is due. An action may add and remove timers; one that fails ends this pump.</summary>
    public void Pump(double seconds, long stamp)
    {
        foreach (var due in _once.Keys.TakeWhile(due => due <= stamp).ToArray())
        {
            if (_once.Remove(due, out var action))
                action?.Invoke();
        }

        foreach (var (period, timer) in _periodic.ToArray())
        {
            if (seconds - timer.LastUpdateTime <= period)
                continue;

            timer.LastUpdateTime = seconds;
            timer.Func?.Invoke();
        }
    }

    private sealed class UpdateTimer
    {
        public double LastUpdateTime { get; set; }

        public Action? Func { get; set; }
    }
}
