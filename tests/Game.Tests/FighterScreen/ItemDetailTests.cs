/*
 * Tests the item detail panel: its name and count, its row for each stage that drops the item, and
 * the jump from an open stage to the story screen. The constructor registers a stub loading scene
 * before the viewer is used, so a tap can be followed up to the context it hands over without
 * loading the story itself. The tests share one build-up record, whose hit point item has one open
 * and one closed stage.
 */
using BattleHarness.Stubs;
using CharacterScene;
using Common;
using Common.Data;
using Engine.Scenes;
using Game.Tests.CommonUI.Meta;
using Navigation;
using static Game.Tests.FighterScreen.BuildupRecordTests;

namespace Game.Tests.FighterScreen;

public sealed class ItemDetailTests : MetaViewTest
{
    private readonly ItemViewer viewer;
    private readonly CharacterBuildupData record = CharacterBuildupData.CreateFrom(100001, List(7));

    public ItemDetailTests()
    {
        // The loading screen only keeps its context here: the story screen's own loading needs a server.
        SceneManager.Register(SceneRoutes.LoadSceneName, _ => Engine.GameObject.CreateUI(SceneRoutes.LoadSceneName).AddComponent<StubScene<LoadSceneContext>>());
        viewer = Place<ItemViewer>("CharacterScene/ItemViewer.prefab.yaml");
        viewer.GameObject.SetActive(false);
        viewer.Initialize(new LookupAssetLoader());
    }

    [Fact]
    public void The_detail_shows_the_item_s_name_and_count_and_a_row_per_drop_stage_replacing_the_last_item_s_rows()
    {
        viewer.OpenViewer(record.HitPoint);

        Assert.True(viewer.GameObject.ActiveSelf);
        Assert.Equal(("書5103001", "7"), (viewer.ItemName, viewer.ItemCount));
        Assert.Equal(["本編 第3章 ステージ30201", "本編 第4章 ステージ40101"], viewer.Rows.Select(r => r.StageText));
        Assert.Equal([(true, false), (false, true)], viewer.Rows.Select(r => (r.IsArrowShown, r.IsNotReleaseShown)));
        Assert.Equal("StageMark/Main.png", viewer.Rows[0].SeriesMark?.Name);
        // A copy is taken because opening the next item replaces the rows; the old ones are needed
        // afterwards to check that they were destroyed.
        var first = viewer.Rows.ToList();

        viewer.OpenViewer(record.Attack);
        Step();
        Assert.Empty(viewer.Rows);
        Assert.All(first, r => Assert.True(r.GameObject.IsDestroyed));
    }

    [Fact]
    public void A_level_up_item_without_a_drop_list_shows_no_stages()
    {
        // A null DropStage has to be read as no stages, not as an error.
        viewer.OpenViewer(new CharacterLevelUpData.LevelUpItemList { ItemID = 5104001, Name = "昇格の証", Num = 1, DropStage = null });

        Assert.Equal("昇格の証", viewer.ItemName);
        Assert.Empty(viewer.Rows);
    }

    [Fact]
    public void A_stage_not_yet_open_does_nothing_when_tapped()
    {
        viewer.OpenViewer(record.HitPoint);
        Step(2);

        // Row 1 is the stage marked as not released, so the tap must neither load a scene nor
        // close the panel.
        Driver.Click(viewer.Rows[1].GameObject);
        Step(5);

        Assert.False(SceneManager.IsLoaded(SceneRoutes.LoadSceneName));
        Assert.True(viewer.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_open_stage_leaves_for_the_story_screen_at_its_parent_chapter_and_stage()
    {
        viewer.OpenViewer(record.HitPoint);
        Step(2);

        Driver.Click(viewer.Rows[0].GameObject);
        // The wait ends as soon as the loading scene is there and is bounded at 60 frames.
        Driver.StepUntil(() => SceneManager.IsLoaded(SceneRoutes.LoadSceneName), maxFrames: 60);

        var loading = Engine.GameObject.Find(SceneRoutes.LoadSceneName)!.GetComponent<StubScene<LoadSceneContext>>()!.Context!;
        Assert.Equal(StorySceneContext.SceneName, loading.NextSceneName);
        var story = Assert.IsType<StorySceneContext>(loading.NextContext);
        // The row reads chapter 3, but the context carries 2, the parent chapter; the stage ID is
        // passed on as it is.
        Assert.Equal(("CharacterScene", 2, 30201), (story.BeforSceneName, story.ReturnChapterID, story.ReturnStageID));
    }
}
