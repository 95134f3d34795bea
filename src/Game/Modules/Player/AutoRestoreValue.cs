using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Saving;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Modules.Player;

/// <summary>A counter that regains one unit each period. It goes by time stamps, so it grows while the game is closed.</summary>
public class AutoRestoreValue(bool canOverflow, int maxValue, int restoreTime)
{
    /// <summary>The value at <see cref="_restoreStart"/>.</summary>
    private int _value;

    /// <summary>0 while nothing is being regained.</summary>
    private long _restoreStart;

    /// <summary>Told the old value, the new value and whether to animate.</summary>
    public event Action<int, int, bool>? OnChange;

    public int MaxValue { get; private set; } = maxValue;

    /// <summary>Seconds in one period.</summary>
    public int RestoreTime { get; private set; } = restoreTime;

    public virtual int NowValue
    {
        get
        {
            if (_restoreStart == 0)
                return _value;

            var now = Now;
            if (now >= RestoreEnd)
            {
                _restoreStart = 0;
                return _value = MaxValue;
            }

            return (int)(_value + (RestoreTime > 0 ? (now - _restoreStart) / RestoreTime : 0));
        }
    }

    public bool IsRestoring => _restoreStart != 0 && _value < MaxValue && Now < RestoreEnd;

    public bool IsReachMax => NowValue >= MaxValue;

    /// <summary>Seconds until the next unit.</summary>
    public int RestoreNextTime => IsRestoring ? RestoreTime - IntoPeriod : 0;

    /// <summary>Seconds until the counter is full.</summary>
    public long RestoreAllTime => IsRestoring ? RestoreEnd - Now : 0;

    private long RestoreEnd => _restoreStart + (((long)MaxValue - _value) * RestoreTime);

    private int IntoPeriod => _restoreStart != 0 && RestoreTime > 0 ? (int)((Now - _restoreStart) % RestoreTime) : 0;

    /// <summary>
    /// The clock, after which a start ahead of it, as a clock set back leaves, counts from now: what the save holds stays
    /// the player's, and the next unit is never more than a period away.
    /// </summary>
    private long Now
    {
        get
        {
            var now = LocalStamp.Now;
            _restoreStart = TimeWindow.Start(_restoreStart, now);
            return now;
        }
    }

    public virtual void Init(SavedObject json) => SetValue(json.Int("Value"), json.Long("RestoreStart"), true);

    public void SetValue(int value, long restoreStart, bool isPlayAni) =>
        Change(() => (_value, _restoreStart) = (value, restoreStart), isPlayAni);

    public void SetValue(int value, bool isPlayAni) => Change(() => _value = value, isPlayAni);

    public void SetConfig(int maxValue, int restoreTime) =>
        Change(() => (MaxValue, RestoreTime) = (maxValue, restoreTime), false);

    public void SetMaxValue(int maxValue) => SetConfig(maxValue, RestoreTime);

    public void SetRestoreTime(int restoreTime) => SetConfig(MaxValue, restoreTime);

    /// <summary>Adds to the current value, keeping the time already waited. False when it would fall below 0.</summary>
    public virtual bool ChangeValue(int delta)
    {
        var old = NowValue;
        var sum = old + delta;
        if (sum < 0)
            return false;

        _value = sum;
        var into = IntoPeriod;
        _restoreStart = LocalStamp.Now - into;
        ReCalc();
        OnChange?.Invoke(old, sum, false);
        return true;
    }

    public JObject ToJson() => new() { ["Value"] = _value, ["RestoreStart"] = TimeWindow.Start(_restoreStart, LocalStamp.Now) };

    private void Change(Action store, bool isPlayAni)
    {
        var old = NowValue;
        store();
        ReCalc();
        if (NowValue != old)
            OnChange?.Invoke(old, NowValue, isPlayAni);
    }

    private void ReCalc()
    {
        if (!canOverflow)
            _value = Math.Min(_value, MaxValue);

        if (_value >= MaxValue)
            _restoreStart = 0;
        else if (_restoreStart == 0)
            _restoreStart = LocalStamp.Now;
    }
}
