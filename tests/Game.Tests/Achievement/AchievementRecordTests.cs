/*
 * Checks how list answers from the web API become the records that the achievement screen shows.
 * AchievementData.CreateFrom takes the achievement's key as text together with its item, while
 * DailyMission.Create takes the item alone. The tests fill in just the fields they need, so they
 * also show what an absent field turns into.
 */
using Common.Data;
using WebAPI;

namespace Game.Tests.Achievement;

/// <summary>The achievement screen's two records, built from the list answers.</summary>
public sealed class AchievementRecordTests
{
    [Fact]
    public void An_achievement_without_rewards_or_title_has_an_empty_reward_list_and_no_title()
    {
        // No reward_list or title_info is set here, so the record must turn a missing map into
        // empty lists and leave the title null.
        var record = AchievementData.CreateFrom("12", new GetAchievementList.AchievementListItem { title = "初陣", progress = 1, current_value = 3, desired_value = 5, reward_get_flg = 0 });

        Assert.Equal((12, "初陣", 1, 3, 5), (record.AchievementID, record.Title, record.Progress, record.CurrentValue, record.DesiredValue));
        Assert.Empty(record.RewardList);
        Assert.Empty(record.NextRewards);
        Assert.Null(record.TitleInfo);
    }

    [Fact]
    public void The_line_mark_breaks_an_achievements_texts_but_stays_in_a_mission_text()
    {
        // Both kinds of text carry the same [n] mark; the achievement's title and description turn
        // it into a line feed, and the mission's text passes through unchanged.
        var achievement = AchievementData.CreateFrom("1", new GetAchievementList.AchievementListItem { title = "勝利[n]の道", desc = "10回[n]勝とう" });
        var mission = DailyMission.Create(new GetMissionList.DailyMissionListItem { text = "バトルに[n]勝利しよう" });

        Assert.Equal(("勝利\nの道", "10回\n勝とう"), (achievement.Title, achievement.Desc));
        Assert.Equal("バトルに[n]勝利しよう", mission.Text);
    }

    [Fact]
    public void Rewards_keep_the_inner_maps_order_under_their_step_and_the_title_is_kept()
    {
        // With progress 1 the next rewards are those under step 2. Its inner keys are written as 9
        // before 3 to show that the rewards keep the map's order and are not sorted by key.
        var item = new GetAchievementList.AchievementListItem
        {
            progress = 1,
            reward_list = new(StringComparer.Ordinal)
            {
                ["1"] = new(StringComparer.Ordinal) { ["1"] = new() { item_category = 2, item_num = 100 } },
                ["2"] = new(StringComparer.Ordinal)
                {
                    ["9"] = new() { item_category = 8, item_id = 5102001, item_num = 2 },
                    ["3"] = new() { item_category = 9, item_id = 4, item_num = 1, item_name = "常勝" },
                },
            },
            title_info = new() { title_id = 4, title_name = "常勝" },
        };

        var record = AchievementData.CreateFrom("7", item);

        Assert.Equal([1, 2], record.RewardList.Keys);
        // The first reward was sent without a name, which arrives as an empty string and not as
        // null.
        Assert.Equal([(8, 5102001, 2, ""), (9, 4, 1, "常勝")], record.NextRewards.Select(r => (r.ItemCategory, r.ItemID, r.ItemNum, r.TitleName)));
        Assert.Equal((4, "常勝"), (record.TitleInfo!.TitleID, record.TitleInfo.TitleName));
    }

    /// <summary>
    /// The first row breaks the achievement's id, the second the step key. The third shows that a
    /// minus sign is refused too, although a plain integer parse would take it.
    /// </summary>
    [Theory]
    [InlineData("x1", "1")]
    [InlineData("3", "step")]
    [InlineData("-2", "1")]
    public void A_key_that_is_not_a_decimal_number_fails_the_build(string id, string step)
    {
        var item = new GetAchievementList.AchievementListItem
        {
            reward_list = new(StringComparer.Ordinal) { [step] = new(StringComparer.Ordinal) { ["1"] = new() { item_category = 2, item_num = 1 } } },
        };

        Assert.Throws<FormatException>(() => AchievementData.CreateFrom(id, item));
    }

    [Fact]
    public void A_mission_reward_without_an_id_keeps_none_and_copies_the_rest_in_order()
    {
        var mission = DailyMission.Create(new GetMissionList.DailyMissionListItem
        {
            mission_id = 3, category_id = 2, current_value = 1, desired_value = 3, received_flg = 0,
            reward_data = [new() { item_category = 1, item_name = "小判", item_num = 10 }, new() { item_id = 5102001, item_category = 8, item_num = 1 }],
        });
        // This item has no reward_data at all, which must give an empty list.
        var bare = DailyMission.Create(new GetMissionList.DailyMissionListItem { mission_id = 4 });

        // A missing item id stays null, so it can be told from a real id, while a missing name
        // becomes an empty string.
        Assert.Equal([(null, 1, "小判", 10), (5102001, 8, "", 1)], mission.RewardData.Select(r => (r.ItemID, r.ItemCategory, r.ItemName, r.ItemNum)));
        Assert.Equal((3, 2, 1, 3), (mission.MissionID, mission.CategoryID, mission.CurrentValue, mission.DesiredValue));
        Assert.Empty(bare.RewardData);
    }
}
