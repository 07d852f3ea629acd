/*
 * Drives the story map in a running scene and checks how its stage buttons look and how they
 * answer taps and drags. A test registers its stages with StageOf, opens the map, usually through
 * OneChapter, and then reads the button for a stage ID and the shared Screen. Stages are
 * registered before the map opens. Input and animations advance with frames, so a Step stands
 * between an action and the check of its effect.
 */
using Common;
using Navigation;
using Story.UI;

namespace Game.Tests.Story;

public sealed class StageBannerTests : StorySceneTest
{
    /// <summary>
    /// Statuses 1 and 2 both light a star and 0 does not, so [1, 0, 2] gives two. An empty list
    /// gives none, and the stage still shows its open tile.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 0, 0 }, 1)]
    [InlineData(new[] { 1, 0, 2 }, 2)]
    [InlineData(new[] { 1, 1, 1 }, 3)]
    [InlineData(new int[0], 0)]
    public void An_open_stage_shows_a_star_for_each_mission_achieved(int[] statuses, int stars)
    {
        StageOf(30100101, Chapter1, statuses: statuses);
        OneChapter();

        var icon = Button(30100101).StageIcon!;
        Assert.Equal(stars, icon.Stars.Count(star => star!.GameObject.ActiveSelf));
        Assert.True(icon.OnImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_locked_stage_shows_its_locked_tile_and_a_tap_does_nothing()
    {
        // All three missions are achieved here, so the zero stars expected below come from the
        // lock and not from the missions.
        StageOf(30100101, Chapter1, open: false, statuses: [1, 1, 1]);
        OneChapter();

        var icon = Button(30100101).StageIcon!;
        Assert.Equal((false, true, 0), (icon.OnImage!.GameObject.ActiveSelf, icon.OffImage!.GameObject.ActiveSelf, icon.Stars.Count(star => star!.GameObject.ActiveSelf)));
        Driver.Click(icon.GameObject);
        Step(2);

        // A SelectQuestID of -1 means that no stage is chosen, so the tap must leave both the
        // choice and the window untouched.
        Assert.Equal((-1, false), (Screen.SelectQuestID, Screen.StageDetailWindow!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// 30 is the limit itself and still counts as a tap; 25 lies inside it.
    /// </summary>
    [Theory]
    [InlineData(25f)]
    [InlineData(30f)]
    public void A_drag_of_30_points_or_less_on_a_button_taps_it(float dx)
    {
        StageOf(30100101, Chapter1);
        OneChapter();
        var icon = Button(30100101).StageIcon!;
        var from = Engine.Automation.GameDriver.CenterOf(icon.GameObject);

        Driver.Drag(from, from + new System.Numerics.Vector2(dx, 0f), 15);
        Step(3);

        Assert.Equal((true, 30100101), (Screen.StageDetailWindow!.GameObject.ActiveSelf, Screen.SelectQuestID));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_longer_drag_on_a_button_is_the_map_s_even_when_it_ends_back_on_the_button_and_a_later_tap_opens_it(bool endsOnButton)
    {
        StageOf(30100101, Chapter1);
        OneChapter();
        var icon = Button(30100101).StageIcon!;
        var from = Engine.Automation.GameDriver.CenterOf(icon.GameObject);
        var input = Host.SyntheticInput;

        // The pointer is moved by hand, one frame at a time, so that it can turn back before the
        // release.
        input.MovePointer(from);
        input.PressPointer();
        Step();
        for (var i = 1; i <= 10; i++)
        {
            // Each frame adds 6, so the fifth move reaches exactly 30, still a tap, and the sixth
            // reaches 36 and makes it a drag. The last one stands at 60.
            input.MovePointer(from + new System.Numerics.Vector2(6f * i, 0f));
            Step();
        }
        if (endsOnButton)
        {
            // Back at the start the net distance is zero. A check of only the press and release
            // points would take this for a tap, so the largest distance reached has to count.
            input.MovePointer(from);
            Step();
        }
        input.ReleasePointer();
        Step(3);
        Assert.False(Screen.StageDetailWindow!.GameObject.ActiveSelf);
        // The drag must not outlive its release: a fresh click on the same button opens the
        // detail.
        Driver.Click(icon.GameObject);
        Step(3);

        Assert.True(Screen.StageDetailWindow.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_battle_stage_tap_fills_the_hand_over_record_and_loads_the_first_three_enemy_icons_before_the_detail_opens()
    {
        var stage = StageOf(30100101, Chapter1);
        stage.EnemyID.AddRange([200008, 100002, 200001, 200003, 200004]);
        stage.MobImageName = "yakuza";
        var context = OneChapter();
        // Icons may be in the list before the tap, so the count is taken first and Skip(loaded)
        // leaves only what the tap added.
        var loaded = context.AlreadyLoadCharacterIcon.Count;

        Driver.Click(Button(30100101).StageIcon!.GameObject);
        Step(4);

        Assert.True(Screen.StageDetailWindow!.GameObject.ActiveSelf);
        // The first three of the five enemies are loaded in the order of the stage's list, not
        // sorted by ID.
        Assert.Equal([200008, 100002, 200001], context.AlreadyLoadCharacterIcon.Skip(loaded));
        Assert.Equal((Chapter1, "ステージ1", "第1章", global::Result.Common.StoryType.MainStory, false), (Screen.StageData.ChapterID, Screen.StageData.StageName, Screen.StageData.ChapterName, Screen.StageData.StoryType, Screen.StageData.IsHard));
        // The enemy handed over is the first in the list, 200008, although lower IDs follow it.
        Assert.Equal((30100101, StageType.Normal, 200008, "yakuza"), (Screen.SelectQuestID, Screen.SelectStageType, Screen.EnemyCharacterID, Screen.MobImageName));
    }

    [Fact]
    public void However_many_stages_opened_one_visit_plays_one_unlock_for_the_stage_under_the_cursor()
    {
        StageOf(30100101, Chapter1);
        StageOf(30100102, Chapter1);
        // Both stages are reported as newly opened, but the cursor stands on 30100102, so that one
        // alone may animate.
        var context = ContextOf(null, -1, -1, [ChapterOf(Chapter1, 1, true)], 30100102, opened: [30100101, 30100102]);
        Open(context);
        Step(2);

        Assert.True(Screen.NewLocalOpenAnimEndFlag);
        Assert.NotNull(Button(30100102).AnimationCoroutine);
        Assert.Null(Button(30100101).AnimationCoroutine);
        // A wrong state yields "other", which makes the comparison fail.
        Assert.Equal(StageIcon.AnimNameUnlock, Button(30100102).StageIcon!.AnimData!.GetCurrentAnimatorStateInfo(0).IsName(StageIcon.AnimNameUnlock) ? StageIcon.AnimNameUnlock : "other");
        Step(60);
        Assert.True(Button(30100102).StageIcon!.AnimData!.GetCurrentAnimatorStateInfo(0).IsName(StageIcon.AnimNameLatestLoop));

        // The visit's one unlock has been used, so even a direct call starts no coroutine for the
        // other opened stage.
        Button(30100101).StartAnimation();
        Assert.Null(Button(30100101).AnimationCoroutine);
    }

    [Fact]
    public void The_first_chapter_s_prologue_draws_no_chain_off_the_left_edge_and_an_epilogue_hides_its_inner_chain()
    {
        StageOf(30100100, Chapter1, StageType.Prologue);
        StageOf(30100101, Chapter1);
        StageOf(30100102, Chapter1, StageType.Epilogue);
        OneChapter();

        var prologue = Button(30100100).ScenarioIcon!;
        // The chain numbers do not stand for fixed sides: the second chain is the prologue's
        // hidden outer one, but the epilogue's hidden inner one.
        Assert.True(prologue.GetChainTransform1()!.GameObject.ActiveSelf);
        Assert.False(prologue.GetChainTransform2()!.GameObject.ActiveSelf);
        var epilogue = Button(30100102).ScenarioIcon!;
        Assert.False(epilogue.GetChainTransform2()!.GameObject.ActiveSelf);
        // Not the last main chapter: the epilogue's chain runs off the right edge, 790 from the page's centre.
        var outer = epilogue.GetChainTransform1()!;
        Assert.True(outer.GameObject.ActiveSelf);
        // The chain's width is the distance from the button to the edge, so a button at x 500
        // would need 290. The final 3 is the number of decimals compared.
        Assert.Equal(StageBanner.EdgePositionX - Button(30100102).Transform.LocalPosition.X, outer.SizeDelta.X, 3);
    }

    private StorySceneContext OneChapter()
    {
        // Passes 0 where other tests name a stage for the cursor. The context is returned so that
        // a test can look at what the screen writes into it.
        var context = ContextOf(null, -1, -1, [ChapterOf(Chapter1, 1, true)], 0);
        Open(context);
        return context;
    }
}
