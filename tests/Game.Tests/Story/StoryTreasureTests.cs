/*
 * Checks the treasure bar above the chapter map: where its markers stand, how its gauge fills, how
 * each treasure is drawn and what its detail window lists. OpenChapter builds a chapter with three
 * star counts, three reward states and one reward, then opens the whole screen on it. Tests then
 * change the chapter's ChapterReward or call the bar directly. New star counts are applied by
 * SetTreasureNum, whereas a changed reward state is picked up on the next frame.
 */
using Common.Story;
using Story.UI;

namespace Game.Tests.Story;

public sealed class StoryTreasureTests : StorySceneTest
{
    private StoryTreasure Bar => Viewer.Treasure!;

    [Fact]
    public void Star_counts_5_10_and_15_stand_the_markers_at_77_and_204_and_12_of_27_stars_fill_0_444()
    {
        OpenChapter(statuses: [0, 0, 0]);

        // The stars are taken from the arguments, not counted from the chapter's single stage: 12
        // / 27 is 0.444.
        Bar.SetTreasureNum(Chapter1, 12, 27, false);

        Assert.Equal((77f, 204f), (Bar.Marker1.X, Bar.Marker2.X));
        Assert.Equal(["5", "10", "15"], Bar.Needed);
        Assert.Equal(0.444f, Bar.Fill, 0.0005f);
    }

    /// <summary>Star counts and where the first two markers stand: at their shares of the gauge where that leaves them a marker's width apart and short of the gold one at 330.</summary>
    public static TheoryData<int, int, int, float, float> Spacings => new()
    {
        { 5, 10, 15, 77f, 204f },
        { 3, 4, 9, 77f, 177f },
        { 1, 2, 30, -37f, 63f },
        { 1, 9, 10, -12f, 230f },
        { 8, 9, 10, 130f, 230f },
        { 10, 10, 10, 130f, 230f },
        { 0, 0, 10, -50f, 50f },
    };

    /// <summary>
    /// The gauge starts at -50 and is about 380 long, and a marker is 100 wide. For 3, 4, 9 the
    /// second marker's share lies near 119, so it is pushed to 77 + 100 = 177. For 8, 9, 10 the
    /// second is held at 330 - 100 = 230, which in turn pushes the first from about 254 back to
    /// 130.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spacings))]
    public void The_markers_stand_at_their_shares_of_the_gauge_but_never_nearer_each_other_or_the_gold_one_than_a_marker_width(
        int count1, int count2, int count3, float first, float second)
    {
        // The screen opens with counts 5, 10 and 15; the new ones are written into the chapter and
        // show once SetTreasureNum reads them.
        OpenChapter(statuses: [0, 0, 0]);
        var reward = Screen.Context!.GetChapterData(Chapter1, false)!.ChapterReward;
        (reward.CumulationRewardCond1, reward.CumulationRewardCond2, reward.CumulationRewardCond3) = (count1, count2, count3);

        Bar.SetTreasureNum(Chapter1, 0, 27, false);

        Assert.Equal((first, second), (Bar.Marker1.X, Bar.Marker2.X));
        Assert.Equal([$"{count1}", $"{count2}", $"{count3}"], Bar.Needed);
    }

    [Theory]
    [InlineData(0, "Close", false)]
    [InlineData(1, "Close", true)]
    [InlineData(2, "Open", false)]
    [InlineData(3, "Close", false)]
    public void A_treasure_is_drawn_closed_ready_with_its_pulse_or_open_and_an_unknown_state_is_closed(int state, string picture, bool pulse)
    {
        OpenChapter(statuses: [state, 0, 0]);

        var box = Bar.TreasureObject[0]!;
        Assert.Contains($"Bronze_{picture}", box.Picture!.Name, StringComparison.Ordinal);
        Assert.Equal(pulse, box.IsAttentionRunning);
        // Only state 1 counts as ready to receive; the other two treasures stay at 0, so the
        // answer depends on the first alone.
        Assert.Equal(state == 1, Bar.CheckCanTreasureGet());
    }

    [Fact]
    public void A_treasure_received_elsewhere_shows_open_the_next_frame_and_only_that_treasure_is_drawn_again()
    {
        OpenChapter(statuses: [1, 1, 0]);
        var silver = Bar.TreasureObject[1];

        // Treasures are numbered from 1 here but from 0 in TreasureObject, so this sets the bronze
        // one to state 2, open. Silver keeping the same object shows that it was not rebuilt.
        Screen.Context!.GetChapterData(Chapter1, false)!.ChapterReward.SetReceiveRewardStatus(1, 2);
        Step();

        Assert.Contains("Bronze_Open", Bar.TreasureObject[0]!.Picture!.Name, StringComparison.Ordinal);
        Assert.Same(silver, Bar.TreasureObject[1]);
    }

    [Fact]
    public void A_tap_on_a_treasure_opens_its_detail_with_the_stars_earned_against_those_needed_and_its_rewards()
    {
        OpenChapter(statuses: [0, 1, 0]);

        Bar.TreasureButton[1]!.Press();
        Step(3);

        var detail = Bar.RewardDetailWindow!;
        Assert.True(detail.GameObject.ActiveSelf);
        // The 3 comes from the three earned missions of the only stage, the 10 from the second
        // star count.
        Assert.Equal(("3", "10"), (detail.NowStarNum, detail.MaxStarNum));
        Assert.Equal((true, false), (detail.OKButton!.GameObject.ActiveSelf, detail.IsReceivedMarkShown));
        Assert.Equal(["x3"], detail.View!.Items.Select(item => item.Count));
    }

    [Fact]
    public void A_chapter_without_all_three_star_counts_leaves_the_bar_as_it_stood()
    {
        OpenChapter(statuses: [0, 0, 0]);
        var chapter = Screen.Context!.GetChapterData(Chapter1, false)!;
        // One missing count must stop the whole update. The first is changed to 7 as well, so a
        // partial redraw would show.
        chapter.ChapterReward.CumulationRewardCond3 = null;
        chapter.ChapterReward.CumulationRewardCond1 = 7;

        Bar.SetTreasureNum(Chapter1, 1, 27, false);

        Assert.Equal(["5", "10", "15"], Bar.Needed);
    }

    /// <summary>
    /// Needs three states, in the order bronze, silver, gold. All reward data is set before Open,
    /// so the bar is first drawn from it.
    /// </summary>
    private void OpenChapter(int[] statuses)
    {
        var chapter = ChapterOf(Chapter1, 1, true);
        var reward = chapter.ChapterReward;
        (reward.CumulationRewardCond1, reward.CumulationRewardCond2, reward.CumulationRewardCond3) = (5, 10, 15);
        (reward.ReceiveRewardStatus1, reward.ReceiveRewardStatus2, reward.ReceiveRewardStatus3) = (statuses[0], statuses[1], statuses[2]);
        // Key "2" ties this reward to the second treasure, the one whose detail is opened by a
        // tap.
        chapter.RewardList.Add("2", new(StringComparer.Ordinal) { ["1"] = new Chapter.RewardListItem { item_category = 8, item_id = 5101001, item_num = 3, item_name = "薬" } });
        StageOf(30100101, Chapter1, statuses: [1, 1, 1]);
        Open(ContextOf(null, -1, -1, [chapter], 30100101));
    }
}
