using System.Collections;
using Common;
using Common.Tutorial;
using CommonUI;
using CommonUI.DeckEditor;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Utility;

namespace SkillScene;

/// <summary>
/// The skill screen's first-visit lecture on fighter 100001: the lecture talks laid over the screen and stepped from
/// outside. Each part counts the talk's outside stops and at each one points the hand at the lecture's copies of the
/// screen's cards, hides the talk while the player acts and lets it go on once the player has done what was asked:
/// opening a ready card's detail, reading its power, effects and special, the level-up's cost, the level-up itself
/// (with the rank-up help at rank 1), a deck change and the closing talk. Steps 23, 24 and 25 are recorded on the
/// server as they are done; a recording the server refuses takes the error road and the lecture goes no further.
/// The back key is off from the start to the end, where it is bound to the screen's close button.
/// </summary>
public sealed class SkillTutorialManager : Component
{
    public const int VornID = SkillSceneContext.LectureCharacterID;
    public const int TalkCameraDepth = 10;

    [FileField] private GameObject layer = null!;
    [FileField] private TutorialTapAttention? attention = null;
    [FileField] private BackgroundSetting background = null!;
    [FileField] private TutorialDescriptionWindow? descriptionWindow = null;
    [FileField] private CharacterButton characterButton = null!;
    [FileField] private ChangeCharacterWindow? characterWindow = null;
    [FileField] private GameObject? loadPrefab = null;
    [FileField] private DeckViewer? deckViewer = null;
    [FileField] private ChangeViewer? changeViewer = null;
    [FileField] private SkillIcon levelUpIcon = null!;
    [FileField] private RectTransform? skillDetailTransform = null;
    [FileField] private GameObject? skillDetailObject = null;
    [FileField] private TutorialDetailEmphasis? emphasis = null;
    [FileField] private LevelUpDetailViewer? levelUpDetailViewer = null;
    [FileField] private GameObject? rankUpViewer = null;
    [FileField] private UserRankUpTutorial? rankUpTutorial = null;
    [FileField] private IconTouchControl? touchControl = null;
    [FileField] private GameObject deckSet = null!;
    [FileField] private List<TutorialDeckIcon> deckIconList = [];
    [FileField] private TutorialChangeIcon changeIcon = null!;
    [FileField] private GameObject? changeDetailViewer = null;
    [FileField] private GameObject? levelUpCover = null;
    [FileField] private Button? sceneCloseButton = null;

    [Service] private TutorialManager tutorial = null!;

    private readonly UIEvent characterTapEvent = new();
    private readonly CardBuildUpProgress progress = new();
    private readonly LectureTalk lecture = new();
    private CardDetailLecture? steps;
    private IViewAssetLoader views = new NoViewAssets();
    private Action? pendingRetry;
    private bool levelUpFlg;
    private bool isLevelUpClosed;
    private bool isChanging;
    private bool isAbandoned;
    private bool ending;

    private CardDetailLecture Steps => steps ??= new(this, lecture, tutorial, emphasis, skillDetailTransform, descriptionWindow);

    /// <summary>The step being taught.</summary>
    public TutorialStatus Status { get; private set; }

    /// <summary>From <see cref="Initialize"/> until the lecture ends or is given up.</summary>
    public bool IsRunning { get; private set; }

    public EventTalkSceneContext? TalkContext => lecture.Talk;

    public TutorialTapAttention? Attention => attention;

    public SkillIcon? LevelUpIcon => levelUpIcon;

    public TutorialChangeIcon? ChangeIcon => changeIcon;

    public IReadOnlyList<TutorialDeckIcon> DeckIcons => deckIconList;

    public TutorialDetailEmphasis? Emphasis => emphasis;

    public TutorialDescriptionWindow? DescriptionWindow => descriptionWindow;

    public UserRankUpTutorial? RankUpTutorial => rankUpTutorial;

    public CharacterButton? CharacterButton => characterButton;

    /// <summary>Whether the lecture's layer is up (it hides while the screen's deck change runs).</summary>
    public bool IsShown => layer.ActiveSelf;

    /// <summary>Starts the lecture at <paramref name="status"/> with the talks of the parts left, in play order.</summary>
    public void Initialize(IAssetLoader assets, List<int> loadList, TutorialStatus status)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(loadList);
        CommonModule.BackKey.SetEnable(false);
        progress.Reset();
        (levelUpFlg, isLevelUpClosed, isChanging, isAbandoned, ending) = (false, false, false, false, false);
        lecture.Clear();
        views = new AssetLoaderViews(assets);
        Status = status;
        IsRunning = true;
        characterTapEvent.RemoveAllListeners();
        characterTapEvent.AddListener(OnCharacterTap);
        GameObject.SetActive(true);
        layer.SetActive(true);
        // The detail's level-up waits until the lecture has shown what it costs.
        levelUpCover?.SetActive(true);
        StartCoroutine(StartTalkScene(loadList));
    }

    /// <summary>Runs the next part whose switch is on and which is not done, else the end.</summary>
    public void SetTalkCheck()
    {
        var parts = tutorial.PartsIDs ?? new TutorialPartsIDs();
        while (Status != TutorialStatus.Skill)
        {
            switch (Status)
            {
                case TutorialStatus.SkillChange:
                    Status = TutorialStatus.Skill;
                    if (parts.SKILL_CHANGE)
                    {
                        SetChangeTutorial();
                        return;
                    }
                    continue;
                case TutorialStatus.SkillLevelUp:
                    switch (progress.Next(parts))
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
                            levelUpCover?.SetActive(false);
                            SetBuildUpResultTutorial();
                            break;
                        default:
                            levelUpCover?.SetActive(false);
                            Status = TutorialStatus.SkillChange;
                            continue;
                    }
                    return;
                default:
                    return;
            }
        }
        SetEndTutorial(parts.SKILL_END);
    }

    protected override void Update()
    {
        if (lecture.Talk is not null && !isAbandoned)
        {
            lecture.Step();
        }
    }

    protected override void OnDestroy() => characterTapEvent.RemoveAllListeners();

    private IEnumerator StartTalkScene(List<int> loadList)
    {
        if (loadList.Count == 0)
        {
            // No talk of the parts left is switched on: the steps are still recorded as the parts would.
            lecture.Talk = new EventTalkSceneContext();
            SetTalkCheck();
            yield break;
        }
        var talk = EventTalkSceneContext.AddPathSceneList(loadList, false, TalkCameraDepth, tutorial.TalkIDs?.FolderPath);
        while (!talk.IsLoadEnd)
        {
            yield return null;
        }
        if (talk.IsLoadError)
        {
            DialogOpenHelper.OpenEventTalkLoadErrorDialog();
            yield break;
        }
        lecture.Talk = talk;
        // A talk skipped before the closing step asks nothing more of the player: the lecture ends for this visit,
        // and the steps not recorded run again at the next.
        lecture.WatchUntil(() => lecture.IsEnd, over =>
        {
            if (over && !ending)
            {
                Close();
            }
            return over;
        });
        levelUpIcon.Initialize(views, IconStatus.Deck);
        changeIcon.Initialize(views, IconStatus.Change);
        foreach (var icon in deckIconList)
        {
            icon.Initialize(views, IconStatus.Deck);
        }
        SetTalkCheck();
        descriptionWindow?.RemoveButtonEvent();
        descriptionWindow?.Initialize();
        if (PlayerData.Manager.Get()?.Level == 1)
        {
            WatchRankUp();
        }
        lecture.DimWhilePointerHidden(attention, background);
    }

    private void SetStartTutorial()
    {
        if (!CheckCharacter(SetStartTutorial))
        {
            return;
        }
        lecture.CountPauses(_ =>
        {
            lecture.Resume();
            progress.End(CardBuildUpPart.Start);
            lecture.StopCounting();
            SetTalkCheck();
        });
    }

    private void SetBuildUpStartTutorial()
    {
        if (!CheckCharacter(SetBuildUpStartTutorial))
        {
            return;
        }
        lecture.CountPauses(_ =>
        {
            SetLevelUpSkillIcon();
            lecture.Hide();
            lecture.StopCounting();
        });
        lecture.WatchUntil(() => skillDetailTransform is { GameObject.ActiveInHierarchy: true }, shown =>
        {
            if (!shown)
            {
                return false;
            }
            lecture.ShowAndResume();
            attention?.GameObject.SetActive(false);
            progress.End(CardBuildUpPart.BuildUpStart);
            SetTalkCheck();
            return true;
        });
    }

    /// <summary>Puts the first ready card of the deck row on the lecture's level-up icon, under the hand.</summary>
    private void SetLevelUpSkillIcon()
    {
        var ready = deckViewer?.GetDeckSet()?.IconList.FirstOrDefault(icon => icon.IsLevelUp && icon.Skill is not null);
        if (ready?.Skill is { } skill)
        {
            levelUpIcon.ChangeSkill(skill);
            levelUpIcon.Transform.Position = ready.Transform.Position;
            levelUpIcon.GameObject.SetActive(true);
            emphasis?.Initialize(views, skill);
            attention?.PointAt(levelUpIcon.Transform);
        }
        else
        {
            Log.Warning("[SkillTutorialManager] no card of the deck row can be levelled up for the lecture");
        }
        lecture.WatchUntil(() => levelUpDetailViewer is { IsShown: true }, shown =>
        {
            if (shown)
            {
                levelUpFlg = true;
                StartCoroutine(Record(TutorialStatus.SkillLevelUp, null));
                return false;
            }
            if (!levelUpFlg)
            {
                return false;
            }
            levelUpIcon.GameObject.SetActive(false);
            skillDetailObject?.SetActive(false);
            isLevelUpClosed = true;
            // Closed before the result's talk has stopped for it: that stop then goes on by itself.
            if (!IsBuildUpResultPending())
            {
                lecture.ShowAndResume();
                SetTalkCheck();
            }
            return true;
        });
        if (PlayerData.Manager.Get()?.Level != 1)
        {
            var started = false;
            lecture.WatchUntil(() => levelUpDetailViewer?.RankControl?.GetIsAnimation() == true, running =>
            {
                if (running)
                {
                    started = true;
                    StartCoroutine(Record(TutorialStatus.SkillLevelUp, null));
                    return false;
                }
                if (!started)
                {
                    return false;
                }
                lecture.ShowAndResume();
                SetTalkCheck();
                return true;
            });
        }
    }

    private void SetDetailTutorial() => Steps.CountDetail(() =>
    {
        progress.End(CardBuildUpPart.Detail);
        SetTalkCheck();
    });

    private void SetBuildUpDetailTutorial() => Steps.CountBuildUpDetail(() => { }, () =>
    {
        levelUpCover?.SetActive(false);
        progress.End(CardBuildUpPart.BuildUpDetail);
    });

    /// <summary>
    /// At rank 1 the level-up's rank-up window lies over everything; once the player has closed it the talk goes on
    /// into its rank-up part (the rank-up help at the first stop), then back to the level-up's talk.
    /// </summary>
    private void WatchRankUp()
    {
        var open = false;
        lecture.WatchUntil(() => rankUpViewer is { ActiveInHierarchy: true }, shown =>
        {
            if (shown)
            {
                open = true;
                return false;
            }
            if (!open)
            {
                return false;
            }
            lecture.ShowAndResume();
            SetRankUpViewer();
            return true;
        });
    }

    private void SetRankUpViewer() => Steps.CountRankUpHelp(rankUpTutorial, SetTalkCheck);

    private void SetBuildUpResultTutorial() => lecture.CountPauses(_ =>
    {
        lecture.Hide();
        progress.End(CardBuildUpPart.BuildUpResult);
        lecture.StopCounting();
        if (isLevelUpClosed)
        {
            lecture.ShowAndResume();
            SetTalkCheck();
        }
    });

    private bool IsBuildUpResultPending() => (tutorial.PartsIDs?.SKILL_BUILDUP_RESULT ?? true) && !progress.IsEnded(CardBuildUpPart.BuildUpResult);

    private void SetChangeTutorial()
    {
        if (!CheckCharacter(SetChangeTutorial))
        {
            return;
        }
        lecture.CountPauses(_ =>
        {
            SetChangeSkillIcon();
            lecture.Hide();
            lecture.StopCounting();
        });
    }

    /// <summary>Offers the list's first card on the lecture's change icon and the deck row on the lecture's deck icons.</summary>
    private void SetChangeSkillIcon()
    {
        // The card the list shows first.
        var first = changeViewer?.ShownOrder.FirstOrDefault(icon => icon.GameObject.ActiveSelf && icon.Skill is not null);
        if (first?.Skill is { } offered)
        {
            changeIcon.ChangeSkill(offered);
            changeIcon.Transform.Position = first.Transform.Position;
            changeIcon.GameObject.SetActive(true);
            attention?.PointAt(changeIcon.Transform);
        }
        else
        {
            Log.Warning("[SkillTutorialManager] the card list has no card to change in for the lecture");
        }
        var slots = deckViewer?.GetDeckSet()?.IconList ?? [];
        for (var i = 0; i < deckIconList.Count && i < slots.Count; i++)
        {
            if (slots[i].Skill is { } skill)
            {
                deckIconList[i].ChangeSkill(skill);
                deckIconList[i].Transform.Position = slots[i].Transform.Position;
                deckIconList[i].GameObject.SetActive(true);
            }
            else
            {
                deckIconList[i].GameObject.SetActive(false);
            }
        }
        lecture.WatchUntil(() => changeDetailViewer is { ActiveSelf: true }, shown =>
        {
            if (shown)
            {
                changeIcon.GameObject.SetActive(false);
                deckSet.SetActive(true);
                isChanging = true;
                return false;
            }
            if (!isChanging)
            {
                return false;
            }
            deckSet.SetActive(false);
            layer.SetActive(false);
            return true;
        });
        lecture.WatchUntil(() => touchControl?.IsChangeEnd == true, ended =>
        {
            if (!ended || !isChanging)
            {
                return false;
            }
            layer.SetActive(true);
            StartCoroutine(Record(TutorialStatus.SkillChange, SetTalkCheck));
            return true;
        });
    }

    private void SetEndTutorial(bool isOn)
    {
        ending = true;
        lecture.StopCounting();
        if (!isOn)
        {
            // Without the closing talk the lecture still ends as it would after it.
            StartCoroutine(EndSkillTutorial());
            return;
        }
        if (lecture.IsPaused)
        {
            lecture.ShowAndResume();
        }
        lecture.WatchUntil(() => lecture.IsEnd, ended =>
        {
            if (!ended)
            {
                return false;
            }
            StartCoroutine(EndSkillTutorial());
            return true;
        });
    }

    private IEnumerator EndSkillTutorial()
    {
        var recorded = false;
        yield return Record(TutorialStatus.Skill, () => recorded = true);
        if (recorded)
        {
            Close();
        }
    }

    // The screen is the player's again, its back key bound to the close button.
    private void Close()
    {
        CommonModule.BackKey.SetEnable(true);
        if (sceneCloseButton is not null)
        {
            CommonModule.BackKey.Bind(sceneCloseButton);
        }
        levelUpCover?.SetActive(false);
        emphasis?.SetDisable();
        attention?.GameObject.SetActive(false);
        layer.SetActive(false);
        IsRunning = false;
        lecture.Clear();
    }

    // The lecture works on fighter 100001 (when its fighter-change part is on): on another one, the hand points at
    // the lecture's button of that fighter first and the part runs again once the screen has turned to it.
    private bool CheckCharacter(Action retryAction)
    {
        if (PlayerData.Manager.Get() is not { } player || player.SelectedCharacterID == VornID || tutorial.PartsIDs?.CHARACTER_CHANGE != true)
        {
            return true;
        }
        characterButton.Initialize(VornID, views.GetTexture(AssetPathGetting.GetCharacterSelectIcon(VornID)), views.GetTexture(AssetPathGetting.GetCharacterSelectIconName(VornID)), characterTapEvent);
        pendingRetry = retryAction;
        lecture.Resume();
        lecture.CountPauses(_ =>
        {
            lecture.Hide();
            characterButton.GameObject.SetActive(true);
            attention?.PointAt(characterButton.Transform);
            lecture.StopCounting();
        });
        return false;
    }

    private void OnCharacterTap()
    {
        characterWindow?.GetCharacterSelectViewer()?.SelectCharacter(VornID);
        if (pendingRetry is { } retry)
        {
            pendingRetry = null;
            StartCoroutine(CheckLoadEnd(retry));
        }
    }

    private IEnumerator CheckLoadEnd(Action retryAction)
    {
        attention?.GameObject.SetActive(false);
        characterButton.GameObject.SetActive(false);
        yield return null;
        while (characterWindow is { GameObject.ActiveInHierarchy: true } || loadPrefab is { ActiveInHierarchy: true })
        {
            yield return null;
        }
        lecture.ShowAndResume();
        retryAction();
    }

    private IEnumerator Record(TutorialStatus status, Action? then)
    {
        yield return tutorial.SetTutorialStatus(status);
        if (PlayerData.Manager.Get()?.IsCompleted(status) != true)
        {
            Abandon();
            yield break;
        }
        then?.Invoke();
    }

    private void Abandon()
    {
        isAbandoned = true;
        IsRunning = false;
        lecture.Clear();
    }
}
