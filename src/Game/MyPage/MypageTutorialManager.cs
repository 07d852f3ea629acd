using System.Collections;
using Common;
using Common.Tutorial;
using Engine;
using Engine.Content;
using Navigation;
using Orvik.SceneManagement;

namespace MyPage;

/// <summary>
/// The home page's first-visit lecture: a tutorial talk laid over the page, and at each of its six outside stops the
/// page lights one group of its controls after the other (at the second, the talk hides for 2 s while both attention
/// groups show). The back key is off meanwhile. When the talk ends the step is recorded, and only then does the page
/// go on (it opens its notices). A talk that fails to load shows the talk-load error dialog and records nothing;
/// on either failure the back key works again, for the title the error leads to.
/// </summary>
public sealed class MypageTutorialManager : Component
{
    public const int TalkCameraDepth = 10;
    public const float HideSeconds = 2f;
    public const int StopCount = 6;

    [FileField] private GameObject buildupGroup = null!;
    [FileField] private GameObject battleGroup = null!;
    [FileField] private GameObject hintObject = null!;
    [FileField] private GameObject buildupAttentionGroup = null!;
    [FileField] private GameObject battleAttentionGroup = null!;
    [FileField] private List<TutorialTapAttention> attentionList = [];

    [Service] private TutorialManager tutorial = null!;

    private readonly LectureTalk lecture = new();
    private Action? endAction;

    /// <summary>Outside stops reached so far.</summary>
    public int StopNum => lecture.PauseCount;

    public EventTalkSceneContext? Talk => lecture.Talk;

    public bool IsRunning => GameObject.ActiveSelf;

    public void Initialize(int tutorialPath, Action webViewOpenEvent)
    {
        CommonModule.BackKey.SetEnable(false);
        GameObject.SetActive(true);
        StartCoroutine(StartTalkScene(tutorialPath, webViewOpenEvent));
    }

    public IEnumerator StartTalkScene(int tutorialPath, Action webViewOpenEvent)
    {
        endAction = webViewOpenEvent;
        var context = EventTalkSceneContext.AddPathScene(tutorialPath, offline: false, TalkCameraDepth, tutorial.TalkIDs?.FolderPath);
        while (!context.IsLoadEnd)
        {
            yield return null;
        }
        if (context.IsLoadError)
        {
            // The dialog leads back to the title, where the back key must work again.
            CommonModule.BackKey.SetEnable(true);
            DialogOpenHelper.OpenEventTalkLoadErrorDialog();
            yield break;
        }
        foreach (var attention in attentionList)
        {
            attention.SetBlackOverlayActive(false);
            attention.GameObject.SetActive(true);
        }
        lecture.Talk = context;
        lecture.CountPauses(stop => Step(context, stop));
        lecture.WatchUntil(() => lecture.IsEnd, ended =>
        {
            if (ended)
            {
                StartCoroutine(SetHomeTutorialStatus(endAction));
            }
            return ended;
        });
    }

    /// <summary>Hides the talk for 2 s while both attention groups show, then lets it go on.</summary>
    public IEnumerator StopTalkContext(EventTalkSceneContext talkContext)
    {
        ArgumentNullException.ThrowIfNull(talkContext);
        talkContext.SetDisplayOff();
        buildupAttentionGroup.SetActive(true);
        battleAttentionGroup.SetActive(true);
        yield return new WaitForSeconds(HideSeconds);
        talkContext.SetDisplayOn();
        talkContext.SetOutsideStopEnd();
        buildupAttentionGroup.SetActive(false);
        buildupGroup.SetActive(false);
    }

    /// <summary>Records the lecture's step, gives the back key back and runs <paramref name="action"/>; after a refused step (the error road leads to the title) the action is not run.</summary>
    public IEnumerator SetHomeTutorialStatus(Action? action)
    {
        yield return tutorial.SetTutorialStatus(TutorialStatus.Home);
        CommonModule.BackKey.SetEnable(true);
        if (global::Data.PlayerData.Manager.Get() is not { } player || !player.IsCompleted(TutorialStatus.Home))
        {
            yield break;
        }
        action?.Invoke();
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (lecture.Talk is not null)
        {
            lecture.Step();
        }
    }

    private void Step(EventTalkSceneContext context, int stop)
    {
        switch (stop)
        {
            case 0:
                buildupGroup.SetActive(true);
                battleGroup.SetActive(true);
                break;
            case 1:
                StartCoroutine(StopTalkContext(context));
                return;
            case 2:
                buildupAttentionGroup.SetActive(true);
                buildupGroup.SetActive(true);
                battleGroup.SetActive(false);
                battleAttentionGroup.SetActive(false);
                break;
            case 3:
                buildupAttentionGroup.SetActive(false);
                battleGroup.SetActive(true);
                break;
            case 4:
                buildupGroup.SetActive(false);
                battleGroup.SetActive(false);
                break;
            default:
                hintObject.SetActive(true);
                lecture.StopCounting();
                break;
        }
        context.SetOutsideStopEnd();
    }
}
