/*
 * Tests the Header bar of the menu screens: its stamina countdown, the parts it shows in a given
 * scene, and where its buttons lead. The header tests load a player through MetaWorld first, in
 * most cases set when stamina is full with FullIn, then place the prefab under a scene name and
 * step two frames before they read or click anything. Text and Shown find parts by their path
 * under the header, so renaming a prefab node breaks them.
 */
using CommonUI;
using Data;
using Engine;
using Engine.UI;
using Navigation;

namespace Game.Tests.CommonUI.Meta;

public sealed class HeaderTests : MetaViewTest
{
    /// <summary>
    /// The next point is the remainder of the remaining time by the interval, and a started
    /// interval counts as a missing point. For 450 s at 180 s the remainder is 90 s (00:01:30) and
    /// three intervals are started, so 50 - 3 = 47. An exact multiple such as 360 s shows zero and
    /// misses two. Whole days drop out of the full time: 90061 s is 25:01:01 and shows as 01:01:01.
    /// </summary>
    [Theory]
    [InlineData(450, 180, "00:01:30", "00:07:30", 47)]
    [InlineData(360, 180, "00:00:00", "00:06:00", 48)]
    [InlineData(1, 180, "00:00:01", "00:00:01", 49)]
    [InlineData(90061, 3600, "00:01:01", "01:01:01", 24)]
    [InlineData(1000, 300, "00:01:40", "00:16:40", 46)]
    public void The_countdown_shows_the_next_point_and_full_stamina_and_counts_every_started_interval_as_missing(
        int remaining, int interval, string next, string full, int ap)
    {
        var countdown = StaminaCountdown.Of(TimeSpan.FromSeconds(remaining), TimeSpan.FromSeconds(interval), 50);

        Assert.Equal((next, full, ap), (countdown.NextPoint, countdown.Full, countdown.AP));
    }

    [Fact]
    public void The_header_counts_down_by_the_server_clock_and_writes_the_stamina_into_the_player_record()
    {
        MetaWorld.Load(ap: 10);
        // The server runs 100 s ahead of the device: stamina is full 450 s after the server's now.
        var serverNow = DeviceNow.AddSeconds(100);
        // This offset tells the two clocks apart. By the device clock 550 s would remain, which
        // gives 00:00:10 and 46 points instead of 00:01:30 and 47. The loaded 10 must also be
        // overwritten in the player record.
        Orvik.WebAPI.Time.UpdateServerTime(serverNow);
        MetaWorld.FullIn(new DateTimeOffset(serverNow, TimeSpan.Zero), 450);

        var header = Place<Header>(Header.PrefabFile, "StoryScene");
        Step(2);

        Assert.Equal(("00:01:30", "00:07:30"), (header.RemainTimeAt1, header.RemainTimeFull));
        Assert.Equal(47, PlayerData.Manager.Get()!.AP);
        Assert.Equal("47", Text(header, "Bar/Stamina/Value"));
        Assert.Equal("50", Text(header, "Bar/Stamina/Max"));
        Assert.Equal(47f / 50f, header.GameObject.Transform.Find("Bar/Stamina/Gauge/Fill")!.GameObject.GetComponent<Image>()!.FillAmount);
        Assert.Equal("3分", Text(header, "Bar/Stamina/Info/Interval/Value"));

        // A second later the countdown has moved on.
        Clock.Advance(TimeSpan.FromSeconds(1));
        // 61 frames are just over a second at 60 a second.
        Step(61);
        Assert.Equal(("00:01:29", "00:07:29"), (header.RemainTimeAt1, header.RemainTimeFull));
    }

    [Fact]
    public void A_recovery_time_in_the_past_shows_zeros_and_fills_the_stamina()
    {
        MetaWorld.Load(ap: 12, intervalSeconds: 3600);
        // Stamina was full 30 s ago, so the remaining time counts as zero rather than negative,
        // and the stored 12 rises to the maximum of 50.
        MetaWorld.FullIn(Clock.GetUtcNow(), -30);

        var header = Place<Header>(Header.PrefabFile, "EventScene");
        Step(2);

        Assert.Equal(("00:00:00", "00:00:00", 50), (header.RemainTimeAt1, header.RemainTimeFull, PlayerData.Manager.Get()!.AP));
        Assert.Equal("0分", Text(header, "Bar/Stamina/Info/Interval/Value"));
    }

    [Fact]
    public void The_header_readies_its_hidden_stamina_window_with_both_item_icons()
    {
        MetaWorld.Load(ap: 10);

        var header = Place<Header>(Header.PrefabFile, "StoryScene");
        Step(2);

        var window = header.StaminaWindow!;
        // The window stays inactive while its icons already carry textures, so it can open with
        // them in place.
        Assert.False(window.GameObject.ActiveSelf);
        foreach (var icon in new[] { "UseViewer/Small/Icon", "UseViewer/Big/Icon" })
        {
            Assert.NotNull(window.Transform.Find(icon)!.GameObject.GetComponent<RawImage>()!.Texture);
        }
    }

    /// <summary>
    /// Scene names are not matched alike for the parts: the koban buy button is hidden for both
    /// ShopScene and shopscene, but the stamina button is hidden for the exact ShopScene and shown
    /// for shopscene.
    /// </summary>
    [Theory]
    [InlineData("MypageScene", false, true, false, true)]
    [InlineData("ShopScene", true, false, true, false)]
    [InlineData("shopscene", true, false, true, true)]
    [InlineData("SkillScene", true, true, true, true)]
    [InlineData("EventScene", true, true, false, true)]
    public void Which_parts_the_header_shows_depends_on_its_scene(string scene, bool backAndHome, bool buyKoban, bool skillPoints, bool staminaButton)
    {
        MetaWorld.Load();
        MetaWorld.FullIn(Clock.GetUtcNow(), 600);

        var header = Place<Header>(Header.PrefabFile, scene);
        Step(2);

        Assert.Equal(backAndHome, Shown(header, "Bar/BackButton") && Shown(header, "Bar/HomeButton") && Shown(header, "Bar/TitleObj"));
        Assert.Equal(buyKoban, Shown(header, "Bar/Koban/Buy"));
        Assert.Equal(skillPoints, Shown(header, "Bar/SkillPoint"));
        Assert.Equal(staminaButton, Shown(header, "Bar/Stamina/Recover"));
    }

    [Fact]
    public void The_home_button_raises_the_home_event_instead_of_leaving_when_asked_and_back_raises_the_back_event()
    {
        MetaWorld.Load();
        MetaWorld.FullIn(Clock.GetUtcNow(), 600);
        var header = Place<Header>(Header.PrefabFile, "FriendScene");
        Step(2);
        var (home, back) = (0, 0);
        header.HomeEvent.AddListener(() => home++);
        header.BackEvent.AddListener(() => back++);
        // With this flag set, a click on home raises HomeEvent and the scene stays, which the
        // surviving FriendSceneCanvas shows at the end.
        header.IsAddHomeEvent = true;

        Driver.Click(header.GameObject.Transform.Find("Bar/HomeButton")!.GameObject);
        Driver.Click(header.GetBackButton()!.GameObject);
        Step(2);

        Assert.Equal((1, 1), (home, back));
        Assert.NotNull(GameObject.Find("FriendSceneCanvas"));
    }

    [Theory]
    [InlineData("Bar/Koban/Buy", 0)]
    [InlineData("Bar/SkillPoint/Buy", 1)]
    public void The_buy_buttons_lead_through_the_loading_screen_to_the_shop_with_the_way_back_and_the_story_position(string button, int window)
    {
        global::BattleHarness.Stubs.StubScenes.Register();
        ClosedShopServer.Install();
        MetaWorld.Load();
        MetaWorld.FullIn(Clock.GetUtcNow(), 600);
        var header = Place<Header>(Header.PrefabFile, "SkillScene");
        Step(2);
        // The first way back is the header's own scene, SkillScene; this sets the second. Both
        // must reach the shop's context with the chapter and stage.
        header.SetBackSceneName02("CharacterScene");
        header.SetStoryData(3, 5);

        Driver.Click(header.GameObject.Transform.Find(button)!.GameObject);
        // Waits by real time rather than a frame limit, since the server's answers arrive from the
        // thread pool.
        ClosedShopServer.StepUntil(Driver, () => Engine.Scenes.SceneManager.IsLoaded(ShopSceneContext.SceneName));

        var shop = GameObject.Find(ShopSceneContext.SceneName)!.GetComponent<global::BattleHarness.Stubs.StubScene<ShopSceneContext>>()!.Context!;
        Assert.Equal((window, true, "SkillScene", "CharacterScene", 3, 5), (shop.OpenWindowType, shop.IsSetBackScene, shop.BackSceneName01, shop.BackSceneName02, shop.ChapterID, shop.StageID));
    }

    [Fact]
    public void Holding_the_stamina_button_shows_the_time_panel_until_the_finger_lifts()
    {
        MetaWorld.Load();
        MetaWorld.FullIn(Clock.GetUtcNow(), 600);
        var header = Place<Header>(Header.PrefabFile, "EventScene");
        Step(2);
        var button = header.GameObject.Transform.Find("Bar/Stamina/Recover")!.GameObject;
        var input = Host.SyntheticInput;

        input.MovePointer(Engine.Automation.GameDriver.CenterOf(button));
        input.PressPointer();
        Step();
        // Read before the release, because lifting the pointer hides the panel again.
        var shownWhileHeld = Shown(header, "Bar/Stamina/Info");
        input.ReleasePointer();
        Step();

        Assert.True(shownWhileHeld);
        Assert.False(Shown(header, "Bar/Stamina/Info"));
    }

    private static string Text(Header header, string path) => header.GameObject.Transform.Find(path)!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>
    /// A part counts as shown when its parents are active too, not just the part itself.
    /// </summary>
    private static bool Shown(Header header, string path) => header.GameObject.Transform.Find(path)!.GameObject.ActiveInHierarchy;
}
