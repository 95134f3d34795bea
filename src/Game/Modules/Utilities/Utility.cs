using Pelunor.Engine.Web;
using Pelunor.Framework.Components;
using Pelunor.Game.Modules.Progress;

namespace Pelunor.Game.Modules.Utilities;

/// <summary>The boot scene's helper: timers, delays, ads and vibration for any screen.</summary>
public sealed partial class Utility : Singleton<Utility>
{
    private const float PumpSeconds = 1;

    private readonly Timers _timers = new();
    private double _lastPump;

    /// <summary>The Unix time at which the game went to the background; 0 once that has been dealt with.</summary>
    private long _exitTime;

    /// <summary>Runs an action every so many real seconds, as often as the pump allows.</summary>
    public void AddUpdateTimer(float time, Action act) => _timers.AddPeriodic(time, act);

    public void RemoveUpdateTimer(float time, Action act) => _timers.RemovePeriodic(time, act);

    /// <summary>Runs an action once, when a Unix time has come.</summary>
    public void AddTimer(long date, Action act) => _timers.AddOnce(date, act);

    public void RemoveTimer(long date, Action act) => _timers.RemoveOnce(date, act);

    /// <summary>Runs an action after some game time, unless the game restarts first.</summary>
    public void Delay(Action? action, float delay) => Delay(delay, () => action?.Invoke());

    /// <summary>Vibrates, if the player has switched that on. The defaults stand for the settings' own values.</summary>
    public static void Vibration(
        int duration = GameSettings.DefaultVibrationDuration, int amplitude = GameSettings.DefaultVibrationAmplitude)
    {
        var settings = Client.Ins.Game.Settings;
        if ((duration, amplitude) == (GameSettings.DefaultVibrationDuration, GameSettings.DefaultVibrationAmplitude))
            (duration, amplitude) = (settings.VibrationDuration, settings.VibrationAmplitude);
        if (settings.IsShakeOn)
            Client.Ins.Native.Vibrator(duration, amplitude);
    }

    public static bool IsNetWorkReachable() => WebRequest.IsReachable;

    public static void UpdateTimeByTwoUnits(long time, Label txt) => txt.Text = Countdown.InDays(time);

    protected override void OnUpdate()
    {
        if (!Client.IsInited || Clock.UnscaledTime - _lastPump <= PumpSeconds)
            return;

        _lastPump = Clock.UnscaledTime;
        _timers.Pump(_lastPump, SUtility.Stamp_NowDateTime);
    }

    protected override void OnPause(bool paused)
    {
        if (!Client.IsInited)
            return;

        if (paused)
            _exitTime = SUtility.Stamp_NowDateTime;
        else
            Client.Ins.Ads.OnGamePauseInterAds(ref _exitTime);
    }
}
