/*
 * Drives the chapter short-cut as a player would, through clicks and the back key, and checks the
 * detail pane, the sounds and the map left behind. Each test readies the sounds it listens for,
 * then calls OpenList, which builds the stages, chapters and side stories, opens the scene and
 * clicks the short-cut button. Choosing an entry changes only the detail pane; the change button
 * is what fades and rebuilds the map. That takes several frames, so tests wait for the short-cut's
 * object to go inactive before reading the new page.
 */
using Common;
using Common.Story;
using Sound.Data;
using Story.UI;

namespace Game.Tests.Story;

/// <summary>The chapter short-cut over three reached chapters, the third with an open side story of three parts and a closed one.</summary>
public sealed class ChapterShortCutTests : StorySceneTest
{
    /// <summary>
    /// Announced in NextOpenCapterList but not among the context's chapters, so its button is
    /// locked yet has a name and a hint to show.
    /// </summary>
    private const int Chapter4 = 20101004;
    /// <summary>
    /// The first part's id; the two parts after it take the next two numbers.
    /// </summary>
    private const int OpenStory = 40103001;
    private const int ClosedStory = 40103101;

    private StoryChapterShortCutWindow ShortCut => Screen.ShortCutWindow!;

    private StoryShortCutDetail Detail => ShortCut.DetailWindow!;

    [Fact]
    public void The_list_shows_eleven_numbered_buttons_and_those_past_the_latest_chapter_are_closed_and_refuse_showing_their_lock_and_hint()
    {
        ReadySounds(SoundIDWork.SEPushNGButton, SoundIDWork.SEPushButton);
        OpenList(on: Chapter2);

        Assert.Equal(Enumerable.Range(1, 11).Select(n => $"第{n}章"), Detail.BannerList.Select(button => button.NameText));
        Assert.Equal(StoryShortCutDetail.MainChapterIDs, Detail.BannerList.Select(button => button.ChapterID));
        Assert.Equal([true, true, true, false], Detail.BannerList.Take(4).Select(button => button.IsOpen));
        Assert.Same(Detail.BannerList[1].SelectImage, Detail.BannerList[1].Shown);
        Assert.Same(Detail.BannerList[3].CloseImage, Detail.BannerList[3].Shown);
        // Chapter 2 has two stages, one of them cleared, with three stars a stage; statuses [1, 1,
        // 0] earn 2 of 6.
        Assert.Equal(("1/2", "2/6"), (Detail.StageNum, Detail.StarNum));

        Driver.Click(Detail.BannerList[3].GameObject);

        Assert.True(Playing(SoundIDWork.SEPushNGButton));
        Assert.False(Playing(SoundIDWork.SEPushButton));
        // A refused chapter is kept in LockedChapterID while CurrentChapterID stays where it was,
        // so the selection is not lost.
        Assert.Equal((Chapter2, Chapter4, true), (Detail.CurrentChapterID, Detail.LockedChapterID, Detail.IsLockShown));
        // The hint's [n] mark comes out as a line break.
        Assert.Equal(("第4章", string.Empty, "前の章の最後の\nステージをクリア"), (Detail.ChapterNum, Detail.TitleName, Detail.SummaryText));
        Assert.Same(Detail.BannerList[3].CloseImage, Detail.BannerList[3].Shown);
        // The change moves nowhere while a locked chapter is shown; a chapter not announced shows its lock alone.
        StopSounds();
        Driver.Click(Detail.ChangeChapterButton!.GameObject);
        Assert.True(Playing(SoundIDWork.SEPushNGButton));
        Assert.Equal(Chapter2, Screen.SelectChapterID);
        Driver.Click(Detail.BannerList[4].GameObject);
        Assert.Equal(("第5章", string.Empty, true), (Detail.ChapterNum, Detail.SummaryText, Detail.IsLockShown));

        Driver.Click(Detail.BannerList[1].GameObject);

        // Choosing an open chapter clears the lock: LockedChapterID goes back to 0 and the counts
        // return.
        Assert.Equal((Chapter2, 0, false, "1/2"), (Detail.CurrentChapterID, Detail.LockedChapterID, Detail.IsLockShown, Detail.StageNum));
    }

    [Fact]
    public void A_chosen_chapter_refreshes_name_title_summary_counts_and_side_stories_and_a_closed_one_shows_question_marks()
    {
        ReadySounds(SoundIDWork.SEPushButton);
        OpenList(on: Chapter2);
        // Both side stories belong to chapter 3, so chapter 2 lists none.
        Assert.Empty(Detail.SubBannerList);

        Driver.Click(Detail.BannerList[2].GameObject);

        Assert.True(Playing(SoundIDWork.SEPushButton));
        Assert.Equal((Chapter3, Chapter2), (Detail.CurrentChapterID, Detail.PreChapterID));
        Assert.Equal(("第3章", "章3の\n題", "あらすじ3"), (Detail.ChapterNum, Detail.TitleName, Detail.SummaryText));
        Assert.Equal(("0/3", "0/9"), (Detail.StageNum, Detail.StarNum));
        Assert.Same(Detail.BannerList[2].SelectImage, Detail.BannerList[2].Shown);
        Assert.Same(Detail.BannerList[1].OpenImage, Detail.BannerList[1].Shown);
        Assert.Equal(["ガルレク", StoryShortCutSubStage.UnknownName], Detail.SubBannerList.Select(entry => entry.CharacterName));

        // The closed side story can be clicked but not chosen, so the pane stays on chapter 3.
        Driver.Click(Detail.SubBannerList[1].GameObject);

        Assert.False(Detail.IsSub());
        Assert.Equal("第3章", Detail.ChapterNum);
    }

    [Fact]
    public void A_chosen_side_story_counts_all_its_parts_and_confirming_rebuilds_its_chapter_and_opens_its_window()
    {
        ReadySounds(SoundIDWork.SEPushButton);
        OpenList(on: Chapter3);

        Driver.Click(Detail.SubBannerList[0].GameObject);
        Step(2);

        // With a side story chosen, GetChapterID still gives the chapter it belongs to, which is
        // the one the map is rebuilt on.
        Assert.Equal((true, OpenStory, Chapter3), (Detail.IsSub(), Detail.GetStageData()!.SubStageCapterID, Detail.GetChapterID()));
        // Three parts of three stages make 9 stages and 27 stars; the cleared stages of this
        // fixture count one star each.
        Assert.Equal(("9/9", "9/27"), (Detail.StageNum, Detail.StarNum));
        Assert.Equal(("外伝 第1部", string.Empty, string.Empty), (Detail.ChapterNum, Detail.TitleName, Detail.SummaryText));

        Driver.Click(Detail.ChangeChapterButton!.GameObject);

        // The inner window hides at once, but the short-cut's own object stays active until the
        // change is done, which is what the wait below relies on.
        Assert.False(ShortCut.Window!.ActiveSelf);
        Assert.True(ShortCut.GameObject.ActiveSelf);
        Driver.StepUntil(() => !ShortCut.GameObject.ActiveSelf, maxFrames: 60);
        Assert.Equal(Chapter3, Screen.SelectChapterID);
        Assert.True(Screen.StorySubQuestWindow!.GameObject.ActiveSelf);
        Assert.Equal([OpenStory, OpenStory + 1, OpenStory + 2], Screen.StorySubQuestWindow.SubstageList.Select(part => part.SubStageCapterID));
        Assert.Equal(StoryChapterShortCutWindow.FadeTag, Screen.SelectStageWindow!.Fade!.CurrentUseObject);
    }

    [Fact]
    public void Confirming_the_chapter_the_list_opened_on_plays_the_confirm_sound_and_still_fades_and_rebuilds_the_map()
    {
        ReadySounds(SoundIDWork.SEOK);
        OpenList(on: Chapter2);
        // Kept to prove the rebuild: the chapter is the same afterwards, so only a different page
        // object tells that the map was made anew.
        var page = Centre;

        Driver.Click(Detail.ChangeChapterButton!.GameObject);

        Assert.True(Playing(SoundIDWork.SEOK));
        Assert.True(Screen.SelectStageWindow!.Fade!.IsFade);
        Driver.StepUntil(() => !ShortCut.GameObject.ActiveSelf, maxFrames: 60);
        Assert.NotSame(page, Centre);
        Assert.Equal(Chapter2, Centre.MyChapterID);
        // No side story was chosen, so the rebuild must not open the side story window.
        Assert.False(Screen.StorySubQuestWindow!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_close_button_closes_with_the_pop_up_sound_and_the_back_key_closes_without_a_sound()
    {
        ReadySounds(SoundIDWork.SEPopupDelete);
        OpenList(on: Chapter3);

        Driver.Click(ShortCut.CloseButton!.GameObject);

        Assert.True(Playing(SoundIDWork.SEPopupDelete));
        Assert.Equal((false, 0), (ShortCut.GameObject.ActiveSelf, Detail.SubBannerList.Count));

        // Silences the sound of the close button, which would otherwise be taken for one played by
        // the back key.
        StopSounds();
        Driver.Click(Screen.SelectStageWindow!.UnderShortCutButton!.GameObject);
        Assert.True(ShortCut.GameObject.ActiveSelf);
        PressBack();
        Step();

        Assert.False(Playing(SoundIDWork.SEPopupDelete));
        Assert.Equal((false, 0), (ShortCut.GameObject.ActiveSelf, Detail.SubBannerList.Count));
        Assert.NotNull(Screen.Context);
    }

    /// <summary>
    /// Opens the list with the map on the given chapter. Chapter 1 has no stages here, chapter 2
    /// has two and chapter 3 three. Next chapters and side stories are added to the context before
    /// Open, and the click comes last because the button belongs to the opened scene.
    /// </summary>
    private void OpenList(int on)
    {
        StageOf(30100201, Chapter2, cleared: true, statuses: [1, 1, 0]);
        StageOf(30100202, Chapter2);
        StageOf(30100301, Chapter3, statuses: [0, 0, 0]);
        StageOf(30100302, Chapter3);
        StageOf(30100303, Chapter3, StageType.Boss);
        var chapters = new[] { ChapterOf(Chapter1, 1, true), ChapterOf(Chapter2, 2, true), ChapterOf(Chapter3, 3, true) };
        foreach (var chapter in chapters)
        {
            // The id's last two digits are the chapter's number, so chapter 3 gets あらすじ3.
            chapter.SummaryText = $"あらすじ{chapter.ChapterID % 100}";
        }
        var context = ContextOf(null, on, -1, chapters, 0);
        context.NextOpenCapterList.Add(NextChapter.CreateFrom(Chapter4.ToString(System.Globalization.CultureInfo.InvariantCulture), new WebAPI.GetUserChapterList.NextOpenChapterListItem
        {
            name = "第4章", prev_chapter_id = Chapter3, hint = "前の章の最後の[n]ステージをクリア",
        }));
        SideStoryFixture.Fill(context, Chapter3,
            SideStoryFixture.SideStory(OpenStory, Chapter3, SideStoryFixture.Galrec, parts: 3, stages: 3, cleared: true),
            SideStoryFixture.SideStory(ClosedStory, Chapter3, SideStoryFixture.Tessaldo, parts: 1, stages: 2, open: false));
        Open(context);
        Driver.Click(Screen.SelectStageWindow!.UnderShortCutButton!.GameObject);
    }
}
