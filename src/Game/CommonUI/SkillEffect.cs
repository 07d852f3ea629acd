using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace CommonUI;

/// <summary>One effect line of a card: the status icon, the name (or the locked line), the arrow and the value.</summary>
public class SkillEffect : Component
{
    [FileField] private Image buffImage = null!;
    [FileField] private Text effectText = null!;
    [FileField] private Text parametorText = null!;
    [FileField] private Image upDownImage = null!;
    [FileField] private LayoutElement effectLayout = null!;
    [FileField] private LayoutElement parametorLayout = null!;

    public Image? BuffImage => buffImage;

    public Text? EffectText => effectText;

    public Text? ParametorText => parametorText;

    public Image? UpDownImage => upDownImage;

    public void SetEffectLayout() => SkillEffectRules.Follow(effectLayout, effectText);

    public void SetParametorLayout() => SkillEffectRules.Follow(parametorLayout, parametorText);

    /// <summary>An effect still locked: no icon, arrow or value, only the grey line.</summary>
    public virtual void ShowLocked(SkillAbnormalStateMaster state, int levelObtained)
    {
        buffImage.GameObject.SetActive(false);
        effectText.Content = SkillEffectRules.LockedLine(state, levelObtained);
        upDownImage.GameObject.SetActive(false);
        parametorText.Content = string.Empty;
        SetEffectLayout();
        SetParametorLayout();
    }

    /// <summary>An unlocked effect: its icon, name and arrow, and its value at the level shown.</summary>
    public void ShowUnlocked(Sprite? icon, SkillAbnormalStateMaster state, Sprite? up, Sprite? down, int value)
    {
        buffImage.GameObject.SetActive(true);
        buffImage.Sprite = icon;
        effectText.Content = state.Name;
        SetEffectLayout();
        SkillEffectRules.SetArrow(upDownImage, state.UpDownType, up, down);
        SkillEffectRules.SetValue(parametorText, state.ValueType, value);
    }
}
