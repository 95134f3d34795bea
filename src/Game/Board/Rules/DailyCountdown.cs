namespace Pelunor.Game.Board.Rules;

/// <summary>
/// A daily puzzle's time. It goes by the seconds that the run has counted, never by the wall clock, so that setting the
/// clock either way neither stops it nor speeds it; a stall between two frames costs one second at most.
/// </summary>
public sealed class DailyCountdown
{
    private long _lastRecordTime;
    private bool _isCountDown;

    public int SecondsLeft { get; set; }

    private static long Second => (long)Clock.UnscaledTime;

    public void StartCountDown()
    {
        if (!_isCountDown)
            _lastRecordTime = Second;
        _isCountDown = true;
    }

    public void Stop() => _isCountDown = false;

    /// <summary>Takes a second off when one has passed, and tells whether it did.</summary>
    public bool Tick()
    {
        if (!_isCountDown || Second <= _lastRecordTime)
            return false;
        _lastRecordTime = Second;
        SecondsLeft--;
        return true;
    }
}
