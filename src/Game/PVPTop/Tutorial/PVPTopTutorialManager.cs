using System.Collections;
using Common;
using Common.Data;
using Common.Tutorial;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.Utility;
using Sound.Data;
using Owned = Data.Player;

namespace PVPTop.Tutorial;

/// <summary>
/// The PVP top's first-visit lecture: a tutorial talk laid over the lobby, the pointer on the control to tap and the
/// rest dimmed. Step 11 ends in help pictures and the pointed battle button, whose tap records the step and starts the
/// first match; steps 14 and 18 record their step when the talk has ended and hand the lobby back; the box steps 15,
/// 16 and 17 run the lecture's own treasure box, the quick one answering the talk's first three pauses. A talk that
/// fails to load shows the talk-load error dialog, which leads to the title.
/// </summary>
public sealed class PVPTopTutorialManager : Component
{
    public const int TalkCameraDepth = 10;

    public static readonly string[] BattlePages = ["TutorialPVP_01.png", "TutorialPVP_02.png", "TutorialPVP_03.png"];

    [FileField] private TutorialDescriptionWindow descriptionWindow = null!;
    [FileField] private TutorialBoxButton boxButton = null!;
    [FileField] private TutorialTapAttention attention = null!;
    [FileField] private BackgroundSetting background = null!;
    [FileField] private GameObject openButtonTransform = null!;
    [FileField] private Button battleStartButton = null!;
    [FileField] private GameObject? headerTransform = null;
    [FileField] private Button? sceneBackButton = null;
    [FileField] private GameObject? addStaminaWindow = null;

    [Service] private TutorialManager tutorial = null!;
    private Func<int, EventTalkSceneContext>? openTalk;

    private readonly LectureTalk lecture = new();

    /// <summary>Opens a lecture talk by id; the talk scene laid over the lobby unless a test hands in its own.</summary>
    public Func<int, EventTalkSceneContext> OpenTalk
    {
        get => openTalk ?? (talkId => EventTalkSceneContext.AddPathScene(talkId, false, TalkCameraDepth, tutorial.TalkIDs?.FolderPath));
        set => openTalk = value;
    }

    public EventTalkSceneContext? TalkContext => lecture.Talk;

    public TutorialStatus Status { get; private set; }

    public TutorialDescriptionWindow? DescriptionWindow => descriptionWindow;

    public TutorialBoxButton? BoxButton => boxButton;

    public TutorialTapAttention? Attention => attention;

    public BackgroundSetting? Background => background;

    public Button? BattleStartButton => battleStartButton;

    public GameObject? AddStaminaWindow
    {
        get => addStaminaWindow;
        set => addStaminaWindow = value;
    }

    public GameObject? OpenButtonMark => openButtonTransform;

    /// <summary>How many pauses of the quick lecture's talk were answered here.</summary>
    public int QuickPauseCount => lecture.PauseCount;

    public bool IsRunning => GameObject.ActiveSelf;

    /// <summary>A talk-only step (11, 14, 18).</summary>
    public void Initialize(int tutorialTalkPath, TutorialStatus status, PvpLeagueInfo leagueInfo)
    {
        ArgumentNullException.ThrowIfNull(leagueInfo);
        Status = status;
        GameObject.SetActive(true);
        StartCoroutine(StartTalkScene(tutorialTalkPath, status));
        battleStartButton.OnClick.RemoveAllListeners();
        battleStartButton.OnClick.AddListener(() => StartCoroutine(OnStartBattleButton(status, leagueInfo)));
    }

    /// <summary>The timed box steps (15, 16) on the first stored box.</summary>
    public void BoxInitialize(IAssetLoader? assets, Owned.TreasureBox box, int tutorialTalkPath, TutorialStatus status)
    {
        ArgumentNullException.ThrowIfNull(box);
        Status = status;
        GameObject.SetActive(true);
        StartCoroutine(StartBoxTalkScene(assets, box, tutorialTalkPath, status));
    }

    /// <summary>The quick box step (17) on the first stored box.</summary>
    public void BoxQuickOpenInitialize(IAssetLoader? assets, Owned.TreasureBox box, int tutorialTalkPath, TutorialStatus status)
    {
        ArgumentNullException.ThrowIfNull(box);
        Status = status;
        GameObject.SetActive(true);
        StartCoroutine(StartQuickBoxTalkScene(assets, box, tutorialTalkPath));
    }

    protected override void Update() => lecture.Step();

    private IEnumerator OpenTalkScene(int talkId)
    {
        var talk = OpenTalk(talkId);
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
    }

    private IEnumerator StartTalkScene(int tutorialTalkPath, TutorialStatus status)
    {
        yield return OpenTalkScene(tutorialTalkPath);
        if (lecture.Talk is null)
        {
            yield break;
        }
        lecture.WatchUntil(() => lecture.IsEnd, ended =>
        {
            if (!ended)
            {
                return false;
            }
            switch (status)
            {
                case TutorialStatus.PVPTop or TutorialStatus.LoseDescription:
                    StartCoroutine(CallTutorialStatus(status));
                    break;
                case TutorialStatus.PVPTopDescription:
                    StartCoroutine(OpenBattlePages());
                    break;
                default:
                    GameObject.SetActive(false);
                    break;
            }
            return true;
        });
    }

    private IEnumerator OpenBattlePages()
    {
        descriptionWindow.RemoveButtonEvent();
        descriptionWindow.Initialize();
        descriptionWindow.Setup(BattlePages, ApeealBattleStartButton);
        yield return descriptionWindow.Open(true);
    }

    private void ApeealBattleStartButton()
    {
        SetBackKey(false);
        headerTransform?.Transform.SetParent(Transform, false);
        battleStartButton.GameObject.SetActive(true);
        attention.PointAt(battleStartButton.Transform);
        attention.SetBlackOverlayActive(false);
        CheckAddStaminaWindow();
    }

    // The pointer hides while the stamina window is up and comes back when it closes.
    private void CheckAddStaminaWindow() =>
        lecture.Watch(() => addStaminaWindow is { ActiveInHierarchy: true }, shown => attention.GameObject.SetActive(!shown));

    private IEnumerator OnStartBattleButton(TutorialStatus status, PvpLeagueInfo leagueInfo)
    {
        using (NotCoverLock())
        {
            yield return tutorial.SetTutorialStatus(status);
        }
        UISound.Play(SoundIDWork.SEOK);
        if (SoundManager.Current is { IsDestroyed: false } sound)
        {
            sound.BGMPlayer.StopFadeOut();
        }
        SetBackKey(true);
        SceneRoutes.ThroughLoading(TutorialPVPMatchingSceneContext.SceneName, new TutorialPVPMatchingSceneContext { LeagueInfo = leagueInfo });
    }

    private IEnumerator CallTutorialStatus(TutorialStatus status)
    {
        using (NotCoverLock())
        {
            yield return tutorial.SetTutorialStatus(status);
            SetBackKey(true);
            if (sceneBackButton is not null && CommonModule.Exists)
            {
                CommonModule.BackKey.Bind(sceneBackButton);
            }
        }
        GameObject.SetActive(false);
    }

    private IEnumerator StartBoxTalkScene(IAssetLoader? assets, Owned.TreasureBox box, int tutorialTalkPath, TutorialStatus status)
    {
        if (status != TutorialStatus.BoxOpen)
        {
            yield return OpenTalkScene(tutorialTalkPath);
            if (lecture.Talk is null)
            {
                yield break;
            }
            PointAtOnTalkEnd(boxButton.GameObject);
        }
        boxButton.Initialize(assets, box);
        WatchWindow();
        WatchDimming();
    }

    private IEnumerator StartQuickBoxTalkScene(IAssetLoader? assets, Owned.TreasureBox box, int tutorialTalkPath)
    {
        yield return OpenTalkScene(tutorialTalkPath);
        if (lecture.Talk is not { } talk)
        {
            yield break;
        }
        lecture.CountPauses(n =>
        {
            switch (n)
            {
                case 0:
                    boxButton.QuickOpenInitialize(assets, box, talk);
                    lecture.Resume();
                    break;
                case 1:
                    PointAtBox();
                    break;
                default:
                    PointAtBox();
                    lecture.StopCounting();
                    break;
            }
        });
        PointAtOnTalkEnd(openButtonTransform);
        WatchWindow();
        WatchDimming();
    }

    private void PointAtBox()
    {
        lecture.Hide();
        attention.PointAt(boxButton.Transform);
    }

    // Once the talk has ended the pointer marks the control to tap next.
    private void PointAtOnTalkEnd(GameObject? target) => lecture.Watch(() => lecture.IsEnd, ended =>
    {
        if (ended && target is not null)
        {
            attention.PointAt(target.Transform);
        }
    });

    // The box's window points at its own buttons: the lecture's pointer on the box goes when the window comes up.
    private void WatchWindow() => lecture.Watch(() => boxButton.ConfirmationViewer is { IsShown: true }, shown =>
    {
        if (shown)
        {
            attention.GameObject.SetActive(false);
        }
    });

    private void WatchDimming() => lecture.DimWhilePointerHidden(attention, background);

    private static IDisposable NotCoverLock() => CommonModule.Exists ? CommonModule.UiLockNotCover() : new NoLock();

    private static void SetBackKey(bool enable)
    {
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.SetEnable(enable);
        }
    }

    private sealed class NoLock : IDisposable
    {
        public void Dispose()
        {
        }
    }
}
