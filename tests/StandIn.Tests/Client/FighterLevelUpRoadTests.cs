/*
 * Drives a fighter's level-up through the screen's buttons and compares the client's records with
 * what the server stores, then follows the tutorial check that comes after it. The constructor
 * writes fighter and items on the server and reloads the client; a test then sets tutorial steps
 * if it needs them, opens the screen and waits on two flags of the result viewer. IsSending covers
 * the level-up request and IsChecking the tutorial check, so a test that looks at the talk has to
 * wait for the second as well. The refusal tests make the server answer with an error and check
 * which records stay as they were.
 */
using BattleHarness.Stubs;
using CharacterScene;
using Common.Data;
using Data;
using Data.Player;
using Engine;
using Engine.Scenes;
using EventTalk;
using MessagePack;
using Navigation;
using StandIn.Players;
using StandIn.Tests.Support;
using static StandIn.Tests.Support.FighterScreenRig;

namespace StandIn.Tests.Client;

/// <summary>
/// The fighter screen's level-up against the stand-in server, with fighter 100001 built up fully at level 6, whose
/// growth row asks six 5103101, two 5103102 and one 5103103; the versus screen of a tutorial battle is a recorder.
/// </summary>
public sealed class FighterLevelUpRoadTests : IDisposable
{
    private readonly FighterScreenRig rig = new();

    /// <summary>
    /// Scenes are registered before a test can load them, and the server is written before
    /// ReloadHoldings so that the client reads the arranged state. Twelve steps on each of five
    /// stats leave nothing to allocate at level 6, which is what makes the fighter ready to level
    /// up.
    /// </summary>
    public FighterLevelUpRoadTests()
    {
        EventTalkScene.RegisterScene();
        SceneManager.Register(TutorialBattleLoadSceneContext.SceneName, _ => GameObject.CreateUI("Versus").AddComponent<StubScene<TutorialBattleLoadSceneContext>>());
        PlayerStateFixture.BuildUp(rig.Server, rig.PlayerId, First, level: 6, 12, 12, 12, 12, 12);
        // One level-up leaves 8 - 6 = 2, 2 - 2 = 0 and 5 - 1 = 4, so the counts cover both a
        // remainder and an item used up completely.
        PlayerStateFixture.SetItems(rig.Server, rig.PlayerId, (5103101, 8), (5103102, 2), (5103103, 5));
        rig.ReloadHoldings();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up through the rig at each use, so a test must have opened the screen first; the !
    /// does not check for null.
    /// </summary>
    private ResultLevelUpViewer Result => rig.Screen.ResultLevelUpViewer!;

    [Fact]
    public void A_ready_fighter_levels_up_shows_its_caps_before_and_after_and_hands_in_all_three_items_on_both_sides()
    {
        // With both tutorial battles marked as fought, the check after the level-up has no talk to
        // prepare, which the last assertion of this test relies on.
        SetSteps(TutorialSteps.Battle03Ready, TutorialSteps.Battle03End, TutorialSteps.Battle04Ready, 31);
        LevelUp();

        Assert.Empty(rig.Client.Errors);
        Assert.Equal(("6", "7"), (Result.LevelText, Result.NextLevelText));
        // Caps in points: hit points 3800 → 4100 by 100 a point, the others by 10 a point.
        Assert.Equal(("38", "41"), Result.CapTexts(ItemType.HitPoint));
        Assert.Equal(("33", "36"), Result.CapTexts(ItemType.Attack));
        Assert.Equal(("30", "33"), Result.CapTexts(ItemType.Defense));
        Assert.Equal(("30", "33"), Result.CapTexts(ItemType.Speed));
        Assert.Equal(("28", "31"), Result.CapTexts(ItemType.Mind));
        Assert.Equal("7", rig.Screen.SelectViewer!.Buttons.Single(b => b.CharacterId == First).LevelText);
        Assert.Equal("7", rig.Screen.StatusViewer!.LevelText);
        // The client's values are kept before the reload and compared again after it, so the test
        // fails if the client's own update differs from what the server wrote.
        var client = (Character.Manager.Get(First)!.Level, Held(5103101), Held(5103102), Held(5103103));
        Assert.Equal((7, 2, 0, 4), client);
        rig.ReloadHoldings();
        Assert.Equal(client, (Character.Manager.Get(First)!.Level, Held(5103101), Held(5103102), Held(5103103)));
        // The panel follows the reloaded record of level 7: seven 5103101 needed, one held; ten points free again.
        var panel = rig.Screen.LevelUpViewer!;
        Assert.Equal(("10", false), (panel.RemainingCount, panel.IsLevelUp));
        Assert.Equal(7, CharacterLevelUpData.Manager.Get(First)!.ItemList[0].RequireNum);

        // The gauge waits for the clip's held state; OK while it fills finishes it, the second OK closes.
        Assert.False(Result.RankControl!.GetIsAnimation());
        // The gauge starts some frames after the request ends, so the test steps until it runs;
        // pressing OK earlier would not exercise the press that finishes it.
        rig.Client.StepUntil(() => Result.RankControl.GetIsAnimation());
        Assert.True(Result.LevelUpAnimator!.GetCurrentAnimatorStateInfo(0).IsTag(ResultLevelUpViewer.LoopTag));
        Assert.False(Result.LevelUpAnimator.GameObject.ActiveSelf);
        // The tutorial check must be over before OK is pressed, and before TalkContext can be read
        // as finally null.
        rig.Client.StepUntil(() => !Result.IsChecking);
        rig.Click(Result.OkButton!.GameObject);
        // The first OK stops the gauge and leaves the window open; the second one, below, closes
        // it.
        Assert.Equal((true, false), (Result.Window!.ActiveSelf, Result.RankControl.GetIsAnimation()));
        Assert.Equal(StandIn.Handlers.LevelupCharacterHandler.ExpPerLevelUp, PlayerData.Manager.Get()!.Exp);
        // A rank-up window may have opened when the gauge finished, so it is dismissed before OK
        // is pressed again.
        RankUpWindow.CloseIfOpen(Result.RankControl, rig.Click);
        rig.Click(Result.OkButton!.GameObject);
        Assert.False(Result.Window!.ActiveSelf);
        Assert.Null(Result.TalkContext);
    }

    [Fact]
    public void The_first_level_up_makes_battle_3_due_its_talk_waits_hidden_shows_on_close_and_its_end_begins_the_battle()
    {
        // No SetSteps here: the tutorial status stays as the rig leaves it, and the level-up
        // itself makes the battle due.
        LevelUp();
        rig.Client.StepUntil(() => !Result.IsChecking);

        var talk = Result.TalkContext!;
        Assert.True(Result.IsStartTutorial);
        // While the result is open the talk is both stopped and hidden; closing the result must
        // release the two flags together.
        Assert.True(talk.GetOutsideStop());
        Assert.True(talk.DisplayOffFlag);
        CloseResult();
        Assert.False(talk.DisplayOffFlag);
        Assert.False(talk.GetOutsideStop());
        // The count taken here lets Skip pass over earlier requests, so the begin_battle call
        // found below was sent after the talk was released.
        var before = rig.Client.Clients.Attempts.Count;
        PlayTalkToEnd(talk);
        // The wait also ends on an error, so a failed battle start is reported by the Assert.Empty
        // below and not as a wait that never ends.
        rig.Client.StepUntil(() => GameObject.FindObjectOfType<StubScene<TutorialBattleLoadSceneContext>>()?.Context is not null || rig.Client.Errors.Count > 0);

        Assert.Empty(rig.Client.Errors);
        var begin = rig.Client.Clients.Attempts.Skip(before).First(attempt => attempt.Url.EndsWith("battle/begin_battle.php", StringComparison.Ordinal));
        var sent = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(begin.Body);
        Assert.Equal((30000001L, 1L, (long)First), (Number(sent["stage_id"]), Number(sent["deck_id"]), Number(sent["character_id"])));
        var versus = GameObject.FindObjectOfType<StubScene<TutorialBattleLoadSceneContext>>()!.Context!;
        Assert.Equal((Common.BattleType.Tutorial03, false), (versus.BattleContext.Environment.Stage.ShareData.BattleType, versus.BattleContext.IsInterrupt));
    }

    [Theory]
    [InlineData("28", 0)] // battle 3 due: its talk
    [InlineData("28,29,30", 0)] // battle 4 due: its talk
    [InlineData("28,29,30,31", -1)] // both fought: none
    public void The_screen_opened_with_a_tutorial_battle_due_shows_its_talk_at_once(string done, int talkIndex)
    {
        // Steps are set before opening because the check already runs when the screen opens,
        // without any level-up.
        SetSteps([.. done.Split(',').Select(int.Parse)]);

        rig.Open();
        rig.Client.StepUntil(() => !Result.IsChecking);

        Assert.Empty(rig.Client.Errors);
        // Just the sign of talkIndex matters: negative means no talk. Which talk is expected
        // follows from the list of steps, so "28" gives 10000043 and "28,29,30" gives 10000044.
        if (talkIndex < 0)
        {
            Assert.Null(Result.TalkContext);
            return;
        }
        var talk = Result.TalkContext!;
        Assert.Equal(done.Contains("29", StringComparison.Ordinal) ? 10000044 : 10000043, talk.EventTalkId);
        // With no result window in front, the talk is neither hidden nor stopped.
        Assert.False(talk.DisplayOffFlag);
        Assert.False(talk.GetOutsideStop());
    }

    [Fact]
    public void A_level_up_the_server_refuses_changes_nothing_on_either_side()
    {
        // The screen is opened before the items change, so the client still counts five 5103103
        // and offers the level-up that the server will refuse.
        rig.Open();
        // Meanwhile the last item went elsewhere.
        PlayerStateFixture.SetItems(rig.Server, rig.PlayerId, (5103101, 8), (5103102, 2));
        // Taken after the items were changed, so a difference at the end can come only from the
        // refused request.
        var snapshot = PlayerStateFixture.Snapshot(rig.Server, rig.PlayerId, "player_characters", "player_items", "player_state");

        rig.Click(rig.Find("Content/Buttons/LevelUp"));
        rig.Click(rig.Find("LevelUpWindow/Panel/Buttons/Yes"));
        rig.Client.StepUntil(() => !Result.IsSending);

        var error = Assert.Single(rig.Client.Errors);
        Assert.Contains("101300", error.ToString(), StringComparison.Ordinal);
        // The client keeps its level 6 and its old counts 8 and 5, although the server no longer
        // holds any 5103103.
        Assert.Equal((6, 8, 5), (Character.Manager.Get(First)!.Level, Item.Manager.Get(5103101)!.Count, Item.Manager.Get(5103103)!.Count));
        Assert.Equal(snapshot, PlayerStateFixture.Snapshot(rig.Server, rig.PlayerId, "player_characters", "player_items", "player_state"));
    }

    [Fact]
    public void A_refused_player_data_call_of_the_tutorial_check_goes_to_the_error_event_and_the_player_record_stays()
    {
        rig.Open();
        // The instance is kept so that Assert.Same can show that the record was not replaced,
        // which comparing values would miss.
        var player = PlayerData.Manager.Get()!;
        // The refusal is limited to the player data path, so the level-up itself succeeds and the
        // fighter still reaches level 7.
        rig.Server.Switches.Current = new StandIn.Api.SwitchState(ErrorCode: 100008, OnlyPath: "player/get_player_data.php");

        rig.Click(rig.Find("Content/Buttons/LevelUp"));
        rig.Click(rig.Find("LevelUpWindow/Panel/Buttons/Yes"));
        rig.Client.StepUntil(() => !Result.IsSending);
        rig.Client.StepUntil(() => !Result.IsChecking);

        var error = Assert.Single(rig.Client.Errors);
        Assert.Contains("100008", error.ToString(), StringComparison.Ordinal);
        Assert.Same(player, PlayerData.Manager.Get());
        Assert.Equal(7, Character.Manager.Get(First)!.Level);
        Assert.Null(Result.TalkContext);
    }

    /// <summary>
    /// Opens the screen, requires the fighter to be ready, confirms and waits for the answer. It
    /// does not wait for the tutorial check, so callers that need its outcome step until IsChecking
    /// is false.
    /// </summary>
    private void LevelUp()
    {
        rig.Open();
        Assert.True(rig.Screen.LevelUpViewer!.IsLevelUp);
        rig.Click(rig.Find("Content/Buttons/LevelUp"));
        rig.Click(rig.Find("LevelUpWindow/Panel/Buttons/Yes"));
        rig.Client.StepUntil(() => !Result.IsSending);
    }

    /// <summary>
    /// One OK may merely finish the gauge and a rank-up window may come in between, so OK is
    /// pressed until the window is gone. The limit of 120 presses turns a window that never closes
    /// into a failed assertion instead of an endless loop.
    /// </summary>
    private void CloseResult()
    {
        for (var presses = 0; Result.Window!.ActiveSelf; presses++)
        {
            Assert.True(presses < 120, "The level-up result did not close.");
            RankUpWindow.CloseIfOpen(Result.RankControl, rig.Click);
            rig.Click(Result.OkButton!.GameObject);
        }
    }

    /// <summary>
    /// The condition also does the work: it is evaluated while stepping and presses Next on frames
    /// whose number divides by 20, such as 20, 40 and 60, until the talk ends. The pattern lets it
    /// pass while the scene is missing or destroyed.
    /// </summary>
    private void PlayTalkToEnd(EventTalkSceneContext talk) => rig.Client.StepUntil(() =>
    {
        if (GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false } scene && !talk.IsEnd && Time.FrameCount % 20 == 0)
        {
            scene.OnClickNextButton();
        }
        return talk.IsEnd;
    });

    // The fighter screen's lecture (steps 19 to 22) comes before any tutorial battle, so it is done here.
    private void SetSteps(params int[] steps)
    {
        // Starts from a string of zeros, one for each step up to the last, and marks the given
        // steps one after another; steps not named stay undone.
        var text = steps.Concat([19, 20, 21, 22]).Aggregate(new string('0', TutorialSteps.LastTutorialStep), TutorialSteps.Mark);
        // The same text goes to the server's row and to the client's record, so both sides agree
        // whichever of them the check reads.
        rig.Server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET tutorial_status = $s WHERE player_id = $p", ("$s", text), ("$p", rig.PlayerId)));
        PlayerData.Manager.Get()!.TutorialStatus = text;
    }

    /// <summary>
    /// An item without a record counts as 0, so a stack used up compares equal whether its record
    /// is gone or holds zero.
    /// </summary>
    private static int Held(int item) => Item.Manager.Get(item)?.Count ?? 0;

    /// <summary>
    /// MessagePack gives untyped integers back in whatever width they were packed, so they are
    /// widened to long before being compared.
    /// </summary>
    private static long Number(object? value) => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
}
