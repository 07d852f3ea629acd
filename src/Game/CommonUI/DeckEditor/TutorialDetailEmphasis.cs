using System.Collections;
using System.Globalization;
using System.Numerics;
using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;

namespace CommonUI.DeckEditor;

/// <summary>
/// The lecture's panel over a card's detail that brings one part of it forward at a time: the power now and at the
/// next level ("--" for a card that is not an attack card), the effects with the next level's values, the special,
/// the card itself or the skill points the next level costs. Each showing leaves exactly that one part in view.
/// </summary>
public sealed class TutorialDetailEmphasis : Component
{
    /// <summary>
    /// Where the detail stands, from its place at rest, while the lecture talks about it: inside the screen, its title
    /// clear of the talk's buttons at the top right.
    /// </summary>
    public const float DetailRightX = 200f;

    public const float SlideSeconds = 0.5f;

    [FileField] private GameObject powerGroup = null!;
    [FileField] private GameObject effectGroup = null!;
    [FileField] private GameObject specialGroup = null!;
    [FileField] private GameObject textGroup = null!;
    [FileField] private Text powerText = null!;
    [FileField] private Text nextPowerText = null!;
    [FileField] private LevelUpSkillEffectSetting effectSetting = null!;
    [FileField] private SkillIcon tutorialDetailIcon = null!;
    [FileField] private Text buildupPointText = null!;

    public bool IsShown => GameObject.ActiveSelf;

    public string Power => powerText.Content;

    public string NextPower => nextPowerText.Content;

    public string PointText => buildupPointText.Content;

    /// <summary>The parts in view: power, effect, special, icon, point.</summary>
    public (bool Power, bool Effect, bool Special, bool Icon, bool Point) Shown =>
        (powerGroup.ActiveSelf, effectGroup.ActiveSelf, specialGroup.ActiveSelf,
            tutorialDetailIcon.GameObject.ActiveSelf, textGroup.ActiveSelf);

    /// <summary>Fills the panel for the card and hides it.</summary>
    public void Initialize(IViewAssetLoader assets, Data.Player.Skill skill)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(skill);
        var isPower = SkillBaseMaster.Manager.Get(skill.SkillID)?.Type == 1;
        powerText.Content = isPower ? SkillDetailFacts.PowerAt(skill.SkillID, skill.Level) : SkillDetailFacts.NoPower;
        nextPowerText.Content = isPower ? SkillDetailFacts.PowerAt(skill.SkillID, skill.Level + 1) : SkillDetailFacts.NoPower;
        effectSetting.Initialize(skill.SkillID, skill.Level, true);
        GameObject.SetActive(false);
        tutorialDetailIcon.Initialize(assets, IconStatus.None);
        tutorialDetailIcon.ChangeSkill(skill);
        buildupPointText.Content = string.Format(CultureInfo.InvariantCulture, "{0:#,0}pt", SkillStock.NextLevelNeed(skill)?.Point ?? 0);
        tutorialDetailIcon.GameObject.SetActive(false);
    }

    /// <summary>Shows the panel with no part in view.</summary>
    public void SetActive()
    {
        powerGroup.SetActive(false);
        effectGroup.SetActive(false);
        specialGroup.SetActive(false);
        tutorialDetailIcon.GameObject.SetActive(false);
        textGroup.SetActive(false);
        GameObject.SetActive(true);
    }

    public void ActivePowerGroup() => ShowOnly(powerGroup);

    public void ActiveEffectGroup() => ShowOnly(effectGroup);

    public void ActiveSpecialGroup() => ShowOnly(specialGroup);

    public void ActiveTutorialDetailIcon() => ShowOnly(tutorialDetailIcon.GameObject);

    public void ActiveBuildupPointText() => ShowOnly(textGroup);

    public void SetDisable() => GameObject.SetActive(false);

    /// <summary>
    /// Slides the card detail to the right (or back to rest) over half a second, the plates keeping over the parts
    /// they bring forward; run by the lecture, as the panel may be hidden meanwhile.
    /// </summary>
    public IEnumerator SlideDetail(RectTransform detail, bool isRight)
    {
        ArgumentNullException.ThrowIfNull(detail);
        var start = detail.AnchoredPosition;
        var end = new Vector2(isRight ? DetailRightX : 0f, start.Y);
        for (var elapsed = 0f; elapsed < SlideSeconds; elapsed += Time.DeltaTime)
        {
            Place(detail, Vector2.Lerp(start, end, elapsed / SlideSeconds));
            yield return null;
        }
        Place(detail, end);
    }

    private void Place(RectTransform detail, Vector2 at)
    {
        detail.AnchoredPosition = at;
        if (GameObject.RectTransform is { } plates)
        {
            plates.AnchoredPosition = new Vector2(at.X, plates.AnchoredPosition.Y);
        }
    }

    private void ShowOnly(GameObject? part)
    {
        SetActive();
        part?.SetActive(true);
    }
}
