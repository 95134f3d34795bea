using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Board.Rules;

/// <summary>A daily puzzle's time. However far the clock jumps between two frames, that costs one second at most.</summary>
public sealed class DailyCountdown
{
    private long _lastRecordTime;
    private bool _isCountDown;

    public int SecondsLeft { get; set; }

    public void StartCountDown()
    {
        if (!_isCountDown)
            _lastRecordTime = LocalStamp.Now;
        _isCountDown = true;
    }

    public void Stop() => _isCountDown = false;

    /// <summary>Takes a second off when one has passed, and tells whether it did.</summary>
    public bool Tick()
    {
        if (!_isCountDown || LocalStamp.Now <= _lastRecordTime)
            return false;
        _lastRecordTime = LocalStamp.Now;
        SecondsLeft--;
        return true;
    }
}
