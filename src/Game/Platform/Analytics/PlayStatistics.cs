using Pelunor.Framework.Json;
using Pelunor.Game.Modules.Utilities;

namespace Pelunor.Game.Platform.Analytics;

/// <summary>How long and how well the player played today and on the three days before.</summary>
internal sealed class PlayStatistics(JObject saved)
{
    private const int SaveDay = 3;
    private const long Day = 24 * 3600;

    // Newest first.
    private readonly List<int> _playTimes = ReadDays(saved["PlayTime"], day => day.OptInt(0));
    private readonly List<float> _clearSpeeds = ReadDays(saved["ClearSpeed"], day => day.OptFloat(0));
    private readonly List<int> _propUses = ReadDays(saved["PropTimes"], day => day.OptInt(0));

    private int _day = saved["LastSaveDay"].OptInt(Today);
    private int _todayPlayTime = saved["Today_PlayTime"].OptInt(0);
    private float _todayWinTime = saved["Today_GameUseTime"].OptFloat(0);
    private int _todayWins = saved["Today_ClearModelNum"].OptInt(0);
    private int _todayPropUses = saved["Today_PropTimes"].OptInt(0);
    private long _countedUntil;

    private static int Today => SUtility.Stamp_NowDateDay;

    /// <summary>Starts counting. Days on which the game was not opened count as zeros.</summary>
    public void Enter()
    {
        // A clock set back begins no day: the one that was counted goes on until a later one.
        _countedUntil = SUtility.Stamp_NowDateTime;
        if (Today <= _day)
            return;

        var skipped = Math.Min(Today - _day - 1, SaveDay);
        CloseDay(playTimeAfterMidnight: 0);
        for (var i = 0; i < skipped; i++)
            AddDay(0, 0, 0);
    }

    public void CountPlayTime()
    {
        // A clock set back counts nothing, and one set ahead no more than a day.
        var now = SUtility.Stamp_NowDateTime;
        _todayPlayTime += (int)Math.Clamp(now - _countedUntil, 0, Day);
        _countedUntil = now;
        if (Today > _day)
            CloseDay((int)Math.Clamp(now - SUtility.Stamp_Today_00_00_00, 0, _todayPlayTime));
    }

    public void AddWins(float seconds, int levels)
    {
        _todayWinTime += seconds;
        _todayWins += levels;
    }

    public void AddPropUse() => _todayPropUses++;

    public JObject ToJson() => new()
    {
        ["LastSaveDay"] = _day,
        ["PlayTime"] = new JArray(_playTimes.Take(SaveDay)),
        ["Today_PlayTime"] = _todayPlayTime,
        ["ClearSpeed"] = new JArray(_clearSpeeds.Take(SaveDay)),
        ["Today_GameUseTime"] = _todayWinTime,
        ["Today_ClearModelNum"] = _todayWins,
        ["PropTimes"] = new JArray(_propUses.Take(SaveDay)),
        ["Today_PropTimes"] = _todayPropUses,
    };

    private static List<T> ReadDays<T>(JToken days, Func<JToken, T> read) =>
        days.GetArray() is { } array ? [.. array.Select(read)] : [.. new T[SaveDay]];

    private void CloseDay(int playTimeAfterMidnight)
    {
        Log.Info("Next Day");
        AddDay(_todayPlayTime - playTimeAfterMidnight, _todayWins > 0 ? _todayWinTime / _todayWins : 0, _todayPropUses);
        (_todayPlayTime, _todayWinTime, _todayWins, _todayPropUses) = (playTimeAfterMidnight, 0, 0, 0);
        _day = Today;
    }

    private void AddDay(int playTime, float clearSpeed, int propUses)
    {
        _playTimes.Insert(0, playTime);
        _clearSpeeds.Insert(0, clearSpeed);
        _propUses.Insert(0, propUses);
    }
}
