/*
 * Runs the notice screen on lists the preload has already sorted into the context. Initialize
 * fills the four tabs, hands each the same web view and icon updater, and starts the pop-up pages
 * if there are any; after that the view is shown by the context's ActiveEvent and hidden by
 * CallApi. Opening a page from a list sets that notice's ReadStatus to 0, and CallApi, started by
 * the closing button or by the end of the pop-ups, checks the ids noted as unread against that
 * status to decide what to report.
 */
using System.Collections;
using Common;
using Common.Data;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Sound.Data;
using WebAPI;

namespace Notice;

/// <summary>
/// The notice screen ("NoticeScene"), laid over the home page or the title and then shown and hidden: the list with
/// its four tabs, whose entries open their pages in the web view, and, on the home page's first opening with pop-ups,
/// the day's pop-up pages instead. Closing reports the notices read this visit in one call.
/// </summary>
public sealed class NoticeScene : Component, IScene<NoticeSceneContext>
{
    public const string SceneFile = "Notice/NoticeScene.scene.yaml";

    [FileField] private RectTransform canvasRectTransform = null!;
    [FileField] private GameObject view = null!;
    [FileField] private TabControl tabControl = null!;
    [FileField] private NoticeViewer allViewer = null!;
    [FileField] private NoticeViewer importantViewer = null!;
    [FileField] private NoticeViewer updateViewer = null!;
    [FileField] private NoticeViewer eventViewer = null!;
    [FileField] private WebView noticeWebViewer = null!;
    [FileField] private DailyWebView dailyWebViewer = null!;
    [FileField] private GameObject noticeGroup = null!;
    [FileField] private GameObject dailyGroup = null!;
    [FileField] private Button closingButton = null!;

    /// <summary>
    /// True while CallApi runs, so that a second press of the closing button starts no second
    /// report.
    /// </summary>
    private bool isCall;

    public NoticeSceneContext? Context { get; private set; }

    public bool IsShown => view.ActiveSelf;

    public bool ShowsPopUps => dailyGroup.ActiveSelf;

    public TabControl? Tabs => tabControl;

    public WebView? NoticeWebViewer => noticeWebViewer;

    public DailyWebView? DailyWebViewer => dailyWebViewer;

    public static void RegisterScene() => SceneFiles.Register(NoticeSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(NoticeSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Context = context;
        isCall = false;
        tabControl.Initialize();
        view.SetActive(false);
        context.SetActiveFlag(true);
        noticeGroup.SetActive(true);
        dailyGroup.SetActive(false);
        // A notice can stand both in the full list and in its category's tab, so one updater over
        // the four viewers clears its mark in each. It searches their icons only on a tap, so it
        // can be made before they are filled.
        var update = new AllIconUpdate(new[] { allViewer, importantViewer, updateViewer, eventViewer }.OfType<NoticeViewer>().ToList());
        allViewer.Initialize(context.AllInformationList, noticeWebViewer, update);
        importantViewer.Initialize(context.ImportantInformationList, noticeWebViewer, update);
        updateViewer.Initialize(context.UpdateInformationList, noticeWebViewer, update);
        eventViewer.Initialize(context.EventInformationList, noticeWebViewer, update);
        noticeWebViewer.Initialize(canvasRectTransform);
        // Pop-ups take the place of the list group. When they end, the daily viewer swaps the
        // groups back and calls CallApi, which hides the view, so the next ActiveEvent shows the
        // list.
        if (context.PopUpInformationList.Count > 0)
        {
            view.SetActive(true);
            noticeGroup.SetActive(false);
            dailyGroup.SetActive(true);
            dailyWebViewer.Initialize(canvasRectTransform, () => StartCoroutine(CallApi(context)));
            // Must follow the daily viewer's Initialize, which empties its list and sets the
            // callback run at the end.
            StartCoroutine(OpenDailyWebViewer(context.PopUpInformationList));
        }
        context.ActiveEvent.AddListener(() =>
        {
            view.SetActive(true);
            context.SetActiveFlag(true);
            BindClosing();
            UISound.Play(SoundIDWork.SEPopupAppeal);
        });
        closingButton.OnClick.AddListener(() =>
        {
            if (!isCall)
            {
                StartCoroutine(CallApi(context));
            }
            if (noticeWebViewer is not { IsOpen: true })
            {
                UISound.Play(SoundIDWork.SEPopupDelete);
            }
        });
        BindClosing();
    }

    /// <summary>Shows the pop-ups once no lock and no dialog stands in the way.</summary>
    public IEnumerator OpenDailyWebViewer(IReadOnlyList<Information> list)
    {
        while (CommonModule.IsAnyLocked || CommonModule.IsAnyDialogOpened)
        {
            yield return null;
        }
        dailyWebViewer.OpenWebViewer(list);
    }

    /// <summary>Closes the screen, first reporting the notices read this visit, in one call, when there are any.</summary>
    public IEnumerator CallApi(NoticeSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var connecting = CommonModule.ShowConnecting();
        try
        {
            isCall = true;
            var playerId = global::Data.PlayerData.Manager.Get()?.PlayerID ?? 0;
            // Picks the ids noted as unread whose stored notice now has status 0: with 3, 7 and 9
            // noted and only 7 opened, read is [7], and 3 and 9 stay for a later closing. ToList
            // fixes the result before RemoveAll changes the list it is drawn from.
            var read = context.UnreadInformationIdList.Where(id => Information.Manager.Get(id) is { ReadStatus: 0 }).ToList();
            if (read.Count > 0)
            {
                context.UnreadInformationIdList.RemoveAll(read.Contains);
                context.ClosingEvent.Invoke();
                yield return new ReadInformation { Request = { player_id = playerId, information_id_list = read } }.Call();
            }
            context.SetActiveFlag(false);
            if (noticeWebViewer.IsOpen)
            {
                noticeWebViewer.CloseWebObject(true);
            }
        }
        finally
        {
            // Runs even when the call throws, so the indicator goes, the view hides and the
            // closing button works again.
            connecting.Dispose();
            view.SetActive(false);
            isCall = false;
        }
    }

    private void BindClosing()
    {
        CommonModule.BackKey.Bind(closingButton);
    }
}
