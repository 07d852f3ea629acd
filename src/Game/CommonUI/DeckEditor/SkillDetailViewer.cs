using System.Globalization;
using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace CommonUI.DeckEditor;

/// <summary>
/// The detail of a card tapped on the skill screen: the shared card detail with the next level's level and power,
/// the skill points it costs (red when the player has fewer) or the level-cap mark, and the buttons. A list card
/// offers the change into the deck and the level-up, a deck card the level-up only; a card at the cap offers none,
/// a card short of stock or points a grey button that opens the shortage dialog.
/// </summary>
public sealed class SkillDetailViewer : Component
{
    [FileField] private UserSkillDetailViewer detail = null!;
    [FileField] private SkillIcon skillIcon = null!;
    // The PVP top's detail goes without the change button, its panel and this level-up: it levels cards up from the deck with its own.
    [FileField] private Button? changeButton = null;
    [FileField] private Button? levelUpButton = null;
    [FileField] private Button deckSkillLevelUpButton = null!;
    [FileField] private Text levelArrowText = null!;
    [FileField] private Text nextLevelText = null!;
    [FileField] private Text powerText = null!;
    [FileField] private Text powerArrowText = null!;
    [FileField] private Text nextPowerText = null!;
    [FileField] private Text skillPointText = null!;
    [FileField] private GameObject pointParentObject = null!;
    [FileField] private GameObject levelMaxTextObject = null!;
    [FileField] private ChangeDetail? changeDetail = null;
    [FileField] private LevelUpDetailViewer levelUpViewer = null!;
    [FileField] private LevelUpWarningViewer warningViewer = null!;

    private Action? changeOffAction;
    private bool isLevelUp;
    private bool isChange;
    private IconStatus iconStatus = IconStatus.None;

    public UserSkillDetailViewer? Detail => detail;

    public Button? ChangeButton => changeButton;

    public Button? LevelUpButton => levelUpButton;

    public Button? DeckSkillLevelUpButton => deckSkillLevelUpButton;

    public LevelUpWarningViewer? WarningViewer => warningViewer;

    public LevelUpDetailViewer? LevelUpViewer => levelUpViewer;

    /// <summary>The card shown, the card store's own record.</summary>
    public Data.Player.Skill? Skill => skillIcon.Skill;

    public bool IsShown => detail.GameObject.ActiveSelf;

    public string PointText => skillPointText.Content;

    public Color PointColor => skillPointText.Color;

    public bool IsPointShown => pointParentObject.ActiveSelf;

    public bool IsLevelMaxShown => levelMaxTextObject.ActiveSelf;

    public string NextLevel => nextLevelText is { GameObject.ActiveSelf: true } next ? next.Content : string.Empty;

    public string NextPower => nextPowerText is { GameObject.ActiveSelf: true } next ? next.Content : string.Empty;

    public string Power => powerText.Content;

    public void Initialize(IViewAssetLoader assets, Action changeOff, Action changeOn)
    {
        ArgumentNullException.ThrowIfNull(assets);
        changeOffAction = changeOff;
        detail.Initialize(assets);
        skillIcon.Initialize(assets, IconStatus.None);
        changeDetail?.Initialize(assets, changeOn);
        warningViewer.Initialize(assets);
        changeButton?.OnClick.AddListener(OnChangeButton);
        levelUpButton?.OnClick.AddListener(OnLevelUpButton);
        deckSkillLevelUpButton.OnClick.AddListener(OnLevelUpButton);
    }

    public void OpenViewer(SkillIcon icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        if (icon.Skill is not { } skill)
        {
            return;
        }
        iconStatus = icon.Status;
        detail.OpenViewer(skill.SkillID, skill.Level);
        SetSkillData(skill);
        UISound.Play(SoundIDWork.SEPopupAppeal);
    }

    /// <summary>Shows a card, also after it levelled up; the buttons keep the look of the last opening.</summary>
    public void SetSkillData(Data.Player.Skill skill)
    {
        ArgumentNullException.ThrowIfNull(skill);
        skillIcon.ChangeSkill(skill);
        isLevelUp = skillIcon.IsLevelUp;
        detail.ChangeDetail(skill.SkillID, skill.Level);
        var facts = SkillDetailFacts.Of(skill, isLevelUp, PlayerData.Manager.Get()?.SkillPoint ?? 0);
        Show(levelArrowText, facts.NextLevel is not null);
        Show(nextLevelText, facts.NextLevel is not null);
        nextLevelText.Content = facts.NextLevel?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
        powerText.Content = facts.Power;
        Show(powerArrowText, facts.NextPower is not null);
        Show(nextPowerText, facts.NextPower is not null);
        nextPowerText.Content = facts.NextPower ?? string.Empty;
        pointParentObject.SetActive(facts.PointText is not null);
        levelMaxTextObject.SetActive(facts.PointText is null);
        if (facts.PointText is not null)
        {
            skillPointText.Content = facts.PointText;
            skillPointText.Color = facts.PointShort ? GameTheme.Exhausted : GameTheme.Plain;
        }
        if (iconStatus == IconStatus.Change)
        {
            SetChangeType();
        }
        else
        {
            SetDeckType();
        }
    }

    /// <summary>The buttons of a deck card: the level-up alone.</summary>
    public void SetDeckType()
    {
        isChange = false;
        changeButton?.GameObject.SetActive(false);
        levelUpButton?.GameObject.SetActive(false);
        Look(deckSkillLevelUpButton);
    }

    /// <summary>The buttons of a list card: the level-up and the change into the deck.</summary>
    public void SetChangeType()
    {
        isChange = true;
        deckSkillLevelUpButton.GameObject.SetActive(false);
        Look(levelUpButton);
        changeButton?.GameObject.SetActive(true);
    }

    private static void Show(Text? text, bool shown) => text?.GameObject.SetActive(shown);

    private void Look(Button? button)
    {
        if (button is null || Skill is not { } skill)
        {
            return;
        }
        var look = SkillDetailFacts.Of(skill, isLevelUp, PlayerData.Manager.Get()?.SkillPoint ?? 0).Button;
        button.GameObject.SetActive(look != LevelUpButtonLook.Hidden);
        if (button.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = look == LevelUpButtonLook.Ready ? GameTheme.Plain : GameTheme.Unavailable;
        }
    }

    private void OnChangeButton()
    {
        if (!isChange || changeDetail is null)
        {
            return;
        }
        changeDetail.OpenDetail(skillIcon);
        changeOffAction?.Invoke();
        detail.GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEOK);
    }

    private void OnLevelUpButton()
    {
        if (Skill is not { } skill)
        {
            return;
        }
        if (isLevelUp)
        {
            levelUpViewer.OpenViewer(skill);
            UISound.Play(SoundIDWork.SEOK);
        }
        else
        {
            warningViewer.OpenViewer(skill);
        }
    }
}
