using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace CommonUI;

/// <summary>
/// What the two effect lists share: the card's description, its effect rows (an effect still locked as the grey
/// line), the status icons and the two arrows; each list fills its unlocked rows its own way.
/// </summary>
public abstract class SkillEffectList<TRow> : Component
    where TRow : SkillEffect
{
    [FileField] private BuffIconHelper buffIconHelper = null!;
    [FileField] private Text skillText = null!;
    [FileField] private List<TRow> effectList = [];
    [FileField] private Sprite upImage = null!;
    [FileField] private Sprite downImage = null!;

    public IReadOnlyList<TRow> EffectList => effectList;

    public string Description => skillText.Content;

    protected BuffIconHelper? Icons => buffIconHelper;

    /// <summary>
    /// Fills a row per effect at <paramref name="level"/>: the locked line, or the icon of its index, name, arrow and
    /// value at the level, then <paramref name="unlocked"/>; then the description by the count of unlocked effects,
    /// and shows the rows used.
    /// </summary>
    protected void Fill(int skillID, int level, IReadOnlyList<Sprite> icons, Action<TRow, SkillParamsMaster, SkillAbnormalStateMaster> unlocked)
    {
        var (rows, open) = SkillEffectRules.Walk(
            skillID,
            level,
            effectList.Count,
            (row, parameter, state) => effectList[row].ShowLocked(state, parameter.LevelObtained),
            (row, parameter, state) =>
            {
                var effect = effectList[row];
                effect.ShowUnlocked(SkillEffectRules.IconAt(icons, row), state, upImage, downImage, Data.BuildUpSkillCalculator.GetSkillPower(skillID, parameter.No, level));
                unlocked(effect, parameter, state);
            });
        if (SkillBaseMaster.Manager.Get(skillID) is { } skill)
        {
            skillText.Content = SkillEffectRules.Description(skill, open);
        }
        SkillEffectRules.ShowRows(effectList, rows);
    }
}
