using System.Collections;
using System.Globalization;
using Battle.Controllers;
using Battle.Interface;
using Common.Data;
using Data;
using WebAPI;

namespace Common.BattleResult;

/// <summary>
/// The part of a result that talks to the server about the battle's outcome: it sends the finish report of a fought
/// battle (story, event, daily and every tutorial battle) or the quick battle of a cleared stage, and keeps the calls
/// and the answers for the result screen, with the PVP answers the PVP scenes store here.
/// </summary>
public sealed class FinishBattleData
{
    /// <summary>Every round is reported with the full stars and time; the server judges by the figures.</summary>
    private const int RoundStars = 5;
    private const int RoundTime = 50;

    /// <summary>The finish report; its error or answer once the finish routine has ended.</summary>
    public FinishBattle? Data { get; set; }

    public FinishPvpBattle.ResultInfo? PVPResult { get; set; }

    /// <summary>The quick battle; its error or answer once the quick-battle routine has ended.</summary>
    public QuickBattle? QuickBattleData { get; set; }

    public ForceQuitPvpBattle.ResponseParams? ForceQuitPVPResult { get; set; }

    /// <summary>The finish answer's drops: none after a failed call, an empty list when the answer had none.</summary>
    public List<FinishBattle.ResultDropItemItem>? DropItems { get; set; }

    /// <summary>The drops of every battle of the quick battle in the answer's order; none without a drop map.</summary>
    public List<QuickBattle.ResultDropItemItem>? QuickBattleDropItems { get; set; }

    /// <summary>The battles the quick battle settled.</summary>
    public int QuickBattleCount { get; set; }

    /// <summary>The finish routine of the running battle.</summary>
    public IEnumerator Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        return Initialize(manager.Env);
    }

    /// <summary>
    /// The finish routine of a battle's environment: sends the report and waits for it. A failed call leaves
    /// <see cref="DropItems"/> absent and the error in <see cref="Data"/> for the caller to hand on.
    /// </summary>
    public IEnumerator Initialize(IBattleEnvironment env)
    {
        ArgumentNullException.ThrowIfNull(env);
        return Finish(env);
    }

    /// <summary>
    /// The quick-battle routine: sends it and waits. An answer with a drop map takes over the player's stamina and
    /// gives the drops and the count; a failed call, or an answer without drops, changes nothing and leaves the
    /// drops absent, so a refused quick battle never reads as a win (the error stays in <see cref="QuickBattleData"/>).
    /// </summary>
    public IEnumerator Initialize(StoryResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return Quick(data);
    }

    /// <summary>
    /// Fills the finish request of <paramref name="env"/>'s battle. The enemy's skills are made distinct in the record
    /// itself; the rounds are keyed by their keys in numeric order, so "10" follows "2".
    /// </summary>
    public static void FillRequest(FinishBattle.RequestParams request, IBattleEnvironment env)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(env);
        var record = env.Record;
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
        record.EnemyUsedSkillIDs = record.DistinctEnemyUsedSkillIDs();
        request.skill_id_list = [.. record.EnemyUsedSkillIDs];
    }

    /// <summary>Hit points left as a whole percentage of the base, in single precision, truncated toward zero.</summary>
    public static int RemainingHitPoint(float hitPoint, int baseHitPoint) =>
        baseHitPoint <= 0 ? 0 : (int)(hitPoint / baseHitPoint * 100f);

    private IEnumerator Finish(IBattleEnvironment env)
    {
        var call = new FinishBattle { Request = { player_id = SignedInPlayer().PlayerID } };
        Data = call;
        FillRequest(call.Request, env);
        yield return call.Call();
        if (call.Error is null && call.Response is { } response)
        {
            DropItems = response.battle_result_info?.result_drop_item ?? [];
        }
    }

    private IEnumerator Quick(StoryResultData data)
    {
        var player = SignedInPlayer();
        var call = new QuickBattle
        {
            Request = { player_id = player.PlayerID, stage_id = data.StageID, stage_mst_type = data.StageMasterType, battle_count = data.BattleCount },
        };
        QuickBattleData = call;
        yield return call.Call();
        if (call.Error is not null || call.Response is not { battle_result_info.result_drop_item: not null } response)
        {
            yield break;
        }
        var (drops, battles, _) = QuickBattleResult.Apply(player, response);
        QuickBattleDropItems = [.. drops];
        QuickBattleCount = battles;
    }

    private static PlayerData SignedInPlayer() =>
        PlayerData.Manager.Get() ?? throw new InvalidOperationException("No player is signed in to report the battle for.");

    private static long RoundNumber(string key) =>
        long.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException($"The round key '{key}' is not a number.");
}
