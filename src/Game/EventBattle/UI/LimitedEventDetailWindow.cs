using System.Collections;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using EventBattle.Data;

namespace EventBattle.UI;

/// <summary>
/// One limited event in the limited tab: the player's points, place and points to the next reward, the remaining
/// time and the banner, the chapter's stages (fetched at every opening; a talk stage plays its talk, a battle stage
/// opens the battle detail), and the buttons to the rewards, the ranking and the event's page.
/// </summary>
public sealed class LimitedEventDetailWindow : Component
{
    public const string PointFormat = "{0}pt";

    [FileField] private Transform parent = null!;
    [FileField] private LimitedEventStageBanner stageBanner = null!;
    [FileField] private Text eventPointText = null!;
    [FileField] private Text rankingText = null!;
    [FileField] private Text remainPointText = null!;
    [FileField] private Text dateText = null!;
    [FileField] private Button rankingButton = null!;
    [FileField] private Button rewardButton = null!;
    [FileField] private Button detailPopUpButton = null!;
    [FileField] private Image bannerImage = null!;

    /// <summary>Raised by <see cref="Close"/>; the tab shows its banner list again.</summary>
    public UIEvent CloseEvent { get; } = new();

    public EventChapter? MyData { get; private set; }

    public EventDetailInfo Info { get; private set; } = new();

    public IEventScreen? Scene { get; private set; }

    /// <summary>The stage entries of the last opening, in list order.</summary>
    public List<LimitedEventStageBanner> StageBanners { get; } = [];

    public Text? EventPointText => eventPointText;

    public Text? RankingText => rankingText;

    public Text? RemainPointText => remainPointText;

    public Button? RankingButton => rankingButton;

    public Button? RewardButton => rewardButton;

    public void Initialize(IEventScreen scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        rewardButton.OnClick.AddListener(() => StartCoroutine(OnClickRewardButton()));
        detailPopUpButton.OnClick.AddListener(() => EventPages.OpenDetailPage(scene, Info.EventData));
        rankingButton.OnClick.AddListener(() => scene.LimitedEventRankingViewer?.Open(Info.EventData?.id ?? 0, Info.TopRankingList, Info.RankingList));
    }

    public void Open(EventChapter data, EventDetailInfo info)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(info);
        GameObject.SetActive(true);
        MyData = data;
        Info = info;
        RewardTexts.Set(eventPointText, PointFormat, info.EventPoint);
        RewardTexts.SetPlace(rankingText, info.Ranking);
        RewardTexts.Set(remainPointText, PointFormat, info.RemainPoint);
        data.SetRemainTimeDisplay(dateText, null);
        EventPages.ShowBanner(bannerImage, info.EventData);
        StartCoroutine(CallAPI());
    }

    /// <summary>Hides the window; the banner list comes back.</summary>
    public void Close()
    {
        GameObject.SetActive(false);
        CloseEvent.Invoke();
    }

    /// <summary>Fetches the chapter's stages and rebuilds their entries.</summary>
    public IEnumerator CallAPI()
    {
        if (Scene is not { } scene || MyData is not { } chapter)
        {
            yield break;
        }
        using (var token = CommonModule.ShowConnecting())
        {
            List<EventStage> stages = [];
            yield return scene.CallStageDataApi(chapter.ChapterID, Common.EventType.LimitedPoint, list => stages = list, token);
            foreach (var child in parent.Children.ToList())
            {
                GameObject.Destroy(child.GameObject);
            }
            CreateBanner(stages);
        }
        scene.SetBindHeaderBackButton();
        scene.SetWindowOpenSound();
    }

    /// <summary>One entry per stage, in list order, each opening its stage.</summary>
    public void CreateBanner(List<EventStage> StageList)
    {
        ArgumentNullException.ThrowIfNull(StageList);
        StageBanners.Clear();
        if (Scene is not { } scene)
        {
            return;
        }
        foreach (var stage in StageList)
        {
            var made = GameObject.Instantiate(stageBanner, parent);
            made.GameObject.SetActive(true);
            made.Initialize(scene, stage);
            made.GetButton()?.OnClick.AddListener(() => OnClickBanner(stage));
            StageBanners.Add(made);
        }
    }

    /// <summary>Fills the next battle's stage context and opens the stage once its drop icons have loaded.</summary>
    public void OnClickBanner(EventStage data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (Scene is not { } scene || MyData is not { } chapter)
        {
            return;
        }
        scene.ShareData.ChapterID = chapter.ChapterID;
        scene.ShareData.ChapterName = chapter.Name;
        scene.ShareData.IsHard = false;
        scene.ShareData.StageName = data.Name;
        StartCoroutine(LoadItemIcon(data));
    }

    public IEnumerator LoadItemIcon(EventStage data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (Scene is not { Context: { } context } scene || MyData is not { } chapter)
        {
            yield break;
        }
        using (CommonModule.ShowConnecting())
        {
            yield return context.LoadStageDropItemIcon(data);
            if (data.CheckStageTypeEventTalk())
            {
                scene.GoToEventTalk(data, chapter.ChapterID);
            }
            else
            {
                scene.SetOpenBattleDetailWindow(chapter, data, chapter.CheckUseDailyCount());
            }
        }
    }

    public IEnumerator OnClickRewardButton()
    {
        using (CommonModule.ShowConnecting())
        {
            Scene?.RewardWindow?.Open(Info);
        }
        yield break;
    }

    protected override void Update()
    {
        MyData?.SetRemainTimeDisplay(dateText, null);
    }

    protected override void OnDestroy() => CloseEvent.RemoveAllListeners();
}
