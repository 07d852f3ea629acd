using System.Collections;
using Battle;
using Battle.Data;
using Common;
using CommonUI;
using Data;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using EventBattle.Data;
using EventBattle.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;
using Owned = Data.Player;

namespace Event;

/// <summary>
/// The event screen over the <see cref="EventStore"/> its context loaded: it wires the header, the battle detail window,
/// the tab badges, the web view and the pop-ups, keeps the badges and the end-of-event window up to date each frame,
/// opens the return chapter's window once by itself, answers the back button, and serves every event window: the
/// pictures of the shared loader, one chapter's stages, the start of an event battle and of an event talk.
/// </summary>
public sealed class EventScene : Component, IScene<EventSceneContext>, IEventScreen
{
    public const string SceneFile = "Event/EventScene.scene.yaml";

    public const string DefaultEnemyName = "敵の名前";

    public const string NoChapterWarning = "ChapterIDが設定されないまま開始されました。（終了後の戻り先がTopになる）";

    /// <summary>The kind of stage the server's begin call knows event stages by.</summary>
    public const int EventStageMasterType = 2;

    [FileField] private RectTransform canvasRectTransform = null!;
    [FileField] private EventBattleDetailWindow battleDetailWindow = null!;
    [FileField] private EventWindowManager windowManager = null!;
    [FileField] private LimitedEventRankingViewer limitedEventRankingViewer = null!;
    [FileField] private LimitedEventRewardWindow rewardWindow = null!;
    [FileField] private NumberBadge limitedEventBadge = null!;
    [FileField] private NumberBadge dailyEventBadge = null!;
    [FileField] private CommonUI.Header commonHeader = null!;
    [FileField] private GameObject staminaWindowParent = null!;
    [FileField] private WebView webView = null!;
    [FileField] private GameObject endEventWindow = null!;
    [FileField] private Button endEventWindowButton = null!;
    [FileField] private UserViewer userViewer = null!;
    [FileField] private UserSkillDetailViewer skillDetailViewer = null!;
    [FileField] private ItemDetail itemDetailObject = null!;

    public EventStore? Context { get; private set; }

    /// <summary>The deck battles are fought with; the battle detail window changes it.</summary>
    public int SelectDeckID { get; set; }

    /// <summary>The stage context of the next battle, filled as a stage is chosen.</summary>
    public ShareStageData ShareData { get; private set; } = new() { ChapterID = -1 };

    public bool InitializeFlag { get; private set; }

    /// <summary>The tab shown; none until the window manager opens the first.</summary>
    public EventBattleType Type { get; set; }

    /// <summary>The banner button of the chapter to open by itself once, set by the window that shows it.</summary>
    public Button? StartPushBannerButton { get; private set; }

    public bool AutoOpenChapterEndFlag { get; private set; }

    /// <summary>The next window opening plays no sound.</summary>
    public bool FirstOpenSoundStopFlag { get; private set; }

    public EventBattleDetailWindow? BattleDetailWindow => battleDetailWindow;

    public EventWindowManager? WindowManager => windowManager;

    public WebView? WebView => webView;

    /// <summary>The common card detail the deck pop-up's cards open.</summary>
    public UserSkillDetailViewer? SkillDetailViewer => skillDetailViewer;

    /// <summary>The limited tab's event detail, which the back button closes.</summary>
    public LimitedEventDetailWindow? LimitedDetail => windowManager.LimitedEventWindow?.DetailWindow;

    /// <summary>The weekday tab's stage list, which the back button closes.</summary>
    public DailyEventSelectWindow? DailySelect => windowManager.DailyEventWindow?.SelectWindow;

    public LimitedEventRankingViewer? LimitedEventRankingViewer => limitedEventRankingViewer;

    /// <summary>The one reward window the limited and finished events open.</summary>
    public LimitedEventRewardWindow? RewardWindow => rewardWindow;

    public NumberBadge? LimitedEventBadge => limitedEventBadge;

    public NumberBadge? DailyEventBadge => dailyEventBadge;

    public CommonUI.Header? CommonHeader => commonHeader;

    public GameObject? EndEventWindow => endEventWindow;

    public Button? EndEventWindowButton => endEventWindowButton;

    private EventStore Loaded => Context ?? throw new InvalidOperationException("The event screen has no context yet.");

    /// <summary>Makes "EventScene" a scene of its file in the running world, in place of its stand-in.</summary>
    public static void RegisterScene() => SceneFiles.Register(EventSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(EventSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var store = EventStore.Of(context);
        Context = store;
        ShareData = new ShareStageData { ChapterID = -1 };
        SetBindHeaderBackButton();
        Type = EventBattleType.None;
        rewardWindow.Initialize(this);
        windowManager.Initialize(this);
        SelectDeckID = Owned.Character.Manager.Get(PlayerData.Manager.Get()?.SelectedCharacterID ?? 0)?.DeckID ?? 0;
        battleDetailWindow.Initialize(this);
        commonHeader.BackEvent.AddListener(OnClickBackButton);
        endEventWindowButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEPopupDelete);
            commonHeader.SetStartOnTapHomeButton();
        });
        webView.Initialize(canvasRectTransform);
        limitedEventRankingViewer.Initialize(store.Assets, store.LimitedEventRankingNum);
        limitedEventRankingViewer.UserViewer = userViewer;
        userViewer.Initialize(store.Assets);
        skillDetailViewer.Initialize(store.Assets is { } assets ? new AssetLoaderViews(assets) : new NoViewAssets());
        SetDailyBadgeNum();
        itemDetailObject.Initialize();
        InitializeFlag = true;
        if (SoundManager.Current is { IsDestroyed: false })
        {
            SoundManager.BGMPlayer.Play(SoundIDWork.BGMHome);
        }
    }

    /// <summary>
    /// Begins an event battle of the stage with the selected fighter and <see cref="SelectDeckID"/>, and hands over
    /// to the versus screen (<see cref="BattleBegin"/>). A weekday battle that counts against the day's plays hands
    /// its retry one play fewer; the event's close time goes with the retry, which is refused after it. A refusal
    /// the player can act on keeps the player on the battle detail (<see cref="TellBeginRefusal"/>).
    /// </summary>
    public void StartQuest(int argSelectQuestID, int argUsedStamina, EventType argEventType, string? MobImageName, bool UseDailyCount, DateTime? closeTime)
    {
        if (PlayerData.Manager.Get() is not { } player)
        {
            SceneController.OnError.Invoke(new InvalidOperationException("[EventScene] no player is signed in to begin a battle for."));
            return;
        }
        var call = new BeginBattle
        {
            Request =
            {
                stage_id = argSelectQuestID, character_id = player.SelectedCharacterID, player_id = player.PlayerID,
                stage_mst_type = EventStageMasterType, deck_id = SelectDeckID,
            },
        };
        ShareData.BattleType = BattleType.Event;
        ShareData.StoryType = Result.Common.StoryType.None;
        ShareData.EventType = argEventType;
        ShareData.EnemyName = string.IsNullOrEmpty(MobImageName) ? DefaultEnemyName : MobImageName;
        if (ShareData.ChapterID == -1)
        {
            Log.Warning(NoChapterWarning);
        }
        var remaining = UseDailyCount ? Loaded.EventRemainCount - 1 : 0;
        StartCoroutine(BattleBegin.Run(call, ShareData, request => new BattleRetryData
        {
            PlayerID = request.player_id,
            DeckID = request.deck_id,
            UsedStamina = argUsedStamina,
            EventRemainderCount = remaining,
            EventCloseTime = closeTime,
        }, TellBeginRefusal));
    }

    /// <summary>
    /// Tells a refused start on the battle detail: an event no longer open shows the end-of-event window, as when its
    /// close time passes on the screen; any other refusal as every screen tells it (<see cref="BattleBeginRefusal.Tell"/>).
    /// </summary>
    public void TellBeginRefusal(BattleBeginRefusal refusal)
    {
        ArgumentNullException.ThrowIfNull(refusal);
        if (refusal == BattleBeginRefusal.EventClosed)
        {
            Loaded.SetEventEndFlag();
            return;
        }
        StartCoroutine(refusal.Tell(SetStaminaWindow));
    }

    /// <summary>Plays a talk stage's talk through the loading screen; its end brings the player back to the chapter.</summary>
    public void GoToEventTalk(EventStage stageData, int argChapterID)
    {
        ArgumentNullException.ThrowIfNull(stageData);
        SceneRoutes.ThroughLoading(EventTalkSceneContext.SceneName, new EventTalkSceneContext
        {
            EventTalkId = stageData.StageID,
            StageChapterId = argChapterID,
            EventTalkPath = stageData.ScenarioPath,
            StageType = StageType.Normal,
            ReturnScene = EventTalkSceneContext.ReturnSceneType.Event,
            ExStatus = EventTalkSceneContext.ExStatusType.Event,
        });
    }

    /// <summary>
    /// Fetches one chapter's stages and hands them to <paramref name="callback"/> by ascending stage id; a failed call
    /// goes to the error event and calls nothing back. <paramref name="token"/> is the caller's connecting indicator.
    /// </summary>
    public IEnumerator CallStageDataApi(int ChapterID, EventType argEventType, Action<List<EventStage>> callback, IDisposable? token)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var call = new GetUserEventStageList { Request = { player_id = Loaded.PlayerData?.PlayerID ?? 0, chapter_id_list = [ChapterID] } };
        yield return call.Call();
        if (call.Error is not null || call.Response is not { error_code: 0 } answer)
        {
            SceneController.OnError.Invoke(call.Error ?? new WebAPIException(WebAPIExceptionType.ErrorAction, call.Response?.error_code ?? 0));
            yield break;
        }
        callback(StagesOf(answer, argEventType));
    }

    /// <summary>
    /// Fetches one limited event's detail (<see cref="Event.EventDetailFetch"/>) and hands it to
    /// <paramref name="callback"/> once every call has answered; <paramref name="token"/> is the caller's connecting
    /// indicator, which the caller keeps up meanwhile.
    /// </summary>
    public IEnumerator CallEventApi(int EventID, Action<EventDetailInfo> callback, IDisposable? token, bool ReceivePointFlag) =>
        Event.EventDetailFetch.Run(Loaded, EventID, callback, ReceivePointFlag);

    /// <summary>The stages of a stage-list answer by ascending stage id; an absent list gives none.</summary>
    public static List<EventStage> StagesOf(GetUserEventStageList.ResponseParams answer, EventType eventType)
    {
        ArgumentNullException.ThrowIfNull(answer);
        return [.. (answer.stage_list ?? []).Select(entry => EventStage.CreateFrom(entry.Key, eventType, entry.Value)).OrderBy(stage => stage.StageID)];
    }

    /// <summary>
    /// Shows the battle detail of a stage the player picked: the stage context of the next battle takes its chapter
    /// and name first, then the window opens on it.
    /// </summary>
    public void SetOpenBattleDetailWindow(EventChapter chapterData, EventStage stageData, bool argUseDailyCount)
    {
        ArgumentNullException.ThrowIfNull(chapterData);
        ArgumentNullException.ThrowIfNull(stageData);
        ShareData.ChapterID = chapterData.ChapterID;
        ShareData.ChapterName = chapterData.Name;
        ShareData.StageName = stageData.Name;
        ShareData.IsHard = false;
        battleDetailWindow.GameObject.SetActive(true);
        battleDetailWindow.Open(chapterData, stageData, argUseDailyCount);
    }

    public Texture? GetItemTexture(int id) => Picture(AssetPathGetting.GetItemIcon(id));

    public Texture? GetCharacterNameTexture(int id) => Picture(AssetPathGetting.GetCharacterName(id));

    public Texture? GetCharacterNameBG(int id) => Picture(AssetPathGetting.GetCharacterBgName(id));

    public Texture? GetBattleSkllIcon(int id) => Picture(AssetPathGetting.GetSkillIcon(id));

    /// <summary>The loaded picture of a sprite the layout names by its path, or the layout's own when it is not loaded.</summary>
    public Sprite? GetLayoutSprite(Sprite? sprite) => ResultArt.Take(Context?.Assets, sprite);

    /// <summary>Opens the header's stamina window for a battle the player lacks stamina for.</summary>
    public void SetStaminaWindow() =>
        commonHeader.SetOpenStaminaWindow(staminaWindowParent.Transform, AddStaminaTextType.NotEnough, null);

    /// <summary>The sound of a window opening, unless the opening is the return chapter's own.</summary>
    public void SetWindowOpenSound()
    {
        if (FirstOpenSoundStopFlag)
        {
            FirstOpenSoundStopFlag = false;
            return;
        }
        UISound.Play(SoundIDWork.SEPopupAppeal);
    }

    public void SetBindHeaderBackButton() => commonHeader.BindBackButton();

    public void SetStartPushBannerButton(Button? argStartPushBannerButton) => StartPushBannerButton = argStartPushBannerButton;

    /// <summary>
    /// The limited tab's badge counts the unplayed stages; the weekday tab's shows the day's plays left, else the badge
    /// alone while a weekday chapter is open, else nothing.
    /// </summary>
    public void SetDailyBadgeNum()
    {
        var context = Loaded;
        limitedEventBadge.SetNumber(context.GetLimitedNonPlayNum());
        if (context.EventRemainCount >= 1)
        {
            dailyEventBadge.SetOnlyBadgeDisplayFlag(false);
            dailyEventBadge.SetNumber(context.EventRemainCount);
        }
        else
        {
            dailyEventBadge.SetOnlyBadgeDisplayFlag(context.DailyOpenFlag);
            dailyEventBadge.SetNumber(context.DailyOpenFlag ? 1 : -1);
        }
    }

    /// <summary>The header's back button: the open battle detail closes first, then the event detail or the weekday stage list, else the home page opens.</summary>
    public void OnClickBackButton()
    {
        if (battleDetailWindow is { GameObject.ActiveSelf: true } detail)
        {
            detail.Close();
            return;
        }
        if (LimitedDetail is { GameObject.ActiveInHierarchy: true } limited)
        {
            limited.Close();
            return;
        }
        if (DailySelect is { GameObject.ActiveInHierarchy: true } daily)
        {
            daily.Close();
            return;
        }
        SceneRoutes.Home();
    }

    protected override void Update()
    {
        if (!InitializeFlag)
        {
            return;
        }
        SetDailyBadgeNum();
        var locked = CommonModule.Exists && CommonModule.IsAnyLocked;
        if (Loaded.EventEndFlag)
        {
            if (!endEventWindow.ActiveSelf && !locked)
            {
                webView.CloseWebObject(false);
                if (CommonModule.Exists)
                {
                    CommonModule.BackKey.Bind(endEventWindowButton);
                }
                endEventWindow.SetActive(true);
            }
            return;
        }
        if (StartPushBannerButton is not null && !AutoOpenChapterEndFlag && !locked)
        {
            AutoOpenChapterEndFlag = true;
            FirstOpenSoundStopFlag = true;
            StartPushBannerButton.Press();
        }
    }

    private Texture? Picture(string path) => Context?.Assets.GetTexture(path);
}
