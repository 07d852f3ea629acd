/*
 * Runs the home page's preload over loopback HTTP and checks which parts it asks for, what it
 * stores and when it stops early. The constructor starts a server with built art, signs a player
 * in and points the client's content at two counting HTTP handlers. Most tests call
 * TakeTodaysBonus first, because a bonus still due ends the preload early, then change the
 * server's state with Sql, Flag or a request and run Preload again, which hands back the paths
 * posted. Two tests go on to Land, which opens the page itself with the preloaded context.
 */
using BattleHarness;
using BattleHarness.Stubs;
using Common;
using Common.Data;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Drawing;
using Engine.Scenes;
using MyPage;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using StandIn.Content;
using StandIn.Players;
using StandIn.Tests.Assets;
using StandIn.Tests.Support;
using TestSupport;
using WebAPI;
using Owned = Data.Player;

namespace StandIn.Tests.Client;

/// <summary>The home page's preload through the game's own client against the stand-in server, over loopback HTTP, with the sample art.</summary>
public sealed class HomeRefreshRoadTests : IDisposable
{
    /// <summary>
    /// A preload posts these in the order written here. A visit from the title leaves out the
    /// update list, and a return skips a request for which no part is flagged.
    /// </summary>
    private const string UpdateList = "game/get_mypage_update_list.php";
    private const string UpdateInfo = "game/get_mypage_update_info.php";
    private const string Info = "game/get_mypage_info.php";
    private const string Batch = "game/get_mypage_batch_list.php";

    // 12:00 UTC is 21:00 in Japan, well after the 05:00 date line.
    // A guard against a hang, not a speed check: the first visit downloads every bundle of the page on a loaded machine.
    private static readonly TimeSpan artLoading = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Given to the server at its start and not advanced by the tests, so a bonus taken early in a
    /// test stays taken to its end.
    /// </summary>
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly ClientRig rig;
    /// <summary>
    /// A new folder for each test, so art cached by one cannot spare another its downloads.
    /// </summary>
    private readonly string cacheRoot = Directory.CreateTempSubdirectory("home-refresh-").FullName;
    /// <summary>
    /// Sees the requests for asset bundles, which lets a test prove that a preload stopped before
    /// any art.
    /// </summary>
    private readonly CountingHandler assetHttp = new();
    /// <summary>
    /// Sees the requests for pictures under the server's static address, the banners among them.
    /// </summary>
    private readonly CountingHandler webHttp = new();
    /// <summary>
    /// Filled by the log handler set up in the constructor; the banner test counts the entries by
    /// their prefix.
    /// </summary>
    private readonly List<string> warnings = [];
    private readonly int playerId;

    public HomeRefreshRoadTests()
    {
        server = StandInHost.Start(clock: clock, buildAssets: true);
        rig = new ClientRig(server.BaseUrl, server.HashKey);
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(message);
            }
        };
        playerId = rig.SignInNewPlayer();
        var data = rig.Run(new GetPlayerData { Request = { player_id = playerId } });
        PlayerData.StoreFrom(data.Response!);
        rig.LoadMasterData(playerId);
        AssetPathSources.Install();
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        GameWorld.Content(
            server.AssetRoot,
            new AssetSettings { CryptoKey = server.AssetKey, TemporaryCachePath = Path.Combine(cacheRoot, "assets"), HttpHandler = assetHttp },
            server.BaseUrl + "/static",
            webHttp);
        // A fault in the set-up shows here and not as a puzzling failure later in a test.
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void From_the_title_every_part_is_asked_without_the_update_list_and_the_page_is_ready_to_show()
    {
        TakeTodaysBonus();

        var home = Preload(new MypageSceneContext { FromTitle = true }, out var paths);

        Assert.Equal([UpdateInfo, Info, Batch], paths);
        // The key lists of the three requests, joined in posting order, must equal the full list:
        // no part missing, none extra, none out of place.
        Assert.Equal(MyPageKeys.All, rig.KeyListSent(UpdateInfo).Concat(rig.KeyListSent(Info)).Concat(rig.KeyListSent(Batch)));
        Assert.False(home.GotoLoginBonus || home.GotoNewCharacterFlag);
        Assert.Equal((100001, 1, "vorn"), (home.PlayerCharacterId, home.MyDeckID, home.MyCharacterName));
        Assert.Equal(9, Owned.Skill.Manager.GetAll().Count);
        Assert.Equal(3, MypageBadgeData.Manager.Get()!.NoticeNum);
        Assert.Equal(3, Information.Manager.GetAll().Count(notice => notice.ReadStatus == 1));

        // The marquee by importance; the advice whose conditions a new player meets (today's bonus waiting in the
        // present box, the sign-in's achievement to collect, a free draw, full stamina, the day's weekday event battles,
        // 300 currency, the starting cards and fighter not yet seen in the collection, the always-true kinds), PVP's among the dropped while it is locked. The mission badge counts that achievement and the
        // sign-in's mission.
        Assert.Equal([30, 20, 10], home.MypageInfo!.MarqueeList.Select(m => m.Importance));
        // Thirteen pieces of advice arrive and eight are kept below, so five fail their conditions
        // on this client.
        Assert.Equal(13, home.MypageInfo.AdviceList.Count);
        Assert.Equal([2, 3, 1, 4, 5, 6, 10, 12], home.AdviceList.Select(a => a.ID));
        Assert.Equal(2, home.GetAchievementNum());
        Assert.True(home.GetNewGashaNum());
        Assert.False(home.MyPageData!.PvPPossibleFlag);

        // The banners in ascending priority, each with its picture; the pictures are fetched at once, each once.
        Assert.Equal(["2", "1", "3"], home.BannerData.banner_list!.Keys);
        Assert.Equal(3, home.BannerTextureList.Count);
        Assert.All(home.BannerTextureList, picture => Assert.Equal((640, 200), (picture.Width, picture.Height)));
        // Sorted before comparing, since pictures fetched at the same time may start in any order.
        Assert.Equal(["home_banner_1.png", "home_banner_2.png", "home_banner_3.png"], webHttp.Started.Order(StringComparer.Ordinal));

        // The page's art is loaded, its music readied.
        var assets = home.Assets!;
        Assert.Null(assets.Error);
        // Equal totals mean that nothing queued is still waiting.
        Assert.Equal(assets.GetTotalAssetCount(), assets.GetLoadedAssetCount());
        Assert.NotNull(assets.Get<Sprite>(AssetPathGetting.GetCharacterName(100001)));
        Assert.NotNull(assets.Get(AssetPathGetting.GetBattleCharacter("vorn")));
        Assert.Equal(["vorn"], home.AlreadyLoadSpine);
        Assert.Equal(8, home.AlreadyLoadSkill.Count);
        home.Dispose();
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_return_asks_only_the_flagged_parts_and_nothing_more_once_they_are_sent()
    {
        TakeTodaysBonus();
        Preload(new MypageSceneContext { FromTitle = true }, out _).Dispose();

        // The title visit has fetched everything, so this flag is the one reason for the next
        // return to ask for more than the update list.
        Flag("player_info");
        Preload(new MypageSceneContext(), out var flagged).Dispose();
        Assert.Equal([UpdateList, Info], flagged);
        Assert.Equal(["player_info"], rig.KeyListSent(Info));

        // Nothing has been flagged since the last return, and sending player_info has cleared its
        // flag. The page must therefore be filled from the stored records alone.
        var quiet = Preload(new MypageSceneContext(), out var nothing);
        Assert.Equal([UpdateList], nothing);
        Assert.Equal([2, 3, 1, 4, 5, 6, 10, 12], quiet.AdviceList.Select(a => a.ID)); // kept from the stored records
        Assert.Equal(3, quiet.BannerTextureList.Count);
        quiet.Dispose();
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void After_the_free_draws_a_return_asks_the_advice_again_and_the_gacha_badge_goes_out()
    {
        TakeTodaysBonus();
        var first = Preload(new MypageSceneContext { FromTitle = true }, out _);
        // Read before the draws, so it keeps the badge's earlier state for the comparison below.
        var lit = first.GetNewGashaNum();
        first.Dispose();

        // The first free draw and the day's: no free draw is left.
        Assert.Empty(rig.Run(new ExecGasha { Request = { player_id = playerId, gasha_id = 4001 } }).Errors);
        Assert.Empty(rig.Run(new ExecGasha { Request = { player_id = playerId, gasha_id = 4002 } }).Errors);
        var home = Preload(new MypageSceneContext(), out _);

        Assert.True(lit);
        // The test flags nothing itself: the draws make the server flag the advice.
        Assert.Contains("advice_info", rig.KeyListSent(Info));
        Assert.False(home.GetNewGashaNum());
        home.Dispose();
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_return_rebuilds_the_owned_records_whose_parts_were_flagged()
    {
        TakeTodaysBonus();
        Preload(new MypageSceneContext { FromTitle = true }, out _).Dispose();
        Assert.Equal(3, Owned.Item.Manager.Get(5102001)!.Count); // the day's 1 waits in the present box
        // A direct table change tells the server's update list nothing, hence the Flag call after
        // it.
        Sql("UPDATE player_characters SET level = 7 WHERE player_id = $p");
        Flag("character_info");
        // The stamina spent and the item used bring in player_info and item_info without a Flag
        // call.
        PlayerStateFixture.SpendStamina(server, playerId, 30, clock.GetUtcNow());
        Assert.Empty(rig.Run(new UseItem { Request = { player_id = playerId, item_id = 5102001, num = 1 } }).Errors);

        Preload(new MypageSceneContext(), out _).Dispose();

        Assert.Equal(["item_info", "player_info", "character_info"], rig.KeyListSent(Info));
        Assert.Equal(7, Owned.Character.Manager.Get(100001)!.Level);
        // Three at the start, one used.
        Assert.Equal(2, Owned.Item.Manager.Get(5102001)!.Count);
        Assert.Equal(9, Owned.Skill.Manager.GetAll().Count); // not flagged: kept
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void The_day_s_login_bonus_ends_the_preload_before_the_new_fighter_check_and_any_asset()
    {
        // Set in the client's record only. Both reasons to stop are now present, so the test can
        // tell which is checked first.
        PlayerData.Manager.Get()!.TutorialStatus = WelcomePending(0); // a new fighter waits too

        var home = Preload(new MypageSceneContext(), out var paths);

        Assert.Equal([UpdateList, UpdateInfo], paths);
        Assert.True(home.GotoLoginBonus);
        Assert.Equal(1, home.APIData!.daily_bonus_info!.today);
        // The bonus ended the preload before the waiting fighter was looked at.
        Assert.False(home.GotoNewCharacterFlag);
        Assert.Null(home.Assets);
        Assert.Empty(assetHttp.Started);
        home.Dispose();

        // With the bonus taken, the waiting fighter's welcome ends the next preload the same way.
        Flag("friend_info");
        // friend_info travels with the update info request, so the flag gives this preload
        // something to post there. It then stops at the fighter, before the page info request.
        var next = Preload(new MypageSceneContext(), out var nextPaths);
        Assert.Equal([UpdateList, UpdateInfo], nextPaths);
        // The 0 is the same id that was passed to WelcomePending above.
        Assert.Equal((true, 0), (next.GotoNewCharacterFlag, next.GetCharacterAnimationID));
        Assert.Null(next.Assets);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_card_in_two_decks_of_the_shown_fighter_is_queued_once()
    {
        TakeTodaysBonus();
        // Copies a row of the fighter's deck 2 with its last two values set to 1 and 101001, which
        // puts a card of another deck into this one as well.
        Sql("INSERT OR REPLACE INTO player_decks SELECT player_id, character_id, deck_id, deck_name, 1, 101001 FROM player_decks WHERE player_id = $p AND character_id = 100001 AND deck_id = 2 AND slot = 0");

        var home = Preload(new MypageSceneContext { FromTitle = true }, out _);

        // Confirms that the inserted row took effect; without it the list below would prove
        // nothing about duplicates.
        Assert.Contains(101001, Owned.Deck.Manager.Get(100001, 2)!.Cards.Select(card => card.SkillID));
        Assert.Equal([101001, 101002, 101003, 101004, 101005, 101006, 101007, 101008], home.AlreadyLoadSkill);
        home.Dispose();
    }

    [Fact]
    public void A_banner_whose_picture_fails_is_left_out_and_one_outside_the_banner_folder_is_never_asked()
    {
        TakeTodaysBonus();
        Preload(new MypageSceneContext { FromTitle = true }, out _).Dispose();
        // A return takes the banners from this stored record when their part is not flagged, so
        // editing it here decides what the next preload tries to fetch.
        var banners = MypageInfo.Manager.Get()!.BannerData!.banner_list!;
        banners.Clear();
        // Keys 1 and 3 have pictures and 2 names a missing one. The other four would leave the
        // banner folder: by a parent step, another host, a backslash or a scheme.
        foreach (var (key, image) in new[] { ("1", "/home_banner_1.png"), ("2", "/missing.png"), ("3", "/home_banner_3.png"), ("4", "/../x"), ("5", "//other.example/x.png"), ("6", "\\x.png"), ("7", "http:x.png") })
        {
            banners.Add(key, new GetMypageInfo.BannerListItem { banner_img = image, link_id = key });
        }
        // Drops the requests and warnings of the title visit, so the counts below belong to the
        // next preload.
        webHttp.Clear();
        warnings.Clear();

        var home = Preload(new MypageSceneContext(), out _);

        Assert.Equal(["1", "3"], home.BannerData.banner_list!.Keys);
        Assert.Equal(2, home.BannerTextureList.Count);
        // The missing picture is asked for and fails; the four outside the folder do not appear
        // here at all.
        Assert.Equal(["home_banner_1.png", "home_banner_3.png", "missing.png"], webHttp.Started.Order(StringComparer.Ordinal));
        // One warning for the missing picture and four for the refused addresses.
        Assert.Equal(5, warnings.Count(w => w.StartsWith("MypageSceneContext.Preload() バナー読み込みに失敗しました。：", StringComparison.Ordinal)));
        Assert.Contains($"MypageSceneContext.Preload() バナー読み込みに失敗しました。：{server.BaseUrl}/static/banner/missing.png", warnings);
        home.Dispose();
    }

    [Fact]
    public void PVP_stays_locked_until_the_switch_opens_it_then_is_announced_once()
    {
        TakeTodaysBonus();
        var home = Preload(new MypageSceneContext { FromTitle = true }, out _);
        Assert.Equal((false, false), (home.MyPageData!.PvPPossibleFlag, home.MyPageData.PvPPopUpFlag));
        Assert.NotEmpty(home.MyPageData.PvPAlertMessage);
        home.Dispose();

        server.Switches.Update(state => state with { PVPOpen = true });
        var opened = Preload(new MypageSceneContext(), out _);
        // Throwing the switch is enough to have this one part asked on the next return.
        Assert.Equal(["pvp_allow_info"], rig.KeyListSent(UpdateInfo));
        Assert.Equal((true, true), (opened.MyPageData!.PvPPossibleFlag, opened.MyPageData.PvPPopUpFlag));
        Assert.Contains(11, opened.AdviceList.Select(a => a.ID)); // the PVP advice now applies
        opened.Dispose();

        // Clearing the flag stands for the page having shown its announcement. The preload after
        // it must not raise the flag again, which the last check reads from the stored record.
        opened.MyPageData.PvPPopUpFlag = false; // the page showed the announcement
        Preload(new MypageSceneContext(), out var later).Dispose();
        Assert.Equal([UpdateList], later);
        Assert.False(MyPageData.Manager.Get()!.PvPPopUpFlag);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Hires_of_the_player_s_fighter_are_flagged_collected_once_and_their_points_added()
    {
        TakeTodaysBonus();
        Preload(new MypageSceneContext { FromTitle = true }, out _).Dispose();
        // Sets the hires waiting to be collected. The return below collects 2 hires and 50 points,
        // the next one 3 and 70, so the record adds up to 5 and 120.
        Sql("UPDATE player_state SET rent_num = 2, rent_skill_point = 50 WHERE player_id = $p");

        Preload(new MypageSceneContext(), out _).Dispose();
        Sql("UPDATE player_state SET rent_num = 3, rent_skill_point = 70 WHERE player_id = $p");
        Preload(new MypageSceneContext(), out _).Dispose();

        var record = MyPageData.Manager.Get()!;
        Assert.Equal((5, 120), (record.RentalNum, record.RentalSkillPoint));
        // The player's own points rise by the same 120, from 1000 to 1120.
        Assert.Equal(1120, PlayerData.Manager.Get()!.SkillPoint);
        // With the hires collected, a further return finds nothing flagged and adds nothing.
        Preload(new MypageSceneContext(), out var quiet).Dispose();
        Assert.Equal([UpdateList], quiet);
    }

    /// <summary>
    /// The first row has a fighter waiting as well, which shows that the bonus goes first. The last
    /// two differ in the lecture alone, which holds the notice screen back.
    /// </summary>
    public static TheoryData<bool, bool, bool, string?, int> HandOffs => new()
    {
        // bonus due, new fighter waiting, lecture waiting: the screen handed over to (none: the page stays), notice screens
        { true, true, false, LoginBonusSceneContext.SceneName, 0 },
        { false, true, false, NewCharacterSceneContext.SceneName, 0 },
        { false, false, true, null, 0 },
        { false, false, false, null, 1 },
    };

    [Theory]
    [MemberData(nameof(HandOffs))]
    public void The_page_hands_over_to_the_bonus_then_a_new_fighter_and_opens_one_notice_screen_for_two_pop_ups_unless_the_lecture_runs(
        bool bonusDue, bool fighterWaits, bool lectureWaits, string? handedTo, int noticeScreens)
    {
        server.Service<SampleContent>().Notices["1002"].pop_up_flg = 1; // two pop-up notices with the sample's first
        // When the bonus should be due it is left untaken, so that the preload inside Land runs
        // into it.
        if (!bonusDue)
        {
            TakeTodaysBonus();
        }
        // The steps as the server and the client hold them.
        var steps = PlayerData.Manager.Get()!.TutorialStatus!.ToCharArray();
        // Steps are numbered from 1 and characters of the string from 0, hence the minus one. The
        // next line does the same for the fighter with id 0.
        steps[(int)TutorialStatus.Home - 1] = lectureWaits ? '0' : '1';
        steps[TutorialManager.TutorialStatusGetCharacterTop - 1] = fighterWaits ? '0' : '1';
        PlayerData.Manager.Get()!.TutorialStatus = new string(steps);
        // The preload in Land asks the server for its parts afresh, so the server's row must hold
        // the same steps as the client's record.
        server.Service<PlayerDatabase>().InTransaction(connection =>
            PlayerDatabase.Execute(connection, "UPDATE player_state SET tutorial_status = $s WHERE player_id = $p", ("$s", new string(steps)), ("$p", playerId)));

        var home = Land(out var context);

        Assert.Equal((bonusDue, fighterWaits && !bonusDue), (context.GotoLoginBonus, context.GotoNewCharacterFlag));
        if (handedTo is not null)
        {
            // The loading screen readies its own art first.
            rig.StepUntil(() => SceneManager.IsLoaded(SceneRoutes.LoadSceneName) || rig.Errors.Count > 0);
            Assert.Empty(rig.Errors);
        }
        // Land registers a stub as the loading screen, and its context names the scene that comes
        // next. Without a hand-over there is no such object, and the null matches the null in the
        // test data.
        var loading = GameObject.Find(SceneRoutes.LoadSceneName)?.GetComponent<StubScene<LoadSceneContext>>();
        Assert.Equal(handedTo, loading?.Context?.NextSceneName);
        // A hand-over builds nothing of the page and loads none of its art.
        Assert.Equal(handedTo is null, home?.Footer!.Buttons["Character"]!.OnClick.ListenerCount > 0);
        Assert.Equal(handedTo is null, context.Assets is not null);
        Assert.Equal(lectureWaits, context.IsTutorial);
        Assert.Equal(noticeScreens, home?.NoticeScreensOpened ?? 0);
        if (noticeScreens > 0)
        {
            // The notice screen readies its sounds before it opens.
            rig.StepUntil(() => SceneManager.IsLoaded(NoticeSceneContext.SceneName) || rig.Errors.Count > 0);
        }
        Assert.Equal(noticeScreens > 0, SceneManager.IsLoaded(NoticeSceneContext.SceneName));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void The_badges_show_the_stand_in_s_counts_and_more_than_99_presents_as_99_plus()
    {
        TakeTodaysBonus();
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            // 120 added presents, today's bonus and the ten samples make 131, well past the 99 the
            // badge can spell out.
            for (var i = 0; i < 120; i++)
            {
                PresentBox.Add(connection, playerId, "お詫び", "ご迷惑をおかけしました。", 1, 5102001, 1, "2026-06-01 00:00:00", "2099-12-31 23:59:59");
            }
            PlayerStateStore.Changed(connection, playerId, "present_count");
            return 0;
        });

        var home = Land(out var context)!;

        Assert.Equal(131, context.GetPresentNum()); // with today's bonus and the ten sample presents
        Assert.Equal(("99+", "3"), (BadgeText(home, "Present"), BadgeText(home, "Notice")));
        Assert.False(home.Badges["PvP"]!.DisplayObject!.ActiveSelf); // no box to open
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// The client goes before the server it talks to, and the cache folder last, after the clients
    /// that were given it.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
        assetHttp.Dispose();
        webHttp.Dispose();
        TestFolders.Delete(cacheRoot);
    }

    /// <summary>
    /// Opens the home page as the scene controller does, its preload first, then the scene with the context; the
    /// loading screen and the laid-over screens are stand-ins. The page is null once it handed over.
    /// </summary>
    private MypageScene? Land(out MypageSceneContext context)
    {
        // The registrations and the common scene are needed once, so a second call in the same
        // test would skip them.
        if (!SceneManager.IsRegistered(MypageSceneContext.SceneName))
        {
            SceneManager.Register(SceneRoutes.LoadSceneName, _ => new GameObject(SceneRoutes.LoadSceneName).AddComponent<StubScene<LoadSceneContext>>());
            MypageScene.RegisterScene();
            StubScenes.Register();
            CommonModule.RegisterScene();
            UnusedAssetRelease.Handler = UnusedAssetRelease.NextFrame;
            SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
            rig.StepFrames(2);
        }
        // The preload has to be complete before the scene is loaded, because Initialize below
        // decides from its results whether to build the page or hand over.
        context = Preload(new MypageSceneContext { FromTitle = true }, out _);
        SceneManager.LoadSceneAsync(MypageSceneContext.SceneName, LoadSceneMode.Additive);
        rig.StepFrames(2);
        GameObject.FindObjectOfType<MypageScene>()!.Initialize(context);
        rig.StepFrames(10);
        Assert.Empty(rig.Errors);
        // Searched for again instead of kept from above, since a page that handed over is gone by
        // now and must come back as null.
        return GameObject.FindObjectOfType<MypageScene>();
    }

    /// <summary>
    /// A hidden badge, or one without a number text, gives an empty string, so it cannot pass for a
    /// shown count.
    /// </summary>
    private static string BadgeText(MypageScene home, string badge) =>
        home.Badges[badge] is { DisplayObject.ActiveSelf: true, TitleNum: { } text } ? text.Content : string.Empty;

    /// <summary>The first refresh of the day takes the login bonus and sends every part.</summary>
    private void TakeTodaysBonus()
    {
        // The assertion also guards the order of calls: a second use within one test would find
        // the bonus gone and fail here.
        var home = Preload(new MypageSceneContext(), out _);
        Assert.True(home.GotoLoginBonus);
    }

    /// <summary>
    /// Runs the preload routine to its end, fails on any client error and returns the same context.
    /// The paths cover this run alone, as the number of attempts is noted beforehand. Disposing of
    /// the context is left to the caller.
    /// </summary>
    private MypageSceneContext Preload(MypageSceneContext home, out List<string> paths)
    {
        var first = rig.Clients.Attempts.Count;
        rig.RunRoutine(home.Preload(), artLoading);
        Assert.Empty(rig.Errors);
        paths = rig.PostedPaths(first);
        return home;
    }

    /// <summary>
    /// Marks a part as changed for this player, as the server's own changes do, so the next return
    /// asks for it. The 0 is a result for InTransaction that nobody reads.
    /// </summary>
    private void Flag(string part) => server.Service<PlayerDatabase>().InTransaction(connection =>
    {
        PlayerStateStore.Changed(connection, playerId, part);
        return 0;
    });

    /// <summary>
    /// Binds the player's id as $p, the one parameter a statement here can use, and marks no part
    /// as changed by itself.
    /// </summary>
    private void Sql(string sql) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(connection, sql, ("$p", playerId)));

    /// <summary>The player's step string with new fighter <paramref name="id"/>'s welcome not done.</summary>
    private static string WelcomePending(int id)
    {
        var steps = PlayerData.Manager.Get()!.TutorialStatus!.ToCharArray();
        // Id 0 lands on the character just before index TutorialStatusGetCharacterTop, id 1 on
        // that index. The string is returned, not stored, so the caller has to assign it.
        steps[TutorialManager.TutorialStatusGetCharacterTop + id - 1] = '0';
        return new string(steps);
    }
}
