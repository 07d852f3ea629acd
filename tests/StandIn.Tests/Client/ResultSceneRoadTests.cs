/*
 * Opens the result screen over a battle scene and checks its figures, title, item list, missions,
 * help windows and the way back to the story. The rig supplies a won story battle or a PVP result
 * with its assets, loads the screen and steps the client frame by frame. What the server should
 * answer, such as items, a refusal or a disabled lecture, is arranged before the screen opens,
 * because opening it already reads the item list and may start the help. Tests about help create
 * the tutorial manager first, while several others skip the lectures so that no window gets in the
 * way. StepDone asks the server itself whether a tutorial step was recorded.
 */
using System.Numerics;
using Common.BattleResult;
using Common.Tutorial;
using Data;
using Data.Master;
using Data.Player;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Navigation;
using Result.Common;
using StandIn.Api;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>The result screen over a stand-in battle, through the game's own client against the stand-in server with the sample art.</summary>
public sealed class ResultSceneRoadTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so scenes, items and tutorial steps of one
    /// case do not reach the next.
    /// </summary>
    private readonly ResultRig rig = new();

    /// <summary>
    /// The two rows differ only in the hit points left: 95 brings the best-win banner, animation
    /// and sound, 50 the normal ones.
    /// </summary>
    [Theory]
    [InlineData(95f, "Result/Title/Win_3.png", TitleController.WinBestAnimationName, "se_3117_bestwin")]
    [InlineData(50f, "Result/Title/Win_1.png", TitleController.WinNormalAnimationName, "se_3116_win")]
    public void A_won_story_battle_adds_the_result_over_the_battle_with_the_fighter_alone_in_its_win_pose_and_the_banner_of_its_strength(
        float hitPoints, string banner, string animation, string sound)
    {
        var (result, assets) = rig.StoryWin(hitPoints);

        rig.Open(result, assets, null);

        // Both scenes are loaded at the same time, as the result is added to the battle and does
        // not replace it.
        Assert.True(SceneManager.IsLoaded(ResultSceneContext.SceneName) && SceneManager.IsLoaded(ResultRig.BattleSceneName));
        var figures = rig.Manager.Character!;
        Assert.Equal(Vector3.Zero, figures.Player!.Transform.LocalPosition);
        Assert.Equal((SpineController.WinPoseName, new Vector3(8f)), (figures.Player.Spine!.AnimationName, figures.Player.Spine.Transform.LocalScale));
        Assert.False(figures.Enemy!.GameObject.ActiveSelf);
        var title = rig.Manager.Title!;
        Assert.Equal((banner, animation, sound), (title.LayoutSprite?.Name, title.AnimationName, title.SoundName));
        // The banner is the downloaded picture, not the layout's blank stand-in.
        Assert.True(rig.Driver.Find("ResultScene/Screen/Title/Banner").GetComponent<Image>()!.Sprite!.Texture.Width > 4);
        // The client's player record has already taken over the skill points of the finish
        // response when the screen is open.
        Assert.Equal(result.FinishBattleData.Data!.Response!.battle_result_info!.result_player_info!.skill_point, PlayerData.Manager.Get()!.SkillPoint);
        Assert.Empty(rig.Client.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_or_the_back_key_during_the_title_starts_the_lower_panels_at_once(bool backKey)
    {
        ResultRig.SkipLectures();
        var (result, assets) = rig.StoryWin(95f);
        rig.Open(result, assets, null);
        rig.StepUntilTitlePlays();
        // The panels must not have started yet, or the check after the input would prove nothing.
        Assert.False(rig.Manager.IsLowersStarted);

        if (backKey)
        {
            rig.Driver.PressKey(KeyCode.Escape);
        }
        else
        {
            rig.Driver.Tap(new Vector2(640f, 360f));
        }
        // One frame is all the screen gets, so the title cannot have ended by simply playing out.
        rig.Client.StepFrames(1);

        Assert.True(rig.Manager.Title!.IsEnd);
        Assert.True(rig.Manager.IsLowersStarted);
    }

    [Fact]
    public void Next_unloads_the_result_and_its_end_action_reaches_the_story_on_the_chapter_and_stage_of_the_battle()
    {
        ResultRig.SkipLectures();
        var (result, assets) = rig.StoryWin(80f);
        rig.Open(result, assets, ResultEndActions.ForBattle(ResultType.Battle, false, ResultRig.FirstChapter, ResultRig.FirstBattle));
        // Next stays hidden while the sequence plays; it can be clicked only after the play has
        // ended.
        Assert.False(rig.Manager.NextButton!.GameObject.ActiveSelf);
        rig.StepUntilPlayEnded();

        rig.Driver.Click(rig.Manager.NextButton.GameObject);
        rig.Client.StepUntil(() => StoryRig.Shown() is not null);

        Assert.False(SceneManager.IsLoaded(ResultSceneContext.SceneName));
        var story = StoryRig.Shown()!;
        // The chapter and stage given to ForBattle come out in the story's context, which is how
        // the story knows where to return to.
        Assert.Equal((StorySceneContext.FromBattle, ResultRig.FirstChapter, ResultRig.FirstBattle), (story.BeforSceneName, story.ReturnChapterID, story.ReturnStageID));
        Assert.Empty(rig.Client.Errors);
    }

    [Fact]
    public void The_item_refresh_leaves_exactly_the_two_items_the_server_holds()
    {
        var (result, assets) = rig.StoryWin(80f);
        var (first, second) = (ItemMaster.Manager.GetAll()[0].ItemID, ItemMaster.Manager.GetAll()[1].ItemID);
        // The items are set after the win and before the opening, so the refresh finds exactly
        // these two on the server.
        PlayerStateFixture.SetItems(rig.Server, rig.PlayerId, (first, 2), (second, 5));
        // Item 42 exists only on the client; it has to vanish, which shows that the refresh
        // replaces the list and does not merge into it.
        Item.Manager.Add(new Item { ItemID = 42, Count = 1 });

        var context = rig.Open(result, assets, null);

        Assert.False(context.ItemListFailed);
        // Both sides are sorted by item ID, so the order of the master data and of the client's
        // list does not matter.
        Assert.Equal(new[] { (first, 2), (second, 5) }.Order(), Item.Manager.GetAll().OrderBy(item => item.ItemID).Select(item => (item.ItemID, item.Count)));
    }

    [Fact]
    public void A_refused_item_list_leaves_the_items_as_they_were_and_the_screen_opens_anyway()
    {
        var (result, assets) = rig.StoryWin(80f);
        Item.Manager.Add(new Item { ItemID = 42, Count = 1 });
        // ToList takes a copy now; a lazy query would read the items after the opening and compare
        // them with themselves.
        var before = Item.Manager.GetAll().Select(item => (item.ItemID, item.Count)).ToList();
        // The refusal is limited to the item list's path, so the other calls of the screen still
        // succeed.
        rig.Server.Switches.Current = new SwitchState(ErrorCode: ErrorCodes.StageNotCleared, OnlyPath: "item/get_item_list.php");

        var context = rig.Open(result, assets, null);

        Assert.True(context.ItemListFailed);
        Assert.Equal(before, Item.Manager.GetAll().Select(item => (item.ItemID, item.Count)));
        Assert.NotNull(rig.Manager.Title);
        rig.StepUntilPlayEnded();
        // The refusal is kept in the context's flag and is not reported among the client's errors.
        Assert.Empty(rig.Client.Errors);
    }

    [Fact]
    public void A_first_story_win_shows_the_two_page_help_over_the_result_and_records_the_step_only_after_its_last_page()
    {
        // The manager has to exist before the screen opens, as the help is started from there.
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        var (result, assets) = rig.StoryWin(80f);
        rig.Open(result, assets, null);
        var help = rig.Manager.DescriptionWindow!;
        rig.StepUntilPlayEnded();
        rig.Client.StepFrames(5);

        Assert.True(help.GameObject.ActiveInHierarchy);
        Assert.Equal(["Tutorial/TutorialResult_Item01.png", "Tutorial/TutorialResult_Item02.png"], help.PagePaths);
        // Next is already usable beneath the help, so the help does not hold the sequence back.
        Assert.True(rig.Manager.NextButton!.GameObject.ActiveInHierarchy && rig.Manager.NextButton.IsInteractable());
        Assert.False(StepDone());

        // This click only turns from the first page to the second; the next one closes the help,
        // and only then is the step sent.
        rig.Driver.Click(help.NextButton.GameObject);
        rig.Client.StepFrames(5);
        Assert.False(StepDone());
        rig.Driver.Click(help.NextButton.GameObject);
        rig.Client.StepUntil(() => rig.Manager.IsDescriptionEnded && StepDone());

        // StepDone looked at the server's answer; this looks at the client's own record, which has
        // to agree.
        Assert.True(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.Result));
        Assert.Empty(rig.Client.Errors);
    }

    [Fact]
    public void With_the_result_lecture_switched_off_the_step_is_recorded_at_once_and_no_help_opens()
    {
        // The part is switched off before CreateManager, so that the manager is built with the
        // lecture already disabled.
        TutorialPartsMaster.Find("RESULT")!.EnableFlg = 0;
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        var (result, assets) = rig.StoryWin(80f);

        rig.Open(result, assets, null);
        rig.Client.StepUntil(StepDone);

        Assert.False(rig.Manager.IsDescriptionActive);
        rig.StepUntilPlayEnded();
        Assert.False(rig.Manager.DescriptionWindow!.GameObject.ActiveSelf);
        Assert.Empty(rig.Client.Errors);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_a_pvp_win_shows_its_one_page_help_with_both_fighters_standing(bool isWin, bool helps)
    {
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        var (result, assets) = ResultRig.PVP(isWin);

        rig.Open(result, assets, null);
        // A defeat may stop at its tips before the play ends, so either sign finishes the wait.
        rig.Client.StepUntil(() => rig.Manager.IsPlayEnded || GameObject.Find("ResultScene/LoseTips") is { ActiveSelf: true });

        var figures = rig.Manager.Character!;
        Assert.True(figures.Enemy!.GameObject.ActiveSelf);
        // The enemy's pose is the opposite of the player's result: it loses when the player wins.
        Assert.Equal(isWin ? SpineController.LosePoseName : SpineController.WinPoseName, figures.Enemy.Spine!.AnimationName);
        Assert.Equal(helps, rig.Manager.IsDescriptionActive);
        if (helps)
        {
            Assert.Equal(["Tutorial/TutorialResult_SkillPoint.png"], rig.Manager.DescriptionWindow!.PagePaths);
        }
        // The step is open in both rows: after a win the help is still waiting to be read, and
        // after a defeat none was shown.
        Assert.False(StepDone(TutorialStatus.ResultPVP));
        Assert.Empty(rig.Client.Errors);
    }

    [Fact]
    public void The_missions_of_a_first_clear_fill_while_the_panel_plays_and_a_second_win_shows_them_filled_from_the_start()
    {
        ResultRig.SkipLectures();
        var (first, firstAssets) = rig.StoryWin(95f);
        var statuses = first.FinishBattleData.Data!.Response!.battle_result_info!.result_mission_info!.Values.Select(mission => mission.status).ToList();
        // At least one mission must have status 2, or the filling of the rows would go untested.
        Assert.Contains(2, statuses);
        rig.Open(first, firstAssets, null);
        var rows = rig.Manager.DynamicInfo!.Mission!.Rows;
        // The rows begin empty even for status 2, and turn to cleared only while the panel plays.
        Assert.All(rows, row => Assert.False(row.IsCleared));
        rig.StepUntilPlayEnded();
        Assert.Equal(statuses.Select(status => status == 2), rows.Select(row => row.IsCleared));
        rig.Driver.Click(rig.Manager.NextButton!.GameObject);
        rig.Client.StepUntil(() => !SceneManager.IsLoaded(ResultSceneContext.SceneName));

        var (second, _) = rig.StoryWin(95f);

        // A mission answered with 2 at the first win comes back as 1 at the second, and the others
        // stay at 0.
        Assert.Equal(statuses.Select(status => status == 2 ? 1 : 0), second.FinishBattleData.Data!.Response!.battle_result_info!.result_mission_info!.Values.Select(mission => mission.status));
    }

    /// <summary>Whether the stand-in holds the step done (step 33 unless named).</summary>
    private bool StepDone() => StepDone(TutorialStatus.Result);

    /// <summary>
    /// The status is a string with one character per step, step n at index n - 1, so step 33 is
    /// read at index 32; '0' means not done, and a missing string counts as not done. Each check is
    /// a server call of its own.
    /// </summary>
    private bool StepDone(TutorialStatus step) =>
        rig.Client.Run(new GetPlayerData { Request = { player_id = rig.PlayerId } }).Response!.player_data!.tutorial_status is { } steps
        && steps[(int)step - 1] != '0';

    public void Dispose() => rig.Dispose();
}
