using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace SkillScene;

/// <summary>
/// A card's effects at one card level, one row each (an effect still locked as a grey line naming the level that
/// unlocks it), and the card's description chosen by how many effects are unlocked. Every call reads the master
/// tables again and overwrites what it shows.
/// </summary>
public sealed class SkillEffectSetting : Component
{
    [FileField] private BuffIconHelper? buffIconHelper = null;
    [FileField] private Text? skillText = null;
    [FileField] private List<SkillEffect> effectList = [];
    [FileField] private Sprite? upImage = null;
    [FileField] private Sprite? downImage = null;

    public IReadOnlyList<SkillEffect> EffectList => effectList;

    public string Description => skillText?.Content ?? string.Empty;

    public void Initialize(int skillID, int level)
    {
        var icons = buffIconHelper?.GetBuffIconList(SkillParamsMaster.GetParams(skillID)) ?? [];
        var (rows, unlocked) = SkillEffectRules.Walk(
            skillID,
            level,
            effectList.Count,
            (row, parameter, state) => effectList[row].ShowLocked(state, parameter.LevelObtained),
            (row, parameter, state) =>
            {
                var effect = effectList[row];
                effect.ShowUnlocked(SkillEffectRules.IconAt(icons, row), state, upImage, downImage, BuildUpSkillCalculator.GetSkillPower(skillID, parameter.No, level));
                effect.SetParametorLayout();
            });
        if (skillText is not null && SkillBaseMaster.Manager.Get(skillID) is { } skill)
        {
            skillText.Content = SkillEffectRules.Description(skill, unlocked);
        }
        SkillEffectRules.ShowRows(effectList, rows);
    }
}
