using Pelunor.Engine;

namespace Pelunor.Desktop.Host;

/// <summary>The reminders that the game sets when it is minimised. It gets no frames then, so they run on timers.</summary>
internal sealed class Reminders(TimeProvider time, ISystemShell? shell)
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>About as far ahead as a timer can be set.</summary>
    private static readonly TimeSpan Horizon = TimeSpan.FromDays(45);

    private readonly List<ITimer> _timers = [];

    public void Schedule(string title, string message, long unixMilliseconds, bool repeatsDaily)
    {
        var wait = TimeSpan.FromMilliseconds(unixMilliseconds - Clock.WallUtcNow.ToUnixTimeMilliseconds());
        if (wait < TimeSpan.Zero && repeatsDaily)
            wait += Day * Math.Ceiling(-wait / Day);
        if (wait >= TimeSpan.Zero && wait <= Horizon)
            _timers.Add(time.CreateTimer(_ => Show(title, message), null, wait, repeatsDaily ? Day : Timeout.InfiniteTimeSpan));
    }

    public void Clear()
    {
        _timers.ForEach(timer => timer.Dispose());
        _timers.Clear();
    }

    private void Show(string title, string message)
    {
        if (shell?.Notify(title, message) != true)
            Runtime.Post(() => Log.Info($"Reminder: {title}: {message}"));
    }
}
