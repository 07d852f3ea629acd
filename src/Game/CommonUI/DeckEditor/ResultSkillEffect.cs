/*
 * Fills one result row by comparing the level at which the effect is obtained with the level just
 * reached. Initialize looks up the parameter and its state, then takes one of three paths: still
 * locked, unlocked exactly at the new level, or already held. The last two both end in ShowValues,
 * which writes the before and after texts or hides the group when the effect has no value to show.
 * The name's width is refitted whenever the name text changes.
 */
using System.Globalization;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace CommonUI.DeckEditor;

/// <summary>
/// One effect of a card's level-up result: its value before and after, from "0" for an effect the level-up unlocked,
/// or the level that still unlocks it.
/// </summary>
public sealed class ResultSkillEffect : Component
{
    [FileField] private BuffIconHelper buffIconHelper = null!;
    [FileField] private GameObject statusGroup = null!;
    [FileField] private Image buffImage = null!;
    [FileField] private Text statusText = null!;
    [FileField] private Text nextStatusText = null!;
    [FileField] private Text effectText = null!;
    [FileField] private Image upDownImage = null!;
    [FileField] private LayoutElement effectLayout = null!;
    [FileField] private Sprite upImage = null!;
    [FileField] private Sprite downImage = null!;

    public GameObject? StatusGroup => statusGroup;

    public Image? BuffImage => buffImage;

    public Text? StatusText => statusText;

    public Text? NextStatusText => nextStatusText;

    public Text? EffectText => effectText;

    public Image? UpDownImage => upDownImage;

    public LayoutElement? EffectLayout => effectLayout;

    public void Initialize(int skillId, int level, int nextLevel, int paramsNo)
    {
        // Without a parameter under this number the row is left exactly as it was.
        if (SkillParamsMaster.Manager.Get(skillId, paramsNo) is not { } parameter)
        {
            return;
        }
        var state = SkillAbnormalStateMaster.Manager.Get(parameter.Type);
        // Going from level 4 to 5, an effect obtained at 6 shows "Lv.6で解放", one obtained at 5
        // counts up from 0, and one obtained at 3 compares its power at 4 and 5. This test
        // precedes the state check because the locked line needs only the level.
        if (parameter.LevelObtained > nextLevel)
        {
            buffImage.GameObject.SetActive(false);
            effectText.Content = string.Format(CultureInfo.InvariantCulture, "Lv.{0}で解放", parameter.LevelObtained);
            upDownImage.GameObject.SetActive(false);
            statusGroup.SetActive(false);
            FitEffectLayout();
            return;
        }
        if (state is null)
        {
            return;
        }
        buffImage.GameObject.SetActive(true);
        buffImage.Sprite = buffIconHelper.GetMenuBuffIconImage(parameter);
        SetEffectName(state);
        if (parameter.LevelObtained == nextLevel)
        {
            ShowUnlocked(skillId, parameter.No, nextLevel, state);
        }
        else
        {
            SetParametorText(skillId, parameter.No, level, nextLevel, state);
        }
    }

    public void SetEffectName(SkillAbnormalStateMaster stateMaster)
    {
        // The text must be set before the fit, which measures the current content.
        effectText.Content = stateMaster.Name;
        FitEffectLayout();
        SkillEffectRules.SetArrow(upDownImage, stateMaster.UpDownType, upImage, downImage);
    }

    public void SetParametorText(int skillId, int paramsNo, int level, int nextLevel, SkillAbnormalStateMaster stateMaster)
    {
        statusGroup.SetActive(true);
        var before = BuildUpSkillCalculator.GetSkillPower(skillId, paramsNo, level);
        var after = BuildUpSkillCalculator.GetSkillPower(skillId, paramsNo, nextLevel);
        // The colour is set in both cases, so a value that stays equal or falls returns to plain
        // on a row that was tinted before.
        ThemedText.Tint(nextStatusText, before < after ? GameTheme.Rising : GameTheme.Plain);
        ShowValues(stateMaster.ValueType, before, after);
    }

    // Unlocked by this level-up: from nothing to the new level's value.
    private void ShowUnlocked(int skillId, int paramsNo, int nextLevel, SkillAbnormalStateMaster state)
    {
        statusGroup.SetActive(true);
        ShowValues(state.ValueType, 0, BuildUpSkillCalculator.GetSkillPower(skillId, paramsNo, nextLevel));
    }

    private void ShowValues(int valueType, int before, int after)
    {
        // Both callers switch the group on before calling, so an effect without a value has to
        // switch it off again here.
        if (valueType == SkillEffectRules.NoValue)
        {
            statusText.Content = string.Empty;
            nextStatusText.Content = string.Empty;
            statusGroup.SetActive(false);
            return;
        }
        SkillEffectRules.SetValue(statusText, valueType, before);
        SkillEffectRules.SetValue(nextStatusText, valueType, after);
    }

    // The name's width by its characters at the text's size, as the result lines are laid out.
    private void FitEffectLayout()
    {
        // Every character counts as one full font size, so "Lv.6で解放", 7 characters, at size 20
        // gives a width of 140.
        effectLayout.PreferredWidth = effectText.Content.Length * effectText.FontSize;
    }
}
