using System.Globalization;
using Engine;
using Engine.Services;

/// <summary>
/// The bridge to the device's local notices (on the desktop, <see cref="LocalNoticeDevice"/>; there is none until
/// the game's start-up registered the service log). Notices are numbered from 1 after each cancellation.
/// </summary>
public static class LocalNotificationPlugin
{
    /// <summary>The number of notices scheduled since the last cancellation.</summary>
    public static int id => State.ScheduledCount;

    private static NotificationState State => World.Current.Registry.Get<NotificationState>();

    private static LocalNoticeDevice? Plugin => World.Current.Registry.Contains<ServiceLog>() ? DeviceServices.LocalNotices : null;

    /// <summary>
    /// Schedules <paramref name="message"/> for <paramref name="time"/> (local time). The delay is measured by the
    /// device clock; a moment a second or less ahead is not scheduled.
    /// </summary>
    public static void ScheduleLocalNotification(DateTime time, string message)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "ScheduleLocalNotification at {0}\n{1}", time, message));
        var delay = time - World.Current.WallClock.GetLocalNow().DateTime;
        if (delay <= TimeSpan.FromSeconds(1))
        {
            return;
        }
        var state = State;
        state.ScheduledCount++;
        var plugin = Plugin;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "plugin == {0}", plugin));
        plugin?.Schedule(state.ScheduledCount, (long)delay.TotalSeconds, message);
    }

    /// <summary>Withdraws every notice scheduled since the last cancellation and starts the numbering again.</summary>
    public static void CancelLocalNotifications()
    {
        var state = State;
        if (Plugin is { } plugin)
        {
            for (var number = 1; number <= state.ScheduledCount; number++)
            {
                plugin.Cancel(number);
            }
        }
        state.ScheduledCount = 0;
    }
}
