using System.Collections;
using Common;
using Common.BattleResult;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using R3;
using Result.Battle;
using Result.Event;
using Result.PVPBattle;
using Sound.Data;

namespace Result.Common;

/// <summary>
/// The result screen's director: sets up every panel for the kind of result, then plays them one after another,
/// the title, the lower panels (middle slot, drops, treasure box), the new cards, the automatic sale, the rental
/// reward, the clear rewards, the defeat tip and at last the retry and close buttons. A tap anywhere, the skip button
/// or the back key cuts the animated steps short.
/// </summary>
public sealed class ResultManager : Component, IPointerDownHandler
{
    public const string StoryLecturePage1 = "TutorialResult_Item01.png";
    public const string StoryLecturePage2 = "TutorialResult_Item02.png";
    public const string PVPLecturePage = "TutorialResult_SkillPoint.png";

    private const float StepPause = 0.5f;

    [FileField] private Button skipButton = null!;
    [FileField] private SpineController character = null!;
    [FileField] private TitleController title = null!;
    [FileField] private StageInfoController stageInfo = null!;
    [FileField] private MarkerController marker = null!;
    [FileField] private FinishSkillController finishSkill = null!;
    [FileField] private CommonInfoController commonInfo = null!;
    [FileField] private DynamicInfoController dynamicInfo = null!;
    [FileField] private ItemController item = null!;
    [FileField] private SkillGetPopupController skillPopupController = null!;
    [FileField] private AutoSkillSellController autoSell = null!;
    [FileField] private RivalController rival = null!;
    [FileField] private PVPTreasureController treasure = null!;
    [FileField] private RentalResultController rental = null!;
    [FileField] private RetryButton retryButton = null!;
    [FileField] private Button nextButton = null!;
    [FileField] private EventEndWindow eventEndWindow = null!;
    [FileField] private ClearItemDirector clearItem = null!;
    [FileField] private LoseTipsWindow loseTipsWindow = null!;
    [FileField] private TutorialDescriptionWindow descriptionWindow = null!;

    [Service] private TutorialManager tutorial = null!;

    private readonly CompositeDisposable disposables = [];
    private bool isDescriptionActive;
    private bool isDescriptionEnded;

    /// <summary>The player asked to skip: a tap, the skip button or the back key.</summary>
    public UIEvent OnSkip { get; } = new();

    /// <summary>The player closed the screen.</summary>
    public UIEvent OnEndResult { get; } = new();

    public TitleController? Title => title;

    public SpineController? Character => character;

    public DynamicInfoController? DynamicInfo => dynamicInfo;

    public TutorialDescriptionWindow? DescriptionWindow => descriptionWindow;

    public Button? NextButton => nextButton;

    public ItemController? Item => item;

    public SkillGetPopupController? SkillPopups => skillPopupController;

    public AutoSkillSellController? AutoSell => autoSell;

    public RivalController? Rival => rival;

    public PVPTreasureController? Treasure => treasure;

    public RentalResultController? Rental => rental;

    public RetryButton? Retry => retryButton;

    public EventEndWindow? EventEndWindow => eventEndWindow;

    public ClearItemDirector? ClearItem => clearItem;

    /// <summary>A first-visit description is set up over the result.</summary>
    public bool IsDescriptionActive => isDescriptionActive;

    /// <summary>The player has paged past the description's last page.</summary>
    public bool IsDescriptionEnded => isDescriptionEnded;

    /// <summary>The play sequence has ended at its close button.</summary>
    public bool IsPlayEnded { get; private set; }

    /// <summary>The lower panels have begun.</summary>
    public bool IsLowersStarted { get; private set; }

    public void Initialize(IAssetLoader? assets, ResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.Assets ??= assets;
        skipButton.OnClick.AddListener(OnClickSkipButton);
        CommonModule.BackKey.Bind(skipButton);
        character.Initialize(data);
        title.Initialize(data);
        stageInfo.Initialize(data);
        marker.Initialize(data);
        finishSkill.Initialize(data);
        commonInfo.Initialize(data);
        loseTipsWindow.Initialize();
        isDescriptionActive = false;
        descriptionWindow.Initialize();
        descriptionWindow.GameObject.SetActive(false);
        dynamicInfo.Initialize(data);
        item.Initialize(data);
        switch (data.Type)
        {
            case ResultType.QuickBattle:
                marker.GameObject.SetActive(false);
                finishSkill.GameObject.SetActive(false);
                InitializeNewCards(data);
                break;
            case ResultType.PVPForceQuit:
                marker.GameObject.SetActive(false);
                finishSkill.GameObject.SetActive(false);
                break;
            case ResultType.PVPBattle when !data.TitleData.IsWin:
                var league = data.FinishBattleData.PVPResult?.league_id ?? 0;
                var rate = data.TitleData.WinnerBaseHP > 0f ? (int)(data.TitleData.WinnerRemainderHP / data.TitleData.WinnerBaseHP * 100f) : 0;
                loseTipsWindow.SetData(LoseTipsWindow.TipsType.PVP, league, rate);
                break;
            case ResultType.PVPBattle:
                SetUpLecture(TutorialStatus.ResultPVP, tutorial.PartsIDs?.RESULT_PVP == true, [PVPLecturePage]);
                break;
            case ResultType.Battle or ResultType.LimitedPointEvent or ResultType.LimitedWinOutEvent or ResultType.DailyEvent:
                InitializeNewCards(data);
                clearItem.Initialize(data);
                SetUpLecture(TutorialStatus.Result, tutorial.PartsIDs?.RESULT == true, [StoryLecturePage1, StoryLecturePage2]);
                break;
        }
        autoSell.Initialize(data);
        rival.Initialize(data);
        treasure.Initialize(data.Assets, data);
        rental.Initialize(data);
        retryButton.Initialize(data);
        nextButton.OnClick.AddListener(OnClickNextButton);
        nextButton.GameObject.SetActive(false);
        if (data.FinishBattleData.Data?.Response?.battle_result_info?.result_player_info is { } gains && PlayerData.Manager.Get() is { } player)
        {
            // A total, not an increment: the automatic sales are added by their own panel.
            player.SkillPoint = gains.skill_point;
        }
        eventEndWindow.Initialize(OnClickNextButton);
    }

    /// <summary>The play sequence, stepped once per frame; it runs once.</summary>
    public IEnumerator PlayResult()
    {
        yield return new WaitForSeconds(StepPause);
        yield return SkippableStep.Play(this, title.Play(), Skips(), title.OnSkip, disposables);
        IsLowersStarted = true;
        yield return SkippableStep.Play(this, PlayLowersTask(), Skips(), OnEndLowersTask, disposables);
        // Each of these ends at once when it has nothing to show.
        foreach (var popups in (IEnumerator?[])[skillPopupController.Play(), autoSell.Play(), rental.Play(), clearItem.Play()])
        {
            if (popups is not null)
            {
                yield return popups;
            }
        }
        var closed = false;
        loseTipsWindow.Open(() => closed = true);
        while (!closed)
        {
            yield return null;
        }
        if (isDescriptionActive)
        {
            // The description does not wait for the player: the close button stands ready beneath it.
            yield return descriptionWindow.Open(false);
        }
        // Nothing is left to skip: the back key now closes (or pages the description first).
        skipButton.GameObject.SetActive(false);
        retryButton.SetActiveFromEnable();
        ShowCloseButton();
        if (isDescriptionActive)
        {
            descriptionWindow.BindCloseButton();
        }
        IsPlayEnded = true;
    }

    /// <summary>The lower panels: the middle slot's routine, then the rewards with pauses between.</summary>
    public IEnumerator PlayLowersTask()
    {
        if (dynamicInfo.DynamicInfoTask is { } task)
        {
            yield return task();
        }
        yield return new WaitForSeconds(StepPause);
        yield return item.PlayItemTask();
        treasure.Play();
        yield return new WaitForSeconds(StepPause);
    }

    /// <summary>Ends the lower panels at once: the middle slot's end action, every drop revealed, the box shown.</summary>
    public void OnEndLowersTask()
    {
        dynamicInfo.OnEndAction();
        item.OnEndAction();
        treasure.Play();
    }

    public void OnClickNextButton()
    {
        OnEndResult.Invoke();
        UISound.Play(SoundIDWork.SEOK);
    }

    /// <summary>The skip button: a skip, and the button goes back on the back key so that the key keeps skipping.</summary>
    public void OnClickSkipButton()
    {
        OnSkip.Invoke();
        CommonModule.BackKey.Bind(skipButton);
    }

    /// <summary>A touch anywhere on the screen skips.</summary>
    public void OnPointerDown(PointerEventData eventData) => OnSkip.Invoke();

    public void ShowCloseButton()
    {
        nextButton.GameObject.SetActive(true);
        CommonModule.BackKey.Bind(nextButton);
    }

    protected override void OnDestroy()
    {
        disposables.Dispose();
        OnSkip.RemoveAllListeners();
        OnEndResult.RemoveAllListeners();
    }

    /// <summary>The new-card popups over the drop set the row was built from.</summary>
    private void InitializeNewCards(ResultData data)
    {
        skillPopupController.Initialize(data.Assets, item.ItemSet);
    }

    private Observable<Unit> Skips() => Observable.FromEvent(handler => OnSkip.AddListener(handler), handler => OnSkip.RemoveListener(handler));

    /// <summary>
    /// The first-visit description of <paramref name="step"/>: with its lecture switched on, the pages over the result,
    /// the step saved once the player pages past the last; switched off, the step saved at once.
    /// </summary>
    private void SetUpLecture(TutorialStatus step, bool isEnabled, string[] pages)
    {
        if (PlayerData.Manager.Get() is not { } player || player.IsCompleted(step))
        {
            return;
        }
        if (!isEnabled)
        {
            StartCoroutine(tutorial.SetTutorialStatus(step));
            return;
        }
        descriptionWindow.Setup(pages, () =>
        {
            isDescriptionEnded = true;
            StartCoroutine(tutorial.SetTutorialStatus(step));
        });
        isDescriptionActive = true;
        isDescriptionEnded = false;
    }
}
