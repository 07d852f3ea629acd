/*
 * Turns the pages of the story map by arrow, flick and slow drag, and checks the chapter shown,
 * the arrows, the hint for a closed chapter and the slide sound. Tests build their chapters, open
 * the scene, then act through clicks, pointer movement or the viewer's own methods.
 * Screen.IsScroll is up while a page turns or springs back, so tests wait for it to fall, or step
 * 40 frames, before reading the result. Sound.Calls records sound requests in order, and most
 * sound checks compare the whole list.
 */
using Common.Story;
using Navigation;
using Story.UI;

namespace Game.Tests.Story;

public sealed class ChapterViewerTests : StorySceneTest
{
    private const string Slide = "se_3094_slideLP";

    [Fact]
    public void With_one_chapter_both_arrows_hide_a_dummy_page_stands_behind_and_nothing_turns()
    {
        StageOf(30100101, Chapter1);
        Open(ContextOf(null, -1, -1, [ChapterOf(Chapter1, 1, true)], 30100101));

        Assert.False(Viewer.LeftButton!.GameObject.ActiveSelf);
        Assert.False(Viewer.RightButton!.GameObject.ActiveSelf);
        Assert.Single(Viewer.ChapterBannerList);
        var dummy = Viewer.ChapterParent!.Children.Single(child => child.GameObject.Name == "DummyBack");
        Assert.Equal(0.4f, dummy.LocalScale.X);

        // An arrow press and a drag far past the limit are both tried, as either could start a
        // turn.
        Viewer.OnClickButton(ButtonType.Right);
        DragMap(700f, -300f, 4);

        Assert.Equal((Chapter1, false), (Screen.SelectChapterID, Screen.IsScroll));
    }

    [Fact]
    public void The_right_arrow_of_a_cleared_chapter_before_a_closed_one_opens_the_hint_with_the_league_points_and_turns_nothing()
    {
        StageOf(30100101, Chapter1, cleared: true);
        var context = ContextOf(null, -1, -1, [ChapterOf(Chapter1, 1, true), ChapterOf(Chapter2, 2, false)], 30100101);
        context.NextOpenCapterList.Add(new NextChapter { ChapterID = Chapter2, PreChapterId = Chapter1, Hint = "前の章を[n]クリア" });
        context.LeaguePoint = 240;
        Open(context);

        Assert.True(Viewer.RightButton!.GameObject.ActiveSelf);
        // The arrow is visible although no turn is possible: here a click on it opens the hint
        // instead.
        Assert.False(Viewer.CanUseRightScroll);
        Driver.Click(Viewer.RightButton.GameObject);

        Assert.True(Viewer.HintWindow!.GameObject.ActiveSelf);
        Assert.Equal(("前の章を\nクリア", "240"), (Viewer.HintWindow.TermText, Viewer.HintWindow.LeaguPointText));
        Assert.Equal(Chapter1, Screen.SelectChapterID);
    }

    [Fact]
    public void An_uncleared_chapter_before_a_closed_one_shows_no_right_arrow()
    {
        // Leaving this stage uncleared is what takes the arrow away; the next chapter is announced
        // just as in the test above.
        StageOf(30100101, Chapter1);
        var context = ContextOf(null, -1, -1, [ChapterOf(Chapter1, 1, true), ChapterOf(Chapter2, 2, false)], 30100101);
        context.NextOpenCapterList.Add(new NextChapter { ChapterID = Chapter2, PreChapterId = Chapter1 });
        Open(context);

        Assert.False(Viewer.RightButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each row gives a label, the sideways movement, the frames it takes and the chapter shown
    /// afterwards, starting from chapter 2. At 60 frames a second, 8 frames are about 0.13 s and 20
    /// about 0.33 s.
    /// </summary>
    public static TheoryData<string, float, int, int> Drags => new()
    {
        // A flick of 8 frames (under 0.2 s): 33 points left is a movement of 11 and turns right; 30 is 10 and does not.
        { "a short flick left", -33f, 8, Chapter3 },
        { "a flick of just 30 points", -30f, 8, Chapter2 },
        { "a flick right", 33f, 8, Chapter1 },
        // A slow drag needs the same distance in the direction it started in.
        { "a slow drag left", -60f, 20, Chapter3 },
        { "a slow drag of 30 points", -30f, 20, Chapter2 },
        { "a slow drag right", 60f, 20, Chapter1 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_flick_or_drag_past_30_points_turns_the_page_and_a_shorter_one_springs_back(string name, float dx, int frames, int shown)
    {
        // The name only labels the case in the test results; the discard counts as its use.
        _ = name;
        ThreeOpenChapters();

        DragMap(700f, dx, frames);
        // 40 frames outlast the half second, 30 frames, of a spring back.
        Step(40);

        Assert.Equal((shown, shown), (Screen.SelectChapterID, Centre.MyChapterID));
        Assert.Equal(0f, Centre.GameObject.RectTransform!.AnchoredPosition.X);
    }

    [Fact]
    public void A_drag_that_turns_nothing_still_holds_the_turn_flag_for_the_half_second_of_the_spring_back()
    {
        ThreeOpenChapters();

        DragMap(700f, -20f, 20);

        var frames = Driver.StepUntil(() => !Screen.IsScroll, maxFrames: 60);
        // Half a second is 30 frames; the range leaves room for a frame or so of rounding.
        Assert.InRange(frames, 28, 31);
        Assert.Equal(Chapter2, Screen.SelectChapterID);
    }

    [Fact]
    public void The_arrows_turn_the_page_and_stop_at_the_ends_of_the_list()
    {
        ThreeOpenChapters();

        Driver.Click(Viewer.RightButton!.GameObject);
        // Each turn has to end before the arrows are read or clicked again.
        Driver.StepUntil(() => !Screen.IsScroll, maxFrames: 60);
        Assert.Equal(Chapter3, Screen.SelectChapterID);
        Assert.False(Viewer.RightButton.GameObject.ActiveSelf);
        Driver.Click(Viewer.LeftButton!.GameObject);
        Driver.StepUntil(() => !Screen.IsScroll, maxFrames: 60);
        Driver.Click(Viewer.LeftButton.GameObject);
        Driver.StepUntil(() => !Screen.IsScroll, maxFrames: 60);

        Assert.Equal(Chapter1, Screen.SelectChapterID);
        Assert.False(Viewer.LeftButton.GameObject.ActiveSelf);
        Assert.Equal(5, Viewer.ChapterBannerList.Count);
        Assert.Equal((Engine.Color.White, new Engine.Color(0.7f, 0.7f, 0.7f, 0.7f)), (Centre.MyImage!.Color, Viewer.ChapterBannerList[3].MyImage!.Color));
    }

    [Fact]
    public void A_drag_keeps_the_slide_sound_while_the_finger_moves_20_points_a_step_and_fades_it_over_0_3_s_once_0_2_s_have_passed()
    {
        ThreeOpenChapters();
        var input = Host.SyntheticInput;
        input.MovePointer(MapPoint(700f));
        input.PressPointer();
        Step();
        // This step of 10 points is under 20 and must not start the slide; the next one, from 690
        // to 665, is 25 and does.
        input.MovePointer(MapPoint(690f));
        Step();
        input.MovePointer(MapPoint(665f));
        Step();

        Assert.Equal(["play " + Slide], Sound.Calls);
        // The frame of the drag has counted down once already.
        Assert.Equal(ChapterViewer.SoundStopCount - (1f / 60f), Viewer.ScrollSoundCount, 3);
        // 0.2 s is 12 frames. One has gone already, so 10 more make 11 and the sound holds; the
        // next two pass the limit and it fades.
        Step(10);
        Assert.DoesNotContain(Sound.Calls, call => call.StartsWith("fade", StringComparison.Ordinal));
        Step(2);
        Assert.Contains("fade " + Slide + " 0.3", Sound.Calls);
        input.ReleasePointer();
        Step();
    }

    [Fact]
    public void A_spring_back_that_moves_no_page_20_units_plays_no_slide_but_fades_it()
    {
        ThreeOpenChapters();
        Sound.Calls.Clear();

        // Run directly and without a drag, so the pages are already at rest and none has 20 units
        // to move.
        Viewer.StartCoroutine(Viewer.ExecScroll(ButtonType.Right, false));
        Step(40);

        Assert.Equal(["fade " + Slide + " 0.3"], Sound.Calls);
    }

    [Fact]
    public void A_turn_plays_the_slide_and_ends_it_with_the_stop_sound()
    {
        ThreeOpenChapters();
        Sound.Calls.Clear();

        Viewer.OnClickButton(ButtonType.Right);
        Step(40);

        // A completed turn cuts the slide with a stop, not a fade, and the stop sound comes only
        // after that.
        Assert.Equal(["play " + Slide, "stop " + Slide, "play se_3095_stop"], Sound.Calls);
    }

    /// <summary>
    /// Opens the map on chapter 2 of three open chapters, so there is a page to turn to on either
    /// side. The closing assertion guards that start, which the tests' expected chapters depend on.
    /// </summary>
    private void ThreeOpenChapters()
    {
        StageOf(30100101, Chapter1, cleared: true);
        StageOf(30100201, Chapter2, cleared: true);
        StageOf(30100301, Chapter3);
        Open(ContextOf(StorySceneContext.FromBattle, Chapter2, 30100201, [ChapterOf(Chapter1, 1, true), ChapterOf(Chapter2, 2, true), ChapterOf(Chapter3, 3, true)], 30100301));
        Assert.Equal(Chapter2, Centre.MyChapterID);
    }
}
