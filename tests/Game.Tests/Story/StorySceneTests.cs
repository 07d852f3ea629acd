/*
 * Drives the whole story screen headless to check where its map opens, what it plays on a newly
 * opened chapter and how the back key leaves it. Each test registers its stages with Stages,
 * describes the player's progress and previous screen with ContextOf, and passes that to Open,
 * which loads the scene and steps until the pages stand. From there the tests press back or step
 * frames and read the screen's state. Stages comes before Open because the context carries only
 * stage ids, not the stages themselves.
 */
using BattleHarness.Stubs;
using Common;
using Engine;
using Engine.Scenes;
using Navigation;

namespace Game.Tests.Story;

public sealed class StorySceneTests : StorySceneTest
{
    private const int Prologue = 30100100;
    private const int Stage1 = 30100101;
    private const int Stage21 = 30100201;

    /// <summary>
    /// The first row has no return chapter, so the best one, Chapter2, is shown. The fourth comes
    /// back from a talk like the third, but its stage is a prologue, for which no detail opens.
    /// </summary>
    [Theory]
    [InlineData(null, -1, -1, Chapter2, false)]
    [InlineData(StorySceneContext.FromBattle, Chapter1, Stage1, Chapter1, false)]
    [InlineData(StorySceneContext.FromTalk, Chapter1, Stage1, Chapter1, true)]
    [InlineData(StorySceneContext.FromTalk, Chapter1, Prologue, Chapter1, false)]
    [InlineData(StorySceneContext.FromCharacter, Chapter2, Stage21, Chapter2, true)]
    [InlineData(StorySceneContext.FromShop, Chapter2, Stage21, Chapter2, true)]
    [InlineData("MypageScene", Chapter1, Stage1, Chapter1, false)]
    public void The_map_opens_on_the_return_chapter_else_the_best_and_reopens_the_detail_only_back_from_a_talk_the_fighter_screen_or_the_shop(
        string? from, int chapter, int stage, int shown, bool detail)
    {
        Stages();

        Open(ContextOf(from, chapter, stage, [ChapterOf(Chapter1, 1, true), ChapterOf(Chapter2, 2, true)], Stage21));

        Assert.Equal((shown, shown), (Screen.SelectChapterID, Centre.MyChapterID));
        Assert.Equal(detail, Screen.StageDetailWindow!.GameObject.ActiveSelf);
        Assert.Equal(detail ? stage : -1, Screen.SelectQuestID);
        // The return ids are used up by opening: both read -1 afterwards, even in the rows that
        // passed real ones.
        Assert.Equal((-1, -1), (Screen.ReturnChapterID, Screen.ReturnStageID));
    }

    [Fact]
    public void The_series_name_fits_inside_its_panel()
    {
        Stages();
        Open(ContextOf(null, -1, -1, [ChapterOf(Chapter1, 1, true)], Stage1));

        // Open has already clicked through the series window, so inactive objects are searched
        // too. Single also demands that exactly one text matches.
        var name = Screen.GameObject.GetComponentsInChildren<Engine.UI.Text>(includeInactive: true).Single(text => text.GameObject.Name == "Name" && text.Content == "ヴォルン・サーガ");
        var panel = (Engine.UI.RectTransform)name.Transform.Parent!;
        // The lower bound shows that the text was measured at all; the upper one keeps 20 units of
        // the panel's width free.
        Assert.InRange(name.PreferredWidth, 1f, panel.Rect.Width - 20f);
    }

    [Fact]
    public void A_newly_opened_chapter_opens_the_map_on_the_one_before_then_scrolls_to_it_and_announces_it()
    {
        Stages(cleared: true);

        // Chapter2 is the last open chapter and so the one reported as new, while the player
        // returns to Chapter1, from which the map scrolls.
        Open(ContextOf(StorySceneContext.FromBattle, Chapter1, 30100104, [ChapterOf(Chapter1, 1, true), ChapterOf(Chapter2, 2, true)], Stage21, newChapter: true));

        Assert.True(Screen.NewMainOpenAnimFlag);
        Assert.False(CommonModule.BackKey.IsEnabled);
        // The order matters: the scroll ends first, then the announcement is filled in, and only
        // then does the back key work again. The [n] in the chapter title becomes a line break in
        // the text.
        Driver.StepUntil(() => Screen.SelectChapterID == Chapter2 && !Screen.IsScroll, maxFrames: 60);
        Assert.Equal(Chapter2, Centre.MyChapterID);
        Driver.StepUntil(() => Screen.NextCapterWindowText!.Content.Length > 0, maxFrames: 240);
        Assert.Equal("メインストーリー 第2章\n『章2の\n題』\nが開放されました", Screen.NextCapterWindowText!.Content);
        Assert.True(CommonModule.BackKey.IsEnabled);

        PressBack();

        Assert.False(Screen.NextCapterWindowObject!.ActiveSelf);
        Assert.False(Screen.NewOpenAnimFlag);
    }

    [Fact]
    public void A_newly_opened_first_chapter_plays_no_opening()
    {
        Stages();

        // Chapter2 is closed, so the new chapter reported is Chapter1, which has no chapter before
        // it to scroll from. The 90 frames give an opening time to show itself if one were to
        // start.
        Open(ContextOf(null, -1, -1, [ChapterOf(Chapter1, 1, true), ChapterOf(Chapter2, 2, false)], Stage1, newChapter: true));
        Step(90);

        Assert.Equal((Chapter1, false, false), (Screen.SelectChapterID, Screen.NewMainOpenAnimFlag, Screen.NextCapterWindowObject!.ActiveSelf));
    }

    [Fact]
    public void The_back_key_closes_the_stage_detail_first_then_leaves_for_the_home_page()
    {
        Stages();
        // Returning from a talk to a normal stage reopens the detail, which gives the first press
        // something to close before the second leaves.
        Open(ContextOf(StorySceneContext.FromTalk, Chapter1, Stage1, [ChapterOf(Chapter1, 1, true)], Stage1));
        Assert.True(Screen.StageDetailWindow!.GameObject.ActiveSelf);

        PressBack();

        Assert.False(Screen.StageDetailWindow.GameObject.ActiveSelf);
        Assert.True(SceneManager.IsLoaded(StorySceneContext.SceneName));

        PressBack();
        Driver.StepUntil(() => GameObject.FindObjectOfType<StubScene<MypageSceneContext>>() is not null, maxFrames: 120);
    }

    [Fact]
    public void Leaving_goes_back_to_the_fighter_screen_when_the_player_came_from_its_drop_detail()
    {
        Stages();
        // With stage -1 no detail opens, so a single press already leaves the map.
        Open(ContextOf(StorySceneContext.FromCharacter, Chapter1, -1, [ChapterOf(Chapter1, 1, true)], Stage1));

        PressBack();

        // The fighter screen's own preload needs the server; the road there is the loading screen's.
        Driver.StepUntil(() => global::Load.LoadScene.Current?.NextSceneName == CharacterSceneContext.SceneName, maxFrames: 120);
    }

    [Fact]
    public void Back_from_the_shop_with_the_fighter_screen_laid_over_the_map_hides_beneath_it_and_shows_again_when_it_is_left()
    {
        Stages();
        // The test invokes ChangeActive by hand in place of the fighter screen. Each call flips
        // the map's visibility, from hidden to shown and back to hidden.
        var context = ContextOf(StorySceneContext.FromShop, Chapter1, -1, [ChapterOf(Chapter1, 1, true)], Stage1);
        context.IsCharacterActive = true;
        context.CharacterSceneContext = new CharacterSceneContext { IsActive = true };

        Open(context);

        Assert.False(Screen.IsShown);
        context.CharacterSceneContext.ChangeActive.Invoke();
        Assert.True(Screen.IsShown);
        context.CharacterSceneContext.ChangeActive.Invoke();
        Assert.False(Screen.IsShown);
    }

    /// <summary>
    /// The flag reaches only the first stage and the boss of Chapter1; the prologue is cleared in
    /// either case and the stage of Chapter2 never is.
    /// </summary>
    private static void Stages(bool cleared = false)
    {
        StageOf(Prologue, Chapter1, StageType.Prologue, cleared: true);
        StageOf(Stage1, Chapter1, cleared: cleared);
        StageOf(30100104, Chapter1, StageType.Boss, cleared: cleared);
        StageOf(Stage21, Chapter2);
    }
}
