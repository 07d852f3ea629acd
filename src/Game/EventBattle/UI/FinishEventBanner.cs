/*
 * Shows one finished event and holds back its buttons until its detail has been requested.
 * Initialize subscribes CallApi to the window's OpenEvent, so the fetch starts when the tab opens,
 * not when the banner is built. The fetched detail replaces Info, which both buttons read when
 * tapped.
 */
using System.Collections;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using EventBattle.Data;

namespace EventBattle.UI;

/// <summary>
/// One finished event: its art and description under "終了", its page, and its rewards as its detail (fetched once,
/// without collecting anything) shows them. The buttons act once that fetch has ended.
/// </summary>
public sealed class FinishEventBanner : Component
{
    [FileField] private FinishEventWindow finishEventWindow = null!;
    [FileField] private Button rewardButton = null!;
    [FileField] private Button detailButton = null!;
    [FileField] private Text dateText = null!;
    [FileField] private Text detailText = null!;
    [FileField] private Image bannerImage = null!;

    public int EventID { get; private set; }

    public bool AlreadyCall { get; private set; }

    public EventDetailInfo Info { get; private set; } = new();

    public IEventScreen? Scene { get; private set; }

    public Button? RewardButton => rewardButton;

    public Text? DetailText => detailText;

    /// <summary>
    /// Meant to run once per banner, since each call adds its listeners again.
    /// </summary>
    public void Initialize(IEventScreen scene, LimitedEvent data)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(data);
        Scene = scene;
        // Gives Info its event before any fetch, so the page button has data even if no detail
        // arrives.
        Info.EventData = data;
        // Info is read at the tap, so a fetched detail's EventData is used in place of the one
        // given here.
        detailButton.OnClick.AddListener(() => EventPages.OpenDetailPage(scene, Info.EventData));
        rewardButton.OnClick.AddListener(() => StartCoroutine(OnClickRewardButton()));
        finishEventWindow.OpenEvent.AddListener(() => StartCoroutine(CallApi()));
        dateText.Content = EventChapter.EndedText;
        detailText.Content = data.description;
        EventPages.ShowBanner(bannerImage, data);
        EventID = data.id;
        EventPages.SetInteractable(false, rewardButton, detailButton);
    }

    /// <summary>The event's detail, once per visit; nothing is collected for a finished event.</summary>
    public IEnumerator CallApi()
    {
        if (AlreadyCall || Scene is not { } scene)
        {
            yield break;
        }
        using (var token = CommonModule.ShowConnecting())
        {
            yield return scene.CallEventApi(EventID, info => Info = info, token, false);
        }
        // Set once the call has ended, whether or not it delivered a detail; later openings of the
        // tab then stop at the check above.
        AlreadyCall = true;
        EventPages.SetInteractable(true, rewardButton, detailButton);
    }

    public IEnumerator OnClickRewardButton()
    {
        if (Scene?.Context is not { } context)
        {
            yield break;
        }
        using (CommonModule.ShowConnecting())
        {
            // The icons load before the window opens, and the connecting display stays up until
            // both steps are done.
            yield return context.LoadRewardItemIcon(Info);
            Scene?.RewardWindow?.Open(Info);
        }
    }
}
