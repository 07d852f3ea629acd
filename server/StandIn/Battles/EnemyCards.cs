using StandIn.Players;
using WebAPI;

namespace StandIn.Battles;

/// <summary>The cards of a sample enemy or of the tutorial fighter, carried whole from the skill rows at level 1.</summary>
public sealed class EnemyCards(Func<int, GetMasterData.MstSkillBaseItem?> skill, Func<int, IReadOnlyList<GetMasterData.MstSkillParamsItem>> skillParams)
{
    /// <summary>The level every sample enemy and tutorial card is fought at, whose effects are their rows' initial values.</summary>
    public const int CardLevel = 1;

    /// <summary>Eight card slots from skill ids by slot; a slot without a skill travels as nil.</summary>
    public BeginBattle.SkillInfo Slots(Dictionary<int, int> skills)
    {
        var cards = Enumerable.Range(1, 8).Select(slot => skills.TryGetValue(slot, out var id) ? Card(id) : null).ToArray();
        return new BeginBattle.SkillInfo
        {
            skill_id_1 = cards[0], skill_id_2 = cards[1], skill_id_3 = cards[2], skill_id_4 = cards[3],
            skill_id_5 = cards[4], skill_id_6 = cards[5], skill_id_7 = cards[6], skill_id_8 = cards[7],
        };
    }

    /// <summary>A card carried whole from its skill rows, its effects those open at its level with their initial values.</summary>
    private BeginBattle.SkillId_1 Card(int skillId)
    {
        var row = skill(skillId) ?? throw new InvalidDataException($"battle_stages.yaml names skill {skillId}, which MstSkillBase lacks.");
        return new BeginBattle.SkillId_1
        {
            name = row.msb_name, level = CardLevel, rarity = row.msb_rarity, type = row.msb_type, attribute = row.msb_attribute,
            cool_time = row.msb_cool_time, gauge_cost = row.msb_gauge_cost, available = row.msb_available, flying_type = row.msb_flying_type,
            effect_name = row.msb_effect_name, skill_motion = row.msb_skill_motion, skill_words = row.msb_skill_words, skill_image_id = skillId,
            skill_info = new(skillParams(skillId).Where(param => param.msp_level_obtained <= CardLevel).Select(param => KeyValuePair.Create(
                PlayerStateStore.Key(param.msp_no),
                new BeginBattle.SkillInfoItem
                {
                    type = param.msp_type, target = param.msp_target, parameter = param.msp_init_parameter, duration = param.msp_duration,
                    probability = param.msp_probability,
                })), StringComparer.Ordinal),
        };
    }
}
