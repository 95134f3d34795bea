/*
 * Has the host repeat two daily reminders, at noon and at 18:00. Register rebuilds the list,
 * checking for each hour whether lives will be full by then, and passes each entry on through
 * Schedule. It clears only its own list; Init and Clean clear the host's.
 */
using Pelunor.Framework.Json;
using Pelunor.Framework.Tables;

namespace Pelunor.Game.Modules.Reminders;

/// <summary>The two daily reminders, which the host holds only while the game is in the background.</summary>
public sealed class NotificationModule : BaseModule
{
    private const int Noon = 12;
    private const int Evening = 18;

    private readonly List<NotificationInfo> _repeatDayMessage = [];

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        Clean();
        cb();
    }

    public void Clean() => Client.Ins.Native.CleanNotification();

    public void Schedule(string title, string message, NotificationTime time, bool isRepeatDay) =>
        Client.Ins.Native.LocalNotification(title, message, time.ToTimeMillis(), isRepeatDay);

    public void Send(NotificationInfo info) => Schedule(info.Title, info.Message, info.Time, false);

    public void AddRepeat(NotificationInfo info)
    {
        if (!_repeatDayMessage.Contains(info))
            _repeatDayMessage.Add(info);
    }

    /// <summary>Schedules both reminders. One that would come before the lives are full starts tomorrow.</summary>
    public void Register()
    {
        // Entries compare by value, so one left from an earlier call with another DelayDays would
        // be scheduled as well.
        _repeatDayMessage.Clear();
        AddRepeat(Reminder(Noon, CanNotifyAt12()));
        AddRepeat(Reminder(Evening, CanNotifyAt18()));
        foreach (var info in _repeatDayMessage)
            Schedule(info.Title, info.Message, info.Time, true);
    }

    public bool CanNotifyAt12() => CanNotifyAt(Noon);

    public bool CanNotifyAt18() => CanNotifyAt(Evening);

    private static bool CanNotifyAt(int hour)
    {
        var player = Client.Ins.Player;
        var missing = player.StrengthMax - player.GetStamina();
        if (missing <= 0 || Clock.WallNow.Hour > hour)
            return true;

        // The next life has its own countdown, so only the others take the full interval: 3
        // missing, 200 s to the next and 600 s each give 200 + 600 * 2 = 1400 s. At 11:30 noon is
        // 1800 s away, so true; at 11:40 only 1200 s, so false.
        var untilFull = player.GetStaminaRestoreNextTime() + (Client.Ins.Config.life_recover_time * (missing - 1));
        return (int)(Clock.WallNow.Date.AddHours(hour) - Clock.WallNow).TotalSeconds >= untilFull;
    }

    private static NotificationInfo Reminder(int hour, bool today)
    {
        var title = LocalizedUtil.T(LString.UI_NOTIFY_TITLE);
        // Minute and Second stay -1, which ToDateTime turns into 0.
        var time = new NotificationTime { Hour = hour, DelayDays = today ? 0 : 1 };
        return new NotificationInfo(title, LocalizedUtil.T(LString.UI_NOTIFY_CONTENT, title), time);
    }
}
