/*
 * Plays through side stories on a real story screen: the entries on the chapter map, the window
 * that an open entry leads to, and the pager that turns between a story's parts. MapContext builds
 * one open story of a chosen size and one closed story; OpenMap stops at the map, while OpenWindow
 * goes on to click the open entry. Tests then click, drag or call the pager and read Screen,
 * Window and Pager. Turns and openings take several frames, so the steps between an action and its
 * check are needed.
 */
using System.Numerics;
using Common;
using Common.Story;
using Data.Master;
using Navigation;
using Story.UI;

namespace Game.Tests.Story;

/// <summary>Side stories from the stage list's fixture: their entries on chapter 3's page, the terms of a closed one, the window and its pager.</summary>
public sealed class SideStoryTests : StorySceneTest
{
    /// <summary>
    /// Parts are numbered upwards from this id, and a stage's id is its part's id times ten plus
    /// its number: stage 2 of part two is 40103002 × 10 + 2 = 401030022.
    /// </summary>
    private const int Story = 40103001;
    private const int ClosedStory = 40103101;

    private StorySubQuestWindow Window => Screen.StorySubQuestWindow!;

    private SubStageViewer Pager => Window.ScrollViewer!;

    [Fact]
    public void An_entry_counts_the_cleared_stages_and_stars_of_all_its_parts_and_a_closed_one_opens_the_terms_with_the_fighter_s_name()
    {
        OpenMap(parts: 3, stages: 3, cleared: true);
        var entries = Centre.SubQuestList;

        Assert.Equal([Story, ClosedStory], entries.Select(entry => entry.GetData()!.SubStageCapterID));
        // Three parts of three stages make 9 stages with three missions each, 27 in all. A cleared
        // stage has one mission achieved, hence 9 stars.
        Assert.Equal(("9/9", "9/27", true), (entries[0].StageNum, entries[0].StarNum, entries[0].IsOpen));
        Assert.Equal(("0/2", "0/6", false), (entries[1].StageNum, entries[1].StarNum, entries[1].IsOpen));
        Assert.Equal(new Engine.Color(0.5f, 0.5f, 0.5f, 1f), entries[1].CharacterName!.Color);
        Assert.NotEqual(Vector2.Zero, entries[0].LineTransform!.SizeDelta);

        Driver.Click(entries[1].CharacterButton!.GameObject);

        var terms = Screen.SelectStageWindow!.TermsWindow!;
        Assert.True(terms.GameObject.ActiveSelf);
        Assert.StartsWith("テッサルドで\n強敵を倒して", terms.TermText, StringComparison.Ordinal);
        Assert.False(Window.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_the_fighter_s_row_a_closed_entry_shows_nothing_and_a_tap_ending_a_drag_of_the_map_opens_nothing()
    {
        OpenMap(parts: 3, stages: 3, cleared: true);
        // The rows are cleared only after OpenMap, because building the context adds them.
        CharacterInfoMaster.Manager.Clear();
        var closed = Centre.SubQuestList[1];

        Driver.Click(closed.CharacterButton!.GameObject);
        // The drag moves just 6 points and both starts and ends on the open entry, so it could
        // pass for a tap. The 40 steps after it leave enough time for a window to appear if it
        // did.
        Driver.Drag(GameDriverCentre(Centre.SubQuestList[0]), GameDriverCentre(Centre.SubQuestList[0]) + new Vector2(6f, 0f), 4);
        Step(40);

        Assert.False(Screen.SelectStageWindow!.TermsWindow!.GameObject.ActiveSelf);
        Assert.False(Window.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_open_entry_opens_the_window_on_its_first_part_with_that_part_s_stars_and_the_last_and_second_parts_beside_it()
    {
        OpenMap(parts: 3, stages: 3, cleared: true);

        Driver.Click(Centre.SubQuestList[0].CharacterButton!.GameObject);
        Driver.StepUntil(() => Window.GameObject.ActiveSelf, maxFrames: 30);

        Assert.Equal([Story, Story + 1, Story + 2], Window.SubstageList.Select(part => part.SubStageCapterID));
        // The window counts only the part on screen: 3 stages with one star each out of 3 × 3,
        // where the map entry counts the whole story.
        Assert.Equal((0, 3, 9), (Pager.SelectId, Pager.StageStarNum, Pager.StageStarNumMax));
        Assert.Equal((Story, true), (Pager.Treasure!.CurrentChapterID, Pager.Treasure.IsSub));
        Assert.Equal(Story * 10 + 1, Screen.SelectQuestID);
        // The page list runs left, centre, right. With the first part in the centre, the left page
        // wraps round to the last part.
        Assert.Equal([Story + 2, Story, Story + 1], Pager.PageList.Select(page => page.GetData()!.SubStageCapterID));
    }

    public static TheoryData<int, int[]> LastStages => new()
    {
        // Parts of two stages: the first stage of the first part is first; the last stage of the last part is last.
        { 1, [Story * 10 + 2] },
        { 2, [(Story + 1) * 10 + 2] },
        { 3, [(Story + 2) * 10 + 2] },
    };

    [Theory]
    [MemberData(nameof(LastStages))]
    public void The_first_stage_of_the_first_part_and_the_last_stage_of_the_last_part_are_marked(int parts, int[] last)
    {
        OpenWindow(parts, stages: 2);
        var banners = new List<StageBanner>();
        // Each round collects the centre page's banners and then turns to the next part. The turn
        // in the final round has no part to go to and nothing is collected after it.
        for (var turn = 0; turn < parts; turn++)
        {
            banners.AddRange(Pager.CentrePage!.StageBannerList);
            Pager.OnClickButton(ButtonType.Right);
            Step(40);
        }

        Assert.Equal([Story * 10 + 1], banners.Where(banner => banner.IsFirstStage).Select(banner => banner.GetData()!.StageID));
        // Distinct allows the last stage to stand on more than one collected banner, but no other
        // stage may carry the mark. The first-stage check above is stricter and allows one banner
        // only.
        Assert.Equal(last, banners.Where(banner => banner.IsLastStage).Select(banner => banner.GetData()!.StageID).Distinct());
    }

    [Fact]
    public void A_side_story_of_one_part_has_no_arrows_ignores_drags_and_stands_its_page_in_the_middle()
    {
        OpenWindow(parts: 1, stages: 3);

        // A drag of 300 points is ten times the distance that turns a page, so only the lack of a
        // second part can hold the page still.
        Driver.Drag(new Vector2(700f, 300f), new Vector2(400f, 300f), 20);
        Step(40);

        Assert.Equal((false, false), (Pager.LeftButton!.GameObject.ActiveSelf, Pager.RightButton!.GameObject.ActiveSelf));
        Assert.Single(Pager.PageList);
        Assert.Equal(0f, Pager.PageList[0].GameObject.RectTransform!.AnchoredPosition.X);
        Assert.Equal((0, Story), (Pager.SelectId, Pager.Treasure!.CurrentChapterID));
    }

    [Fact]
    public void With_two_parts_the_neighbours_show_the_other_part_and_each_end_turns_one_way_only()
    {
        OpenWindow(parts: 2, stages: 2);

        // The left page shows part two as well, although the left button cannot lead there from
        // the first part.
        Assert.Equal([Story + 1, Story, Story + 1], Pager.PageList.Select(page => page.GetData()!.SubStageCapterID));
        Assert.Equal((false, true), (Pager.CanUseLeftButton, Pager.CanUseRightButton));
        Pager.OnClickButton(ButtonType.Left);
        // No Step comes before this check, so the refused turn must leave the selection untouched
        // at once.
        Assert.Equal(0, Pager.SelectId);

        Pager.OnClickButton(ButtonType.Right);
        Step(40);

        Assert.Equal((1, true, false), (Pager.SelectId, Pager.CanUseLeftButton, Pager.CanUseRightButton));
        Assert.Equal(Story + 1, Pager.Treasure!.CurrentChapterID);
        // After the turn the pages stand at their resting places again, 1280 points apart with the
        // centre one at 0, ready for the next turn.
        Assert.Equal([-1280f, 0f, 1280f], Pager.PageList.Select(page => page.GameObject.RectTransform!.AnchoredPosition.X));
    }

    /// <summary>
    /// The page moves a third of the pointer's way, so 30 points of drag are 10 of page. At 60
    /// frames a second, 6 frames last 0.1 s and count as a flick, while 20 frames last about 0.33 s
    /// and do not.
    /// </summary>
    public static TheoryData<string, float, int, int> Drags => new()
    {
        // A flick (under 0.2 s) of 27 points moves 9 and turns; the same movement slowly springs back; 33 points is 11 and turns.
        { "a short flick left", -27f, 6, 1 },
        { "a slow short drag", -27f, 20, 0 },
        { "a slow drag past 30 points", -33f, 20, 1 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_past_30_points_or_a_quick_flick_turns_the_page_and_a_slow_short_drag_springs_back(string name, float dx, int frames, int part)
    {
        _ = name;
        OpenWindow(parts: 3, stages: 2);

        Driver.Drag(new Vector2(640f, 160f), new Vector2(640f + dx, 160f), frames);
        Step(40);

        Assert.Equal((part, false), (Pager.SelectId, Pager.IsScroll));
        Assert.Equal(0f, Pager.CentrePage!.GameObject.RectTransform!.AnchoredPosition.X);
    }

    [Fact]
    public void A_drag_turns_the_page_while_the_finger_is_down_and_turns_it_back_when_the_finger_returns()
    {
        OpenWindow(parts: 3, stages: 2);
        var input = Host.SyntheticInput;
        input.MovePointer(new Vector2(640f, 160f));
        input.PressPointer();
        Step();

        // The pointer is now 40 points left of where it was pressed, past the 30 that turn a page.
        // At 630 it is only 10 away, which takes the turn back, and the release must then add no
        // turn of its own.
        input.MovePointer(new Vector2(600f, 160f));
        Step();
        var turned = Pager.SelectId;
        input.MovePointer(new Vector2(630f, 160f));
        Step();
        var back = Pager.SelectId;
        input.ReleasePointer();
        Step(40);

        Assert.Equal((1, 0, 0), (turned, back, Pager.SelectId));
    }

    [Fact]
    public void Hard_waits_for_every_stage_of_the_part_on_screen_to_be_cleared_and_a_turn_sets_the_switch_back_to_normal()
    {
        // Only part one is fully cleared, so the same click is allowed there and refused on part
        // two.
        OpenWindow(parts: 2, stages: 2, clearedParts: 1);
        var level = Pager.LevelManager!;

        Driver.Click(level.NormalButton!.GameObject);
        // The button on display names the current level, and clicking it asks for the other one: a
        // click on the normal button brings up the hard button.
        Assert.Equal((Level.Hard, true), (Screen.SelectSubQuestLevel, level.HardButton!.GameObject.ActiveSelf));

        Pager.OnClickButton(ButtonType.Right);
        Step(40);
        Assert.Equal((Level.Normal, true), (Screen.SelectSubQuestLevel, level.NormalButton.GameObject.ActiveSelf));
        Driver.Click(level.NormalButton.GameObject);

        Assert.Equal((Level.Normal, false), (Screen.SelectSubQuestLevel, level.HardButton.GameObject.ActiveSelf));
    }

    [Fact]
    public void Back_from_a_talk_of_part_two_the_map_reopens_the_side_story_on_part_two_with_the_stage_s_detail()
    {
        // This is the first stage of part two: 40103002 × 10 + 1 = 401030021.
        var returnStage = ((Story + 1) * 10) + 1;
        var context = MapContext(StorySceneContext.FromTalk, returnStage, parts: 3, stages: 2, clearedParts: 3);
        Open(context);
        Driver.StepUntil(() => Window.GameObject.ActiveSelf, maxFrames: 60);
        Step(5);

        Assert.Equal((1, Story + 1), (Pager.SelectId, Pager.CentrePage!.GetData()!.SubStageCapterID));
        Assert.True(Screen.StageDetailWindow!.GameObject.ActiveSelf);
        // The return ids are used up by the reopening and go back to -1, which stands for no
        // return.
        Assert.Equal((-1, -1), (Screen.ReturnChapterID, Screen.ReturnStageID));
    }

    [Fact]
    public void The_back_key_closes_the_side_story_window_and_clears_the_chosen_stage()
    {
        OpenWindow(parts: 2, stages: 2);

        PressBack();
        Step();

        Assert.False(Window.GameObject.ActiveSelf);
        // Here -1 means that no stage is chosen. The context is still set, so the key closed only
        // the window and not the screen.
        Assert.Equal(-1, Screen.SelectQuestID);
        Assert.NotNull(Screen.Context);
    }

    private static Vector2 GameDriverCentre(SubQuestController entry) => Engine.Automation.GameDriver.CenterOf(entry.CharacterButton!.GameObject);

    private void OpenMap(int parts, int stages, bool cleared) =>
        Open(MapContext(null, -1, parts, stages, cleared ? parts : 0));

    /// <summary>The side-story window opened from the map entry on a side story whose first <paramref name="clearedParts"/> parts are cleared.</summary>
    private void OpenWindow(int parts, int stages, int clearedParts = 0)
    {
        Open(MapContext(null, -1, parts, stages, clearedParts));
        Driver.Click(Centre.SubQuestList[0].CharacterButton!.GameObject);
        // The window does not open in the frame of the click, so the helper waits up to 30 frames
        // for it before a test goes on.
        Driver.StepUntil(() => Window.GameObject.ActiveSelf, maxFrames: 30);
        Step(2);
    }

    private static StorySceneContext MapContext(string? from, int returnStage, int parts, int stages, int clearedParts)
    {
        StageOf(30100301, Chapter3, cleared: true);
        StageOf(30100302, Chapter3, StageType.Boss, cleared: true);
        // Without a stage to return to, the chapter to return to is -1 as well; otherwise it is
        // chapter 3, from which the side stories hang.
        var context = ContextOf(from, returnStage == -1 ? -1 : Chapter3, returnStage, [ChapterOf(Chapter1, 1, true), ChapterOf(Chapter2, 2, true), ChapterOf(Chapter3, 3, true)], 0);
        var story = SideStoryFixture.SideStory(Story, Chapter3, SideStoryFixture.Galrec, parts, stages);
        // SideStory gives all parts the same state, so the flags are set here part by part, before
        // Fill hands the entries to the context. With clearedParts 1 and two parts, index 0 gets 1
        // and index 1 gets 0, and mission "1" follows the clear flag to keep one star per cleared
        // stage.
        foreach (var (entry, index) in story.Values.Select((entry, index) => (entry, index)))
        {
            foreach (var stage in entry.stage_list!.Values)
            {
                stage.clear_flag = index < clearedParts ? 1 : 0;
                stage.reward_info!["1"].status = index < clearedParts ? 1 : 0;
            }
        }
        // The closed story has one part of two stages, which is where the entry's totals of 2
        // stages and 6 stars come from.
        SideStoryFixture.Fill(context, Chapter3, story, SideStoryFixture.SideStory(ClosedStory, Chapter3, SideStoryFixture.Tessaldo, parts: 1, stages: 2, open: false));
        return context;
    }
}
