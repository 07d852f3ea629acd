using Common;
using Common.Data;
using Data;
using Data.Master;
using Orvik.WebAPI;
using WebAPI;

namespace Battle.Data;

/// <summary>
/// One special-move card in battle, built once with its deck from the skill tables or from a card the server sends
/// whole, and only read afterwards.
/// </summary>
public sealed partial class CardData
{
    /// <summary>A card of the skill tables at a level.</summary>
    public CardData(int skillID, int level, int index) => SetCardData(skillID, level, index);

    /// <summary>A card the server sends whole (an enemy's or the tutorial fighter's); its effects are taken as sent.</summary>
    public CardData(BeginBattle.SkillId_1 skill, int index)
    {
        Index = index;
        SkillID = skill.skill_image_id;
        Level = skill.level;
        Name = skill.name ?? string.Empty;
        Cost = skill.gauge_cost;
        Rarity = (SkillRarityType)skill.rarity;
        Attribute = (SkillAttributeType)skill.attribute;
        Available = (AvailableType)skill.available;
        Type = (SkillType)skill.type;
        BlowType = (SkillBlowType)skill.flying_type;
        EffectName = CommonLineFeed.ConvertText(skill.effect_name) ?? string.Empty;
        EffectNameType = ActivateNameTargetType.None;
        EffectText = string.Empty;
        SkillWords = skill.skill_words ?? string.Empty;
        MotionMaster = SkillMotionMaster.Manager.Get(skill.skill_motion);
        ParamsList = [.. (skill.skill_info?.Values ?? Enumerable.Empty<BeginBattle.SkillInfoItem>()).Select(effect =>
            new SkillParams(effect.type, effect.target, effect.parameter, effect.duration, effect.probability))];
        var row = SkillBaseMaster.Manager.Get(SkillID);
        HighRarityCutinID1 = row?.HighRarityCutinID1 ?? string.Empty;
        HighRarityCutinID2 = row?.HighRarityCutinID2 ?? string.Empty;
    }

    /// <summary>The card's place in its deck list; it names the card in the hand, the stack and the save file.</summary>
    public int Index { get; private set; }

    public int SkillID { get; private set; }

    public int Level { get; private set; }

    public string Name { get; private set; } = string.Empty;

    /// <summary>The gauge cost in bars.</summary>
    public int Cost { get; private set; }

    public SkillRarityType Rarity { get; private set; }

    public SkillAttributeType Attribute { get; private set; }

    public AvailableType Available { get; private set; }

    public SkillType Type { get; private set; }

    public SkillBlowType BlowType { get; private set; }

    public string EffectName { get; private set; } = string.Empty;

    public ActivateNameTargetType EffectNameType { get; private set; }

    public string EffectText { get; private set; } = string.Empty;

    public string SkillWords { get; private set; } = string.Empty;

    public string HighRarityCutinID1 { get; private set; } = string.Empty;

    public string HighRarityCutinID2 { get; private set; } = string.Empty;

    /// <summary>The pose played with the card, the winner's motion after a clash and its sound; none without a row.</summary>
    public SkillMotionMaster? MotionMaster { get; private set; }

    public IReadOnlyList<SkillParams> ParamsList { get; private set; } = [];

    /// <summary>Fills the card from the skill tables, replacing every field.</summary>
    public void SetCardData(int skillID, int level, int index)
    {
        var row = SkillBaseMaster.Manager.Get(skillID)
            ?? throw new InvalidDataException($"The skill table has no row {skillID}.");
        Index = index;
        SkillID = skillID;
        Level = level;
        Name = row.Name;
        Cost = row.GuageCost;
        Rarity = (SkillRarityType)row.Rarity;
        Attribute = (SkillAttributeType)row.Attribute;
        Available = (AvailableType)row.Available;
        Type = (SkillType)row.Type;
        BlowType = (SkillBlowType)row.FlyingType;
        EffectName = row.EffectName;
        EffectNameType = (ActivateNameTargetType)row.EffectNameType;
        EffectText = row.Text;
        SkillWords = row.SkillWords;
        MotionMaster = SkillMotionMaster.Manager.Get(row.SkillMotion);
        ParamsList = [.. SkillParamsMaster.GetParams(skillID)
            .Where(param => param.LevelObtained <= level)
            .Select(param => new SkillParams(param.Type, param.Target, BuildUpSkillCalculator.GetSkillPower(skillID, param.No, level),
                param.Duration, param.Probability))];
        HighRarityCutinID1 = row.HighRarityCutinID1;
        HighRarityCutinID2 = row.HighRarityCutinID2;
    }
}
