using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;

namespace CommonUI.DeckEditor;

/// <summary>An effect line with the value at the next card level beside the current one, joined by an arrow.</summary>
public sealed class LevelUpSkillEffect : SkillEffect
{
    [FileField] private Text nextParametorText = null!;
    [FileField] private GameObject arrowText = null!;
    [FileField] private LayoutElement nextParametorLayout = null!;

    public Text? NextParametorText => nextParametorText;

    public GameObject? ArrowText => arrowText;

    public void SetNextParametorLayout() => SkillEffectRules.Follow(nextParametorLayout, nextParametorText);

    public override void ShowLocked(SkillAbnormalStateMaster state, int levelObtained)
    {
        base.ShowLocked(state, levelObtained);
        arrowText.SetActive(false);
        nextParametorText.Content = string.Empty;
    }

    /// <summary>
    /// The next level's value beside the current one, green when it rises, when <paramref name="showNext"/> says the
    /// card can go up a level; an effect without a value shows neither.
    /// </summary>
    public void ShowNext(SkillAbnormalStateMaster state, int current, int next, bool showNext)
    {
        nextParametorText.GameObject.SetActive(false);
        arrowText.SetActive(false);
        if (state.ValueType is SkillEffectRules.Number or SkillEffectRules.Percentage)
        {
            if (showNext)
            {
                SkillEffectRules.SetValue(nextParametorText, state.ValueType, next);
                ThemedText.Tint(nextParametorText, current < next ? GameTheme.Rising : GameTheme.Plain);
                nextParametorText.GameObject.SetActive(true);
                arrowText.SetActive(true);
            }
        }
        else if (state.ValueType == SkillEffectRules.NoValue)
        {
            ParametorText?.Content = string.Empty;
            if (showNext)
            {
                nextParametorText.Content = string.Empty;
            }
        }
        SetParametorLayout();
        SetNextParametorLayout();
    }
}
