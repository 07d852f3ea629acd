/*
 * Ties the parts of the present box together around state kept on the scene: CurrentType for the
 * tab and CurrentSortType for the order. Initialize hands the scene to both list controllers and
 * subscribes to the sort control and to ReceivePresentEvent. A sort reorders both lists in place
 * and rebuilds their pages, while a receive event rebuilds only the history.
 */
using System.Collections;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Present.UI;

/// <summary>The body of the present box: the two tabs, both lists, the sort control and the windows they open.</summary>
public sealed class PresentArea : Component
{
    [FileField] private GameObject presentPage = null!;
    [FileField] private GameObject historyPage = null!;
    [FileField] private PresentConfirmWindow confirmWindow = null!;
    [FileField] private PresentBannerController presentController = null!;
    [FileField] private PresentHistoryController historyController = null!;
    [FileField] private Button presentButton = null!;
    [FileField] private GameObject presentSelectImage = null!;
    [FileField] private Button historyButton = null!;
    [FileField] private GameObject historySelectImage = null!;
    [FileField] private PresentSort presentSort = null!;
    [FileField] private PresentBoxErorrWindow errorWindow = null!;

    public PresentBoxScene? Scene { get; private set; }

    public PresentBannerController? PresentController => presentController;

    public PresentHistoryController? HistoryController => historyController;

    public PresentSort? PresentSort => presentSort;

    public Button? PresentButton => presentButton;

    public Button? HistoryButton => historyButton;

    /// <summary>
    /// Expects the scene to have set CurrentType and CurrentSortType already, as
    /// PresentBoxScene.Initialize does. Both controllers get the scene before the sort control is
    /// wired, because SortEvent works on their lists.
    /// </summary>
    public void Initialize(PresentBoxScene scene)
    {
        Scene = scene;
        presentController.Initialize(scene);
        historyController.Initialize(scene);
        confirmWindow.Initialize();
        // Subscribed before the control's own Initialize, so a sort raised during it would already
        // reach SortEvent.
        presentSort.OnClickSort.AddListener(SortEvent);
        presentSort.Initialize(scene);
        presentButton.OnClick.AddListener(() =>
        {
            UISound.PlayOne(SoundIDWork.SETabPush);
            ChangePage(PresentWindowType.Normal);
        });
        historyButton.OnClick.AddListener(() =>
        {
            UISound.PlayOne(SoundIDWork.SETabPush);
            ChangePage(PresentWindowType.History);
        });
        errorWindow.Initialize();
        scene.ReceivePresentEvent.AddListener(ReceiveProcess);
    }

    /// <summary>Shows the tab of <paramref name="pageType"/>; the tab shown already stays as it is.</summary>
    public void ChangePage(PresentWindowType pageType)
    {
        // CurrentType starts as Normal, so ChangePage(Normal) on a fresh screen returns here and
        // the pages keep the visibility the scene file gave them. Undefined values are dropped
        // too.
        if (Scene is not { } scene || pageType == scene.CurrentType || !Enum.IsDefined(pageType))
        {
            return;
        }
        scene.CurrentType = pageType;
        var history = pageType == PresentWindowType.History;
        historyPage.SetActive(history);
        presentPage.SetActive(!history);
        historySelectImage.SetActive(history);
        presentSelectImage.SetActive(!history);
    }

    /// <summary>
    /// Rebuilds the history only, because the senders of the event take care of the waiting list:
    /// the expiry sweep and an expired banner remake it first, and a claim sorts and remakes it
    /// afterwards.
    /// </summary>
    public void ReceiveProcess() => StartCoroutine(ReLoad());

    /// <summary>Applies the screen's order to both lists and rebuilds both lists' pages.</summary>
    public void SortEvent()
    {
        // A null Scene or an order without a case matches nothing, so neither list is sorted or
        // rebuilt.
        switch (Scene?.CurrentSortType)
        {
            case SortType.Category:
                CategorySort();
                break;
            case SortType.GetDate_Up:
                GetDateUpSort();
                break;
            case SortType.GetDate_Down:
                GetDateDownSort();
                break;
        }
    }

    public void CategorySort() => SortBoth(SortType.Category);

    public void GetDateUpSort() => SortBoth(SortType.GetDate_Up);

    public void GetDateDownSort() => SortBoth(SortType.GetDate_Down);

    /// <summary>
    /// Does not touch CurrentSortType, so the next SortEvent puts the lists back into the screen's
    /// order; NameSort behaves the same.
    /// </summary>
    public void IDSort()
    {
        PresentSorting.ById(presentController.PresentList ?? [], historyController.PresentList ?? []);
        Rebuild();
    }

    public void NameSort()
    {
        PresentSorting.ByTitle(presentController.PresentList ?? [], historyController.PresentList ?? []);
        Rebuild();
    }

    /// <summary>
    /// Sorting changes only the lists, so the pages follow through Rebuild. A missing list is
    /// replaced by an empty throwaway one.
    /// </summary>
    private void SortBoth(SortType type)
    {
        PresentSorting.Sort(presentController.PresentList ?? [], type);
        PresentSorting.Sort(historyController.PresentList ?? [], type);
        Rebuild();
    }

    private void Rebuild()
    {
        presentController.Remake();
        historyController.Remake();
    }

    private IEnumerator ReLoad()
    {
        historyController.Remake();
        yield break;
    }
}
