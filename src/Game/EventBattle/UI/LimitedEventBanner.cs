using System.Collections;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using EventBattle.Data;

namespace EventBattle.UI;

/// <summary>
/// One limited event's banner: its art, description and remaining time, the marks of a new stage or a cleared chapter,
/// and the buttons to its detail, its rewards and its page. The first opening of the tab fetches the event's detail
/// and the chapter's stages; the buttons act once that fetch has ended.
/// </summary>
public sealed class LimitedEventBanner : Component
{
    [FileField] private Button bannerButton = null!;
    [FileField] private Button rewardButton = null!;
    [FileField] private Button detailButton = null!;
    [FileField] private GameObject topWindow = null!;
    [FileField] private LimitedEventDetailWindow detailWindow = null!;
    [FileField] private Text dateText = null!;
    [FileField] private Text detailText = null!;
    [FileField] private GameObject newIconObject = null!;
    [FileField] private GameObject clearIconObject = null!;
    [FileField] private Image bannerImage = null!;
    [FileField] private LimitedEventWindow eventWindow = null!;

    public bool AlreadyCall { get; private set; }

    public int EventID { get; private set; }

    public EventDetailInfo Info { get; private set; } = new();

    public EventChapter? MyData { get; private set; }

    public IEventScreen? Scene { get; private set; }

    public Button? BannerButton => bannerButton;

    public Button? RewardButton => rewardButton;

    public GameObject? NewIconObject => newIconObject;

    public GameObject? ClearIconObject => clearIconObject;

    public Text? DetailText => detailText;

    public void Initialize(IEventScreen scene, EventChapter data)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(data);
        MyData = data;
        Scene = scene;
        EventID = data.EventParam;
        Info.EventData = scene.Context?.EventList.Find(limited => limited.id == EventID);
        bannerButton.OnClick.AddListener(OnClickBannerButton);
        rewardButton.OnClick.AddListener(() => scene.RewardWindow?.Open(Info));
        detailButton.OnClick.AddListener(() => EventPages.OpenDetailPage(scene, Info.EventData));
        EventPages.SetInteractable(false, bannerButton, rewardButton, detailButton);
        data.SetRemainTimeDisplay(dateText, null);
        // An event that is not open has no description to show.
        detailText.Content = Info.EventData?.description ?? string.Empty;
        EventPages.ShowBanner(bannerImage, Info.EventData);
        newIconObject.SetActive(false);
        clearIconObject.SetActive(false);
        eventWindow.OpenEvent.AddListener(() => StartCoroutine(CallApi()));
    }

    /// <summary>Hides the list and opens the event's detail.</summary>
    public void OnClickBannerButton()
    {
        if (MyData is null)
        {
            return;
        }
        topWindow.SetActive(false);
        detailWindow.GameObject.SetActive(true);
        detailWindow.Open(MyData, Info);
    }

    /// <summary>The event's detail, the receipt of the point rewards reached first, and the chapter's marks; once.</summary>
    public IEnumerator CallApi()
    {
        if (AlreadyCall || Scene is not { } scene || MyData is not { } chapter)
        {
            yield break;
        }
        using (var token = CommonModule.ShowConnecting())
        {
            yield return scene.CallEventApi(EventID, info => Info = info, token, true);
            // A closed chapter has no stages to play: the server refuses its list, so it is neither asked nor opened.
            if (chapter.OpenFlag == 1)
            {
                List<EventStage> stages = [];
                yield return scene.CallStageDataApi(chapter.ChapterID, EventType.LimitedPoint, list => stages = list, token);
                ShowMark(stages);
            }
        }
        AlreadyCall = true;
        EventPages.SetInteractable(true, rewardButton, detailButton);
        EventPages.SetInteractable(chapter.OpenFlag == 1, bannerButton);
        if (scene.Context?.ReturnChapterID == chapter.ChapterID && chapter.OpenFlag == 1)
        {
            scene.SetStartPushBannerButton(bannerButton);
        }
    }

    protected override void Update()
    {
        MyData?.SetRemainTimeDisplay(dateText, null);
    }

    /// <summary>New when a new stage comes before the first uncleared one; cleared when every stage is cleared.</summary>
    private void ShowMark(List<EventStage> stages)
    {
        foreach (var stage in stages)
        {
            if (stage.NewFlag == 1)
            {
                newIconObject.SetActive(true);
                return;
            }
            if (stage.ClearFlag == 0)
            {
                return;
            }
        }
        clearIconObject.SetActive(true);
    }
}
