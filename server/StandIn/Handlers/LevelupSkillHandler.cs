using Data.Master;
using StandIn.Api;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Levels an owned card up by one, by the rule the client applies before it asks: below its rarity's
/// "SKILL_LEVEL_LIMIT_…" cap, with the copies and skill points the next level's cost row names. Those are taken,
/// the level rises and the player earns <see cref="ExpPerLevelUp"/> rank experience, in one transaction or not at
/// all. The request's level, stock and point fields are the client's to leave at 0; the server reads its own.
/// </summary>
public sealed class LevelupSkillHandler(PlayerDatabase database, PlayerRanks ranks, MasterRows master)
    : ApiHandler<LevelupSkill, LevelupSkill.RequestParams, LevelupSkill.ResponseParams>
{
    /// <summary>Rank experience a card level-up earns.</summary>
    public const int ExpPerLevelUp = 20;

    protected override LevelupSkill.ResponseParams Handle(LevelupSkill.RequestParams request, ApiCall call)
    {
        var card = master.Skill(request.skill_id) ?? throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        var rarity = master.SkillRarity(card.msb_rarity) ?? throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        var cap = master.SettingInt(SettingKeys.SkillLevelLimit(card.msb_rarity));
        return database.InTransaction(connection =>
        {
            using var command = PlayerDatabase.Command(
                connection, "SELECT level, stock FROM player_skills WHERE player_id = $p AND skill_id = $s", ("$p", call.Player), ("$s", request.skill_id));
            using var reader = command.ExecuteReader();
            if (!reader.Read())
            {
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            }
            var (level, stock) = (reader.GetInt32(0), reader.GetInt64(1));
            reader.Close();
            var need = level < cap ? master.SkillExpPattern(rarity.msr_exp_pattern_id, level + 1) : null;
            var points = PlayerDatabase.Scalar(connection, "SELECT skill_point FROM player_state WHERE player_id = $p", ("$p", call.Player)) ?? 0L;
            if (need is null || stock < need.msep_required_num || points < need.msep_price)
            {
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            }
            PlayerDatabase.Execute(
                connection, "UPDATE player_skills SET level = level + 1, stock = stock - $n WHERE player_id = $p AND skill_id = $s",
                ("$p", call.Player), ("$s", request.skill_id), ("$n", need.msep_required_num));
            PlayerDatabase.Execute(
                connection, "UPDATE player_state SET skill_point = skill_point - $sp WHERE player_id = $p", ("$p", call.Player), ("$sp", need.msep_price));
            var gain = ranks.Add(connection, call.Player, ExpPerLevelUp, call.Now);
            PlayerStateStore.Changed(connection, call.Player, "skill_info", "player_info");
            return new LevelupSkill.ResponseParams { user_rank_info = gain.Info() };
        });
    }
}
