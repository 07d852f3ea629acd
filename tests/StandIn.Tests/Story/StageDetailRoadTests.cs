/*
 * Drives the stage detail window through whole requests against an in-process server, checking
 * both what was posted and what the client then shows. The constructor registers settings, folders
 * and one fighter with a deck, and clears the prologue. Each test then sets its stage stars, since
 * the map reads the stage list as it opens, and goes in through OpenDetail or OpenMap. From there
 * it presses buttons, steps frames until an outcome appears, and looks at the requests sent since
 * a remembered count. Screen and Detail look the live scene up at each use, so they hold no stale
 * window.
 */
using System.Globalization;
using BattleHarness.Stubs;
using Boot;
using Common;
using Data;
using Engine;
using Engine.Device;
using Engine.Scenes;
using Navigation;
using Result;
using StandIn.Tests.Support;
using Story;
using Story.UI;
using TestSupport;
using WebAPI;
using Owned = Data.Player;

namespace StandIn.Tests.Story;

/// <summary>The stage detail headless against the stand-in server: stamina, supporters, quick battles, the side-story fighter and the chapter treasure.</summary>
public sealed class StageDetailRoadTests : IDisposable
{
    private const int Chapter1 = 20101001;
    private const int Prologue = 30100100;
    private const int Stage2 = 30100101;
    private const int Cost = 4;
    private const string BeginPath = "battle/begin_battle.php";
    private const string QuickPath = "battle/quick_battle.php";

    private readonly StoryRig rig = new();
    private readonly string folder = Directory.CreateTempSubdirectory("stage-detail-").FullName;

    public StageDetailRoadTests()
    {
        // The save key is the 32 bytes 1 to 32, fixed so that the battle save files a test opens
        // itself use the same key as the client's.
        World.Current.Registry.Add(new GameSettings { HashKey = rig.Server.HashKey, AssetKey = rig.Server.AssetKey, SaveKey = [.. Enumerable.Range(1, 32).Select(i => (byte)i)] });
        World.Current.Registry.Add(DeviceFolders.UnderRoot(folder));
        World.Current.Registry.Add(new Preferences(Path.Combine(folder, "preferences")));
        ResultScene.RegisterScene();
        global::Data.AssetPathSources.Install();
        // The home page's full load brings the fighters with their decks.
        Owned.Character.Manager.Add(new Owned.Character { CharacterID = 100001, DeckID = 1, Level = 1, CostumeID = 1000011 });
        Owned.Deck.Manager.Add(new Owned.Deck { CharacterID = 100001, DeckID = 1, DeckName = "はじめのデッキ" });
        // The prologue is cleared with no mission stars, which is enough for stage 2 to be listed
        // on the map. Tests add stage 2's own stars as a bit mask: 0b011 is two stars, 0b111 all
        // three.
        PlayerStateFixture.ClearStages(rig.Server, rig.PlayerId, 0, Prologue);
    }

    private static StoryScene Screen => StoryRig.Screen() ?? throw new InvalidOperationException("The story screen is not open.");

    private static StageDetailWindow Detail => Screen.StageDetailWindow!;

    public void Dispose()
    {
        // The rig is shut down before the folder its device paths point into is deleted.
        rig.Dispose();
        TestFolders.Delete(folder);
    }

    /// <summary>
    /// Stage 2 costs 4: with 4 stamina the battle begins, with 3 the shortage window opens and
    /// nothing is sent. With a hired supporter even 0 is enough, so the cost must not be checked on
    /// that path.
    /// </summary>
    [Theory]
    [InlineData(Cost, false, true)]
    [InlineData(Cost - 1, false, false)]
    [InlineData(0, true, true)]
    public void The_start_takes_stamina_equal_to_the_cost_stops_one_short_and_a_supporter_starts_at_none(int ap, bool supporter, bool starts)
    {
        PlayerStateFixture.ClearStages(rig.Server, rig.PlayerId, 0b011, Stage2);
        OpenDetail(ap);
        var friend = supporter ? Hire() : 0;
        // Opening the map and hiring have posted requests already. Slicing from this count leaves
        // only what the start button caused.
        var posted = rig.Client.Clients.Attempts.Count;

        Detail.StartButton!.Press();
        // An error or the shortage window also ends the wait, so a start that goes wrong fails at
        // the asserts below with its cause instead of running on.
        rig.Client.StepUntil(() => GameObject.FindObjectOfType<StubBattleScene>()?.Context is not null || rig.Client.Errors.Count > 0 || ShortageShown());
        rig.Client.StepFrames(2);

        Assert.Empty(rig.Client.Errors);
        var begun = rig.Client.Clients.Attempts[posted..].Where(attempt => attempt.Url.EndsWith(BeginPath, StringComparison.Ordinal)).ToList();
        // Both halves are checked together: a start gives (1, false), a stop gives (0, true). A
        // begin request sent along with the shortage window would fail.
        Assert.Equal((starts ? 1 : 0, !starts), (begun.Count, ShortageShown()));
        if (starts)
        {
            var sent = MessagePack.MessagePackSerializer.Deserialize<Dictionary<string, object?>>(begun[0].Body);
            // Without a supporter the id must be sent as null, not 0. A number is widened to long
            // first, because the deserialised object may hold a smaller integer type.
            Assert.Equal(supporter ? friend : (long?)null, sent["rental_friend_id"] is { } id ? Convert.ToInt64(id, CultureInfo.InvariantCulture) : null);
        }
    }

    /// <summary>
    /// The text names the case in failing asserts; the code chooses how the test upsets the server
    /// and which outcome it expects.
    /// </summary>
    public static TheoryData<string, int> RefusedStarts => new()
    {
        { "stage closed again on the server", StandIn.Api.ErrorCodes.StageNotOpen },
        { "stamina spent elsewhere", StandIn.Api.ErrorCodes.StaminaShortage },
        { "a stage the server has no battle for", StandIn.Api.ErrorCodes.UnknownStage },
    };

    [Theory]
    [MemberData(nameof(RefusedStarts))]
    public void A_start_the_server_refuses_keeps_the_player_on_the_detail_with_its_reason_and_only_an_unknown_one_reaches_the_error_event(string @case, int code)
    {
        PlayerStateFixture.ClearStages(rig.Server, rig.PlayerId, 0b011, Stage2);
        // The detail is opened with plenty of stamina and the server changed only afterwards. The
        // client's own checks therefore pass, and the refusal has to come from the server.
        OpenDetail(50);
        if (code == StandIn.Api.ErrorCodes.StageNotOpen)
        {
            rig.Server.Service<StandIn.Players.PlayerDatabase>().InTransaction(connection => StandIn.Players.PlayerDatabase.Execute(
                connection, "DELETE FROM player_stages WHERE player_id = $p AND stage_id = $s", ("$p", rig.PlayerId), ("$s", Stage2)));
        }
        else if (code == StandIn.Api.ErrorCodes.StaminaShortage)
        {
            // Spending 49 of the 50 leaves 1 on the server, below the cost of 4, while the client
            // still believes it has 50.
            PlayerStateFixture.SpendStamina(rig.Server, rig.PlayerId, 50 - 1, DateTimeOffset.UtcNow);
        }
        else
        {
            // The start sends the selected quest id, so changing it here asks for a stage that
            // does not exist while the detail stays on stage 2.
            Screen.SelectQuestID = 99999999;
        }
        var posted = rig.Client.Clients.Attempts.Count;

        Detail.StartButton!.Press();
        // The posted path is required as well, so a window shown without asking the server does
        // not end the wait. For a shortage the input lock must also be gone, as the stamina is
        // read again before the screen is free.
        rig.Client.StepUntil(() => rig.Client.Errors.Count > 0 || (rig.Posted(posted).Contains(BeginPath) && (DialogMessage() is not null || (ShortageShown() && !CommonModule.IsAnyLocked))), @case);
        rig.Client.StepFrames(2);

        Assert.False(SceneManager.IsLoaded(SceneRoutes.LoadSceneName), @case);
        Assert.True(Detail.GameObject.ActiveInHierarchy, @case);
        using var files = Battle.BattleSaveFiles.Open()!;
        // No stage file may remain after a refusal, since no battle was begun that it could belong
        // to.
        Assert.False(File.Exists(files.ShareFile), @case);
        if (code == StandIn.Api.ErrorCodes.UnknownStage)
        {
            // Only the unknown stage is raised as an error. The other two refusals are told to the
            // player on screen and must leave the error list empty.
            Assert.Equal(code, Assert.IsType<Orvik.WebAPI.WebAPIException>(Assert.Single(rig.Client.Errors)).ErrorCode);
            return;
        }
        Assert.Empty(rig.Client.Errors);
        if (code == StandIn.Api.ErrorCodes.StaminaShortage)
        {
            // The stamina the server counts, read again, is what the window and the header go by.
            Assert.True(ShortageShown(), @case);
            // 50 - 49 gives 1, and the range admits one point more. A client that had kept its old
            // value would show 50 and fail.
            Assert.InRange(PlayerData.Manager.Get()!.AP, 1, 2);
            return;
        }
        Assert.Equal(Battle.BattleBeginRefusal.StageNotOpen.Message, DialogMessage());
        // Its OK closes the dialog alone; the back key then closes the detail as before.
        var driver = new Engine.Automation.GameDriver(rig.Client.Host);
        rig.Client.StepFrames(10);
        driver.Click(GameObject.FindObjectOfType<MessageDialog>()!.Buttons[0].GameObject);
        // DialogMessage is null as soon as the dialog starts closing, so the lock is awaited too.
        // Otherwise the back key below could be pressed while input is still held.
        rig.Client.StepUntil(() => DialogMessage() is null && !CommonModule.IsAnyLocked);
        rig.Client.StepFrames(2);
        Assert.True(Detail.GameObject.ActiveSelf);
        driver.PressKey(KeyCode.Escape);
        rig.Client.StepUntil(() => !Detail.GameObject.ActiveSelf);
    }

    [Fact]
    public void Two_stars_of_three_run_once_to_the_result_a_second_tap_while_sending_is_ignored_and_ten_only_plays_its_refusal()
    {
        // Two stars allow the single quick battle but not the run of ten, so one setup covers both
        // buttons.
        PlayerStateFixture.ClearStages(rig.Server, rig.PlayerId, 0b011, Stage2);
        OpenDetail(50);
        var posted = rig.Client.Clients.Attempts.Count;

        Detail.QuickBattle10Button!.Press();
        rig.Client.StepFrames(2);
        Detail.QuickBattleButton!.Press();
        rig.Client.StepFrames(1);
        // One frame after the first tap the request is still under way. The single request
        // asserted below shows that this tap added none.
        Detail.QuickBattleButton.Press();
        rig.Client.StepUntil(() => SceneManager.IsLoaded(ResultSceneContext.SceneName) || rig.Client.Errors.Count > 0);
        // The result scene can be loaded before the quick battle coroutine has finished, so its
        // flag is awaited before the stamina is read.
        rig.Client.StepUntil(() => !Detail.CallApi);

        Assert.Empty(rig.Client.Errors);
        var quick = rig.Client.Clients.Attempts[posted..].Where(attempt => attempt.Url.EndsWith(QuickPath, StringComparison.Ordinal)).ToList();
        Assert.Single(quick);
        // The one request must be for one battle, which also proves that it did not come from the
        // ten button.
        Assert.Equal(1L, Convert.ToInt64(MessagePack.MessagePackSerializer.Deserialize<Dictionary<string, object?>>(quick[0].Body)["battle_count"], CultureInfo.InvariantCulture));
        Assert.Equal(50 - Cost, PlayerData.Manager.Get()!.AP);
    }

    [Fact]
    public void Ten_runs_with_stamina_for_one_are_stopped_before_anything_is_sent()
    {
        // All three stars open the run of ten, so stamina is the only thing left to stop it: 4
        // points pay for one run.
        PlayerStateFixture.ClearStages(rig.Server, rig.PlayerId, 0b111, Stage2);
        OpenDetail(Cost);
        var posted = rig.Client.Clients.Attempts.Count;

        Detail.QuickBattle10Button!.Press();
        rig.Client.StepFrames(3);

        Assert.DoesNotContain(QuickPath, rig.Posted(posted));
        Assert.True(ShortageShown());
    }

    [Fact]
    public void Ten_runs_forced_under_three_stars_are_refused_by_the_server_and_open_no_result()
    {
        PlayerStateFixture.ClearStages(rig.Server, rig.PlayerId, 0b011, Stage2);
        OpenDetail(50);

        // The coroutine is started directly, passing by the button that would refuse at two stars,
        // so that the server's own check is reached.
        Screen.StartCoroutine(Detail.CallQuickBattleAPI(true));
        rig.Client.StepUntil(() => rig.Client.Errors.Count > 0);
        rig.Client.StepFrames(3);

        Assert.Equal(101103, Assert.IsType<Orvik.WebAPI.WebAPIException>(rig.Client.Errors.Single()).ErrorCode);
        Assert.False(SceneManager.IsLoaded(ResultSceneContext.SceneName));
        // A refused run must not be charged in the client's record either.
        Assert.Equal(50, PlayerData.Manager.Get()!.AP);
    }

    [Fact]
    public void Closing_with_a_supporter_gives_back_the_own_fighter_and_deck_and_a_side_story_detail_selects_its_fighter_on_the_server()
    {
        PlayerStateFixture.ClearStages(rig.Server, rig.PlayerId, 0b011, Stage2);
        OpenDetail(50);
        Hire();
        // Hiring puts the supporter's deck name in the window. Without this check the return to
        // the own deck below would prove nothing.
        Assert.NotEqual("はじめのデッキ", Detail.DeckName);

        Detail.CloseButton!.Press();
        rig.Client.StepUntil(() => !Detail.GameObject.ActiveSelf);
        Assert.Equal((false, "はじめのデッキ", "1"), (Screen.UseRental, Detail.DeckName, Detail.CharacterLevel));

        var posted = rig.Client.Clients.Attempts.Count;
        // The window is opened directly as a side-story detail with its fighter fixed. That
        // fighter is selected on the server, and the change button stays hidden until the window
        // closes.
        Detail.Open(Common.Story.Stage.Manager.Get(Stage2)!, 100001, isSub: true);
        rig.Client.StepUntil(() => rig.Posted(posted).Contains("character/alter_select_character.php") && !CommonModule.IsAnyLocked);
        Assert.Equal((true, false), (Screen.SubQuestDetailOpen, Detail.ChangeCharacterButton!.GameObject.ActiveSelf));
        Detail.CloseButton.Press();
        rig.Client.StepUntil(() => !Detail.GameObject.ActiveSelf);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal((false, true), (Screen.SubQuestDetailOpen, Detail.ChangeCharacterButton.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_treasure_received_opens_on_the_map_the_next_frame_a_second_receive_closes_silently_and_a_refused_one_stays_ready()
    {
        PlayerStateFixture.ClearStages(rig.Server, rig.PlayerId, 0b111, Stage2);
        OpenMap();
        var bar = Screen.ChapterViewer!.Treasure!;
        var chapter = Screen.Context!.GetChapterData(Chapter1, false)!;
        // Status 1 means the treasure can be received; after receiving it becomes 2, as the last
        // assert shows.
        Assert.Equal(1, chapter.ChapterReward.ReceiveRewardStatus1);

        bar.TreasureButton[0]!.Press();
        var detail = bar.RewardDetailWindow!;
        rig.Client.StepUntil(() => detail.OKButton!.GameObject.ActiveInHierarchy);
        detail.OKButton!.Press();
        var reward = detail.RewardWindow!;
        rig.Client.StepUntil(() => reward.View!.Items.Count > 0 || rig.Client.Errors.Count > 0);
        // The map's treasure picture changes one frame after the reward list is filled, so this
        // step is needed before looking at it.
        rig.Client.StepFrames(1);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal(["x300"], reward.View!.Items.Select(item => item.Count));
        Assert.Contains("Bronze_Open", bar.TreasureObject[0]!.Picture!.Name, StringComparison.Ordinal);

        // The first treasure already has status 2, so the window closes by itself. The single
        // error asserted at the end shows that this call raised none.
        reward.Open(Chapter1, 1, false);
        rig.Client.StepUntil(() => !reward.GameObject.ActiveSelf);
        // The third treasure is marked ready on the client alone. The server refuses it, and the
        // status must stay 1 rather than move to 2.
        chapter.ChapterReward.SetReceiveRewardStatus(3, 1);
        reward.Open(Chapter1, 3, false);
        rig.Client.StepUntil(() => rig.Client.Errors.Count > 0);

        Assert.Equal(101102, Assert.IsType<Orvik.WebAPI.WebAPIException>(rig.Client.Errors.Single()).ErrorCode);
        Assert.Equal((2, 1), (chapter.ChapterReward.ReceiveRewardStatus1, chapter.ChapterReward.ReceiveRewardStatus3));
    }

    /// <summary>
    /// A dialog on its way out counts as none, so waits for null end when closing begins, not when
    /// the object is gone.
    /// </summary>
    private static string? DialogMessage() => GameObject.FindObjectOfType<MessageDialog>() is { IsClosing: false } dialog ? dialog.Message : null;

    private static bool ShortageShown() => StoryRig.Screen()?.CommonHeader?.StaminaWindow is { GameObject.ActiveInHierarchy: true };

    private void OpenMap()
    {
        rig.Open(new StorySceneContext(null, -1, -1));
        // The loading check comes first because Screen throws while no story screen exists; the
        // short circuit keeps it from being read too early.
        rig.Client.StepUntil(() => !SceneManager.IsLoaded(SceneRoutes.LoadSceneName) && Screen.ChapterViewer!.CentrePage!.IsSetUp);
        rig.Client.StepFrames(3);
        Assert.Empty(rig.Client.Errors);
    }

    /// <summary>Leaves the player <paramref name="ap"/> stamina and opens stage 2's detail from the map.</summary>
    private void OpenDetail(int ap)
    {
        // The player starts from 50, so a wish for 3 spends 47. The record is then fetched again,
        // because the spending happens on the server and the client would go on showing its old
        // value.
        PlayerStateFixture.SpendStamina(rig.Server, rig.PlayerId, 50 - ap, DateTimeOffset.UtcNow);
        PlayerData.StoreFrom(rig.Client.Run(new GetPlayerData { Request = { player_id = rig.PlayerId } }).Response!);
        OpenMap();
        // The stamina window readies its sound as it opens; it is readied here, as the title readies every effect.
        var ready = Orvik.Sound.SoundManager.Ready(Sound.Data.SoundIDWork.SEStaminaRecovery);
        rig.Client.StepUntil(() => ready.IsDone);
        // Single makes a missing or doubled stage 2 banner fail here rather than later in a wait.
        Screen.ChapterViewer!.CentrePage!.StageBannerList.Single(banner => banner.GetData()!.StageID == Stage2).OnClick();
        rig.Client.StepUntil(() => Detail.GameObject.ActiveSelf);
        rig.Client.StepFrames(2);
    }

    /// <summary>Hires the first supporter offered and returns its id.</summary>
    private int Hire()
    {
        Detail.RentalButton!.Press();
        rig.Client.StepUntil(() => Screen.FriendBannerList.Count > 0);
        var banner = Screen.FriendBannerList[0];
        banner.MyButton!.Press();
        // The hire is complete only once the screen is set to use the rental; a start pressed
        // earlier could go out with the own fighter.
        rig.Client.StepUntil(() => Screen.UseRental);
        rig.Client.StepFrames(2);
        return banner.Data!.FriendID;
    }
}
