/*
 * Checks how the records for chapters, stages, side stories and supporters are built from web API
 * answers. Each test passes a string key and a wire item to a static CreateFrom and compares the
 * fields of the result. The main concerns are the order of keyed entries, the handling of [n]
 * marks, and what absent values become: null, 0 or an empty list depending on the field.
 */
using Common;
using Common.Data;
using Common.Story;
using WebAPI;

namespace Game.Tests.Story;

public sealed class StoryRecordTests : WorldTest
{
    [Fact]
    public void A_main_chapter_breaks_its_summary_lines_and_keeps_its_treasures_in_wire_order_while_a_side_chapter_keeps_the_marks()
    {
        var main = Chapter.CreateFrom("20101002", new GetUserChapterList.ChapterListItem_0
        {
            name = "第2章", text = "下町の[n]夜", map_pattern_id = 2, stage_mission_clear_count = 4,
            stage_mission_reward = new() { cumulation_reward_cond1 = 3, cumulation_reward_cond3 = 9, receive_reward_status1 = 2, receive_reward_status2 = 1 },
            reward_list = new()
            {
                ["2"] = new() { ["b"] = new() { item_category = 8, item_id = 5102001, item_num = 1 } },
                ["1"] = new() { ["z"] = new() { item_category = 2, item_id = null, item_num = 300 }, ["a"] = new() { item_category = 1, item_num = 50 } },
            },
        });
        var side = Chapter.CreateFrom("20102001", new GetUserChapterList.ChapterListItem_1 { text = "外伝の[n]始まり", map_pattern_id_list = [4, 7] });

        Assert.Equal((20101002, "下町の\n夜", 2, 4, false), (main.ChapterID, main.SummaryText, main.MapPatternID, main.StageMissionClearCount, main.OpenFlag));
        // Conditions that were not sent stay null, so the caller can tell them from a real number.
        // The gap at 2 does not shift the 9 away from 3.
        Assert.Equal(
            [(int?)3, null, 9, null],
            new[] { main.ChapterReward.GetCumulationRewardCond(1), main.ChapterReward.GetCumulationRewardCond(2), main.ChapterReward.GetCumulationRewardCond(3), main.ChapterReward.GetCumulationRewardCond(4) });
        // Unlike the conditions, a status that was not sent reads as 0.
        Assert.Equal([2, 1, 0, 0], new[] { 1, 2, 3, 4 }.Select(main.ChapterReward.GetReceiveRewardStatus));
        // The keys are sent as 2 before 1, and z before a inside, so a sorted result would fail
        // here. The order sent has to survive at both levels.
        Assert.Equal(["2", "1"], main.RewardList.Keys);
        // An item ID reads as 0 both when it is sent as null and when it is left out.
        Assert.Equal([("z", 2, 0, 300), ("a", 1, 0, 50)], main.RewardList["1"].Select(r => (r.Key, r.Value.item_category, r.Value.item_id, r.Value.item_num)));
        // A side chapter keeps the [n] mark as text, where a main chapter turns it into a line
        // break, and takes the first of its layouts, 4 from [4, 7].
        Assert.Equal((20102001, "外伝の[n]始まり", 4), (side.ChapterID, side.SummaryText, side.MapPatternID));
    }

    /// <summary>
    /// A missing list and an empty one both give layout 0.
    /// </summary>
    public static TheoryData<List<int>?, int> SideLayouts() => new() { { null, 0 }, { [], 0 }, { [4, 7], 4 } };

    [Theory]
    [MemberData(nameof(SideLayouts))]
    public void A_side_chapter_takes_the_first_layout_of_its_list_and_none_without_one(List<int>? layouts, int expected)
    {
        Assert.Equal(expected, Chapter.CreateFrom("20102001", new GetUserChapterList.ChapterListItem_1 { map_pattern_id_list = layouts }).MapPatternID);
    }

    [Fact]
    public void A_chapter_without_treasures_has_no_conditions_and_nothing_to_take_and_an_announced_chapter_breaks_its_hint()
    {
        var bare = Chapter.CreateFrom("20101001", new GetUserChapterList.ChapterListItem_0());
        var next = NextChapter.CreateFrom("20101003", new GetUserChapterList.NextOpenChapterListItem { prev_chapter_id = 20101002, parent_id = 1, hint = "前の章を[n]クリア", text = "[n]" });

        Assert.Null(bare.ChapterReward.GetCumulationRewardCond(1));
        Assert.Equal(0, bare.ChapterReward.GetReceiveRewardStatus(1));
        Assert.Empty(bare.RewardList);
        // The treasure count is 3 even though the reward list is empty, so it does not come from
        // the rewards received.
        Assert.Equal(3, bare.GetRewardTresureNum());
        Assert.Equal((20101003, 20101002, 1, "前の章を\nクリア"), (next.ChapterID, next.PreChapterId, next.ParentId, next.Hint));
    }

    [Fact]
    public void A_stage_keeps_its_missions_drops_and_enemies_in_wire_order_and_reads_untyped_drops_as_items()
    {
        var stage = Stage.CreateFrom("30100202", 20101002, new GetUserStageList.MainStoryListItem
        {
            name = "路地裏", text = "一行目[n]二行目", type = 1, clear_flag = 1, best_value = 2, cond_type = 3, action_point = 5, open_flag = 1, boss_icon = "mott",
            reward_info = new()
            {
                ["1"] = new()
                {
                    text = "[n]そのまま", status = 1,
                    stage_mission_reward = new()
                    {
                        ["c"] = new() { item_category = 0, item_id = 1, item_num = 3 },
                        ["a"] = new() { item_category = 8, item_id = 2, item_num = 1 },
                        ["b"] = new() { item_category = 5, item_id = 3, item_num = 2 },
                    },
                },
                ["2"] = new() { status = 0 },
                ["3"] = new() { status = 2 },
            },
            drop_item_list = new()
            {
                ["2"] = new() { item_category = 0, item_id = 5103004, num = 1, item_num = 7 },
                ["1"] = new() { item_category = 5, item_id = 101005, num = 2, item_num = 0 },
            },
            enemy_info = new() { ["3"] = new() { character_id = 200008 }, ["1"] = new() { character_id = 200001 } },
        });

        Assert.Equal((30100202, 20101002, StageType.Normal, "一行目\n二行目", 1, 0, 5), (stage.StageID, stage.ChapterID, stage.Type, stage.Text, stage.ClearFlag, stage.GroupID, stage.ActionPoint));
        // Absent numbers differ by field: CondParam becomes 0, while RecommendLevel stays null.
        Assert.Equal((3, 0), (stage.CondType, stage.CondParam));
        Assert.Null(stage.RecommendLevel);
        Assert.Equal([1, 0, 2], stage.ValueCondList.Select(mission => mission.Status));
        // Only the stage's own text has its mark turned into a line break; the text of a mission
        // is kept as sent.
        Assert.Equal("[n]そのまま", stage.ValueCondList[0].Text);
        // For mission rewards the wire's item_num ends up in num, and item_num is left at 0.
        // Category 0 is kept here.
        Assert.Equal([("c", 0, 3, 0), ("a", 8, 1, 0), ("b", 5, 2, 0)], stage.ValueCondList[0].Item.Select(r => (r.Key, r.Value.item_type, r.Value.num, r.Value.item_num)));
        // Drops differ from mission rewards: category 0 becomes 8, the item type, while num and
        // item_num each keep their own value, as in 1 and 7.
        Assert.Equal([(8, 5103004, 1, 7), (5, 101005, 2, 0)], stage.DropItemList.Select(d => (d.item_type, d.item_id ?? 0, d.num, d.item_num)));
        // The enemy sent under key 3 comes first because it was sent first. Other code takes the
        // leading entries, so this order matters.
        Assert.Equal([200008, 200001], stage.EnemyID);
        Assert.Equal(2, stage.EarnedStars);
    }

    [Theory]
    [InlineData(StageType.Normal, 3)]
    [InlineData(StageType.Boss, 3)]
    [InlineData(StageType.Prologue, 0)]
    [InlineData(StageType.Epilogue, 0)]
    public void A_stage_gives_three_stars_unless_it_is_a_prologue_or_an_epilogue(StageType type, int stars)
    {
        // The type arrives as a number, and it alone decides the result: this item has no
        // missions, yet a normal or boss stage still offers three stars.
        Assert.Equal(stars, Stage.CreateFrom("30100100", 20101001, new GetUserStageList.MainStoryListItem { type = (int)type }).PossibleStars);
    }

    [Fact]
    public void A_bare_stage_has_empty_lists_and_a_side_story_builds_its_stages_with_their_group()
    {
        var bare = Stage.CreateFrom("30100101", 20101001, new GetUserStageList.MainStoryListItem());
        var story = SubStage.CreateFrom("40100001", 20102001, new GetUserStageList.SubStoryListItem
        {
            name = "外伝", character_id = 100002, parent_id = 20101003, position_id = 2,
            stage_list = new() { ["40100102"] = new() { group_id = 7, open_flag = 1 }, ["40100101"] = new() { group_id = 7 } },
        });

        // Collections that were not sent become empty lists, not null, so callers can loop over
        // them without a check.
        Assert.Empty(bare.ValueCondList);
        Assert.Empty(bare.DropItemList);
        Assert.Empty(bare.EnemyID);
        Assert.Equal((40100001, 100002, 20101003, 2), (story.SubStageCapterID, story.CharacterID, story.ParentID, story.PositionID));
        // The stages take their chapter from the second argument, 20102001, not from the side
        // story's own key, and keep the order in which they were sent.
        Assert.Equal([(40100102, 20102001, 7), (40100101, 20102001, 7)], story.StageList.Select(s => (s.StageID, s.ChapterID, s.GroupID)));
        Assert.Empty(SubStage.CreateFrom("40100002", 1, new GetUserStageList.SubStoryListItem()).StageList);
    }

    /// <summary>
    /// Letters, an empty key and a decimal point are all refused. The three factories throw the
    /// same InvalidDataException, so a bad key never turns into a record with a made-up ID.
    /// </summary>
    [Theory]
    [InlineData("x1")]
    [InlineData("")]
    [InlineData("1.5")]
    public void A_key_that_is_not_a_decimal_id_is_refused(string key)
    {
        Assert.Throws<InvalidDataException>(() => Stage.CreateFrom(key, 1, new GetUserStageList.MainStoryListItem()));
        Assert.Throws<InvalidDataException>(() => Chapter.CreateFrom(key, new GetUserChapterList.ChapterListItem_0()));
        Assert.Throws<InvalidDataException>(() => RentalFriend.CreateFrom(key, new GetRentalCharacterList.SupporterListItem()));
    }
}
