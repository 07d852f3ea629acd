/*
 * Opens the story screen through the loading scene and checks what its context holds afterwards:
 * chapters, stages, supporters, icons and the picture batch. The constructor puts the player on
 * chapter 2 with six stages fully cleared, and a hand-moved clock keeps day-based counts steady.
 * Each test builds a StorySceneContext with the scene it comes from and the chapter and stage to
 * return to, passes it to the rig and reads the same object once Open returns. ExpectedPictures
 * lists the pictures such a return needs, so loads are compared with it by count and by path.
 */
using Common;
using Common.Story;
using Common.Tutorial;
using Data;
using Navigation;
using Orvik.Sound;
using Sound.Data;
using StandIn.Api;
using StandIn.Tests.Support;

namespace StandIn.Tests.Story;

/// <summary>The story screen's preload through the loading screen, headless against the stand-in server.</summary>
public sealed class StoryRoadTests : IDisposable
{
    private const int Chapter2 = 20101002;
    private const int ThreeEnemyStage = 30100202;
    private const int AllMissions = 0b111;
    private const string TutorialCall = "player/update_tutorial_status.php";

    // 12:00 in Japan, well inside a game day.
    private static readonly DateTimeOffset noon = new(2026, 6, 1, 3, 0, 0, TimeSpan.Zero);

    private readonly ManualClock clock = new(noon);
    /// <summary>
    /// Built in the constructor, because a field initialiser cannot use another instance field and
    /// the rig needs the clock.
    /// </summary>
    private readonly StoryRig rig;

    public StoryRoadTests()
    {
        rig = new StoryRig(clock);
        // All of chapter 1 and the first stage of chapter 2 are cleared with three stars. That
        // leaves 30100202, the three-enemy stage, as the newest open one.
        PlayerStateFixture.ClearStages(rig.Server, rig.PlayerId, AllMissions, 30100100, 30100101, 30100102, 30100103, 30100104, 30100201);
    }

    [Fact]
    public void Coming_back_from_a_battle_builds_the_chapters_stages_and_supporters_and_loads_the_map_in_one_batch_under_the_loading_bar()
    {
        var context = new StorySceneContext(StorySceneContext.FromBattle, Chapter2, ThreeEnemyStage);
        // The league points come from the stored profile, not from a story request, so the profile
        // must be there before the screen opens.
        var profile = new global::Data.Player.Profile { PlayerID = rig.PlayerId };
        profile.Record.LeaguePoint = 240;
        global::Data.Player.Profile.Manager.Add(profile);

        var loading = rig.Open(context);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal(240, context.LeaguePoint);
        Assert.Same(loading, context.LoadSceneContextData);
        // The order is part of the check. Calls outside stage/ and battle/ are filtered out, so
        // other requests may come between without breaking it.
        Assert.Equal(
            ["stage/get_user_chapter_list.php", "stage/check_tmp_open_stage.php", "stage/get_user_stage_list.php", "battle/get_rental_character_list.php"],
            rig.Posted(0).Where(path => path.StartsWith("stage/", StringComparison.Ordinal) || path.StartsWith("battle/", StringComparison.Ordinal)));
        Assert.Equal((Chapter2, 30100202), (context.BestChapterID, context.BestStageID));
        Assert.Equal([(20101001, true, 1), (Chapter2, true, 2)], context.MainChapterList.Select(c => (c.ChapterID, c.OpenFlag, c.MapPatternID)));
        // Every chapter still to open is announced after the one before it, each with its hint.
        Assert.Equal(
            Enumerable.Range(3, 9).Select(n => (20101000 + n, 20101000 + n - 1)),
            context.NextOpenCapterList.Select(c => (c.ChapterID, c.PreChapterId)));
        Assert.All(context.NextOpenCapterList, c => Assert.Equal("前の章の最後のステージをクリアすると開放されます", c.Hint));
        Assert.Empty(context.SubChapterList);
        Assert.Empty(context.SubStageList);
        Assert.True(context.NewOpenStageData!.CheckHasNewOpenStage(ThreeEnemyStage));
        Assert.True(context.NewOpenStageData.CheckHasNewOpenChapter(false));

        // The six cleared stages and the one now open are listed; stages still locked do not
        // appear.
        Assert.Equal(
            [(30100100, 20101001), (30100101, 20101001), (30100102, 20101001), (30100103, 20101001), (30100104, 20101001), (30100201, Chapter2), (30100202, Chapter2)],
            Stage.Manager.GetAll().Select(stage => (stage.StageID, stage.ChapterID)));
        var returned = Stage.Manager.Get(ThreeEnemyStage)!;
        // The enemy order matters: the same order comes back at the end of the loaded character
        // icons below.
        Assert.Equal([200008, 200001, 200003], returned.EnemyID);
        Assert.Equal([(8, 5103005)], returned.DropItemList.Select(drop => (drop.item_type, drop.item_id ?? 0)));
        // Chapter 1 lists five stages but counts 12 stars, four times three, so one of them
        // carries none. Chapter 2 has two open stages, 6 stars in all, of which the cleared one
        // gave 3.
        Assert.Equal((12, 12), (context.GetNowStarMax(20101001), context.GetNowStarNum(20101001)));
        Assert.Equal((6, 3), (context.GetNowStarMax(Chapter2), context.GetNowStarNum(Chapter2)));

        Assert.Equal(Enumerable.Range(900001, 11), context.FriendList.Select(friend => friend.FriendID));
        // The supporters come grouped by state in rising order: four of state 1, six of state 2
        // and one of state 3.
        Assert.Equal([1, 1, 1, 1, 2, 2, 2, 2, 2, 2, 3], context.FriendList.Select(friend => friend.friend_state));
        // Subtracting 105000 leaves the short card numbers; 3 is absent from this supporter's
        // deck.
        Assert.Equal([1, 2, 4, 5, 6], context.FriendList.Single(friend => friend.FriendID == 900003).deck_data.SkillList.Select(card => card.id! - 105000));
        Assert.Equal(5, context.RemainRentalNum);

        Assert.Equal((100001, "vorn"), (context.MyCharacterID, context.MyCharacterName));
        // The seven fighters come first, then the three enemies of the stage returned to.
        Assert.Equal([100001, 100002, 100003, 100004, 100005, 100006, 100007, 200008, 200001, 200003], context.AlreadyLoadCharacterIcon);
        Assert.Equal(["vorn", "galrec", "tessaldo", "pilmo", "mott", "lorvantis", "kadmir"], context.AlreadyLoadBossIcon);
        Assert.Equal([5103005], context.LoadItemID);
        var assets = context.Assets!;
        var expected = ExpectedPictures();
        Assert.Null(assets.Error);
        // Equal counts together with every expected path being found mean that no picture is
        // missing and none is loaded beyond the list.
        Assert.Equal(expected.Count, assets.GetTotalAssetCount());
        Assert.Equal(expected.Count, assets.GetLoadedAssetCount());
        Assert.All(expected, path => Assert.NotNull(assets.Get(path)));
        // A single loader, the context's own batch, is what the bar follows, so its progress of 1
        // covers all the pictures.
        Assert.Equal([assets], loading.Loaders);
        Assert.Equal(1f, loading.Progress);
        // Playing the track and reading its id back shows that the preload made the story music
        // ready.
        SoundManager.BGMPlayer.Play(SoundIDWork.BGMStory);
        Assert.Equal("bgm_1008_story", SoundManager.BGMPlayer.CurrentId);
    }

    [Fact]
    public void The_story_tutorial_step_is_recorded_once_and_only_when_the_player_comes_from_the_prologue_talk()
    {
        int Recorded(string from)
        {
            // The count is taken before each opening, so a call recorded by an earlier one is not
            // counted again.
            var first = rig.Client.Clients.Attempts.Count;
            rig.Open(new StorySceneContext(from, -1, -1));
            return rig.Posted(first).Count(path => path == TutorialCall);
        }

        // The four openings run from left to right on one player. Battle and shop come first,
        // while the step is still open, to show that they do not record it; the second talk gives
        // 0 because the first has completed it.
        Assert.Equal([0, 0, 1, 0], new[] { Recorded(StorySceneContext.FromBattle), Recorded(StorySceneContext.FromShop), Recorded(StorySceneContext.FromTalk), Recorded(StorySceneContext.FromTalk) });
        Assert.True(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.Story));
        Assert.Empty(rig.Client.Errors);
    }

    [Fact]
    public void Back_from_the_shop_with_both_screens_flagged_only_the_skill_screen_is_laid_over_the_story_screen()
    {
        var both = new StorySceneContext(StorySceneContext.FromShop, Chapter2, ThreeEnemyStage) { IsSkillActive = true, IsCharacterActive = true };
        rig.Open(both);
        // The screen hands the laid-over screen the chapter its map shows.
        Assert.Equal(StoryRig.Screen()!.SelectChapterID, both.SkillSceneContext!.ChapterID);
        // The fighter screen alone is opened as well, to show that its absence above came from the
        // skill flag and not from its own flag being ignored.
        var fighter = new StorySceneContext(StorySceneContext.FromShop, Chapter2, ThreeEnemyStage) { IsCharacterActive = true };
        rig.Open(fighter);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal(("StoryScene", true, true), (both.SkillSceneContext.BeforeSceneName, both.SkillSceneContext.IsActive, both.SkillSceneContext.NonChangeBGMFlag));
        Assert.Null(both.CharacterSceneContext);
        Assert.Null(fighter.SkillSceneContext);
        Assert.Equal(("StoryScene", true), (fighter.CharacterSceneContext!.BeforeSceneName, fighter.CharacterSceneContext.IsActive));
        Assert.True(Engine.Scenes.SceneManager.IsLoaded(CharacterSceneContext.SceneName));
    }

    [Theory]
    [InlineData("stage/get_user_chapter_list.php")]
    [InlineData("stage/get_user_stage_list.php")]
    public void A_refused_chapter_or_stage_list_reaches_the_error_event_and_the_context_is_disposed(string path)
    {
        var context = new StorySceneContext(StorySceneContext.FromBattle, Chapter2, ThreeEnemyStage);
        // Only the named path is refused, so the rest of the preload answers as usual and the
        // failure belongs to that one list.
        rig.Server.Switches.Current = new SwitchState(ErrorCode: ErrorCodes.InvalidRequest, OnlyPath: path);

        rig.Open(context);

        var error = Assert.IsType<Orvik.WebAPI.WebAPIException>(Assert.Single(rig.Client.Errors));
        Assert.Equal(Orvik.WebAPI.WebAPIExceptionType.ErrorAction, error.Type);
        // A disposed context holds no picture batch, and the story screen must not appear on
        // half-loaded data.
        Assert.Null(context.Assets);
        Assert.Null(StoryRig.Shown());
    }

    [Fact]
    public void Without_a_supporter_answer_the_list_stays_empty_and_no_supporter_battles_are_left_and_used_ones_count_for_the_day()
    {
        rig.Server.Switches.Current = new SwitchState(ErrorCode: ErrorCodes.InvalidRequest, OnlyPath: "battle/get_rental_character_list.php");
        var refused = new StorySceneContext(null, -1, -1);
        rig.Open(refused);
        // The refusal has to be lifted before the next opening, or that list would stay empty too.
        rig.Server.Switches.Reset();
        // Two of the day's five supporter battles are used at the clock's noon, leaving 3. A day
        // later the count is back at 5.
        PlayerStateFixture.UseRentals(rig.Server, rig.PlayerId, 2, noon);
        var twoUsed = new StorySceneContext(null, -1, -1);
        rig.Open(twoUsed);
        clock.Advance(TimeSpan.FromDays(1));
        var nextDay = new StorySceneContext(null, -1, -1);
        rig.Open(nextDay);

        Assert.Empty(rig.Client.Errors);
        Assert.Same(nextDay, StoryRig.Shown());
        // A refused list leaves 0 battles, not the daily 5, and raises no error, unlike the
        // chapter and stage lists.
        Assert.Equal((0, 0), (refused.FriendList.Count, refused.RemainRentalNum));
        Assert.Equal((11, 3), (twoUsed.FriendList.Count, twoUsed.RemainRentalNum));
        Assert.Equal(5, nextDay.RemainRentalNum);
    }

    [Fact]
    public void A_return_stage_the_server_no_longer_lists_loads_without_its_icons()
    {
        var context = new StorySceneContext(StorySceneContext.FromCharacter, Chapter2, 30100299);

        rig.Open(context);

        Assert.Empty(rig.Client.Errors);
        Assert.Same(context, StoryRig.Shown());
        Assert.Empty(context.LoadItemID);
        Assert.Equal([100001, 100002, 100003, 100004, 100005, 100006, 100007], context.AlreadyLoadCharacterIcon);
        // Four pictures fewer: the icons of the three enemies and the one drop item, which are
        // known only from the stage's data.
        Assert.Equal(ExpectedPictures().Count - 4, context.Assets!.GetLoadedAssetCount());
    }

    public void Dispose() => rig.Dispose();

    /// <summary>What the map of a player on chapter 2 who fights as the first fighter needs, coming back to the three-enemy stage.</summary>
    private static HashSet<string> ExpectedPictures()
    {
        // A set counts a path named twice once, and the ordinal comparison makes a difference in
        // letter case a different picture.
        var paths = new HashSet<string>(StringComparer.Ordinal);
        foreach (var chapter in new[] { 20101001, Chapter2 })
        {
            paths.UnionWith([$"StoryChapter/StoryFontChapter_{chapter}.png", $"StoryChapter/StoryChapter_{chapter}.png", $"StoryChapterName/StoryChapterTitle{chapter}.png"]);
        }
        string[] skeletons = ["vorn", "galrec", "tessaldo", "pilmo", "mott", "lorvantis", "kadmir"];
        for (var i = 0; i < skeletons.Length; i++)
        {
            // The position in the array gives the id, so the names must stay in id order: index 4,
            // mott, is 100005.
            var id = 100001 + i;
            paths.UnionWith(
            [
                $"CharacterIcon/characterIcon_{id}.png", $"CharacterName/CharacterName_{id}.png",
                $"StoryCharacterIcon/StoryStageButtonBoss{skeletons[i]}.png", $"StoryCharacterIcon/StoryStageButtonBoss{skeletons[i]}Off.png",
                $"StoryStageCharacter/StoryStageCharacter_{id}.png", $"CharacterSelectIcon/CharacterSelect_{id}.png",
                $"CharacterSelectIcon/CharacterSelectName_{id}.png", $"CharacterSelectIcon/CharacterSelect_{id}_Lock.png",
            ]);
        }
        // The first three belong to the selected fighter and the drop item, the last three to the
        // enemies of the stage returned to.
        paths.UnionWith(
        [
            "CharacterBgName/CharacterBgName_100001.png", "BattleCharacter/vorn/vorn_SkeletonData.asset", "ItemIcon/Item_5103005.png",
            "CharacterIcon/characterIcon_200008.png", "CharacterIcon/characterIcon_200001.png", "CharacterIcon/characterIcon_200003.png",
        ]);
        paths.UnionWith(Enumerable.Range(1, 5).Select(picture => $"StoryMapBG/StoryMapBg_{picture}.png"));
        // Before the layout's pictures the set holds 73: 6 for two chapters, 56 for seven fighters
        // with eight each, the 6 single ones and 5 map backgrounds.
        paths.UnionWith(StoryLayoutPictures.Paths);
        return paths;
    }
}
