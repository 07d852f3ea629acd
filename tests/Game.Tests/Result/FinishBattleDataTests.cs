/*
 * Covers what a finished battle sends to the server and what is taken from the answer. On the way
 * out, FillRequest turns the battle environment's fighter, record and rounds into request
 * parameters, with the remaining hit points as a percentage. On the way back, FinishBattleResult
 * reads skill points, sales, missions and drops from the result info. The tests build both sides
 * by hand, so no server is involved.
 */
using Battle.Controllers;
using Battle.Data;
using Battle.Round;
using Common.BattleResult;
using Data;
using Result.Battle;
using WebAPI;

namespace Game.Tests.Result;

public sealed class FinishBattleDataTests
{
    /// <summary>
    /// The ratio is cut, not rounded: 333 of 1000 is 33.3 and gives 33, and 2999.9 of 3000 still
    /// gives 99, so 100 appears only at full strength. A base of 0 gives 0 instead of a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(333f, 1000, 33)]
    [InlineData(53f, 100, 52)] // 0.53 is just below in single precision
    [InlineData(1f, 3, 33)]
    [InlineData(0f, 1000, 0)]
    [InlineData(500f, 0, 0)]
    [InlineData(999f, 1000, 99)]
    [InlineData(1000f, 1000, 100)]
    [InlineData(1f, 3000, 0)]
    [InlineData(2999.9f, 3000, 99)]
    public void The_hit_points_left_are_a_whole_percentage_of_the_base_truncated_toward_zero(float hitPoint, int baseHitPoint, int percent)
    {
        Assert.Equal(percent, FinishBattleData.RemainingHitPoint(hitPoint, baseHitPoint));
    }

    [Fact]
    public void A_won_battle_reports_its_stage_fighter_figures_rounds_in_numeric_order_and_each_enemy_skill_once()
    {
        using var env = new BattleEnvironment();
        env.Stage.StageID = 30100101;
        env.Player.Params.CharacterID = 100001;
        env.Player.Params.BaseHP = 1000;
        env.Player.Params.CurrentHP.MaxValue = 1000;
        env.Player.Params.CurrentHP.Value = 333;
        // Added out of order on purpose: a sort by text would give 1, 10, 2, so only a numeric
        // sort passes.
        foreach (var key in new[] { "10", "2", "1" })
        {
            env.RoundData.Add(new RoundData { Key = key, Enemy = new Fighter(), EnemyAI = new EnemyAI() });
        }
        var record = env.Record;
        (record.MaxDamage, record.WallHitCount, record.MissCount, record.GoodCount) = (1, 2, 3, 4);
        (record.GreatCount, record.ExcellentCount, record.MarkerCount, record.SkillUseCount) = (5, 6, 7, 8);
        // Repeats of 12 and 7 must drop out while the order of first use stays.
        record.EnemyUsedSkillIDs = [12, 7, 12, 3, 7];

        var request = new FinishBattle.RequestParams();
        FinishBattleData.FillRequest(request, env);

        Assert.Equal((30100101, 100001), (request.stage_id, request.character_id));
        Assert.Equal(["1", "2", "10"], request.round_result_param!.Keys);
        // No round is given a star or a time above, yet each goes out with 5 and 50.
        Assert.All(request.round_result_param.Values, round => Assert.Equal((5, 50), ((int)round.star!, (int)round.time!)));
        Assert.Equal([12, 7, 3], request.skill_id_list);
        // Filling the request also changes the record: its own list holds no repeats afterwards.
        Assert.Equal([12, 7, 3], record.EnemyUsedSkillIDs);
        var figures = request.battle_record!;
        // Each record figure has a different value, so two swapped fields would show. Wall hits go
        // out as collisions, misses as bad and markers as taps; 33 is 333 of 1000 hit points.
        Assert.Equal(
            [1, 2, 3, 4, 5, 6, 7, 8, 33],
            new[]
            {
                figures.max_damage, figures.collision_count, figures.bad_count, figures.good_count, figures.great_count,
                figures.excellent_count, figures.tap_count, figures.skill_count, figures.remaining_hit_point,
            }.Cast<int>());
    }

    [Fact]
    public void A_round_key_that_is_not_a_number_is_a_clear_error()
    {
        using var env = new BattleEnvironment();
        env.RoundData.Add(new RoundData { Key = "一", Enemy = new Fighter(), EnemyAI = new EnemyAI() });

        // Sorting by number needs every key to be a number; one that is not stops the request, and
        // the message quotes it.
        var error = Assert.Throws<InvalidDataException>(() => FinishBattleData.FillRequest(new FinishBattle.RequestParams(), env));

        Assert.Contains("'一'", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first row is 900 + 30 + 45 = 975. An empty map and an absent one both add nothing.
    /// </summary>
    public static TheoryData<int[]?, int, int> Sales => new()
    {
        // sales values (none: the map is absent), the server's skill points, the stored skill points after
        { [30, 45], 900, 975 },
        { [], 900, 900 },
        { null, 900, 900 },
    };

    [Theory]
    [MemberData(nameof(Sales))]
    public void The_answer_s_skill_points_replace_the_stored_ones_and_then_the_sales_are_added(int[]? sales, int skillPoint, int stored)
    {
        // The old 123 must vanish: adding to it would give 1098 in the first row instead of 975.
        var player = new PlayerData { SkillPoint = 123 };
        var info = new FinishBattle.BattleResultInfo
        {
            result_player_info = new FinishBattle.ResultPlayerInfo { skill_point = skillPoint },
            result_sales_info = sales is null ? null : new(sales.Select((value, i) => KeyValuePair.Create($"k{i}", new FinishBattle.ResultSalesInfoItem { sales_value = value }))),
        };

        FinishBattleResult.ApplySkillPoints(player, info);

        Assert.Equal(stored, player.SkillPoint);
        // What was stored beyond the server's points is exactly the sales total, 75 in the first
        // row.
        Assert.Equal(stored - skillPoint, FinishBattleResult.SalesTotal(info));
    }

    [Fact]
    public void Missions_are_shown_in_numeric_key_order_and_absent_drops_are_none()
    {
        var info = new FinishBattle.BattleResultInfo
        {
            result_mission_info = new()
            {
                ["10"] = new() { text = "十" },
                ["2"] = new() { text = "二", status = 1 },
                ["1"] = new() { text = "一" },
            },
        };

        Assert.Equal(["一", "二", "十"], FinishBattleResult.Missions(info).Select(mission => mission.text));
        // The info has no drop map, and callers get an empty sequence they can loop over, not
        // null.
        Assert.Empty(FinishBattleResult.Drops(info));
    }
}
