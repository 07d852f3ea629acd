using Data.Master;

namespace Data;

/// <summary>The strength of a skill card's parameter at a card level.</summary>
public static class BuildUpSkillCalculator
{
    /// <summary>The level at which a card has its initial parameter.</summary>
    private const int InitLevel = 1;

    /// <summary>
    /// The initial parameter at level 1 (and at every level of a rarity capped at 1); above it, the initial value
    /// plus the span to the maximum times t to the power rate ÷ 100, t being how far the level is between 1 and the
    /// rarity's cap, in single precision and truncated. A level above the cap goes beyond the maximum.
    /// </summary>
    public static int GetSkillPower(int skillId, int parameterId, int level)
    {
        var skill = SkillBaseMaster.Manager.Get(skillId)
            ?? throw new InvalidDataException($"MstSkillBase has no row for skill {skillId}.");
        var parameter = SkillParamsMaster.Manager.Get(skillId, parameterId)
            ?? throw new InvalidDataException($"MstSkillParams has no row for skill {skillId}, parameter {parameterId}.");
        var rarity = SkillRarityMaster.Manager.Get(skill.Rarity)
            ?? throw new InvalidDataException($"MstSkillRarity has no row for rarity {skill.Rarity}.");
        var t = rarity.MaxLevel >= 2 ? (float)(level - InitLevel) / (float)(rarity.MaxLevel - InitLevel) : 0f;
        if (!(t > 0f))
        {
            return parameter.InitParameter;
        }
        var curve = MathF.Pow(t, parameter.ParameterRate / 100f);
        return (int)(parameter.InitParameter + ((parameter.MaxParameter - parameter.InitParameter) * curve));
    }
}
