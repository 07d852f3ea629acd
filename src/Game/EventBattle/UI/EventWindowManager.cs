/*
 * Switches the event screen between its three tabs, keeping the current choice in the scene's Type
 * rather than in a field here. Initialize readies the windows, opens the start tab through
 * OnClickTab and then wires the buttons, so the first opening and later taps share one path.
 * OnClickTab records the new type, hides everything through ClearWindow and then shows one mark
 * and opens one window.
 */
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Sound.Data;

namespace EventBattle.UI;

/// <summary>
/// The event screen's three tabs (limited, weekday, finished): their buttons, the marks of the chosen one and their
/// windows, of which exactly one is shown. A tap on the chosen tab only sounds.
/// </summary>
public sealed class EventWindowManager : Component
{
    [FileField] private Button limitedEventButton = null!;
    [FileField] private Button dailyEventButton = null!;
    [FileField] private Button finishEventButton = null!;
    [FileField] private GameObject limitedEventSelectImage = null!;
    [FileField] private GameObject dailyEventSelectImage = null!;
    [FileField] private GameObject finishEventSelectImage = null!;
    [FileField] private LimitedEventWindow limitedEventWindow = null!;
    [FileField] private DailyEventWindow dailyEventWindow = null!;
    [FileField] private FinishEventWindow finishEventWindow = null!;

    public IEventScreen? Scene { get; private set; }

    public LimitedEventWindow? LimitedEventWindow => limitedEventWindow;

    public FinishEventWindow? FinishEventWindow => finishEventWindow;

    public DailyEventWindow? DailyEventWindow => dailyEventWindow;

    public Button? LimitedEventButton => limitedEventButton;

    public Button? DailyEventButton => dailyEventButton;

    public Button? FinishEventButton => finishEventButton;

    /// <summary>Readies the three windows and opens the context's start tab (finished 3, weekday 2, else limited).</summary>
    public void Initialize(IEventScreen scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        // The windows must be ready before a tab opens: the finished tab's banners subscribe to
        // its OpenEvent here, and would miss the first opening if it came earlier.
        limitedEventWindow.Initialize(scene);
        dailyEventWindow.Initialize(scene);
        finishEventWindow.Initialize(scene);
        var context = scene.Context ?? throw new InvalidOperationException("The event screen has no context yet.");
        // A start tab of 0 or 7 matches neither case and opens the limited tab, so None is never
        // passed on. Calling OnClickTab directly keeps this opening silent.
        OnClickTab(context.StartTab switch
        {
            (int)EventBattleType.Finish => EventBattleType.Finish,
            (int)EventBattleType.Daily => EventBattleType.Daily,
            _ => EventBattleType.Limited,
        });
        // The request is used up here, so a later Initialize with the same context does not open
        // that tab again.
        context.StartTab = EventSceneContext.NoTab;
        Bind(limitedEventButton, EventBattleType.Limited);
        Bind(dailyEventButton, EventBattleType.Daily);
        Bind(finishEventButton, EventBattleType.Finish);
    }

    public void OnClickTab(EventBattleType type)
    {
        // The scene's Type must differ from the wanted tab, at the first opening too, or nothing
        // is shown.
        if (Scene is not { } scene || scene.Type == type)
        {
            return;
        }
        scene.Type = type;
        // Hiding all three first means the previous tab need not be known; each case below only
        // turns its own on.
        ClearWindow();
        switch (type)
        {
            case EventBattleType.Limited:
                limitedEventSelectImage.SetActive(true);
                limitedEventWindow.Open();
                break;
            case EventBattleType.Daily:
                dailyEventSelectImage.SetActive(true);
                dailyEventWindow.Open();
                break;
            case EventBattleType.Finish:
                finishEventSelectImage.SetActive(true);
                finishEventWindow.Open();
                break;
        }
    }

    /// <summary>Hides the three marks and the three windows.</summary>
    public void ClearWindow()
    {
        limitedEventSelectImage.SetActive(false);
        dailyEventSelectImage.SetActive(false);
        finishEventSelectImage.SetActive(false);
        limitedEventWindow.GameObject.SetActive(false);
        dailyEventWindow.GameObject.SetActive(false);
        finishEventWindow.GameObject.SetActive(false);
    }

    private void Bind(Button? button, EventBattleType type) => button?.OnClick.AddListener(() =>
    {
        // The sound lies outside OnClickTab, so it plays even when that returns early for the
        // chosen tab.
        OnClickTab(type);
        UISound.Play(SoundIDWork.SETabPush);
    });
}
