using System.Globalization;
using Battle.Data;
using Battle.Interface;
using WebAPI;

namespace Result.Battle;

/// <summary>Fills the finish request of a won story, event or daily battle, and of every tutorial battle, from the battle.</summary>
public static class FinishBattleData
{
    /// <summary>Every round is reported with the full stars and time; the server judges by the figures.</summary>
    private const int RoundStars = 5;
    private const int RoundTime = 50;

    /// <summary>
    /// Fills the request for the battle of <paramref name="env"/>. The enemy's skills are made distinct in the record
    /// itself; the rounds are keyed by their keys in numeric order, so "10" follows "2".
    /// </summary>
    public static void FillRequest(FinishBattle.RequestParams request, IBattleEnvironment env, BattleRecord record)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(env);
        ArgumentNullException.ThrowIfNull(record);
        var rounds = new OrderedDictionary<string, FinishBattle.RoundResultParamItem>(StringComparer.Ordinal);
        foreach (var round in env.RoundData.OrderBy(round => RoundNumber(round.Key)))
        {
            rounds.Add(round.Key, new FinishBattle.RoundResultParamItem { star = RoundStars, time = RoundTime });
        }
        var player = env.Player.Params;
        request.stage_id = env.Stage.StageID;
        request.character_id = player.CharacterID;
        request.battle_record = new FinishBattle.BattleRecord
        {
            max_damage = record.MaxDamage,
            collision_count = record.WallHitCount,
            bad_count = record.MissCount,
            good_count = record.GoodCount,
            great_count = record.GreatCount,
            excellent_count = record.ExcellentCount,
            tap_count = record.MarkerCount,
            skill_count = record.SkillUseCount,
            remaining_hit_point = RemainingHitPoint(player.CurrentHP.Value, player.BaseHP),
        };
        request.round_result_param = rounds;
        request.skill_id_list = WriteBackDistinct(record);
    }

    /// <summary>Hit points left as a whole percentage of the base, in single precision, truncated toward zero.</summary>
    public static int RemainingHitPoint(float hitPoint, int baseHitPoint) =>
        baseHitPoint <= 0 ? 0 : (int)(hitPoint / baseHitPoint * 100f);

    /// <summary>The record keeps the enemy's skills without repeats from now on, as the finish request sends them.</summary>
    private static List<int> WriteBackDistinct(BattleRecord record)
    {
        record.EnemyUsedSkillIDs = record.DistinctEnemyUsedSkillIDs();
        return [.. record.EnemyUsedSkillIDs];
    }

    private static long RoundNumber(string key) =>
        long.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException($"The round key '{key}' is not a number.");
}
