using Common;
using CommonUI.DeckEditor;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;
using Owned = Data.Player;

namespace SkillScene;

/// <summary>
/// The advice deck: a proposal of eight of the shown fighter's cards, by rarity when it opens, then by strategy,
/// gauge cost and at random as retry goes round the kinds. OK turns the shown deck's slots over to the proposal and
/// writes it into the deck; close leaves the deck as it was. Nothing is sent: the decks are registered when the
/// screen is left. A proposal's turn holds a lock without cover and the back key until its first card has turned.
/// </summary>
public sealed class AdviceDeckViewer : Component
{
    [FileField] private SkillIcon iconTemplate = null!;
    [FileField] private RectTransform iconParent = null!;
    [FileField] private Button? activeButton = null;
    [FileField] private Button closingButton = null!;
    [FileField] private Button retryButton = null!;
    [FileField] private Button okButton = null!;
    [FileField] private ChangeViewer? changeViewer = null;
    [FileField] private DeckViewer? deckViewer = null;

    private readonly List<SkillIcon> skillIconList = [];
    private List<Owned.Skill> characterSkillList = [];
    private DeckSet? selectDeckSet;
    private IDisposable? uiLock;

    public AdviceType Type { get; private set; }

    public bool IsShown => GameObject.ActiveSelf;

    public Button? ActiveButton => activeButton;

    public Button? RetryButton => retryButton;

    public Button? OkButton => okButton;

    public Button? ClosingButton => closingButton;

    public IReadOnlyList<SkillIcon> GetSkillIconList() => skillIconList;

    public void Initialize(IViewAssetLoader assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        characterSkillList = [];
        for (var i = 0; i < AdviceProposal.DeckCount; i++)
        {
            var icon = GameObject.Instantiate(iconTemplate.GameObject, iconParent, worldPositionStays: false).GetComponent<SkillIcon>()!;
            icon.GameObject.SetActive(true);
            icon.Initialize(assets, IconStatus.None);
            skillIconList.Add(icon);
        }
        activeButton?.OnClick.AddListener(() =>
        {
            if (deckViewer is { IsChange: false } viewer && viewer.GetDeckSet() is { } deckSet)
            {
                OpenViewer(deckSet);
            }
        });
        closingButton.OnClick.AddListener(OnClose);
        retryButton.OnClick.AddListener(OnRetry);
        okButton.OnClick.AddListener(OnOk);
    }

    /// <summary>Opens on the rarity proposal from the selected fighter's cards, for the deck whose slots OK fills.</summary>
    public void OpenViewer(DeckSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        selectDeckSet = set;
        var fighter = PlayerData.Manager.Get()?.SelectedCharacterID ?? 0;
        characterSkillList = [.. Owned.Skill.Manager.GetAll().Where(card => card.CharacterID == fighter)];
        Type = AdviceType.Rarity;
        ChangeSkillList(Propose());
        GameObject.SetActive(true);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closingButton);
        }
    }

    public void SetActiveButton(bool isActive) => activeButton?.GameObject.SetActive(isActive);

    /// <summary>The icons take the proposal: at once when the viewer opens, else with the short turn; icons past a short proposal show no card.</summary>
    public void ChangeSkillList(IReadOnlyList<Owned.Skill> skillList)
    {
        ArgumentNullException.ThrowIfNull(skillList);
        var isTurn = GameObject.ActiveSelf && skillList.Count > 0;
        if (isTurn)
        {
            uiLock = CommonModule.Exists ? CommonModule.UiLockNotCover() : null;
            SkillBackKey.Off();
        }
        for (var i = 0; i < skillIconList.Count; i++)
        {
            if (i >= skillList.Count)
            {
                skillIconList[i].Clear();
            }
            else if (isTurn)
            {
                skillIconList[i].SwitchIcon(skillList[i], isHalf: true, DisposeUILock);
            }
            else
            {
                skillIconList[i].ChangeSkill(skillList[i]);
            }
        }
    }

    public void DisposeUILock()
    {
        if (uiLock is null)
        {
            return;
        }
        uiLock.Dispose();
        uiLock = null;
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.SetEnable(true);
        }
    }

    private List<Owned.Skill> Propose() => AdviceProposal.Create(Type, characterSkillList, World.Current.Random);

    private void OnRetry()
    {
        Type = AdviceProposal.Next(Type);
        ChangeSkillList(Propose());
        UISound.Play(SoundIDWork.SEDeckChange01);
    }

    private void OnOk()
    {
        var cards = skillIconList.Select(icon => icon.Skill).OfType<Owned.Skill>().ToList();
        deckViewer?.ChangeDeck(cards);
        if (deckViewer?.ShownDeck is { } shown)
        {
            selectDeckSet?.ChangeDeckSet(shown);
        }
        changeViewer?.DisableSkillIcon(cards);
        deckViewer?.SetAverageCost();
        GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEDeckChange02);
    }

    private void OnClose()
    {
        GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
    }
}
