/*
 * Wins a story battle through the rig, replaces its retry data with a chosen offer and presses the
 * retry on the result screen, then checks what the client, the server and the save files hold. The
 * constructor fills the world's registry with settings, device folders and preferences, the last
 * two under a temporary folder. The order is StoryWin, Offer, Press, as the offer must be in place
 * before the screen opens. Press returns right after the button, so a test then steps the client
 * until a battle context or an error appears. The stamina recount needs no screen and uses a bare
 * retry button.
 */
using Battle;
using Battle.Data;
using BattleHarness.Stubs;
using Boot;
using Common;
using Common.BattleResult;
using Data;
using Data.Master;
using Engine;
using Engine.Device;
using Result.Common;
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;
using TestSupport;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>The result's retry against the stand-in server: the stamina recount, the checks before the call, and what a begun or refused battle leaves.</summary>
public sealed class ResultRetryRoadTests : IDisposable
{
    private const int StoryStage = ResultRig.FirstBattle;
    private const int StoryCost = 4;
    private const int MondayStage = 30300101;
    private const int MondayCost = 5;
    private const string BeginPath = "battle/begin_battle.php";

    /// <summary>Monday 04:00 in Japan is still Sunday's game day; 19:00 universal time on 1 June is Tuesday 04:00 there, Monday's game day.</summary>
    private static readonly DateTimeOffset monday = new(2026, 6, 1, 19, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Field initializers run before the constructor body, so the server and its keys exist when
    /// the settings are built from them.
    /// </summary>
    private readonly ResultRig rig = new(new ManualClock(monday));
    private readonly string folder = Directory.CreateTempSubdirectory("retry-files-").FullName;

    public ResultRetryRoadTests()
    {
        // HashKey and AssetKey come from the running server so that both sides use the same ones;
        // the save key is local, the bytes 1 to 32.
        World.Current.Registry.Add(new GameSettings { HashKey = rig.Server.HashKey, AssetKey = rig.Server.AssetKey, SaveKey = [.. Enumerable.Range(1, 32).Select(i => (byte)i)] });
        World.Current.Registry.Add(DeviceFolders.UnderRoot(folder));
        World.Current.Registry.Add(new Preferences(Path.Combine(folder, "preferences")));
        ResultRig.SkipLectures();
    }

    public void Dispose()
    {
        // The rig goes before the folder, so the client is shut down by the time its files are
        // deleted.
        rig.Dispose();
        TestFolders.Delete(folder);
    }

    /// <summary>
    /// The missing points are the seconds to full divided by the interval, rounded up, and never
    /// below zero: 90 / 60 gives 2 and 50 - 2 = 48, 60 gives 1 and 61 gives 2, while -30 gives 0
    /// and leaves the maximum.
    /// </summary>
    [Theory]
    [InlineData(90, 60, 50, 48)]
    [InlineData(60, 60, 50, 49)]
    [InlineData(61, 60, 50, 48)]
    [InlineData(-30, 60, 50, 50)]
    [InlineData(0, 180, 30, 30)]
    public void The_stamina_is_recounted_by_the_server_clock_one_point_missing_for_every_interval_begun(int secondsToFull, int interval, int maxAP, int ap)
    {
        SetSetting(SettingKeys.ApRegenerationIntervalTime, interval);
        var (result, _) = rig.StoryWin(80f);
        Offer(result, ResultType.Battle, StoryStage, StoryCost);
        // AP starts at 0, which no row expects, so the asserted value can only come from the
        // recount.
        var player = PlayerData.Manager.Get()!;
        (player.MaxAP, player.AP) = (maxAP, 0);
        // RecoveryTime is an absolute time in Unix seconds, so the row's distance is added to the
        // present; a negative one puts it in the past.
        player.RecoveryTime = (int)(new DateTimeOffset(Orvik.WebAPI.Time.Now).ToUnixTimeSeconds() + secondsToFull);
        var retry = new GameObject("Retry").AddComponent<RetryButton>();
        retry.Initialize(result);

        retry.UpdateCurrentStamina();

        Assert.Equal(ap, player.AP);
    }

    /// <summary>
    /// The count of challenges decides only for the weekday kind: the point event is offered with 0
    /// left, and the win-out event is not offered even with 3.
    /// </summary>
    public static TheoryData<string, ResultType, bool, bool, int, bool> Offers => new()
    {
        // the case, the kind, resumed, rented, challenges left; offered
        { "a story win", ResultType.Battle, false, false, 0, true },
        { "a point event win", ResultType.LimitedPointEvent, false, false, 0, true },
        { "a weekday win with one challenge left", ResultType.DailyEvent, false, false, 1, true },
        { "a weekday win with none left", ResultType.DailyEvent, false, false, 0, false },
        { "a rented fighter", ResultType.Battle, false, true, 0, false },
        { "a resumed battle", ResultType.Battle, true, false, 0, false },
        { "a win-out event", ResultType.LimitedWinOutEvent, false, false, 3, false },
        { "a quick battle", ResultType.QuickBattle, false, false, 0, false },
        { "a pvp battle", ResultType.PVPBattle, false, false, 0, false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_retry_is_offered_only_after_an_own_fighter_s_story_point_or_weekday_win_not_resumed(
        string @case, ResultType type, bool resumed, bool rented, int challenges, bool offered)
    {
        var (result, assets) = rig.StoryWin(80f);
        Offer(result, type, StoryStage, StoryCost, challenges);
        // Offer has just set IsActive to true, so a resumed row must switch it off after that
        // call, and before the screen opens.
        result.RetryData.IsActive = !resumed;
        result.IsFriendRental = rented;

        rig.Open(result, assets, null);
        rig.StepUntilPlayEnded();

        // The button's visibility and the retry's own enabled flag are separate states and have to
        // agree; the case text names the failing row.
        Assert.True(offered == rig.Manager.Retry!.Button!.GameObject.ActiveInHierarchy, @case);
        Assert.Equal(offered, rig.Manager.Retry.IsEnabled);
    }

    [Fact]
    public void Stamina_of_exactly_the_cost_begins_the_stage_again_through_the_versus_screen_with_the_files_rewritten()
    {
        var (result, assets) = rig.StoryWin(80f);
        SetServerStamina(StoryCost);
        Offer(result, ResultType.Battle, StoryStage, StoryCost, 2);
        Press(result, assets);

        // An error also ends the wait, so a refused call fails at the next assertion with its
        // cause instead of running into the time limit.
        rig.Client.StepUntil(() => GameObject.FindObjectOfType<StubBattleScene>()?.Context is not null || rig.Client.Errors.Count > 0);

        Assert.Empty(rig.Client.Errors);
        var battle = GameObject.FindObjectOfType<StubBattleScene>()!.Context!;
        // The offer had 2 challenges left and the begun battle takes one, so the context handed to
        // the battle carries 1.
        Assert.Equal((StoryStage, 1), (battle.BattleInfo!.stage_id, battle.RetryData!.EventRemainderCount));
        // The whole stamina of 4 is spent on the cost of 4, the lowest amount that still begins
        // the stage.
        Assert.Equal(0, PlayerData.Manager.Get()!.AP);
        using var files = BattleSaveFiles.Open()!;
        // The stage name is the one Offer put into the share data, so finding it in the file shows
        // that the retry wrote it.
        Assert.Equal("再挑戦", files.LoadShareStageData()!.StageName);
    }

    [Fact]
    public void Stamina_short_of_the_cost_opens_the_stamina_window_sends_nothing_and_lets_the_button_be_pressed_again()
    {
        var (result, assets) = rig.StoryWin(80f);
        SetServerStamina(StoryCost - 1);
        Offer(result, ResultType.Battle, StoryStage, StoryCost);
        // The number of attempts so far is the index PostedPaths starts from, which leaves the
        // calls of the set-up out of the check.
        var posted = rig.Client.Clients.Attempts.Count;

        Press(result, assets);
        // Nothing is expected to happen that could be waited for, so a fixed few frames give a
        // wrong call time to show up.
        rig.Client.StepFrames(5);

        Assert.True(rig.Manager.Retry!.StaminaWindow!.GameObject.ActiveSelf);
        Assert.DoesNotContain(BeginPath, rig.Client.PostedPaths(posted));
        Assert.True(rig.Manager.Retry.Button!.Interactable);
    }

    [Fact]
    public void A_weekday_result_with_one_challenge_left_retries_once_and_the_server_counts_it()
    {
        var (result, assets) = rig.StoryWin(80f);
        Offer(result, ResultType.DailyEvent, MondayStage, MondayCost, 1);

        Press(result, assets);
        rig.Client.StepUntil(() => GameObject.FindObjectOfType<StubBattleScene>()?.Context is not null || rig.Client.Errors.Count > 0);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal(0, result.RetryData.BattleRetry!.EventRemainderCount);
        // The server keeps its own count for the game day; exactly 1 shows that the retry was
        // counted and the story win before it was not.
        Assert.Equal(1, rig.Server.Service<PlayerDatabase>().InTransaction(connection => ProgressCounters.Today(connection, rig.PlayerId, ProgressEvents.WeekdayBattle, monday.ToUnixTimeSeconds())));
    }

    [Fact]
    public void A_weekday_stage_whose_challenges_the_day_used_up_is_refused_and_the_count_and_files_stay_as_they_were()
    {
        var (result, assets) = rig.StoryWin(80f);
        rig.Server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            // Only the server learns of the three challenges: the client's offer still says 1
            // left, so the button works and the refusal has to come from the server.
            ProgressCounters.Raise(connection, rig.PlayerId, ProgressEvents.WeekdayBattle, monday.ToUnixTimeSeconds(), by: 3);
            return 0;
        });
        // Chapter 99 and this name differ from what Offer sets, so they can survive only if the
        // refused retry writes nothing. The block closes the files before the retry needs them.
        using (var old = BattleSaveFiles.Open()!)
        {
            old.SaveShareStageData(new ShareStageData { ChapterID = 99, StageName = "前の戦い" });
        }
        Offer(result, ResultType.DailyEvent, MondayStage, MondayCost, 1);

        Press(result, assets);
        rig.Client.StepUntil(() => rig.Client.Errors.Count > 0);

        Assert.Equal(ErrorCodes.ChallengesUsedUp, Assert.IsType<Orvik.WebAPI.WebAPIException>(rig.Client.Errors[^1]).ErrorCode);
        // The count drops only for a battle that begins; after a refusal it is still the 1 of the
        // offer.
        Assert.Equal(1, result.RetryData.BattleRetry!.EventRemainderCount);
        using var files = BattleSaveFiles.Open()!;
        Assert.Equal((99, "前の戦い"), (files.LoadShareStageData()!.ChapterID, files.LoadShareStageData()!.StageName));
    }

    [Fact]
    public void A_closed_event_opens_the_event_end_window_without_a_call_and_its_button_leaves_the_result()
    {
        var (result, assets) = rig.StoryWin(80f);
        Offer(result, ResultType.LimitedPointEvent, StoryStage, StoryCost);
        result.RetryData.BattleRetry!.EventCloseTime = Orvik.WebAPI.Time.Now.AddSeconds(-1);
        var ended = 0;
        var posted = rig.Client.Clients.Attempts.Count;

        Press(result, assets, () => ended++);
        rig.Client.StepFrames(3);

        Assert.True(rig.Manager.EventEndWindow!.GameObject.ActiveSelf);
        Assert.DoesNotContain(BeginPath, rig.Client.PostedPaths(posted));
        // The button stays locked here, unlike after a lack of stamina, because the way on leads
        // out of the result.
        Assert.False(rig.Manager.Retry!.Button!.Interactable);
        rig.Driver.PressKey(KeyCode.Escape);
        // The close reads the player record again before it leaves.
        rig.Client.StepUntil(() => ended > 0 || rig.Client.Errors.Count > 0);
        // Two more frames would let a second run of the end action show, which the exact count of
        // 1 rules out.
        rig.Client.StepFrames(2);
        Assert.Equal(1, ended);
    }

    /// <summary>Gives the result the retry of <paramref name="stage"/> with the player's own fighter and deck 1.</summary>
    private void Offer(ResultData result, ResultType type, int stage, int cost, int challenges = 0)
    {
        result.Type = type;
        result.RetryData.IsActive = true;
        result.RetryData.StageID = stage;
        result.RetryData.CharacterID = 100001;
        // Stage type and battle type follow the stage, not the result type: the Monday stage gives
        // 2 and Event, while a point event offered on the story stage gets 1 and Story.
        result.RetryData.StageType = stage == MondayStage ? 2 : 1;
        result.RetryData.ShareData = new ShareStageData { ChapterID = 1, StageName = "再挑戦", BattleType = stage == MondayStage ? BattleType.Event : BattleType.Story };
        result.RetryData.BattleRetry = new BattleRetryData { PlayerID = rig.PlayerId, DeckID = 1, UsedStamina = cost, EventRemainderCount = challenges };
    }

    /// <summary>Opens the result, lets its sequence end (closing what pops up) and presses the retry.</summary>
    private void Press(ResultData result, ResultAssetsData assets, Action? onEnd = null)
    {
        // The sequence must have ended before the press, as the button is judged and used only in
        // the finished screen.
        rig.Open(result, assets, onEnd);
        rig.StepUntilPlayEnded();
        rig.Manager.Retry!.Button!.Press();
    }

    /// <summary>The server's stamina at <paramref name="ap"/> of the maximum now, and the client's record read from it.</summary>
    private void SetServerStamina(int ap)
    {
        // The amount to spend is worked out from the maximum, so the server's stamina has to be
        // full beforehand: with a maximum of 50, a target of 4 spends 46.
        var max = PlayerData.Manager.Get()!.MaxAP;
        PlayerStateFixture.SpendStamina(rig.Server, rig.PlayerId, max - ap, monday);
        // Without this second read the client would go on with its old stamina and judge the cost
        // by that.
        PlayerData.StoreFrom(rig.Client.Run(new GetPlayerData { Request = { player_id = rig.PlayerId } }).Response!);
    }

    private static void SetSetting(string key, int value) =>
        SettingMaster.Manager.Add(SettingMaster.CreateFrom(new GetMasterData.MstSettingParamsItem
        {
            sp_key = key, sp_value = value.ToString(System.Globalization.CultureInfo.InvariantCulture), sp_comment = string.Empty,
        }));
}
