using System.Collections;
using Common;
using Common.Tutorial;
using CommonUI.DeckEditor;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Utility;
using Owned = Data.Player;

namespace CommonUI.DeckSelect;

/// <summary>
/// The card build-up lecture laid over the PVP deck pop-up on its first openings: it covers what the player must not
/// touch, points at what to tap, brings the card detail's parts forward one at a time and steps the lecture's talks at
/// each of their outside stops. On another fighter it first walks the player to fighter 100001 through the screen's
/// own fighter picker; then the player opens a ready card's detail, reads it, levels the card up with the screen's
/// own level-up (at rank 1 meeting the rank-up help once the rank-up window is closed) and closes the detail. The
/// screens it leads through make their own calls; the lecture records only its step at the end of the closing talk.
/// </summary>
public sealed class TutorialBuildUpViewer : Component
{
    public const int VornID = 100001;

    [FileField] private TutorialTapAttention? attention = null;
    [FileField] private BackgroundSetting background = null!;
    [FileField] private DeckViewer? deckViewer = null;
    [FileField] private TutorialDescriptionWindow? descriptionWindow = null;
    [FileField] private Button closingButton = null!;
    [FileField] private GameObject deckCover = null!;
    [FileField] private Button characterChangeButton = null!;
    [FileField] private Button deckButton = null!;
    [FileField] private CharacterButton? characterButton = null;
    [FileField] private GameObject? characterSelectCover = null;
    [FileField] private ChangeCharacterWindow? characterSelectViewer = null;
    [FileField] private DeckSkillIcon skillIcon = null!;
    [FileField] private RectTransform? detailTransform = null;
    [FileField] private GameObject? detailObject = null;
    [FileField] private TutorialDetailEmphasis? emphasis = null;
    [FileField] private GameObject? detailClosingButtonCover = null;
    [FileField] private GameObject? detailLevelUpButtonCover = null;
    [FileField] private GameObject? levelUpResultViewer = null;
    [FileField] private GameObject? rankUpViewer = null;
    [FileField] private UserRankUpTutorial? rankUpTutorial = null;

    [Service] private TutorialManager tutorial = null!;

    private readonly LectureTalk lecture = new();
    private readonly UIEvent tapEvent = new();
    private readonly CardBuildUpProgress progress = new();
    private CardDetailLecture? steps;
    private IViewAssetLoader views = new NoViewAssets();
    private IDisposable? characterChangeCheck;
    private IDisposable? characterButtonCheck;
    private IDisposable? detailCheck;
    private IDisposable? resultCheck;
    private IDisposable? rankUpCheck;
    private IDisposable? attentionCheck;
    private bool isCharacterChange;
    private bool isRankUpOpen;
    private bool isSkillIconReady;

    private CardDetailLecture Steps => steps ??= new(this, lecture, tutorial, emphasis, detailTransform, descriptionWindow);

    /// <summary>From <see cref="Initialize"/> until the step is recorded at the end.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The talk and the counter of the step being taught.</summary>
    public LectureTalk Lecture => lecture;

    /// <summary>The fighter-change walk has been started.</summary>
    public bool IsCharacterChange => isCharacterChange;

    /// <summary>The rank-up window is being watched (a rank-1 player with the rank-up talk in the chain).</summary>
    public bool IsRankUpWatched => rankUpCheck is not null;

    public bool IsRankUpOpen => isRankUpOpen;

    public (bool Start, bool BuildUpStart, bool Detail, bool BuildUpDetail, bool BuildUpResult) StepsEnded =>
        (progress.IsEnded(CardBuildUpPart.Start), progress.IsEnded(CardBuildUpPart.BuildUpStart), progress.IsEnded(CardBuildUpPart.Detail),
            progress.IsEnded(CardBuildUpPart.BuildUpDetail), progress.IsEnded(CardBuildUpPart.BuildUpResult));

    public TutorialTapAttention? Attention => attention;

    public BackgroundSetting? Background => background;

    public DeckSkillIcon? SkillIcon => skillIcon;

    public CharacterButton? CharacterButton => characterButton;

    public Button? ClosingButton => closingButton;

    public Button? CharacterChangeButton => characterChangeButton;

    public Button? DeckButton => deckButton;

    public GameObject? DeckCover => deckCover;

    public GameObject? DetailClosingButtonCover => detailClosingButtonCover;

    public GameObject? DetailLevelUpButtonCover => detailLevelUpButtonCover;

    public TutorialDescriptionWindow? DescriptionWindow => descriptionWindow;

    public TutorialDetailEmphasis? Emphasis => emphasis;

    public UserRankUpTutorial? RankUpTutorial => rankUpTutorial;

    /// <summary>
    /// Whether the lecture has a card to teach with: a card ready to level in the deck it will work on, the selected
    /// deck of fighter 100001 when the walk will change to it (by <paramref name="parts"/>), else the deck shown.
    /// </summary>
    public static bool HasCardToLevel(Owned.Deck? shown, global::Common.Tutorial.TutorialPartsIDs parts)
    {
        var player = PlayerData.Manager.Get();
        var deck = shown;
        if (player is not null && player.SelectedCharacterID != VornID && parts.CHARACTER_CHANGE)
        {
            deck = Owned.Character.Manager.Get(VornID) is { } vorn ? Owned.Deck.Manager.Get(VornID, vorn.DeckID) : null;
        }
        var points = player?.SkillPoint ?? 0;
        return deck is not null && deck.Cards
            .Select(card => Owned.Skill.Manager.Get(card.SkillID))
            .Any(skill => skill is not null && SkillStock.Of(skill, points).IsLevelUp);
    }

    /// <summary>Starts the lecture over the deck pop-up with its loader and the loaded talks.</summary>
    public void Initialize(IAssetLoader assets, EventTalkSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(context);
        views = new AssetLoaderViews(assets);
        lecture.Clear();
        lecture.Talk = context;
        tapEvent.RemoveAllListeners();
        progress.Reset();
        isCharacterChange = false;
        isRankUpOpen = false;
        IsRunning = true;
        deckCover.SetActive(true);
        GameObject.SetActive(true);
        SetTalkCheck();
        descriptionWindow?.RemoveButtonEvent();
        descriptionWindow?.Initialize();
        // The rank-up talk is in the chain only at rank 1 with its part on; without it nobody waits for the window.
        if (PlayerData.Manager.Get()?.Level == 1 && Parts.USER_RANK_UP)
        {
            rankUpCheck = lecture.Watch(() => rankUpViewer is { ActiveInHierarchy: true }, OnRankUpWindow);
        }
        attentionCheck = lecture.DimWhilePointerHidden(attention, background);
    }

    protected override void Update()
    {
        if (IsRunning)
        {
            lecture.Step();
        }
    }

    protected override void OnDestroy()
    {
        lecture.Clear();
        tapEvent.RemoveAllListeners();
    }

    private global::Common.Tutorial.TutorialPartsIDs Parts => tutorial.PartsIDs ?? new global::Common.Tutorial.TutorialPartsIDs();

    /// <summary>Runs the first step whose part is on and which is not over, else the end.</summary>
    private void SetTalkCheck()
    {
        switch (progress.Next(Parts))
        {
            case CardBuildUpPart.Start:
                SetStartTutorial();
                break;
            case CardBuildUpPart.BuildUpStart:
                SetBuildUpStartTutorial();
                break;
            case CardBuildUpPart.Detail:
                SetDetailTutorial();
                break;
            case CardBuildUpPart.BuildUpDetail:
                SetBuildUpDetailTutorial();
                break;
            case CardBuildUpPart.BuildUpResult:
                SetBuildUpResultTutorial();
                break;
            default:
                SetEndTutorial();
                break;
        }
    }

    private void SetStartTutorial() => lecture.CountPauses(_ =>
    {
        lecture.Hide();
        progress.End(CardBuildUpPart.Start);
        lecture.StopCounting();
        SetTalkCheck();
    });

    // Its first pause is the one the opening left standing; after the walk, or with no opening, the first pause is
    // its own, which sets the card up.
    private void SetBuildUpStartTutorial()
    {
        if (PlayerData.Manager.Get()?.SelectedCharacterID != VornID && Parts.CHARACTER_CHANGE)
        {
            SetCharacterChangeTutorial(SetBuildUpStartTutorial);
            return;
        }
        lecture.CountPauses(n =>
        {
            if (n == 0)
            {
                lecture.ShowAndResume();
                return;
            }
            CreateSkillIcon();
            lecture.Hide();
            lecture.StopCounting();
        }, from: isCharacterChange || !Parts.SKILL_START ? 1 : 0);
    }

    private void SetCharacterChangeTutorial(Action retryAction)
    {
        isCharacterChange = true;
        Bind(closingButton, () =>
        {
            characterChangeButton.GameObject.SetActive(true);
            PointAt(characterChangeButton.Transform);
            deckViewer?.GameObject.SetActive(false);
            closingButton.GameObject.SetActive(false);
        });
        Bind(characterChangeButton, () =>
        {
            characterSelectCover?.SetActive(true);
            characterSelectViewer?.Open();
            lecture.ShowAndResume();
            characterChangeButton.GameObject.SetActive(false);
            characterButton?.GameObject.SetActive(false);
            HidePointer();
            lecture.CountPauses(_ =>
            {
                characterButton?.GameObject.SetActive(true);
                PointAt(characterButton?.Transform);
                lecture.Hide();
                lecture.StopCounting();
            });
            characterButtonCheck = lecture.Watch(() => characterSelectViewer?.GetCharacterButtonPosition(VornID), at =>
            {
                if (at is { } place && characterButton is not null)
                {
                    characterButton.SetPosition(place);
                    attention?.MoveTo(characterButton.Transform);
                }
            });
        });
        tapEvent.AddListener(OnCharacterTap);
        characterButton?.Initialize(VornID, views.GetTexture(AssetPathGetting.GetCharacterSelectIcon(VornID)), views.GetTexture(AssetPathGetting.GetCharacterSelectIconName(VornID)), tapEvent);
        Bind(deckButton, () =>
        {
            deckViewer?.GameObject.SetActive(true);
            lecture.ShowAndResume();
            HidePointer();
            deckButton.GameObject.SetActive(false);
            retryAction();
        });
        closingButton.GameObject.SetActive(true);
        PointAt(closingButton.Transform);
    }

    // The lecture's button has made the fighter the selected one; the picker's own button runs the screen's change.
    private void OnCharacterTap()
    {
        characterSelectViewer?.GetCharacterSelectViewer()?.SelectCharacter(VornID);
        characterButton?.GameObject.SetActive(false);
        HidePointer();
        if (!GameObject.ActiveSelf)
        {
            return;
        }
        characterChangeCheck = lecture.Watch(() => characterSelectViewer is { GameObject.ActiveSelf: true }, shown =>
        {
            if (shown)
            {
                return;
            }
            PopupBackKey.SetEnable(false);
            HidePointer();
            characterSelectCover?.SetActive(false);
            deckButton.GameObject.SetActive(true);
            PointAt(deckButton.Transform);
            characterButtonCheck?.Dispose();
            characterChangeCheck?.Dispose();
        });
    }

    /// <summary>Lays the first ready card of the deck shown on the lecture's icon, over the deck's own, under the pointer.</summary>
    private void CreateSkillIcon()
    {
        if (!isSkillIconReady)
        {
            skillIcon.Initialize(views, null, icon => deckViewer?.OpenDetail(icon));
            isSkillIconReady = true;
        }
        var ready = deckViewer?.GetDeckSet()?.GetSkillIconList().FirstOrDefault(icon => icon.IsLevelUp && icon.Skill is not null);
        if (ready?.Skill is not { } card)
        {
            Log.Warning("[TutorialBuildUpViewer] the deck shown has no card that can be levelled up for the lecture");
            return;
        }
        skillIcon.ChangeSkillIcon(card);
        skillIcon.Transform.Position = ready.Transform.Position;
        skillIcon.GameObject.SetActive(true);
        PointAt(skillIcon.Transform);
        detailClosingButtonCover?.SetActive(true);
        detailLevelUpButtonCover?.SetActive(false);
        emphasis?.Initialize(views, card);
        var opened = false;
        detailCheck = lecture.Watch(() => detailObject is { ActiveInHierarchy: true }, shown =>
        {
            if (shown)
            {
                opened = true;
                HidePointer();
                lecture.ShowAndResume();
                progress.End(CardBuildUpPart.BuildUpStart);
                SetTalkCheck();
                return;
            }
            if (!opened)
            {
                return;
            }
            lecture.ShowAndResume();
            HidePointer();
            detailClosingButtonCover?.SetActive(false);
            detailLevelUpButtonCover?.SetActive(true);
            deckCover.SetActive(false);
            skillIcon.GameObject.SetActive(false);
            detailCheck?.Dispose();
            SetTalkCheck();
        });
        var resultShown = false;
        resultCheck = lecture.Watch(() => levelUpResultViewer is { ActiveInHierarchy: true }, shown =>
        {
            if (shown)
            {
                resultShown = true;
                HidePointer();
                return;
            }
            if (!resultShown)
            {
                return;
            }
            detailClosingButtonCover?.SetActive(false);
            detailLevelUpButtonCover?.SetActive(true);
            if (!isRankUpOpen)
            {
                lecture.ShowAndResume();
                SetTalkCheck();
            }
            else if (progress.IsEnded(CardBuildUpPart.BuildUpResult))
            {
                PointAt(detailClosingButtonCover?.Transform);
            }
            resultCheck?.Dispose();
        });
    }

    private void SetDetailTutorial() => Steps.CountDetail(() =>
    {
        progress.End(CardBuildUpPart.Detail);
        SetTalkCheck();
    });

    // The talk waits, hidden, for the level-up: the pointer marks the detail's level-up button.
    private void SetBuildUpDetailTutorial() => Steps.CountBuildUpDetail(
        () => PointAt(detailLevelUpButtonCover?.Transform),
        () => progress.End(CardBuildUpPart.BuildUpDetail));

    // The talk goes on when the player closes the card detail, which the pointer marks once the result is closed.
    private void SetBuildUpResultTutorial() => lecture.CountPauses(_ =>
    {
        lecture.Hide();
        progress.End(CardBuildUpPart.BuildUpResult);
        lecture.StopCounting();
        if (levelUpResultViewer is not { ActiveInHierarchy: true })
        {
            PointAt(detailClosingButtonCover?.Transform);
        }
    });

    private void SetEndTutorial()
    {
        if (lecture.IsPaused)
        {
            lecture.ShowAndResume();
        }
        lecture.WatchUntil(() => lecture.IsEnd, ended =>
        {
            if (ended)
            {
                lecture.StopCounting();
                StartCoroutine(EndBuildUpTutorial());
            }
            return ended;
        });
    }

    private IEnumerator EndBuildUpTutorial()
    {
        yield return tutorial.SetTutorialStatus(TutorialStatus.SkillLevelUp);
        attentionCheck?.Dispose();
        lecture.Clear();
        IsRunning = false;
        HidePointer();
        emphasis?.SetDisable();
        foreach (var piece in new[] { deckCover, characterSelectCover, detailClosingButtonCover, detailLevelUpButtonCover, skillIcon.GameObject })
        {
            piece?.SetActive(false);
        }
        PopupBackKey.SetEnable(true);
        PopupBackKey.Bind(deckViewer?.ClosingButton);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// The rank-up window lies over everything, the help pages included: once the player has closed it the talk goes
    /// on into its rank-up part, whose first stop opens the rank-up help and whose second hands back to the level-up.
    /// </summary>
    private void OnRankUpWindow(bool shown)
    {
        if (shown)
        {
            isRankUpOpen = true;
            return;
        }
        if (!isRankUpOpen)
        {
            return;
        }
        rankUpCheck?.Dispose();
        lecture.ShowAndResume();
        SetRankUpViewer();
    }

    private void SetRankUpViewer() => Steps.CountRankUpHelp(rankUpTutorial, SetTalkCheck);

    private void PointAt(Transform? target)
    {
        if (target is not null)
        {
            attention?.PointAt(target);
        }
    }

    private void HidePointer() => attention?.GameObject.SetActive(false);

    private static void Bind(Button? button, Action action)
    {
        if (button is null)
        {
            return;
        }
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => action());
    }
}
