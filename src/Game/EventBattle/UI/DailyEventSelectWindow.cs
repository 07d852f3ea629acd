using System.Collections;
using System.Globalization;
using System.Numerics;
using Common;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using EventBattle.Data;
using Sound.Data;

namespace EventBattle.UI;

/// <summary>
/// A weekday chapter's stage list: its title picture, text, remaining time and the day's plays left ("∞" when the
/// plays do not count), the stages fetched at every opening, the reward list and the explanation. A stage opens its
/// battle detail once its drop icons have loaded, unless today's plays are used up.
/// </summary>
public sealed class DailyEventSelectWindow : Component
{
    public const string Unlimited = "∞";

    /// <summary>How far the "∞" stands above the place of a count.</summary>
    public const float UnlimitedRaise = 5f;

    [FileField] private GameObject displayBase = null!;
    [FileField] private Image titleImage = null!;
    [FileField] private DailyEventStageBanner stageBanner = null!;
    [FileField] private Transform parent = null!;
    [FileField] private List<Sprite> titleList = [];
    [FileField] private Text remainCount = null!;
    [FileField] private Text remainDateText = null!;
    [FileField] private GameObject limitOverWindow = null!;
    [FileField] private Button limitOverWindowCloseButton = null!;
    [FileField] private Text detailText = null!;
    [FileField] private Button rewardButton = null!;
    [FileField] private DailyEventRewardWindow rewardWindow = null!;
    [FileField] private Button detailButton = null!;
    [FileField] private DailyEventDetailWindow detailWindow = null!;

    /// <summary>Raised by <see cref="Close"/>; the banners come back.</summary>
    public UIEvent CloseEvent { get; } = new();

    public EventChapter? MyData { get; private set; }

    public IEventScreen? Scene { get; private set; }

    public List<EventStage> StageList { get; private set; } = [];

    /// <summary>The stage rows of the last opening, in list order.</summary>
    public List<DailyEventStageBanner> StageBanners { get; } = [];

    public GameObject? DisplayBase => displayBase;

    public Image? TitleImage => titleImage;

    public Text? RemainCount => remainCount;

    public GameObject? LimitOverWindow => limitOverWindow;

    public Button? RewardButton => rewardButton;

    public Button? DetailButton => detailButton;

    public DailyEventRewardWindow? RewardWindow => rewardWindow;

    public DailyEventDetailWindow? DetailWindow => detailWindow;

    public void Initialize(IEventScreen scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        titleList = [.. titleList.Select(title => scene.GetLayoutSprite(title) ?? title)];
        limitOverWindowCloseButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEPopupDelete);
            limitOverWindow.SetActive(false);
        });
        rewardButton.OnClick.AddListener(() => rewardWindow.Open(StageList));
        rewardWindow.Initialize(scene);
        detailButton.OnClick.AddListener(() =>
        {
            if (MyData?.Dow is { } dow)
            {
                detailWindow.Open(dow);
            }
        });
        detailWindow.Initialize();
    }

    public void Open(EventChapter chapter, int index)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        MyData = chapter;
        GameObject.SetActive(true);
        displayBase.SetActive(false);
        if (index >= 0 && index < titleList.Count)
        {
            titleImage.Sprite = titleList[index];
        }
        detailText.Content = chapter.Text;
        chapter.SetRemainTimeDisplay(remainDateText, null);
        detailButton.GameObject.SetActive(chapter.Dow is not null);
        var counted = chapter.CheckUseDailyCount();
        remainCount.Content = counted ? (Scene?.Context?.EventRemainCount ?? 0).ToString(CultureInfo.InvariantCulture) : Unlimited;
        remainCount.Transform.LocalPosition = new Vector3(0f, counted ? 0f : UnlimitedRaise, 0f);
        StartCoroutine(CallAPI());
    }

    /// <summary>Hides the list; the banners come back.</summary>
    public void Close()
    {
        GameObject.SetActive(false);
        CloseEvent.Invoke();
    }

    /// <summary>Fetches the chapter's stages and rebuilds the rows; a failed fetch shows the list without stages.</summary>
    public IEnumerator CallAPI()
    {
        if (Scene is not { } scene || MyData is not { } chapter)
        {
            yield break;
        }
        using (var token = CommonModule.ShowConnecting())
        {
            StageList = [];
            yield return scene.CallStageDataApi(chapter.ChapterID, EventType.Daily, list => StageList = list, token);
            foreach (var child in parent.Children.ToList())
            {
                GameObject.Destroy(child.GameObject);
            }
            CreateBanner(StageList);
        }
        displayBase.SetActive(true);
        scene.SetBindHeaderBackButton();
        scene.SetWindowOpenSound();
    }

    /// <summary>One row per stage, in list order, each opening its stage.</summary>
    public void CreateBanner(List<EventStage> stages)
    {
        ArgumentNullException.ThrowIfNull(stages);
        StageBanners.Clear();
        foreach (var stage in stages)
        {
            var made = GameObject.Instantiate(stageBanner, parent);
            made.GameObject.SetActive(true);
            made.Initialize(stage);
            made.GetButton()?.OnClick.AddListener(() => OnClickBanner(stage));
            StageBanners.Add(made);
        }
    }

    /// <summary>With today's plays used up the limit notice; otherwise the battle detail opens once the stage's drop icons have loaded.</summary>
    public void OnClickBanner(EventStage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        if (Scene is not { } scene || MyData is not { } chapter)
        {
            return;
        }
        if (chapter.CheckUseDailyCount() && (scene.Context?.EventRemainCount ?? 0) < 1)
        {
            limitOverWindow.SetActive(true);
            if (CommonModule.Exists)
            {
                CommonModule.BackKey.Bind(limitOverWindowCloseButton);
            }
            return;
        }
        // The battle detail fills the stage context as it opens.
        StartCoroutine(LoadItemIcon(stage));
    }

    public IEnumerator LoadItemIcon(EventStage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        if (Scene is not { Context: { } context } scene || MyData is not { } chapter)
        {
            yield break;
        }
        using (CommonModule.ShowConnecting())
        {
            yield return context.LoadStageDropItemIcon(stage);
        }
        scene.SetOpenBattleDetailWindow(chapter, stage, chapter.CheckUseDailyCount());
    }

    protected override void Update()
    {
        MyData?.SetRemainTimeDisplay(remainDateText, null);
    }

    protected override void OnDestroy() => CloseEvent.RemoveAllListeners();
}
