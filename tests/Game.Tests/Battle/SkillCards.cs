using Battle.Data;
using Common.Data;
using WebAPI;

namespace Game.Tests.Battle;

/// <summary>Cards built whole for clash tests: a cost, an attribute, a blow type and effects given by code, target, parameter and chance.</summary>
internal static class SkillCards
{
    public const int Self = 1;
    public const int Opponent = 2;

    /// <summary>A damage effect of 100 on the user's attack.</summary>
    public static readonly Effect Damage = new(102, Self, 100);

    public static CardData Card(int cost, SkillAttributeType attribute = SkillAttributeType.None, params Effect[] effects) =>
        Card(cost, attribute, SkillBlowType.Normal, 0, effects);

    public static CardData Card(int cost, SkillAttributeType attribute, SkillBlowType blow, int index, params Effect[] effects) => new(Wire(900 + cost, cost, attribute, blow, effects), index);

    /// <summary>The wire form of a card, its effects in the given order.</summary>
    public static BeginBattle.SkillId_1 Wire(int skill, int cost, SkillAttributeType attribute, SkillBlowType blow, params Effect[] effects) => new()
    {
        name = $"技{skill}", level = 1, rarity = 1, type = (int)SkillType.Attack, attribute = (int)attribute, gauge_cost = cost, available = 1,
        flying_type = (int)blow, effect_name = "効果", skill_motion = 1, skill_words = "はっ", skill_image_id = skill,
        skill_info = new OrderedDictionary<string, BeginBattle.SkillInfoItem>(effects.Select((effect, i) => KeyValuePair.Create($"{i + 1}",
            new BeginBattle.SkillInfoItem { type = effect.Code, target = effect.Target, parameter = effect.Parameter, duration = 3, probability = effect.Probability }))),
    };

    internal sealed record Effect(int Code, int Target, int Parameter, int Probability = 100);
}
