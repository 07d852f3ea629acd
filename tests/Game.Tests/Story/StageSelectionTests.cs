/*
 * Checks the parts around the chapter map: the series window, the button that jumps to the latest
 * chapter, the lightning, and the switch between normal and hard. Most tests open the map with a
 * few chapters, act by click or direct call, then read the window, the sounds playing and the
 * selected chapter or level. Turning, fading and lightning run over frames, so the number of steps
 * between two actions is part of what is tested.
 */
using Common;
using Common.Story;
using Engine;
using Navigation;
using Sound.Data;
using Story;
using Story.UI;

namespace Game.Tests.Story;

/// <summary>The frame around the chapter map: the series window, the jump to the latest chapter, lightning and the main level switch.</summary>
public sealed class StageSelectionTests : StorySceneTest
{
    private StorySelectStageWindow Window => Screen.SelectStageWindow!;

    [Fact]
    public void The_series_window_stands_over_a_map_opened_from_home_and_its_one_series_leads_to_the_map()
    {
        StageOf(30100101, Chapter1);
        Engine.Scenes.SceneManager.LoadSceneAsync(StorySceneContext.SceneName, Engine.Scenes.LoadSceneMode.Additive);
        // The scene is loaded asynchronously, so a frame has to pass before its StoryScene can be
        // found and given its context.
        Step();
        var screen = GameObject.FindObjectOfType<StoryScene>()!;
        screen.Initialize(ContextOf(null, -1, -1, [ChapterOf(Chapter1, 1, true)], 30100101));
        Step(3);
        var series = screen.SeriesSelectWindow!;
        Assert.True(series.GameObject.ActiveSelf);

        Driver.Click(series.VornSagaOneButton!.GameObject);

        Assert.False(series.GameObject.ActiveSelf);
        Assert.True(screen.SelectStageWindow!.GameObject.ActiveSelf);
    }

    [Fact]
    public void On_the_latest_chapter_the_jump_is_grey_and_refused_elsewhere_it_is_white_and_rebuilds_the_map_at_the_latest()
    {
        ReadySounds(SoundIDWork.SEPushNGButton, SoundIDWork.SEStoryWireMeshSlide);
        ThreeChapters(on: Chapter3);
        Step(2);
        Assert.Equal(CommonUtility.NonPushButtonColor, Window.ChangeChapterButtonImage!.Color);

        Driver.Click(Window.ChangeChapterButton!.GameObject);

        Assert.True(Playing(SoundIDWork.SEPushNGButton));
        Assert.False(Window.Fade!.IsFade);

        // Turns away from the latest chapter. The 40 steps let the turn finish, since a jump made
        // during it is ignored.
        Viewer.OnClickButton(ButtonType.Left);
        Step(40);
        Assert.Equal(CommonUtility.PushButtonColor, Window.ChangeChapterButtonImage.Color);
        // Clears the refusal sound of the first click, so that the check for its absence concerns
        // the second click only.
        StopSounds();
        Driver.Click(Window.ChangeChapterButton.GameObject);

        Assert.True(Window.Fade.IsFade);
        Assert.False(Playing(SoundIDWork.SEPushNGButton));
        // The map changes some frames into the fade and not on the click, so the test waits for
        // the selected chapter, at most 30 frames.
        Driver.StepUntil(() => Screen.SelectChapterID == Chapter3, maxFrames: 30);
        Step(2);
        Assert.Equal(Chapter3, Centre.MyChapterID);
        Assert.Equal(StorySelectStageWindow.FadeTag, Window.Fade.CurrentUseObject);
    }

    [Fact]
    public void A_jump_while_the_map_turns_is_ignored()
    {
        ThreeChapters(on: Chapter1);
        Viewer.OnClickButton(ButtonType.Right);

        // No frame passes between the turn and this call, so the map is still turning and no fade
        // may start.
        Window.OnClickChangeChapterButton();

        Assert.False(Window.Fade!.IsFade);
    }

    [Fact]
    public void The_first_flash_comes_after_5_s_and_each_later_one_after_a_wait_drawn_between_1_and_5_s_and_each_goes_when_it_has_played()
    {
        // The draws at the two ends of the range: a wait of 1 s, then of 5 s.
        World.Current.Random = new RandomSource(new ScriptedRandom(0, int.MaxValue - 1));
        ThreeChapters(on: Chapter1);
        var flashes = new List<int>();
        var start = Time.FrameCount;
        var seen = 0;
        // The three waits add up to about 300 + 60 + 300 = 660 frames; 700 leaves some slack and
        // still ends the loop if a flash fails to come.
        for (var frame = 0; frame < 700 && flashes.Count < 3; frame++)
        {
            Step();
            var shown = Window.EffectParent!.ChildCount;
            // A flash is counted when the number of children rises. The last count also follows it
            // down, so the next flash is noticed after the previous one has gone.
            if (shown > seen)
            {
                flashes.Add(Time.FrameCount - start);
            }
            seen = shown;
        }

        Assert.Equal(3, flashes.Count);
        // The frame counts correspond to 60 a second. The first wait takes no draw: had it used
        // the scripted 0, the flash would come after about 60 frames, not 300.
        Assert.InRange(flashes[0], 295, 302);
        Assert.InRange(flashes[1] - flashes[0], 59, 62);
        Assert.InRange(flashes[2] - flashes[1], 299, 302);
        Step(40);
        Assert.Equal(0, Window.EffectParent!.ChildCount);
    }

    /// <summary>
    /// Both conditions are needed: the last row has the last chapter cleared but only the one
    /// before it reached, and is refused.
    /// </summary>
    public static TheoryData<int, bool, bool> HardPermissions => new()
    {
        // The latest chapter reached, whether the last chapter's stages are all cleared, whether hard may be chosen.
        { 20101011, true, true },
        { 20101011, false, false },
        { 20101010, true, false },
    };

    [Theory]
    [MemberData(nameof(HardPermissions))]
    public void Hard_is_refused_until_the_last_chapter_is_cleared_and_then_toggles_with_the_accept_sound(int best, bool lastCleared, bool allowed)
    {
        ReadySounds(SoundIDWork.SEPushNGButton, SoundIDWork.SEPushButton);
        // The other stage is cleared in every case, so a single uncleared stage is enough to
        // refuse hard.
        StageOf(30101101, 20101011, cleared: lastCleared);
        StageOf(30101102, 20101011, cleared: true);
        var context = ContextOf(null, -1, -1, [ChapterOf(20101010, 10, true), ChapterOf(20101011, 11, true)], 30101101);
        context.BestChapterID = best;
        Open(context);
        var level = Screen.MainLevelManager!;
        Assert.True(level.GameObject.ActiveSelf);

        // The button shown names the current level, and pressing it asks for the other one. After
        // a change the hard button takes its place.
        Driver.Click(level.NormalButton!.GameObject);

        Assert.Equal(allowed ? Level.Hard : Level.Normal, Screen.SelectQuestLevel);
        Assert.Equal((allowed, !allowed), (Playing(SoundIDWork.SEPushButton), Playing(SoundIDWork.SEPushNGButton)));
        Assert.Equal((!allowed, allowed), (level.NormalButton.GameObject.ActiveSelf, level.HardButton!.GameObject.ActiveSelf));
        if (allowed)
        {
            Driver.Click(level.HardButton.GameObject);
            Assert.Equal((Level.Normal, true), (Screen.SelectQuestLevel, level.NormalButton.GameObject.ActiveSelf));
        }
    }

    private void ThreeChapters(int on)
    {
        foreach (var chapter in new[] { Chapter1, Chapter2, Chapter3 })
        {
            // Appending a 1 to the chapter's ID, as in 20101002 to 201010021, gives each chapter
            // one stage with an ID of its own.
            StageOf((chapter * 10) + 1, chapter);
        }
        Open(ContextOf(null, on, -1, [ChapterOf(Chapter1, 1, true), ChapterOf(Chapter2, 2, true), ChapterOf(Chapter3, 3, true)], 0));
    }

    /// <summary>A generator that gives the scripted values in turn, the last one for good.</summary>
    private sealed class ScriptedRandom(params int[] values) : Random
    {
        private int next;

        /// <summary>
        /// With the values 0 and 9 it returns 0, 9, 9 and so on. At least one value is needed,
        /// because an empty list would give the index -1. Only the parameterless Next is scripted.
        /// </summary>
        public override int Next() => values[Math.Min(next++, values.Length - 1)];
    }
}
