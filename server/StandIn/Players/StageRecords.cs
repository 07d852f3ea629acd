/*
 * Builds the stage entries of three replies: the story list, the event list and the check for
 * temporarily opened stages. The two list methods join a stage's content with one player's
 * standing and look up held drop counts through the caller's connection, while the two
 * opened-stage methods need only the stage's place and so are static. Nested lists all pass
 * through Keyed, which numbers them from 1 in source order.
 */
using DataUtility;
using Microsoft.Data.Sqlite;
using StandIn.Content;
using WebAPI;

namespace StandIn.Players;

/// <summary>The wire records of the sample stages, with the player's standing on them.</summary>
public sealed class StageRecords(SampleContent content, PlayerStateStore state)
{
    /// <summary>
    /// Only a battle stage gets a round count, a victory condition and missions; for other types
    /// these are null, empty and null. The round count is the number of enemies, so a battle with
    /// three enemies has three rounds.
    /// </summary>
    public GetUserStageList.MainStoryListItem StoryStage(SqliteConnection connection, int playerId, ContentStage stage, StageBook.StageState standing) => new()
    {
        name = stage.name,
        name2 = string.Empty,
        text = stage.text,
        hint = string.Empty,
        type = stage.type,
        difficulty = stage.difficulty,
        round = stage.IsBattle ? stage.enemies.Count : null,
        best_value = standing.Stars,
        new_flag = standing.IsNew ? 1 : 0,
        clear_flag = standing.Cleared ? 1 : 0,
        action_point = stage.action_point,
        recommend_level = stage.recommend_level,
        victory_cond = stage.IsBattle ? "相手を倒す" : string.Empty,
        reward_info = stage.IsBattle ? Missions(standing) : null,
        mob_image = stage.mob_image,
        boss_bgm = stage.boss_bgm,
        boss_icon = stage.boss_icon,
        scenario_path = stage.scenario_path,
        drop_item_list = Drops(connection, playerId, stage, (category, id, num, held) =>
            new GetUserStageList.DropItemListItem { item_category = category, item_id = id, num = num, item_num = held }),
        enemy_info = Keyed(stage.enemies.Select(enemy => new GetUserStageList.EnemyInfoItem { character_id = enemy })),
        open_flag = 1,
    };

    /// <summary>
    /// Follows the same battle rule as StoryStage, but the event record is filled without hint,
    /// missions, enemy list or open flag.
    /// </summary>
    public GetUserEventStageList.StageListItem EventStage(SqliteConnection connection, int playerId, ContentStage stage, StageBook.StageState standing) => new()
    {
        name = stage.name,
        name2 = string.Empty,
        text = stage.text,
        type = stage.type,
        difficulty = stage.difficulty,
        round = stage.IsBattle ? stage.enemies.Count : null,
        best_value = standing.Stars,
        new_flag = standing.IsNew ? 1 : 0,
        clear_flag = standing.Cleared ? 1 : 0,
        action_point = stage.action_point,
        recommend_level = stage.recommend_level,
        victory_cond = stage.IsBattle ? "相手を倒す" : string.Empty,
        mob_image = stage.mob_image,
        boss_bgm = stage.boss_bgm,
        boss_icon = stage.boss_icon,
        scenario_path = stage.scenario_path,
        drop_item_list = Drops(connection, playerId, stage, (category, id, num, held) =>
            new GetUserEventStageList.DropItemListItem { item_category = category, item_id = id, num = num, item_num = held }),
    };

    /// <summary>
    /// An action point or recommended level missing from the content is sent as 0 here, whereas the
    /// list records pass the null on. The enemy count is filled for every stage type, not just
    /// battles.
    /// </summary>
    public static CheckTmpOpenStage.StageListItem OpenedStoryStage(StagePlace place) => new()
    {
        id = place.Stage.id,
        name = place.Stage.name,
        type = place.Stage.type,
        text = place.Stage.text,
        chapter_id = place.ChapterId,
        difficulty = place.Stage.difficulty,
        action_point = place.Stage.action_point ?? 0,
        recommend_level = place.Stage.recommend_level ?? 0,
        enemy_count = place.Stage.enemies.Count,
        bg_id = place.Stage.background,
    };

    public static CheckTmpOpenStage.EventStageListItem OpenedEventStage(StagePlace place) => new()
    {
        id = place.Stage.id,
        name = place.Stage.name,
        type = place.Stage.type,
        text = place.Stage.text,
        chapter_id = place.ChapterId,
        difficulty = place.Stage.difficulty,
        action_point = place.Stage.action_point ?? 0,
        recommend_level = place.Stage.recommend_level ?? 0,
        enemy_count = place.Stage.enemies.Count,
        bg_id = place.Stage.background,
    };

    /// <summary>Entries keyed "1", "2", ... in order.</summary>
    public static OrderedDictionary<string, T> Keyed<T>(IEnumerable<T> values)
    {
        var map = new OrderedDictionary<string, T>(StringComparer.Ordinal);
        foreach (var value in values)
        {
            // The count is read before the entry goes in, so the first value gets key 1 and keys
            // cannot collide, even when values repeat.
            map.Add(PlayerStateStore.Key(map.Count + 1), value);
        }
        return map;
    }

    /// <summary>
    /// The missions come from the story content, not from the stage, so every battle stage shows
    /// the same texts and only the status differs. The index starts at 0 and Achieved is asked from
    /// 1: the first mission is number 1.
    /// </summary>
    private OrderedDictionary<string, GetUserStageList.RewardInfoItem> Missions(StageBook.StageState standing) =>
        Keyed(content.Story.missions.Select((mission, i) => new GetUserStageList.RewardInfoItem
        {
            text = mission.text,
            status = standing.Achieved(i + 1) ? 1 : 0,
        }));

    /// <summary>
    /// The caller's delegate builds the entry, which lets both list records share this code despite
    /// their different item types. Each drop is offered as one piece, with its own lookup of how
    /// many the player holds; drops 7, 7, 9 give three entries, the repeated item included. Keyed
    /// runs the lazy query to its end, so the lookups are finished before this returns.
    /// </summary>
    private OrderedDictionary<string, T> Drops<T>(SqliteConnection connection, int playerId, ContentStage stage, Func<int, int, int, int, T> create) =>
        Keyed(stage.drops.Select(item => create(
            (int)(stage.drops_untyped ? RewardData.CategoryType.None : RewardData.CategoryType.Item), item, 1, state.Count(connection, playerId, item))));
}
