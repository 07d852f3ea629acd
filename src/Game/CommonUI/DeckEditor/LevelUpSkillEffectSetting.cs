using Data;
using Data.Master;

namespace CommonUI.DeckEditor;

/// <summary>
/// A card's effects at one card level with each value at the next level beside it (green where it rises), shown
/// only while the card can go up a level and is below its rarity's cap; otherwise as <see cref="SkillEffectSetting"/>.
/// </summary>
public sealed class LevelUpSkillEffectSetting : SkillEffectList<LevelUpSkillEffect>
{
    public void Initialize(int skillID, int level, bool isLevelup)
    {
        var skill = SkillBaseMaster.Manager.Get(skillID);
        var maxLevel = skill is null ? 0 : SkillRarityMaster.Manager.Get(skill.Rarity)?.MaxLevel ?? 0;
        var showNext = isLevelup && level < maxLevel;
        Fill(skillID, level, Icons?.GetBuffIconList(SkillParamsMaster.GetParams(skillID), level) ?? [], (row, parameter, state) =>
            row.ShowNext(
                state,
                BuildUpSkillCalculator.GetSkillPower(skillID, parameter.No, level),
                BuildUpSkillCalculator.GetSkillPower(skillID, parameter.No, level + 1),
                showNext));
    }
}
