using Microsoft.Extensions.Time.Testing;
using Pelunor.Engine;

namespace Pelunor.Headless;

/// <summary>The boot clock of a test: it runs with the fake time as it passes, but not as the wall clock is set.</summary>
public sealed class HeadlessBootClock(FakeTimeProvider time) : BootClock
{
    private int _boots = 1;
    private DateTimeOffset _began = time.GetUtcNow();
    private TimeSpan _set;

    public string Boot => $"boot-{_boots}";

    public override BootReading? Read() => new(Boot, (time.GetUtcNow() - _began - _set).TotalSeconds);

    /// <summary>The wall clock was set by so much, which is no time passing.</summary>
    public void Set(TimeSpan span) => _set += span;

    /// <summary>A new boot begins: the time since it is counted from now.</summary>
    public void Reboot() => (_boots, _began, _set) = (_boots + 1, time.GetUtcNow(), TimeSpan.Zero);
}
