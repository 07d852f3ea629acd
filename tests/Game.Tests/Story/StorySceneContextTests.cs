/*
 * Checks the story screen's context on its own, without loading the screen: star totals, chapter
 * lookup, the grouping of side stories and the queueing of icon pictures. Each test fills a
 * context's lists, or the static Stage.Manager, through the builders at the end of the class and
 * compares what the context answers. Routines from StoryLoader are either asked for a single
 * MoveNext or driven to their end by Run, which steps the engine frame by frame. Contexts that
 * queue pictures are given the one loader field, whose LoadedNames shows what was really read and
 * in which order.
 */
using System.Collections;
using Common;
using Common.Story;
using Navigation;
using Orvik.AssetManagement;
using Story;
using WebAPI;

namespace Game.Tests.Story;

public sealed class StorySceneContextTests : WorldTest
{
    /// <summary>
    /// The name mapping is the identity, so LoadedNames holds the very paths the code asked for.
    /// xUnit builds a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly ReadingAssetLoader loader = new(name => name);

    [Theory]
    [InlineData(20101002, 30100202, 20101002, 30100202)]
    [InlineData(0, 30100202, -1, 30100202)]
    [InlineData(-5, -1, -1, -1)]
    [InlineData(1, 7, 1, 7)]
    public void A_chapter_below_one_means_no_chapter_while_the_stage_is_kept_as_given(int chapter, int stage, int returnChapter, int returnStage)
    {
        // The row (1, 7) is the boundary: 1 is kept as a chapter, while 0 and -5 both come back as
        // -1. The stage gets no such treatment, so 7 and -1 pass through unchanged.
        var context = new StorySceneContext(StorySceneContext.FromBattle, chapter, stage);

        Assert.Equal((returnChapter, returnStage, "BattleScene", false, false), (context.ReturnChapterID, context.ReturnStageID, context.BeforSceneName, context.IsCharacterActive, context.IsSkillActive));
    }

    [Fact]
    public void A_chapter_of_a_prologue_three_stages_a_boss_and_an_epilogue_offers_twelve_stars_and_counts_the_missions_earned()
    {
        // Prologue and epilogue add nothing, so the maximum is four stages times three missions,
        // 12. Any status other than 0 earns one star, whatever its value: [1, 0, 2] gives 2, [0,
        // 0, 0] gives 0, [1, 1, 1] gives 3 and [3, 0, 0] gives 1, together 6. Adding up the
        // statuses would give 9.
        int[][] statuses = [[], [1, 0, 2], [0, 0, 0], [1, 1, 1], [3, 0, 0], []];
        StageType[] types = [StageType.Prologue, StageType.Normal, StageType.Normal, StageType.Normal, StageType.Boss, StageType.Epilogue];
        for (var i = 0; i < types.Length; i++)
        {
            Stage.Manager.Add(StageOf(30100200 + i, 20101002, types[i], statuses[i]));
        }
        // A stage of a neighbouring chapter shows that the totals are filtered by chapter id; a
        // chapter with no stages at all, 20101004, yields zeros.
        Stage.Manager.Add(StageOf(30100301, 20101003, StageType.Normal, [1, 1, 1]));
        var context = new StorySceneContext(null, -1, -1);

        Assert.Equal((12, 6), (context.GetNowStarMax(20101002), context.GetNowStarNum(20101002)));
        Assert.Equal((3, 3), (context.GetNowStarMax(20101003), context.GetNowStarNum(20101003)));
        Assert.Equal((0, 0), (context.GetNowStarMax(20101004), context.GetNowStarNum(20101004)));
    }

    [Fact]
    public void A_chapter_without_stages_in_the_table_counts_the_stars_of_its_side_story_groups()
    {
        // Nothing is put into Stage.Manager for 20102001, so the stars must come from
        // SubStageList. The normal stage gives 3 with 2 earned and the prologue gives none. The
        // group's parent is a different id, so the match cannot rest on ParentID.
        var context = WithSideChapters(20102001);
        context.SubStageList.Add(Group(20102001, 20101003, (StageType.Normal, [1, 1, 0]), (StageType.Prologue, [])));

        Assert.Equal((3, 2), (context.GetNowStarMax(20102001), context.GetNowStarNum(20102001)));
    }

    [Fact]
    public void Chapters_are_found_in_the_list_asked_for_only()
    {
        // Chapter 20101002 is put in both lists as two separate objects, and only the main one has
        // a name, which tells the lookups apart. An index is the position within the list asked
        // for, or -1 when the id is not there.
        var context = WithSideChapters(20101002, 20102001);
        context.MainChapterList.Add(Chapter.CreateFrom("20101001", new GetUserChapterList.ChapterListItem_0()));
        context.MainChapterList.Add(Chapter.CreateFrom("20101002", new GetUserChapterList.ChapterListItem_0 { name = "本編" }));

        Assert.Equal("本編", context.GetChapterData(20101002, false)?.Name);
        Assert.Null(context.GetChapterData(20101002, true)?.Name);
        Assert.NotSame(context.GetChapterData(20101002, false), context.GetChapterData(20101002, true));
        Assert.Null(context.GetChapterData(20101001, true));
        Assert.Equal((1, 0, -1), (context.GetChapterIndex(20101002, false), context.GetChapterIndex(20101002, true), context.GetChapterIndex(20101009, false)));
        Assert.Same(context.SubChapterList, context.GetChapterList(true));
    }

    [Fact]
    public void A_side_story_joins_the_groups_once_and_only_under_a_known_side_chapter()
    {
        var context = WithSideChapters(20102001);
        var story = new GetUserStageList.SubStoryListItem { parent_id = 20102001, stage_list = new() { ["40100101"] = new() { group_id = 7 } } };

        // The result is the id of the group that was added, parsed from the key, or -1 when
        // nothing was added. The second call repeats a loaded key; the third has a fresh key but
        // names a parent that is not in SubChapterList.
        Assert.Equal(40100001, context.SetLoadSubStage(KeyValuePair.Create("40100001", story), 20102001));
        Assert.Equal(-1, context.SetLoadSubStage(KeyValuePair.Create("40100001", story), 20102001));
        Assert.Equal(-1, context.SetLoadSubStage(KeyValuePair.Create("40100002", new GetUserStageList.SubStoryListItem { parent_id = 20101001 }), 20102001));
        var group = Assert.Single(context.SubStageList);
        // The loaded stage carries the side chapter's id as its ChapterID, not the id of the group
        // that holds it.
        Assert.Equal((40100001, 20102001), (group.SubStageCapterID, group.StageList[0].ChapterID));
        Assert.Equal([40100001], context.AlreadyLoadSubChapterID);
    }

    [Fact]
    public void A_side_chapter_opens_once_a_stage_of_one_of_its_groups_is_open()
    {
        // Three cases side by side: a group whose stage is closed, a group whose stage is open,
        // and a chapter with no group. Only the second may open.
        var context = WithSideChapters(20102001, 20102002, 20102003);
        context.SubStageList.Add(Group(20102001, 20101001, (StageType.Normal, [])));
        context.SubStageList.Add(Group(20102002, 20101001, (StageType.Normal, [])));
        context.SubStageList[1].StageList[0].OpenFlag = 1;

        context.SubStageLoadAfterFunc();

        Assert.Equal([false, true, false], context.SubChapterList.Select(chapter => chapter.OpenFlag));
    }

    [Fact]
    public void The_side_stories_below_a_group_come_breadth_first_each_once()
    {
        var context = new StorySceneContext(null, -1, -1);
        var root = Group(1, 4); // hangs below its own descendant: the walk still ends
        // Groups 2 and 3 hang below 1, 4 below 2 and 5 below 3, while 1 hangs below 4 and so
        // closes a loop. Going depth first would give 1, 2, 4, 3, 5. Group 6 has a parent outside
        // the tree and must not appear.
        context.SubStageList.AddRange([root, Group(2, 1), Group(3, 1), Group(4, 2), Group(5, 3), Group(6, 99)]);

        Assert.Equal([1, 2, 3, 4, 5], context.GetSubStageChild(root).Select(group => group.SubStageCapterID));
    }

    [Fact]
    public void Side_stories_stay_closed_their_fetches_end_at_once()
    {
        var context = new StorySceneContext(null, -1, -1);

        // False from the very first MoveNext means that the routine finishes without yielding
        // once, so a caller waiting on it is not held up.
        Assert.False(StoryLoader.CallSubChapter(context, 20102001, true).MoveNext());
        Assert.False(StoryLoader.CallSubAllStage(context, 20102001, null).MoveNext());
        Assert.Empty(context.SubStageList);
    }

    [Fact]
    public void An_item_icon_or_a_boss_pair_is_queued_once_and_a_second_boss_load_loads_nothing()
    {
        var context = new StorySceneContext(null, -1, -1) { Assets = loader };

        Assert.Equal([true, false, true], new[] { context.AddAssetsItemIcon(9999999), context.AddAssetsItemIcon(9999999), context.AddAssetsItemIcon(5103004) });
        Assert.Empty(loader.LoadedNames);
        // Queueing alone reads nothing. The first boss load runs the loader, which also takes the
        // two item icons waiting in it, so their names come first. The repeated and the null boss
        // add no names.
        Run(StoryLoader.LoadBossIcon(context, "vorn"));
        Run(StoryLoader.LoadBossIcon(context, "vorn"));
        Run(StoryLoader.LoadBossIcon(context, null));

        Assert.Equal([9999999, 5103004], context.LoadItemID);
        Assert.Equal(["vorn"], context.AlreadyLoadBossIcon);
        Assert.Equal(
            ["ItemIcon/Item_9999999.png", "ItemIcon/Item_5103004.png", "StoryCharacterIcon/StoryStageButtonBossvorn.png", "StoryCharacterIcon/StoryStageButtonBossvornOff.png"],
            loader.LoadedNames);
    }

    [Fact]
    public void A_return_stage_with_five_enemies_gets_icons_for_its_first_three_and_an_icon_queued_before_still_counts()
    {
        var stage = StageOf(30100202, 20101002, StageType.Normal, []);
        stage.EnemyID.AddRange([200008, 100002, 200001, 200003, 200004]);
        stage.DropItemList.Add(new Item { item_type = 8, item_id = 5199999 });
        Stage.Manager.Add(stage);
        var context = new StorySceneContext(StorySceneContext.FromBattle, 20101002, 30100202) { Assets = loader };
        // Icon 100002 is marked as loaded beforehand. It still uses one of the three places, so
        // 200003 does not move up, and its picture is not requested again.
        context.AlreadyLoadCharacterIcon.Add(100002);

        context.QueueReturnStage();
        // These two contexts lack a chapter or a stage and must queue nothing. The first has a
        // real stage and no mark on 100002, so if it did queue, that extra picture would turn up
        // in the shared loader's names.
        new StorySceneContext(StorySceneContext.FromBattle, 0, 30100202) { Assets = loader }.QueueReturnStage();
        new StorySceneContext(StorySceneContext.FromBattle, 20101002, -1) { Assets = loader }.QueueReturnStage();

        Assert.Equal([100002, 200008, 200001], context.AlreadyLoadCharacterIcon);
        Assert.Equal([0], context.LoadItemID); // an item the catalogue lacks shows icon 0
        Run(loader.Load());
        Assert.Equal(["ItemIcon/Item_0000000.png", "CharacterIcon/characterIcon_200008.png", "CharacterIcon/characterIcon_200001.png"], loader.LoadedNames);
    }

    protected override void Dispose(bool disposing)
    {
        loader.Dispose();
        base.Dispose(disposing);
    }

    private static StorySceneContext WithSideChapters(params int[] ids)
    {
        var context = new StorySceneContext(null, -1, -1);
        context.SubChapterList.AddRange(ids.Select(id => Chapter.CreateFrom(id.ToString(System.Globalization.CultureInfo.InvariantCulture), new GetUserChapterList.ChapterListItem_1())));
        return context;
    }

    /// <summary>
    /// Makes one mission per status but does not register the stage; a test that relies on lookup
    /// through Stage.Manager has to add it itself.
    /// </summary>
    private static Stage StageOf(int id, int chapter, StageType type, int[] statuses)
    {
        var stage = new Stage { StageID = id, ChapterID = chapter, Type = type };
        stage.ValueCondList.AddRange(statuses.Select(status => new Stage.ValueCond { Status = status }));
        return stage;
    }

    /// <summary>
    /// Stages take the group's own id as their chapter, not the parent's. Their ids are id * 100 +
    /// i, for example 2010200100 for group 20102001, which is close to the int limit: a group id
    /// above 21474836 would overflow.
    /// </summary>
    private static SubStage Group(int id, int parent, params (StageType Type, int[] Statuses)[] stages)
    {
        var group = new SubStage { SubStageCapterID = id, ParentID = parent };
        group.StageList.AddRange(stages.Select((stage, i) => StageOf(id * 100 + i, id, stage.Type, stage.Statuses)));
        return group;
    }

    /// <summary>
    /// Wraps the routine so that done is set only after it has run to its end, then steps at most
    /// 20 frames. A routine that never ends therefore fails the assertion instead of hanging the
    /// test run.
    /// </summary>
    private void Run(IEnumerator routine)
    {
        var runner = new Engine.GameObject("Runner").AddComponent<Game.Tests.MasterData.RoutineHost>();
        var done = false;
        runner.StartCoroutine(Ended());
        for (var i = 0; i < 20 && !done; i++)
        {
            Host.Step();
        }
        Assert.True(done);

        IEnumerator Ended()
        {
            yield return routine;
            done = true;
        }
    }
}
