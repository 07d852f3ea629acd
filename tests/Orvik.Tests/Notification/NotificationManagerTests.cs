using Engine;
using Engine.Hosting;
using Engine.Services;
using TestSupport;

namespace Orvik.Tests.Notification;

/// <summary>
/// Push tags and local notices through the desktop recorders, on a world whose clock stands still at noon UTC (21:00 in
/// the game's time zone, in which the server writes its dates).
/// </summary>
public sealed class NotificationManagerTests : IDisposable
{
    // A development build registers with the push service's development environment, a release build with production.
    private const string BuildEnvironment =
#if DEBUG
        "development";
#else
        "production";
#endif

    private static readonly DateTimeOffset noon = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly string folder = Directory.CreateTempSubdirectory("notices-").FullName;
    private readonly Facts facts = new();
    private readonly StillClock clock = new(noon);
    private readonly List<string> logged = [];
    private HeadlessHost host;

    public NotificationManagerTests()
    {
        Log.SilenceConsole();
        host = Run();
    }

    private static int Unix(DateTimeOffset moment) => (int)moment.ToUnixTimeSeconds();

    private HeadlessHost Run()
    {
        var started = OrvikWorld.Start(new WorldOptions { Seed = 1, WallClock = clock });
        started.World.Registry.Add(new ServiceLog(folder, clock));
        started.World.Registry.Add<ILocalNoticeFacts>(facts);
        Log.Written += (_, line) => logged.Add(line);
        NotificationManager.Initialize(new GameObject("Boot").AddComponent<NotificationManagerConfig>());
        return started;
    }

    private static List<string> NoticeCalls() =>
        [.. DeviceServices.Log.Read().Where(e => e.Service == LocalNoticeDevice.Service)
            .Select(e => e.Call == "cancelLocalNotifications" ? $"cancel {e.Arguments["number"]}" : $"#{e.Arguments["number"]} in {e.Arguments["delay"]} s: {e.Arguments["message"][..5]}")];

    [Fact]
    public void Going_to_the_background_schedules_the_notices_switched_on_and_coming_back_cancels_every_one()
    {
        facts.StaminaRecoveryTime = Unix(noon.AddMinutes(10));
        NotificationManager.SetTreasureUnlockDate("2026-06-01 22:00:00");

        host.RaisePause(true);
        host.RaisePause(false);
        host.RaisePause(true);

        Assert.Equal(["#1 in 600 s: スタミナ全", "#2 in 3600 s: つづら開錠", "cancel 1", "cancel 2", "#1 in 600 s: スタミナ全", "#2 in 3600 s: つづら開錠"], NoticeCalls());
        Assert.Equal(2, LocalNotificationPlugin.id);
        Assert.Contains("[NotificationManager] OnApplicationPause(True)", logged);
    }

    [Fact]
    public void Going_to_the_background_twice_numbers_the_notices_anew_and_coming_back_cancels_them_all()
    {
        facts.StaminaRecoveryTime = Unix(noon.AddMinutes(10));
        facts.TreasureNoticeOn = false;

        NotificationManager.ScheduleLocalNotifications();
        NotificationManager.ScheduleLocalNotifications();
        host.RaisePause(true);
        host.RaisePause(false);

        Assert.Equal(["#1 in 600 s: スタミナ全", "#2 in 600 s: スタミナ全", "#3 in 600 s: スタミナ全", "cancel 1", "cancel 2", "cancel 3"], NoticeCalls());
        Assert.Equal(0, LocalNotificationPlugin.id);
        Assert.Empty(DeviceServices.LocalNotices.Outstanding);
    }

    [Theory]
    [InlineData(true, true, true, 600, "22:00:00", "スタミナ全 つづら開錠")]
    [InlineData(false, false, true, 600, "22:00:00", "")]
    [InlineData(true, false, true, 600, "22:00:00", "スタミナ全")]
    [InlineData(false, true, true, 600, "22:00:00", "つづら開錠")]
    [InlineData(true, true, true, -1, "20:59:00", "")]
    [InlineData(true, true, true, 1, "21:00:01", "")]
    [InlineData(true, true, false, 600, "22:00:00", "")]
    public void A_notice_is_scheduled_only_when_switched_on_for_a_player_and_more_than_a_second_ahead(
        bool stamina, bool box, bool player, int staminaFullIn, string unlockAt, string scheduled)
    {
        (facts.StaminaNoticeOn, facts.TreasureNoticeOn, facts.HasPlayer) = (stamina, box, player);
        facts.StaminaRecoveryTime = Unix(noon.AddSeconds(staminaFullIn));
        NotificationManager.SetTreasureUnlockDate("2026-06-01 " + unlockAt);

        host.RaisePause(true);

        Assert.Equal(scheduled, string.Join(" ", DeviceServices.LocalNotices.Outstanding.Select(n => n.Message[..5])));
        Assert.Equal(DeviceServices.LocalNotices.Outstanding.Count, LocalNotificationPlugin.id);
    }

    [Theory]
    [InlineData("2026-06-01 22:00:00", "2026-06-01 13:00:00")]
    [InlineData("", null)]
    [InlineData("tomorrow", null)]
    public void A_new_unlock_date_replaces_the_last_on_the_device_clock_and_one_that_is_no_date_clears_it(string text, string? kept)
    {
        NotificationManager.SetTreasureUnlockDate("2026-06-02 09:00:00");

        NotificationManager.SetTreasureUnlockDate(text);

        Assert.Equal(kept, NotificationManager.treasureUnlockDate?.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Contains($"<color=red>unlockdate</color> = ({text})", logged);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-4)]
    public void A_box_that_unlocks_in_three_hours_is_announced_in_three_hours_in_any_device_time_zone(int deviceHours)
    {
        host.Dispose();
        clock.Zone = TimeZoneInfo.CreateCustomTimeZone($"device{deviceHours}", TimeSpan.FromHours(deviceHours), "device", "device");
        host = Run();
        facts.StaminaNoticeOn = false;
        NotificationManager.SetTreasureUnlockDate(noon.AddHours(3).ToOffset(TimeSpan.FromHours(9)).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));

        host.RaisePause(true);

        Assert.Equal(["#1 in 10800 s: つづら開錠"], NoticeCalls());
    }

    [Theory]
    [InlineData("2006-06-02", "19")]
    [InlineData("2006-06-01", "20")]
    [InlineData("2006-05-31", "20")]
    [InlineData("", null)]
    [InlineData("not a birthday", null)]
    public void The_age_tag_counts_whole_years_by_the_server_clock(string birthday, string? tag)
    {
        NotificationManager.SetUserAge(birthday);

        Assert.Equal(tag, DeviceServices.Push.Tags.GetValueOrDefault(NotificationManager.TagNames.UserAge));
    }

    [Theory]
    [InlineData(0, "2026-06-01T16:00:00Z", "20")]
    [InlineData(2, "2026-06-01T16:00:00Z", "20")]
    [InlineData(-4, "2026-06-01T16:00:00Z", "20")]
    [InlineData(12, "2026-06-01T13:00:00Z", "19")]
    public void The_age_tag_turns_with_japan_s_date_whatever_the_device_s_date(int deviceHours, string moment, string tag)
    {
        // Born on 2 June 2006: 20 from Japan's 2 June, which comes before the device's at 16:00 UTC and after it at +12.
        host.Dispose();
        clock.Zone = TimeZoneInfo.CreateCustomTimeZone($"device{deviceHours}", TimeSpan.FromHours(deviceHours), "device", "device");
        clock.Now = DateTimeOffset.Parse(moment, System.Globalization.CultureInfo.InvariantCulture);
        host = Run();

        NotificationManager.SetUserAge("2006-06-02");

        Assert.Equal(tag, DeviceServices.Push.Tags.GetValueOrDefault(NotificationManager.TagNames.UserAge));
    }

    [Fact]
    public void The_push_service_hears_the_start_and_the_facts_screens_report_and_no_credential_is_written()
    {
        host.Dispose();
        File.Delete(Path.Combine(folder, ServiceLog.FileName));
        var boot = OrvikWorld.Start(new WorldOptions { Seed = 1, WallClock = clock });
        host = boot;
        boot.World.Registry.Add(new ServiceLog(folder, clock));
        var config = new GameObject("Boot").AddComponent<NotificationManagerConfig>();
        (config.ApplicationId, config.CredentialId, config.SenderId) = ("app-1", "credential-secret", "sender-9");

        NotificationManager.Initialize(config);
        NotificationManager.SendTutorialEvent();
        NotificationManager.SendPurchaseEvent(610);
        NotificationManager.SetNotificationOption(false);
        NotificationManager.SetUserRank(12);

        var calls = DeviceServices.Log.Read().Select(e => $"{e.Call} {string.Join(",", e.Arguments.Values)}");
        Assert.Equal(
            [$"Initialize app-1,{BuildEnvironment}", "RequestDeviceToken sender-9", "TrackEvent Launch", "ClearBadge ", "TrackEvent Tutorial", "SetTag Tutorial,true",
             "TrackEvent Purchase,610", "SetTag PushEnabled,false", "SetTag UserRank,12"],
            calls);
        Assert.DoesNotContain("credential-secret", File.ReadAllText(DeviceServices.Log.FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void The_notices_of_a_run_that_ended_in_the_background_are_still_known_to_the_next_run()
    {
        facts.StaminaRecoveryTime = Unix(noon.AddMinutes(10));
        facts.TreasureNoticeOn = false;
        host.RaisePause(true);
        host.Dispose();

        clock.Now = noon.AddMinutes(15);
        host = Run();

        var left = Assert.Single(DeviceServices.LocalNotices.Outstanding);
        Assert.Equal((1, noon.AddMinutes(10)), (left.Number, left.At));
        Assert.Equal([left], DeviceServices.LocalNotices.Shown());
        Assert.Contains(logged, line => line.StartsWith("[LocalNotice] left by an earlier run: #1 at 2026-06-01 12:10:00Z", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        host.Dispose();
        TestFolders.Delete(folder);
    }

    private sealed class Facts : ILocalNoticeFacts
    {
        public bool HasPlayer { get; set; } = true;

        public int StaminaRecoveryTime { get; set; }

        public bool StaminaNoticeOn { get; set; } = true;

        public bool TreasureNoticeOn { get; set; } = true;
    }

    private sealed class StillClock(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;

        public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

        public override TimeZoneInfo LocalTimeZone => Zone;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
