using System.Globalization;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace CommonUI.DeckEditor;

/// <summary>
/// The panel of a running card change, laid where the card list stands: the chosen card, its power and effects, and
/// the way out. While it is open the deck is in change mode: a tap on a slot puts the card there, and the slots can
/// be dragged. The power line follows the card's attribute: a card of attribute 0 shows none.
/// </summary>
public sealed class ChangeDetail : Component
{
    [FileField] private SkillIcon skillIcon = null!;
    [FileField] private Text powerText = null!;
    [FileField] private SkillEffectSetting effectSetting = null!;
    [FileField] private Button cancelButton = null!;
    [FileField] private DeckViewer deckViewer = null!;
    [FileField] private GameObject skillViewer = null!;

    private Action? changeOnAction;

    public bool IsOpen => GameObject.ActiveSelf;

    public Button? CancelButton => cancelButton;

    public string Power => powerText.Content;

    public void Initialize(IViewAssetLoader assets, Action changeOn)
    {
        changeOnAction = changeOn;
        skillIcon.Initialize(assets, IconStatus.None);
        cancelButton.OnClick.AddListener(() =>
        {
            OnCancelButton();
            UISound.Play(SoundIDWork.SECancel);
            changeOnAction?.Invoke();
        });
    }

    public void OpenDetail(SkillIcon chosen)
    {
        ArgumentNullException.ThrowIfNull(chosen);
        GameObject.SetActive(true);
        if (chosen.Skill is { } skill)
        {
            skillIcon.ChangeSkill(skill);
            powerText.Content = SkillBaseMaster.Manager.Get(skill.SkillID)?.Attribute is { } attribute and not 0
                ? BuildUpSkillCalculator.GetSkillPower(skill.SkillID, 1, skill.Level).ToString(CultureInfo.InvariantCulture)
                : SkillDetailFacts.NoPower;
            effectSetting.Initialize(skill.SkillID, skill.Level);
        }
        skillViewer.SetActive(false);
        deckViewer.ChangeDeckIconMoveMode(true);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(cancelButton);
        }
    }

    /// <summary>Closes the panel and ends change mode: after a cancel, a completed change or the screen hiding.</summary>
    public void OnCancelButton()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }
        GameObject.SetActive(false);
        skillViewer.SetActive(true);
        deckViewer.ChangeDeckIconMoveMode(false);
    }
}
