using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace SkillScene;

/// <summary>
/// A card's effects at one card level with each value at the next level beside it (green where it rises), shown
/// only while the card can go up a level and is below its rarity's cap; otherwise as <see cref="SkillEffectSetting"/>.
/// </summary>
public sealed class LevelUpSkillEffectSetting : Component
{
    [FileField] private Text? skillText = null;
    [FileField] private BuffIconHelper? buffIconHelper = null;
    [FileField] private List<LevelUpSkillEffect> effectList = [];
    [FileField] private Sprite? upImage = null;
    [FileField] private Sprite? downImage = null;

    public IReadOnlyList<LevelUpSkillEffect> EffectList => effectList;

    public string Description => skillText?.Content ?? string.Empty;

    public void Initialize(int skillID, int level, bool isLevelup)
    {
        var skill = SkillBaseMaster.Manager.Get(skillID);
        var maxLevel = skill is null ? 0 : SkillRarityMaster.Manager.Get(skill.Rarity)?.MaxLevel ?? 0;
        var showNext = isLevelup && level < maxLevel;
        var icons = buffIconHelper?.GetBuffIconList(SkillParamsMaster.GetParams(skillID), level) ?? [];
        var (rows, unlocked) = SkillEffectRules.Walk(
            skillID,
            level,
            effectList.Count,
            (row, parameter, state) => effectList[row].ShowLocked(state, parameter.LevelObtained),
            (row, parameter, state) =>
            {
                var current = BuildUpSkillCalculator.GetSkillPower(skillID, parameter.No, level);
                var next = BuildUpSkillCalculator.GetSkillPower(skillID, parameter.No, level + 1);
                var effect = effectList[row];
                effect.ShowUnlocked(SkillEffectRules.IconAt(icons, row), state, upImage, downImage, current);
                effect.ShowNext(state, current, next, showNext);
            });
        if (skillText is not null && skill is not null)
        {
            skillText.Content = SkillEffectRules.Description(skill, unlocked);
        }
        SkillEffectRules.ShowRows(effectList, rows);
    }
}
