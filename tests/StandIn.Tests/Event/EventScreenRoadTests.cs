using Battle;
using BattleHarness.Stubs;
using Boot;
using Common;
using Data;
using Engine;
using Engine.Device;
using Event;
using EventBattle.Data;
using Navigation;
using StandIn.Players;
using StandIn.Tests.Support;
using TestSupport;
using WebAPI;

namespace StandIn.Tests.Event;

/// <summary>The event screen headless against the stand-in server: its load, its first tab and an event battle begun from the battle detail.</summary>
public sealed class EventScreenRoadTests : IDisposable
{
    private const int LimitedChapter = 20201001;
    private const int MondayChapter = 20301001;
    private const int FridayChapter = 20301005;
    private const int Key = 5105001;
    private const int MondayFirst = 30300101;
    private const int LockedLimitedStage = 30201101;
    private const string BeginPath = "battle/begin_battle.php";

    // 04:00 on Tuesday in Japan: before the 05:00 date line the game day is still Monday.
    private static readonly DateTimeOffset mondayNight = new(2026, 6, 1, 19, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Root of the client's device folders and preferences, so what a test saves stays apart from
    /// other tests and goes away with the folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("event-files-").FullName;
    private StoryRig? rig;

    /// <summary>
    /// The field stays null until Open has run; Dispose reads the field itself so that a test
    /// failing before then can still be cleaned up.
    /// </summary>
    private StoryRig Rig => rig ?? throw new InvalidOperationException("No rig yet.");

    /// <summary>
    /// Looked up anew at each use, so it throws once the screen is gone instead of handing out an
    /// old one.
    /// </summary>
    private static EventScene Screen => GameObject.FindObjectOfType<EventScene>() ?? throw new InvalidOperationException("The event screen is not open.");

    public void Dispose()
    {
        // The rig goes first, because its client works with files in the folder deleted next.
        rig?.Dispose();
        TestFolders.Delete(folder);
    }

    [Fact]
    public void The_screen_loads_chapters_stages_the_newly_opened_stages_events_and_banners_in_that_order()
    {
        // -1 twice asks for neither a first tab nor a chapter to return to.
        var context = Open(mondayNight, new EventSceneContext(-1, -1), out var posted);

        // Requests outside stage/ and event/ are left out of the comparison. The stage list is
        // asked for twice because a limited chapter is open beside the weekday ones; the next test
        // expects one request without it.
        Assert.Equal(
            ["stage/check_open_stage.php", "stage/get_user_event_chapter_list.php", "stage/get_user_event_stage_list.php", "stage/get_user_event_stage_list.php", "stage/check_tmp_open_stage.php", "event/event_get.php"],
            posted.Where(path => path.StartsWith("stage/", StringComparison.Ordinal) || path.StartsWith("event/", StringComparison.Ordinal)).Take(6));
        // The limited tab opens first, and each limited banner's fetch begins with the receipt of the rewards reached.
        Assert.Equal("event/event_receive_point_reward.php", posted.SkipWhile(path => path != "event/event_get.php").Skip(1).First(path => path.StartsWith("event/", StringComparison.Ordinal)));
        Assert.Equal((-1, 3, true, 1), (context.StartTab, context.EventRemainCount, context.DailyOpenFlag, context.GetLimitedNonPlayNum()));
        Assert.Equal([MondayFirst], context.StageList.Select(stage => stage.StageID));
        Assert.Equal(EventType.Daily, context.StageList[0].EventType);
        Assert.Equal([(1001, true)], context.EventList.Select(e => (e.id, e.bannerTexture is not null)));
        Assert.Equal([(1002, true)], context.FinishEventList.Select(e => (e.id, e.bannerTexture is not null)));
        Assert.Equal("vorn", context.MyCharacterName);
    }

    [Fact]
    public void Without_an_open_limited_chapter_only_the_weekday_stages_are_asked_for()
    {
        // A Monday before the running event opens, after the finished one closed.
        var context = Open(new DateTimeOffset(2025, 12, 1, 3, 0, 0, TimeSpan.Zero), new EventSceneContext(), out var posted);

        Assert.Single(posted, path => path == "stage/get_user_event_stage_list.php");
        Assert.Equal((0, EventType.Daily), (context.GetLimitedNonPlayNum(), context.StageList[0].EventType));
        Assert.Empty(context.EventList);
    }

    /// <summary>
    /// Three rows ask for tab 3, but only the unknown chapter leaves that choice standing: Monday's
    /// chapter opens tab 2 and the limited one tab 1. With nothing asked for, tab 1 opens.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 1)]
    [InlineData(3, MondayChapter, 2)]
    [InlineData(3, LimitedChapter, 1)]
    [InlineData(3, 99999999, 3)]
    public void The_return_chapter_s_kind_picks_the_first_tab_over_the_one_asked_for(int tab, int chapter, int opened)
    {
        var context = Open(mondayNight, new EventSceneContext(tab, chapter), out _);

        // StartTab must read NoTab once the screen is open, in the rows that asked for tab 3 too.
        Assert.Equal((opened, EventSceneContext.NoTab), ((int)Screen.Type, context.StartTab));
    }

    [Fact]
    public void A_banner_that_fails_is_logged_and_skipped_and_the_next_one_still_loads()
    {
        var context = Open(mondayNight, new EventSceneContext(), out _);
        // The failing banner stands first in the list, so the second one loading shows that the
        // routine goes on past a failure.
        var missing = LimitedEvent.Create(new EventGet.EventListItem { id = 9, banner_path = "/event_9999.png" });
        var running = LimitedEvent.Create(new EventGet.EventListItem { id = 1001, banner_path = "/event_1001.png" });
        var lines = new List<string>();
        // Attached after Open, so lines logged while the screen was loading are not collected.
        Log.Written += (_, line) => lines.Add(line);

        Rig.Client.RunRoutine(context.LoadBanner([missing, running]));

        Assert.Contains(lines, line => line.Contains(EventStore.BannerFailure + BannerPicture.Folder + "/event_9999.png", StringComparison.Ordinal));
        Assert.Equal((false, true), (missing.bannerTexture is not null, running.bannerTexture is not null));
    }

    [Fact]
    public void A_weekday_battle_writes_its_stage_file_before_the_begin_call_and_hands_the_versus_screen_one_play_fewer()
    {
        Open(mondayNight, new EventSceneContext(-1, MondayChapter), out _);
        var stage = Screen.Context!.StageList.Single(s => s.StageID == MondayFirst);
        var chapter = Screen.Context.ChapterList.Single(c => c.ChapterID == MondayChapter);
        var player = PlayerData.Manager.Get()!;
        // Exactly the stage's cost, the least that still starts a battle. WithStamina sets it
        // through the recovery time at 180 seconds a point: ten points short of the maximum means
        // full again in 1800 seconds.
        WithStamina(player, stage.ActionPoint!.Value);
        // Only the begin call is held back, by a second, which leaves time to look for the file
        // while its answer is still awaited.
        Rig.Server.Switches.Update(state => state with { Delay = TimeSpan.FromSeconds(1), OnlyPath = BeginPath });

        Rig.Client.RunRoutine(Screen.Context.LoadStageDropItemIcon(stage));
        Screen.SetOpenBattleDetailWindow(chapter, stage, chapter.CheckUseDailyCount());
        Screen.BattleDetailWindow!.OnClickStartBattleButton();
        // Five frames are enough for the client to handle the press; the file is looked for now,
        // before StepUntil lets the answer in.
        Rig.Client.StepFrames(5);
        var writtenFirst = ShareFileExists();
        // An error ends the wait too, so a failed start shows up in the next assertion and not as
        // a wait that runs out.
        Rig.Client.StepUntil(() => GameObject.FindObjectOfType<StubBattleScene>()?.Context is not null || Rig.Client.Errors.Count > 0);

        Assert.Empty(Rig.Client.Errors);
        Assert.True(writtenFirst);
        var battle = GameObject.FindObjectOfType<StubBattleScene>()!.Context!;
        Assert.Equal((MondayChapter, BattleType.Event, EventType.Daily, "karateka", "月曜日の修練", "月曜初級"), (battle.ShareData!.ChapterID, battle.ShareData.BattleType, battle.ShareData.EventType, battle.ShareData.EnemyName, battle.ShareData.ChapterName, battle.ShareData.StageName));
        // The weekday chapter closes at the 05:00 date line (20:00 UTC), and its retry with it.
        Assert.Equal((2, 5, 1, (DateTime?)new DateTime(2026, 6, 1, 20, 0, 0)), (battle.RetryData!.EventRemainderCount, battle.RetryData.UsedStamina, battle.RetryData.DeckID, battle.RetryData.EventCloseTime));
        // Reads the player from the server again, so the client's stamina after the start is
        // compared with what the server stored and not with a figure worked out here.
        var stored = Rig.Client.Run(new GetPlayerData { Request = { player_id = Rig.PlayerId } }).Response!.player_data!;
        Assert.Equal((stored.ap, stored.max_ap, stored.recovery_time), (player.AP, player.MaxAP, player.RecoveryTime));
        // The file must also outlive the change to the battle screen.
        Assert.True(ShareFileExists());
    }

    [Fact]
    public void A_stage_one_point_short_opens_the_stamina_window_and_sends_nothing()
    {
        Open(mondayNight, new EventSceneContext(), out _);
        var stage = Screen.Context!.StageList.Single(s => s.StageID == MondayFirst);
        // One point below the cost, the nearest case to the battle above that must not start.
        WithStamina(PlayerData.Manager.Get()!, stage.ActionPoint!.Value - 1);
        // Marks the requests made so far; Rig.Posted(before) then lists only those that follow.
        var before = Rig.Client.Clients.Attempts.Count;

        Screen.SetOpenBattleDetailWindow(Screen.Context.ChapterList.Single(c => c.ChapterID == MondayChapter), stage, true);
        Screen.BattleDetailWindow!.OnClickStartBattleButton();
        // Gives a request time to go out, so that finding none afterwards means something.
        Rig.Client.StepFrames(5);

        Assert.DoesNotContain(BeginPath, Rig.Posted(before));
        Assert.True(Screen.CommonHeader!.StaminaWindow!.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Each row holds a label for failure messages, the stage to begin and the hours the clock
    /// moves once the screen is open. Two hours take 04:00 to 06:00 in Japan, past the date line.
    /// </summary>
    public static TheoryData<string, int, int> RefusedStarts => new()
    {
        // The limited event's first battle stage is still locked for a new player.
        { "a stage not open", LockedLimitedStage, 0 },
        // Monday's chapter closes at the 05:00 date line, an hour after the screen opened.
        { "a weekday chapter past its day", MondayFirst, 2 },
        { "a stage with no battle", 99999999, 0 },
    };

    [Theory]
    [MemberData(nameof(RefusedStarts))]
    public void A_battle_the_server_refuses_leaves_no_stage_file_and_keeps_the_player_on_the_screen_unless_it_is_unknown(string @case, int stageId, int hoursLater)
    {
        // The test keeps the clock itself, since it has to move after the screen has loaded
        // Monday's chapter as open.
        var clock = new ManualClock(mondayNight);
        Open(clock, new EventSceneContext(), out _);
        clock.Advance(TimeSpan.FromHours(hoursLater));
        var errors = Rig.Client.Errors.Count;

        // Called directly and not through the detail window, because the locked and the unknown
        // stage are not in the screen's stage list.
        Screen.StartQuest(stageId, 5, EventType.LimitedPoint, "bousouzoku", false, null);
        // A refusal can show as a client error, a dialog or the window for an ended event; the
        // wait ends at whichever comes first.
        Rig.Client.StepUntil(() => Rig.Client.Errors.Count > errors || DialogMessage() is not null || Screen.EndEventWindow!.ActiveSelf, @case);

        // An accepted start has this file on disk before the answer comes, so a refused one must
        // not leave it behind.
        Assert.False(ShareFileExists(), @case);
        Assert.Null(GameObject.FindObjectOfType<StubBattleScene>());
        Assert.NotNull(GameObject.FindObjectOfType<EventScene>());
        // The three signs are compared together, so each refusal must show its own and neither of
        // the others: a dialog for the locked stage, the window for the closed chapter, an error
        // for the unknown stage.
        var told = (Rig.Client.Errors.Count > errors, DialogMessage(), Screen.EndEventWindow!.ActiveSelf);
        Assert.Equal(
            stageId switch
            {
                LockedLimitedStage => (false, BattleBeginRefusal.StageNotOpen.Message, false),
                MondayFirst => (false, (string?)null, true),
                _ => (true, null, false),
            },
            told);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    public void A_key_opens_another_day_s_chapter_on_the_stand_in_and_its_banner_lights_or_without_one_nothing_is_sent(int keys)
    {
        // 21:00 on Wednesday in Japan.
        var wednesday = new DateTimeOffset(2026, 6, 3, 12, 0, 0, TimeSpan.Zero);
        Open(wednesday, new EventSceneContext(EventSceneContext.DailyTab), out _);
        Rig.Server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            // For 3 keys this adds 2; for 0 it adds -1 and so takes away the key of the new
            // account.
            Rig.Server.Service<PlayerStateStore>().AddItem(connection, Rig.PlayerId, Key, keys - 1); // one comes with a new account
            return 0;
        });
        // The keys were changed in the server's database behind the client's back, so the client's
        // own list is set to match. With no keys it gets no entry at all. Without global::, Data
        // would mean StandIn.Tests.Data here.
        global::Data.Player.Item.Manager.Clear();
        if (keys > 0)
        {
            global::Data.Player.Item.Manager.Add(new global::Data.Player.Item { ItemID = Key, Count = keys });
        }
        var daily = Screen.WindowManager!.DailyEventWindow!;
        var window = daily.ConfirmUseKeyWindow!;
        var before = Rig.Client.Clients.Attempts.Count;

        // Banner 5 is Friday's, matching the last digit of its chapter id, and banner 4 further
        // down is Thursday's.
        daily.TopWindow!.Banners.Single(banner => banner.MyIndex == 5).GetMyButtn()!.Press();
        Rig.Client.StepFrames(2);

        if (keys == 0)
        {
            Assert.Equal((true, false), (window.DontHaveKeyWindow!.ActiveSelf, window.HaveKeyWindow!.ActiveSelf));
            Assert.Empty(Rig.Posted(before));
            return;
        }
        // 60 is the key's hour in minutes, and 3 is the count put into the client's list above.
        Assert.Equal(("金曜日の修練を解放しますか？", "60", "( 所持数 : 3 )"), (window.ChapterName!.Content, window.TimeNum!.Content, window.ItemNum!.Content));
        window.UseButton!.Press();
        Rig.Client.StepUntil(() => !window.GameObject.ActiveSelf || Rig.Client.Errors.Count > 0);
        Assert.Empty(Rig.Client.Errors);
        var friday = daily.TopWindow.Banners.Single(banner => banner.MyIndex == 5);
        // Asks the server's database directly, at the time the screen was opened, as the clock
        // does not move in this test.
        var opened = Rig.Server.Service<PlayerDatabase>().InTransaction(connection => EventKeys.IsOpen(connection, Rig.PlayerId, FridayChapter, wednesday.ToUnixTimeSeconds()));
        // Counted after the key has been used, so the last assertion can show that pressing
        // Thursday's banner posts nothing more.
        var asked = Rig.Posted(before).Count;

        // Thursday is closed as well, so its banner brings the key window up again, now with the 2
        // keys that are left.
        daily.TopWindow.Banners.Single(banner => banner.MyIndex == 4).GetMyButtn()!.Press();
        Rig.Client.StepFrames(2);

        Assert.Equal("item/use_item.php", Rig.Posted(before)[0]);
        Assert.True(opened);
        // The lit picture loaded from the bundles.
        Assert.EndsWith("/" + Orvik.AssetManagement.AssetPathGetting.GetDailyEventBanner(5, true), friday.MyImage!.Sprite?.Name, StringComparison.OrdinalIgnoreCase);
        Assert.Equal((1, 1), (friday.MyData!.OpenFlag, friday.MyData.KeyOpenFlag));
        Assert.Equal(("( 所持数 : 2 )", asked), (window.ItemNum.Content, Rig.Posted(before).Count));
    }

    /// <summary>Stamina at <paramref name="points"/> by the client's own count: full again that many points short of the maximum later.</summary>
    private static void WithStamina(PlayerData player, int points) =>
        player.RecoveryTime = (int)(Orvik.WebAPI.Time.NowOffset.ToUnixTimeSeconds() + ((player.MaxAP - points) * 180));

    /// <summary>
    /// A dialog already closing counts as none, so an old message is not taken for the answer to a
    /// new request.
    /// </summary>
    private static string? DialogMessage() => GameObject.FindObjectOfType<MessageDialog>() is { IsClosing: false } dialog ? dialog.Message : null;

    private static bool ShareFileExists()
    {
        // Opened and released at each look, so the test holds nothing open while the client goes
        // on running.
        using var files = BattleSaveFiles.Open()!;
        return File.Exists(files.ShareFile);
    }

    private EventStore Open(DateTimeOffset now, EventSceneContext context, out List<string> posted) => Open(new ManualClock(now), context, out posted);

    private EventStore Open(ManualClock clock, EventSceneContext context, out List<string> posted)
    {
        // The rig has to come first: the settings registered below take their keys from its
        // server.
        rig = new StoryRig(clock, EventScene.RegisterScene);
        // The hash and asset keys are the server's own, so both sides work with the same ones; the
        // save key is the bytes 1 to 32.
        World.Current.Registry.Add(new GameSettings { HashKey = Rig.Server.HashKey, AssetKey = Rig.Server.AssetKey, SaveKey = [.. Enumerable.Range(1, 32).Select(i => (byte)i)] });
        World.Current.Registry.Add(DeviceFolders.UnderRoot(folder));
        World.Current.Registry.Add(new Preferences(Path.Combine(folder, "preferences")));
        // The home page's full load brings the fighters with their decks.
        global::Data.Player.Character.Manager.Add(new global::Data.Player.Character { CharacterID = 100001, DeckID = 1, Level = 1, CostumeID = 1000011 });
        global::Data.Player.Deck.Manager.Add(new global::Data.Player.Deck { CharacterID = 100001, DeckID = 1, DeckName = "はじめのデッキ" });
        // Counted just before the screen opens, so posted leaves out what the rig sent earlier.
        var first = Rig.Client.Clients.Attempts.Count;
        // Ready when the screen shows the very store loaded for this context; the null check keeps
        // two missing ones from passing as equal.
        Rig.OpenScreen(EventSceneContext.SceneName, context, () => GameObject.FindObjectOfType<EventScene>()?.Context is { } shown && shown == context.Loaded);
        // The loading scene has to be gone as well before a test starts pressing buttons.
        Rig.Client.StepUntil(() => !Engine.Scenes.SceneManager.IsLoaded(SceneRoutes.LoadSceneName));
        Assert.Empty(Rig.Client.Errors);
        posted = Rig.Posted(first);
        return EventStore.Of(context);
    }
}
