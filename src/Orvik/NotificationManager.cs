using System.Globalization;
using Engine;
using Engine.Services;
using R3;

/// <summary>
/// The app's push registration and local notices. At start-up it registers with the push service, counts the launch
/// and clears the badge; screens report facts as push tags and events. Each time the app goes to the background it
/// schedules the notices the player switched on (stamina full, treasure box unlocked), and when it comes back they
/// are cancelled. The facts come from the game's <see cref="ILocalNoticeFacts"/> in the world's registry. Main thread only.
/// </summary>
public static class NotificationManager
{
    public static class EventNames
    {
        public const string Launch = "Launch";
        public const string Tutorial = "Tutorial";
        public const string Purchase = "Purchase";
    }

    public static class TagNames
    {
        public const string Development = "Development";
        public const string PushEnabled = "PushEnabled";
        public const string UserRank = "UserRank";
        public const string UserAge = "UserAge";
        public const string Tutorial = "Tutorial";
    }

    public static class LocalPushMessages
    {
        public const string StaminaRecovery = "スタミナ全回復ッッ！\n格闘士よ、戻って来いッッ！";
        public const string TreasureOpen = "つづら開錠完了ッッ！！\nさっそく中身を確認だッッ！";
    }

    /// <summary>The unlock moment of the treasure box to announce, or null.</summary>
    public static DateTime? treasureUnlockDate => State.TreasureUnlockDate;

    private static NotificationState State => World.Current.Registry.Get<NotificationState>();

    private static PushClient Push => DeviceServices.Push;

    /// <summary>Registers with the push service and answers every pause and resume of the app for the rest of the world's life.</summary>
    public static void Initialize(NotificationManagerConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
#if DEBUG
        const bool production = false;
#else
        const bool production = true;
#endif
        Push.Initialize(config.ApplicationId, config.CredentialId, production);
        Push.RequestDeviceToken(config.SenderId);
        Push.TrackEvent(EventNames.Launch);
        Push.ClearBadge();
        LocalNotificationPlugin.CancelLocalNotifications();
        var state = State;
        state.PauseSubscription?.Dispose();
        state.PauseSubscription = Application.PauseChanged.Subscribe(OnPause);
    }

    public static void SendTutorialEvent()
    {
        Push.TrackEvent(EventNames.Tutorial);
        Push.SetTag(TagNames.Tutorial, "true");
    }

    public static void SendPurchaseEvent(int price) => Push.TrackEvent(EventNames.Purchase, price.ToString(CultureInfo.InvariantCulture));

    public static void SetNotificationOption(bool enabled) => Push.SetTag(TagNames.PushEnabled, enabled ? "true" : "false");

    /// <summary>
    /// Tags the player's rank. A rank-up can open in a world composed without the phone's services (a rig of only part
    /// of the game); there it tags nothing.
    /// </summary>
    public static void SetUserRank(int userRank)
    {
        if (World.Current.Registry.Contains<ServiceLog>())
        {
            Push.SetTag(TagNames.UserRank, userRank.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Sets the age tag from a birthday text, counting whole years by the date in the game's time zone, as the server
    /// counts them; an empty or unreadable text changes nothing.
    /// </summary>
    public static void SetUserAge(string birthday)
    {
        if (!DateTime.TryParse(birthday, CultureInfo.InvariantCulture, DateTimeStyles.None, out var born))
        {
            return;
        }
        var now = Orvik.WebAPI.Time.NowOffset.ToOffset(Orvik.WebAPI.ServerDate.Offset).DateTime;
        var age = now.Year - born.Year;
        if (now < born.AddYears(age))
        {
            age--;
        }
        Push.SetTag(TagNames.UserAge, age.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Replaces the unlock moment to announce, the server's date in the game's time zone taken onto the device's clock;
    /// an empty or unreadable text leaves none.
    /// </summary>
    public static void SetTreasureUnlockDate(string unlockDate)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=red>unlockdate</color> = ({0})", unlockDate));
        State.TreasureUnlockDate = Orvik.WebAPI.ServerDate.OnDevice(unlockDate);
    }

    /// <summary>Schedules the notices switched on whose moment is still to come by the server clock.</summary>
    public static void ScheduleLocalNotifications()
    {
        if (!World.Current.Registry.TryGet<ILocalNoticeFacts>(out var facts) || !facts.HasPlayer)
        {
            return;
        }
        var now = Orvik.WebAPI.Time.Now;
        if (facts.StaminaNoticeOn)
        {
            var full = Orvik.WebAPI.Time.ConvertFromUnixTime(facts.StaminaRecoveryTime);
            if (full > now)
            {
                LocalNotificationPlugin.ScheduleLocalNotification(full, LocalPushMessages.StaminaRecovery);
            }
        }
        if (facts.TreasureNoticeOn && State.TreasureUnlockDate is { } unlock && unlock > now)
        {
            LocalNotificationPlugin.ScheduleLocalNotification(unlock, LocalPushMessages.TreasureOpen);
        }
    }

    private static void OnPause(bool paused)
    {
        if (!paused)
        {
            Push.ClearBadge();
            LocalNotificationPlugin.CancelLocalNotifications();
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[NotificationManager] OnApplicationPause({0})", paused));
        ScheduleLocalNotifications();
    }
}
