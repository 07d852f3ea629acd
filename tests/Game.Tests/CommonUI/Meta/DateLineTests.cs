/*
 * Tests CommonDailyUpdate, which works out the next moment the day changes and raises a notice
 * that leads back to the home page. The first theory calls NextDateLine directly; the other tests
 * go through Watch, which loads the settings, places the prefab and initializes it, and then they
 * step frames and read IsNoticeShown or EndTime. Frames count as 60 a second, so 9 * 60 steps
 * stand for nine seconds.
 */
using BattleHarness.Stubs;
using Common;
using Data.Master;
using Engine;
using Engine.Scenes;
using Game.Tests.Master;
using Navigation;

namespace Game.Tests.CommonUI.Meta;

/// <summary>The date line's notice on a device clock standing at noon UTC, 21:00 in Japan, the zone the line is kept in.</summary>
public sealed class DateLineTests : MetaViewTest
{
    /// <summary>Ten seconds after the test's moment, in Japan time.</summary>
    private const string TenSecondsAhead = "21:00:10";

    // Moments written as the server writes them, in Japan time.
    public static TheoryData<string?, string, string> Lines => new()
    {
        { "05:00", "2026-06-01 04:59:50", "2026-06-01 05:00:00" },
        { "05:00", "2026-06-01 05:00:00", "2026-06-02 05:00:00" },
        { "05:00:00", "2026-06-01 23:10:00", "2026-06-02 05:00:00" },
        { " 23:30:15 ", "2030-12-31 23:45:00", "2031-01-01 23:30:15" },
        // An unreadable or missing line stands for the next midnight, not for a moment long past.
        { "五時", "2026-06-01 12:00:00", "2026-06-02 00:00:00" },
        { null, "2026-06-01 12:00:00", "2026-06-02 00:00:00" },
    };

    /// <summary>
    /// The second of the line itself counts as reached: with 05:00 set, 04:59:50 gives 05:00:00 the
    /// same day, but 05:00:00 gives the next day. Seconds may be left out of the setting, and
    /// blanks around it are ignored.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void The_date_line_is_the_settings_time_today_or_tomorrow_once_it_is_reached(string? setting, string now, string expected) =>
        Assert.Equal(Orvik.WebAPI.ServerDate.Read(expected), CommonDailyUpdate.NextDateLine(setting, Orvik.WebAPI.ServerDate.Read(now)!.Value));

    [Fact]
    public void An_unreadable_date_line_is_noted_and_does_not_raise_the_notice_when_the_screen_opens()
    {
        var warnings = new List<string>();
        Log.Written += (level, line) => { if (level == LogLevel.Warning) { warnings.Add(line); } };
        var watch = Watch("明日");

        Step(30);

        Assert.False(watch.IsNoticeShown);
        Assert.Equal(Orvik.WebAPI.ServerDate.Read("2026-06-02 00:00:00"), watch.EndTime);
        Assert.Contains(warnings, w => w.Contains("APP_DATE_LINE", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-4)]
    [InlineData(12)]
    public void A_date_line_ten_seconds_ahead_in_japan_raises_the_setting_s_notice_after_ten_seconds_in_any_device_time_zone(int deviceHours)
    {
        // The instant stays the same while the device's local time differs: at -4 the device reads
        // 08:00 while Japan reads 21:00, and EndTime must still lie ten seconds ahead.
        Clock.Set(deviceHours, MetaWorld.Noon);
        var watch = Watch(TenSecondsAhead);
        Assert.Equal(MetaWorld.Noon.AddSeconds(10), watch.EndTime);

        Step(9 * 60);
        Assert.False(watch.IsNoticeShown);
        Step(2 * 60);

        Assert.True(watch.IsNoticeShown);
        Assert.Equal("日付が変わりました。\nホームに戻ります。", watch.GameObject.Transform.Find("Viewer/Window/Message")!.GameObject.GetComponent<Engine.UI.Text>()!.Content);
    }

    [Fact]
    public void The_notice_waits_while_a_lock_is_held_or_a_purchase_runs_and_shows_in_the_first_quiet_frame()
    {
        var watch = Watch(TenSecondsAhead);
        var token = CommonModule.UILock();
        watch.CanSceneChange = false;

        // Eleven seconds run past the line with both blocks on. They are then lifted one after the
        // other, because ending the lock alone must not show the notice.
        Step(11 * 60);
        Assert.False(watch.IsNoticeShown);
        token.Dispose();
        Step(5);
        Assert.False(watch.IsNoticeShown);
        watch.CanSceneChange = true;
        Step();

        Assert.True(watch.IsNoticeShown);
    }

    [Fact]
    public void After_dispose_the_notice_never_shows()
    {
        var watch = Watch(TenSecondsAhead);

        // Disposed before the line is due, then stepped two seconds past it.
        watch.Dispose();
        Step(12 * 60);

        Assert.False(watch.IsNoticeShown);
    }

    [Fact]
    public void The_notice_s_ok_goes_home_through_the_loading_screen()
    {
        // Registered before the click, so the home scene loads as a StubScene whose Context can be
        // read.
        StubScenes.Register();
        var watch = Watch("21:00:01");
        Step(2 * 60);

        Driver.Click(watch.GameObject.Transform.Find("Viewer/Window/OK")!.GameObject);
        Driver.StepUntil(() => SceneManager.IsLoaded(MypageSceneContext.SceneName), maxFrames: 30);

        Assert.NotNull(GameObject.Find(MypageSceneContext.SceneName)!.GetComponent<StubScene<MypageSceneContext>>()!.Context);
        // The loading screen fades out over the home page, then goes.
        Driver.StepUntil(() => !SceneManager.IsLoaded(SceneRoutes.LoadSceneName), maxFrames: 60);
    }

    private CommonDailyUpdate Watch(string dateLine)
    {
        // The settings go into the table before the notice is placed and initialized; [n] in the
        // message comes out as a line break.
        SettingsTable.Load((SettingKeys.AppDateLine, dateLine), (SettingKeys.AppDateLineMessage, "日付が変わりました。[n]ホームに戻ります。"));
        var watch = Place<CommonDailyUpdate>("Common/DateLineNotice.prefab.yaml", "GashaScene");
        Step();
        watch.Initialize();
        return watch;
    }
}
