using System.Collections;
using Common;
using Common.Tutorial;
using CommonUI;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Utility;
using Sound.Data;

namespace CharacterScene;

/// <summary>
/// The fighter screen's first-visit lecture on fighter 100001: the lecture talks laid over the screen and stepped
/// from outside. Each step counts the talk's outside stops and at each one shows, hides or points the hand at the
/// screen's controls, hides the talk while the player acts and lets it go on when the player has done what was
/// asked: the stats, a one-point build-up, the build-up of every free point, a level-up and the closing talk. The
/// back key is off from the start to the end, and each lecture step records its tutorial step on the server.
/// </summary>
public sealed class CharacterTutorialManager : Component
{
    public const int VornID = CharacterSceneContext.LectureCharacterID;
    public const int TalkCameraDepth = 10;
    public const string LoadErrorTitle = "イベントトーク読み込みエラー";
    public const string LoadErrorMessage = "エラーが発生しました。\nタイトルに戻ります。";

    public static readonly string[] ParameterPages = ["TutorialCharacter01_01.png", "TutorialCharacter01_02.png"];
    public static readonly string[] LimitBuildupPages = ["TutorialCharacter02_01.png", "TutorialCharacter02_02.png"];
    public static readonly string[] LevelUpPages = ["TutorialCharacter03_01.png", "TutorialCharacter03_02.png"];

    [FileField] private TutorialTapAttention attention = null!;
    [FileField] private BackgroundSetting background = null!;
    [FileField] private TutorialDescriptionWindow descriptionWindow = null!;
    [FileField] private CharacterButton characterButton = null!;
    [FileField] private CharacterSelectOneScroll? selectViewer = null;
    [FileField] private GameObject? loadPrefab = null;
    [FileField] private GameObject limitUICover = null!;
    [FileField] private GameObject closingButton = null!;
    [FileField] private Button buildupButton = null!;
    [FileField] private Button levelUpButton = null!;
    [FileField] private TutorialBuildupViewer tutorialBuildupViewer = null!;
    [FileField] private LimitBuildupViewer limitBuildupViewer = null!;
    [FileField] private TutorialLevelUpViewer levelUpViewer = null!;
    [FileField] private UserRankUpTutorial rankUpTutorial = null!;
    [FileField] private GameObject rankUpViewer = null!;
    [FileField] private Button? sceneBackButton = null;

    [Service] private TutorialManager tutorial = null!;

    private readonly UIEvent characterTapEvent = new();
    private readonly LectureTalk lecture = new();
    private IViewAssetLoader views = new LookupAssetLoader();
    private Action? pendingRetry;
    private IDisposable? endWatch;
    private Action? ended;
    private bool rankUpWatching;
    private bool ending;

    /// <summary>The lecture step being run, or to be run next.</summary>
    public TutorialStatus Status { get; private set; }

    public EventTalkSceneContext? TalkContext => lecture.Talk;

    /// <summary>The screen's context, whose loader the lecture's level-up result loads its icons on.</summary>
    public CharacterSceneContext? ScreenContext { get; set; }

    public TutorialTapAttention? Attention => attention;

    public BackgroundSetting? Background => background;

    public TutorialDescriptionWindow? DescriptionWindow => descriptionWindow;

    public CharacterButton? CharacterButton => characterButton;

    public Button? BuildupButton => buildupButton;

    public Button? LevelUpButton => levelUpButton;

    public GameObject? ClosingButton => closingButton;

    public TutorialBuildupViewer? TutorialBuildupViewer => tutorialBuildupViewer;

    public LimitBuildupViewer? LimitBuildupViewer => limitBuildupViewer;

    public TutorialLevelUpViewer? LevelUpViewer => levelUpViewer;

    public UserRankUpTutorial? RankUpTutorial => rankUpTutorial;

    /// <summary>True from <see cref="Initialize"/> until the lecture has ended.</summary>
    public bool IsRunning => GameObject.ActiveSelf;

    /// <summary>Starts the lecture over the screen at <paramref name="status"/>, with the talks of the steps left.</summary>
    /// <param name="ended">what the screen does once the lecture is over and its last step recorded</param>
    public void Initialize(IAssetLoader assets, List<int> loadList, TutorialStatus status, Action? ended = null)
    {
        this.ended = ended;
        ending = false;
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(loadList);
        CommonModule.BackKey.SetEnable(false);
        views = new AssetLoaderViews(assets);
        Status = status;
        buildupButton.OnClick.RemoveAllListeners();
        buildupButton.OnClick.AddListener(OnBuildupButton);
        levelUpButton.OnClick.RemoveAllListeners();
        levelUpButton.OnClick.AddListener(OnLevelUpButton);
        characterTapEvent.RemoveAllListeners();
        characterTapEvent.AddListener(OnCharacterTap);
        GameObject.SetActive(true);
        StartCoroutine(StartTalkScene(assets, loadList));
    }

    /// <summary>The step dispatcher: runs the next step whose part is on, or ends the lecture.</summary>
    public void SetTalkCheck()
    {
        var parts = tutorial.PartsIDs ?? new TutorialPartsIDs();
        while (true)
        {
            switch (Status)
            {
                case TutorialStatus.CharacterBuildup:
                    Status = TutorialStatus.CharacterLimitBuildup;
                    if (parts.CHARACTER_START)
                    {
                        SetStartTutorial();
                        return;
                    }
                    continue;
                case TutorialStatus.CharacterLimitBuildup:
                    Status = TutorialStatus.CharacterLevelUp;
                    if (parts.CHARACTER_BUILDUP_02)
                    {
                        SetLimitBuildupTutorial();
                        return;
                    }
                    continue;
                case TutorialStatus.CharacterLevelUp:
                    Status = TutorialStatus.Character;
                    if (parts.CHARACTER_LIMIT_BREAK)
                    {
                        SetLevelUpTutorial();
                        return;
                    }
                    continue;
                case TutorialStatus.Character:
                    if (parts.CHARACTER_END)
                    {
                        SetEndTutorial();
                    }
                    else
                    {
                        End();
                    }
                    return;
                default:
                    return;
            }
        }
    }

    protected override void Update()
    {
        if (lecture.Talk is not null)
        {
            lecture.Step();
        }
    }

    protected override void OnDestroy() => characterTapEvent.RemoveAllListeners();

    private IEnumerator StartTalkScene(IAssetLoader loader, List<int> loadList)
    {
        if (loadList.Count == 0)
        {
            // No talk of the steps left is switched on: nothing to lay over the screen.
            End();
            yield break;
        }
        var talk = EventTalkSceneContext.AddPathSceneList(loadList, false, TalkCameraDepth, tutorial.TalkIDs?.FolderPath);
        while (!talk.IsLoadEnd)
        {
            yield return null;
        }
        if (talk.IsLoadError)
        {
            var dialog = CommonModule.OpenDialog();
            dialog.SetMessage(LoadErrorTitle, LoadErrorMessage);
            var ok = dialog.AddButton("OK", true, true);
            ok.OnClick.AddListener(dialog.Close);
            dialog.OnClose.AddListener(() => SceneController.ChangeScene(TitleSceneContext.SceneName, new TitleSceneContext()));
            CommonModule.BackKey.SetEnable(true);
            CommonModule.BackKey.Bind(ok);
            dialog.Open();
            yield break;
        }
        lecture.Talk = talk;
        // A talk skipped before the closing step asks nothing more of the player: the lecture ends for this visit,
        // and the steps not recorded run again at the next.
        lecture.WatchUntil(() => lecture.IsEnd, over =>
        {
            if (over && !ending)
            {
                End();
            }
            return over;
        });
        limitBuildupViewer.Initialize(this, loader, VornID);
        tutorialBuildupViewer.Initialize(SetTalkCheck, loader, lecture, VornID);
        if (ScreenContext is { } context)
        {
            levelUpViewer.Initialize(SetTalkCheck, lecture, context, VornID);
        }
        descriptionWindow.RemoveButtonEvent();
        descriptionWindow.Initialize();
        lecture.DimWhilePointerHidden(attention, background);
        if (PlayerData.Manager.Get()?.Level == 1)
        {
            WatchRankUp();
        }
        SetTalkCheck();
    }

    // At rank 1 the level-up's rank-up window opens over the lecture: the talk goes on into its rank-up help.
    private void WatchRankUp() => lecture.WatchUntil(() => rankUpViewer.ActiveInHierarchy, shown =>
    {
        if (shown)
        {
            lecture.ShowAndResume();
            SetRankUpViewer();
        }
        return shown;
    });

    private void SetStartTutorial() => Count(_ =>
    {
        lecture.Resume();
        lecture.StopCounting();
        SetParametorTutorial();
    });

    private void SetParametorTutorial()
    {
        if (!CheckCharacter(SetParametorTutorial))
        {
            return;
        }
        Count(n =>
        {
            switch (n)
            {
                case 0:
                    buildupButton.GameObject.SetActive(true);
                    attention.PointAt(buildupButton.Transform);
                    lecture.Resume();
                    break;
                case 1:
                    lecture.Hide();
                    break;
                case >= 2 and <= 6:
                    tutorialBuildupViewer.OnEnableItem(n - 2);
                    lecture.Resume();
                    break;
                case 7:
                    StartCoroutine(StartDescriptionWindow(ParameterPages));
                    lecture.Hide();
                    break;
                case 8:
                    lecture.StopCounting();
                    SetBuildupTutorial();
                    break;
            }
        });
    }

    private void SetBuildupTutorial()
    {
        if (!CheckCharacter(SetBuildupTutorial))
        {
            return;
        }
        Count(n =>
        {
            if (n == 0)
            {
                lecture.Resume();
                return;
            }
            lecture.Hide();
            tutorialBuildupViewer.OnEnableItem(-1);
            tutorialBuildupViewer.SetBuildupCover();
            lecture.StopCounting();
        });
    }

    private void SetLimitBuildupTutorial()
    {
        if (!CheckCharacter(SetLimitBuildupTutorial))
        {
            return;
        }
        limitBuildupViewer.GameObject.SetActive(true);
        limitBuildupViewer.ChangeCharacter(VornID);
        Count(n =>
        {
            if (n == 0)
            {
                StartCoroutine(StartDescriptionWindow(LimitBuildupPages));
                lecture.Hide();
                return;
            }
            limitBuildupViewer.GameObject.SetActive(true);
            limitUICover.SetActive(false);
            lecture.Hide();
            lecture.StopCounting();
        });
    }

    private void SetLevelUpTutorial()
    {
        if (!CheckCharacter(SetLevelUpTutorial))
        {
            return;
        }
        levelUpViewer.ChangeCharacterItem(VornID);
        Count(n =>
        {
            switch (n)
            {
                case 0:
                    if (limitBuildupViewer.GameObject.ActiveSelf)
                    {
                        closingButton.SetActive(true);
                        attention.PointAt(closingButton.Transform);
                        attention.SetHandIconRotation(false);
                    }
                    else
                    {
                        levelUpButton.GameObject.SetActive(true);
                        attention.PointAt(levelUpButton.Transform);
                    }
                    lecture.Hide();
                    break;
                case 1:
                    StartCoroutine(StartDescriptionWindow(LevelUpPages));
                    lecture.Hide();
                    break;
                case 2:
                    lecture.Hide();
                    break;
                default:
                    // A stop the step does not know: nothing is asked of the player there.
                    lecture.ShowAndResume();
                    break;
            }
        });
    }

    // The rank-up window can open before the level-up's last step hands on to the end; its help then still needs
    // the talk's next stop, so the end leaves that watch running, and goes on to the end after it.
    private void SetEndTutorial()
    {
        ending = true;
        if (!rankUpWatching)
        {
            GoOnToTheEnd();
        }
        endWatch ??= lecture.WatchUntil(() => lecture.IsEnd, ended =>
        {
            if (!ended)
            {
                return false;
            }
            endWatch = null;
            StartCoroutine(CallTutorialManager(TutorialStatus.Character));
            CommonModule.BackKey.SetEnable(true);
            if (sceneBackButton is not null)
            {
                CommonModule.BackKey.Bind(sceneBackButton);
            }
            return true;
        });
    }

    private void SetRankUpViewer()
    {
        rankUpWatching = true;
        lecture.CountPauses(n =>
        {
            lecture.Hide();
            if (n == 0)
            {
                if (lecture.Talk is { } talk)
                {
                    rankUpTutorial.Initialize(talk);
                }
                rankUpTutorial.OpenDescriptionViewer();
                return;
            }
            rankUpTutorial.GameObject.SetActive(false);
            rankUpWatching = false;
            if (ending)
            {
                GoOnToTheEnd();
            }
            else
            {
                lecture.StopCounting();
            }
        });
    }

    // A lecture step takes the counter: a rank-up help it replaces waits for no stop any more.
    private void Count(Action<int> step)
    {
        rankUpWatching = false;
        lecture.CountPauses(step);
    }

    // Nothing is left for the player to do: every stop the talk still holds is let go on, so the talk runs to its end.
    private void GoOnToTheEnd() => lecture.CountPauses(_ => lecture.ShowAndResume());

    // The lecture works on fighter 100001: on another one, the hand points at its button first and the step is
    // run again once the player has changed to it and its data has loaded.
    private bool CheckCharacter(Action retryAction)
    {
        if (PlayerData.Manager.Get() is not { } player || player.SelectedCharacterID == VornID)
        {
            return true;
        }
        characterButton.Initialize(VornID, views.GetTexture(AssetPathGetting.GetCharacterSelectIcon(VornID)), views.GetTexture(AssetPathGetting.GetCharacterSelectIconName(VornID)), characterTapEvent);
        characterButton.GameObject.SetActive(true);
        attention.PointAt(characterButton.Transform);
        lecture.Resume();
        pendingRetry = retryAction;
        Count(_ =>
        {
            lecture.Hide();
            lecture.StopCounting();
        });
        return false;
    }

    private void OnCharacterTap()
    {
        selectViewer?.SelectCharacter(VornID);
        if (pendingRetry is { } retry)
        {
            pendingRetry = null;
            StartCoroutine(CheckLoadEnd(retry));
        }
    }

    private IEnumerator CheckLoadEnd(Action retryAction)
    {
        attention.GameObject.SetActive(false);
        characterButton.GameObject.SetActive(false);
        yield return null;
        while (loadPrefab is { ActiveInHierarchy: true })
        {
            yield return null;
        }
        lecture.ShowAndResume();
        retryAction();
    }

    private void OnBuildupButton()
    {
        tutorialBuildupViewer.GameObject.SetActive(true);
        tutorialBuildupViewer.SetAllCover();
        lecture.ShowAndResume();
        attention.GameObject.SetActive(false);
        buildupButton.GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupAppeal);
    }

    private void OnLevelUpButton()
    {
        levelUpViewer.LevelUp?.Window?.SetActive(true);
        lecture.ShowAndResume();
        levelUpButton.GameObject.SetActive(false);
        attention.GameObject.SetActive(false);
    }

    private IEnumerator StartDescriptionWindow(string[] loadName)
    {
        using (CommonModule.UILock())
        {
            descriptionWindow.Setup(loadName, EndDescriptionWindow);
            yield return descriptionWindow.Open(true);
        }
    }

    private void EndDescriptionWindow()
    {
        CommonModule.BackKey.SetEnable(false);
        lecture.ShowAndResume();
    }

    // A refused step leads to the title with its error: the screen does not go on.
    private IEnumerator CallTutorialManager(TutorialStatus status)
    {
        yield return tutorial.SetTutorialStatus(status);
        End(PlayerData.Manager.Get()?.IsCompleted(status) == true);
    }

    // However the lecture ends, the back key works again for the screen; unless the end failed, the screen goes on.
    private void End(bool goOn = true)
    {
        lecture.Clear();
        endWatch = null;
        GameObject.SetActive(false);
        CommonModule.BackKey.SetEnable(true);
        if (goOn && ended is { } next)
        {
            ended = null;
            next();
        }
    }
}
