/*
 * Walks the story's chapters once in content order and sorts each into the opened list or the
 * still-to-open list, judged by whether the player has a state for any of its stages. Stage states
 * are read once up front, while taken treasures are queried for each opened chapter. Chapter turns
 * stars and taken numbers into treasure statuses, and Taken supplies those numbers. Everything
 * runs in one transaction, so states and treasures belong to the same moment.
 */
using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The story chapters the player has opened, as one main series, with their stars and treasures, and every chapter
/// still to open, each announced with its hint after the chapter before it. A treasure can be taken (1) once the
/// chapter's stars reach its condition, and is taken (2) after.
/// </summary>
public sealed class GetUserChapterListHandler(PlayerDatabase database, StageBook stages, SampleContent content)
    : ApiHandler<GetUserChapterList, GetUserChapterList.RequestParams, GetUserChapterList.ResponseParams>
{
    protected override GetUserChapterList.ResponseParams Handle(GetUserChapterList.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            var states = stages.States(connection, call.Player);
            var chapters = new OrderedDictionary<string, GetUserChapterList.ChapterListItem_0>(StringComparer.Ordinal);
            var next = new OrderedDictionary<string, GetUserChapterList.NextOpenChapterListItem>(StringComparer.Ordinal);
            // Id of the last opened chapter met so far; 0 means none yet, so chapters ahead of the
            // first opened one appear in neither list, and a player with no opened stage gets both
            // lists empty.
            var best = 0;
            var previous = 0;
            foreach (var chapter in content.Story.chapters)
            {
                // One stage with a state is enough to open the chapter; the stage need not have
                // been cleared.
                if (chapter.stages.Any(stage => states.ContainsKey(stage.id)))
                {
                    // A stage without a state adds 0 stars, so a partly opened chapter can be
                    // summed without a check.
                    var stars = chapter.stages.Sum(stage => states.GetValueOrDefault(stage.id)?.Stars ?? 0);
                    chapters.Add(PlayerStateStore.Key(chapter.id), Chapter(chapter, stars, Taken(connection, call.Player, chapter.id)));
                    best = chapter.id;
                }
                else if (best != 0)
                {
                    next.Add(PlayerStateStore.Key(chapter.id), new GetUserChapterList.NextOpenChapterListItem
                    {
                        name = chapter.name,
                        title = chapter.title,
                        hint = chapter.hint,
                        prev_chapter_id = previous,
                        map_pattern_id_list = [chapter.map_pattern_id],
                    });
                }
                // Set for opened and unopened chapters alike, so each announcement names its
                // direct predecessor. With chapters 1, 2 and 3 and only 1 opened, chapter 2 names
                // 1 and chapter 3 names 2.
                previous = chapter.id;
            }
            return new GetUserChapterList.ResponseParams
            {
                best_chapter_id = best,
                main_series_list = new(StringComparer.Ordinal)
                {
                    [PlayerStateStore.Key(content.Story.series_id)] = new() { name = content.Story.series_name, chapter_list = chapters },
                },
                sub_series_list = new(StringComparer.Ordinal),
                next_open_chapter_list = next,
            };
        });

    private static GetUserChapterList.ChapterListItem_0 Chapter(StoryContent.Chapter chapter, int stars, HashSet<int> taken)
    {
        var treasures = chapter.treasures;
        // Stored reward numbers start at 1 and the index at 0, hence the + 1. Taken is tested
        // first, so a taken treasure stays 2 whatever the stars say. With conditions 5, 10 and 15,
        // 12 stars and reward 1 taken, the statuses are 2, 1 and 0.
        int Status(int index) => taken.Contains(index + 1) ? 2 : stars >= treasures[index].cond ? 1 : 0;
        var rewards = new OrderedDictionary<string, OrderedDictionary<string, GetUserChapterList.RewardListItem>>(StringComparer.Ordinal);
        for (var i = 0; i < treasures.Count; i++)
        {
            rewards.Add(PlayerStateStore.Key(i + 1), StageRecords.Keyed(treasures[i].rewards.Select(reward => new GetUserChapterList.RewardListItem
            {
                item_category = reward.item_category, item_id = reward.item_id, item_num = reward.item_num, item_name = reward.item_name,
            })));
        }
        // The condition and status fields have exactly three places, so a chapter with any other
        // number of treasures sends nil there, while its reward list still holds all of them under
        // keys from "1".
        return new GetUserChapterList.ChapterListItem_0
        {
            name = chapter.name,
            title = chapter.title,
            text = chapter.text,
            map_pattern_id = chapter.map_pattern_id,
            stage_mission_clear_count = stars,
            stage_mission_reward = treasures.Count == 3
                ? new GetUserChapterList.StageMissionReward
                {
                    cumulation_reward_cond1 = treasures[0].cond,
                    cumulation_reward_cond2 = treasures[1].cond,
                    cumulation_reward_cond3 = treasures[2].cond,
                    receive_reward_status1 = Status(0),
                    receive_reward_status2 = Status(1),
                    receive_reward_status3 = Status(2),
                }
                : null,
            reward_list = rewards,
        };
    }

    /// <summary>
    /// Returns the 1-based numbers of the chapter's treasures the player has taken; no rows give an
    /// empty set, which leaves every status to the stars.
    /// </summary>
    private static HashSet<int> Taken(SqliteConnection connection, int playerId, int chapterId)
    {
        var taken = new HashSet<int>();
        using var command = PlayerDatabase.Command(
            connection, "SELECT reward_no FROM player_chapter_treasures WHERE player_id = $p AND chapter_id = $c", ("$p", playerId), ("$c", chapterId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            taken.Add(reader.GetInt32(0));
        }
        return taken;
    }
}
