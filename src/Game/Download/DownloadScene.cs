using System.Collections;
using Common;
using Common.Tutorial;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace Download;

/// <summary>
/// The download screen: it brings the bundle cache up to date with a bar, the percentage and tips, after a question
/// on the optional entry, and then goes on to the next screen (<see cref="DownloadOnward.GoNextScene"/>). A bundle
/// that fails stops the download with the retry question: yes goes on from that bundle, keeping what came before; no
/// goes on to the next screen, the bundles still missing loading on demand. The heading saying the data is being
/// downloaded shows from the download's start, not behind the question.
/// </summary>
public sealed class DownloadScene : Component, IScene<DownloadSceneContext>
{
    public const string SceneFile = "Download/DownloadScene.scene.yaml";

    [FileField] private Text text = null!;
    [FileField] private Image progressBar = null!;
    [FileField] private Animator characterAnimator = null!;
    [FileField] private ConfirmationViewer confirmationViewer = null!;
    [FileField] private DownloadTipsManager tipsManager = null!;
    [FileField] private GameObject heading = null!;

    [Service] private TutorialManager tutorial = null!;

    private readonly UIEvent downloadEvent = new();
    private DownloadSceneContext? context;
    private bool downloading;

    /// <summary>The percentage as shown.</summary>
    public string PercentText => text.Content;

    public void Initialize(DownloadSceneContext context)
    {
        this.context = context;
        text.Content = string.Empty;
        if (context.IsSelectedDownload() || DownloadSceneContext.IsTutorialDownload)
        {
            StartDownload();
        }
        else
        {
            downloadEvent.AddListener(StartDownload);
            confirmationViewer.Initialize(downloadEvent, () => DownloadOnward.GoNextScene(context, tutorial));
        }
        tipsManager.Initialize();
        Common.QuickLoad.PlayAtRandom(characterAnimator);
    }

    protected override void OnDestroy() => downloadEvent.RemoveAllListeners();

    private void StartDownload()
    {
        if (!downloading)
        {
            downloading = true;
            heading.SetActive(true);
            StartCoroutine(Download());
        }
    }

    private IEnumerator Download()
    {
        var entered = context ?? throw new InvalidOperationException("[DownloadScene] the screen was not initialised.");
        var saving = entered.CacheSaving ?? throw new InvalidOperationException("[DownloadScene] the context was not preloaded.");
        yield return Follow(saving, saving.SaveCache());
        while (saving.FailedName is { } failed)
        {
            Log.Warning($"[DownloadScene] The download stopped at {failed}");
            bool? retry = null;
            DialogOpenHelper.OpenYesNoConnectingErrorDialog(() => retry = true, () => retry = false);
            while (retry is null)
            {
                yield return null;
            }
            if (retry == false)
            {
                break;
            }
            yield return Follow(saving, saving.ContinueCache());
        }
        yield return DownloadOnward.GoNextScene(entered, tutorial);
    }

    /// <summary>Shows the progress of <paramref name="run"/> until it ends; a failed bundle is not counted as done.</summary>
    private IEnumerator Follow(CacheSaving saving, IEnumerator run)
    {
        var total = saving.AddDownloadList.Count;
        var shownCount = -1;
        var save = StartCoroutine(run);
        while (!save.IsDone)
        {
            var finished = saving.DownloadCount;
            // In the frame a bundle ends, its progress still reads the finished one's: count it alone.
            var part = DownloadProgress.Part(finished, finished == shownCount ? saving.DownloadProgress : 0f, total);
            shownCount = finished;
            Show(part);
            yield return null;
        }
        Show(DownloadProgress.Part(saving.DownloadCount - (saving.FailedName is null ? 0 : 1), 0f, total));
    }

    private void Show(float part)
    {
        progressBar.FillAmount = 1f - part;
        text.Content = DownloadProgress.Text(part);
    }
}
