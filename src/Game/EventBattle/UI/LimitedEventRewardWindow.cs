/*
 * Opens from the reward buttons of the event banner and the detail window, both passing an
 * EventDetailInfo. Open stores it and starts OpenFunc, which loads the prize icons, shows the
 * content, writes the figures and refills both tabs through Rebuild. These steps share Info and
 * Scene, so Initialize must have set Scene first. SelectTab switches the select images and areas
 * together, and the close button uses it to return to the points.
 */
using System.Collections;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace EventBattle.UI;

/// <summary>
/// A limited event's rewards as the detail given shows them: the player's points, points to go and place, and under
/// two tabs the point rewards (first prize, received stamp) and the ranking rewards by band of places. It sends nothing;
/// the point rewards reached are collected by the banner's fetch. Every opening starts on the point tab.
/// </summary>
public sealed class LimitedEventRewardWindow : Component
{
    [FileField] private GameObject displayBase = null!;
    [FileField] private Text eventPointText = null!;
    [FileField] private Text remainPointText = null!;
    [FileField] private Text rankingText = null!;
    [FileField] private LimitedEventPointRewardBanner banner = null!;
    [FileField] private Transform parent = null!;
    [FileField] private LimitedEventRankingRewardBanner rankingBanner = null!;
    [FileField] private Transform rankingParent = null!;
    [FileField] private Button pointRewardButton = null!;
    [FileField] private GameObject pointRewardSelectImage = null!;
    [FileField] private Button rankingRewardButton = null!;
    [FileField] private GameObject rankingRewardSelectImage = null!;
    [FileField] private GameObject pointRewardArea = null!;
    [FileField] private GameObject rankingRewardArea = null!;
    [FileField] private Button closeButton = null!;

    public EventDetailInfo Info { get; private set; } = new();

    public IEventScreen? Scene { get; private set; }

    /// <summary>
    /// Rows of the last fill; Rebuild clears and refills this list, so its entries must not be kept
    /// across openings.
    /// </summary>
    public List<LimitedEventPointRewardBanner> PointBanners { get; } = [];

    public List<LimitedEventRankingRewardBanner> RankingBanners { get; } = [];

    public GameObject? DisplayBase => displayBase;

    public Text? RankingText => rankingText;

    public GameObject? PointRewardArea => pointRewardArea;

    public GameObject? RankingRewardArea => rankingRewardArea;

    public Button? RankingRewardButton => rankingRewardButton;

    public Button? CloseButton => closeButton;

    public void Initialize(IEventScreen scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        pointRewardButton.OnClick.AddListener(() =>
        {
            UISound.PlayOne(SoundIDWork.SETabPush);
            OnClickPointRewardButton();
        });
        rankingRewardButton.OnClick.AddListener(() =>
        {
            UISound.PlayOne(SoundIDWork.SETabPush);
            OnClickRankingRewardButton();
        });
        closeButton.OnClick.AddListener(() =>
        {
            UISound.PlayOne(SoundIDWork.SEPopupDelete);
            // The point tab is put back on closing because Open itself selects none.
            OnClickPointRewardButton();
            GameObject.SetActive(false);
        });
    }

    public void Open(EventDetailInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        Info = info;
        GameObject.SetActive(true);
        // The window is up at once, but its content stays hidden until the icons have loaded, so
        // rows of the last detail do not show meanwhile.
        displayBase.SetActive(false);
        StartCoroutine(OpenFunc());
    }

    /// <summary>Loads the prize icons, then fills the window.</summary>
    public IEnumerator OpenFunc()
    {
        if (Scene?.Context is not { } context)
        {
            yield break;
        }
        using (CommonModule.ShowConnecting())
        {
            // Icons come first: the rows read their textures once, in their Initialize, during the
            // rebuild below.
            yield return context.LoadRewardItemIcon(Info);
        }
        displayBase.SetActive(true);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
        RewardTexts.Set(eventPointText, LimitedEventDetailWindow.PointFormat, Info.EventPoint);
        RewardTexts.Set(remainPointText, LimitedEventDetailWindow.PointFormat, Info.RemainPoint);
        RewardTexts.SetPlace(rankingText, Info.Ranking);
        CreatePointRewardBanner();
        CreateRankingRewardBanner();
    }

    public void CreatePointRewardBanner()
    {
        if (Scene is { } scene)
        {
            Rebuild(parent, banner, Info.PointRewardInfoList, PointBanners, (made, reward) => made.Initialize(scene, reward));
        }
    }

    public void CreateRankingRewardBanner()
    {
        if (Scene is { } scene)
        {
            // Info goes along with each band because the row looks its prizes up in
            // Info.RankingRewardList by ID.
            Rebuild(rankingParent, rankingBanner, Info.RankingRewardList, RankingBanners, (made, reward) => made.Initialize(scene, reward, Info));
        }
        // Hides the ranking rows once built, so that they do not show along with the point area;
        // this runs even when Scene is null.
        rankingRewardArea.SetActive(false);
    }

    public void OnClickPointRewardButton() => SelectTab(true);

    public void OnClickRankingRewardButton() => SelectTab(false);

    /// <summary>
    /// True lights the point image and shows its area, false does the same for the ranking, and the
    /// other side goes off. It plays no sound, so the close button can reset the tab without the
    /// tab sound.
    /// </summary>
    private void SelectTab(bool point)
    {
        pointRewardSelectImage.SetActive(point);
        rankingRewardSelectImage.SetActive(!point);
        pointRewardArea.SetActive(point);
        rankingRewardArea.SetActive(!point);
    }

    /// <summary>
    /// Replaces the rows under holder with one copy per item, in list order, for either tab.
    /// Everything under holder is destroyed, so the template and any fixed decoration must live
    /// elsewhere. A missing holder or template leaves made empty.
    /// </summary>
    private static void Rebuild<TBanner, TItem>(Transform? holder, TBanner? template, List<TItem> items, List<TBanner> made, Action<TBanner, TItem> initialize)
        where TBanner : Component
    {
        made.Clear();
        if (holder is null || template is null)
        {
            return;
        }
        // ToList takes a snapshot, so destroying a child cannot disturb the collection being
        // walked.
        foreach (var child in holder.Children.ToList())
        {
            GameObject.Destroy(child.GameObject);
        }
        foreach (var item in items)
        {
            var copy = GameObject.Instantiate(template, holder);
            copy.GameObject.SetActive(true);
            initialize(copy, item);
            made.Add(copy);
        }
    }
}
