using System.Collections;
using System.Globalization;
using Battle.Data;
using Common;
using Common.Story;
using Common.Talk;
using Common.Tutorial;
using CommonUI;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.WebAPI;
using Sound.Data;
using Story.UI;
using DataPlayer = Data.Player;

namespace Story;

/// <summary>
/// The story screen: the chapter map and its windows over the loaded <see cref="StorySceneContext"/>. It chooses the
/// chapter the map shows first, holds the player's choice of stage and deck for the next battle, serves the map's
/// views with the pictures the preload loaded, lays the fighter and skill screens over itself, answers the back key
/// and plays the opening of a newly unlocked main chapter. Starting a battle or a scenario talk is in
/// <c>StoryScene.Quest.cs</c>.
/// </summary>
public sealed partial class StoryScene : Component, IScene<StorySceneContext>
{
    public const string SceneFile = "Story/StoryScene.scene.yaml";

    public const string NewMainChapterText = "メインストーリー 第{0}章\n『{1}』\nが開放されました";
    public const string NewSubChapterText = "サブストーリー\n『{0}』\nが開放されました";

    private static readonly System.Text.CompositeFormat newMainChapter = System.Text.CompositeFormat.Parse(NewMainChapterText);
    private static readonly System.Text.CompositeFormat newSubChapter = System.Text.CompositeFormat.Parse(NewSubChapterText);

    /// <summary>How long the chapter-change sound slides before it stops.</summary>
    public const float ChangeChapterSoundSeconds = 0.5f;

    /// <summary>The pause before the chapter-opening animation.</summary>
    public const float OpenAnimationDelay = 1f;

    private const int None = -1;

    [FileField] private SeriesSelectWindow seriesSelectWindow = null!;
    [FileField] private StageDetailWindow stageDetailWindow = null!;
    [FileField] private CommonUI.Header commonHeader = null!;
    [FileField] private GameObject screen = null!;
    [FileField] private GameObject staminaWindowParent = null!;
    [FileField] private GameObject nextCapterWindowObject = null!;
    [FileField] private GameObject nextCapterWindowDisplayObject = null!;
    [FileField] private Text nextCapterWindowText = null!;
    [FileField] private Button nextCapterColseButton = null!;
    [FileField] private GameObject nextChapterAnimationObj = null!;
    [FileField] private Animator nextChapterAnimator = null!;
    [FileField] private GameObject notTouchObj = null!;
    [FileField] private TutorialDescriptionWindow descriptionWindow = null!;
    [FileField] private StoryTreasureBox treasureObjectData = null!;

    /// <summary>Raised when the screen is shown or hidden under the fighter or skill screen.</summary>
    public UIEvent ChangeActive { get; } = new();

    public int MainFirstChapterID { get; set; } = 20101001;

    public int MainLastChapterID { get; set; } = 20101011;

    public string ScrollSEName { get; set; } = SoundIDWork.SEStoryWireMeshSlide;

    public string ScrollEndSEName { get; set; } = SoundIDWork.SEStoryWireMeshSlideEnd;

    public StorySceneContext? Context { get; private set; }

    public int SelectQuestID { get; set; } = None;

    public int SelectChapterID { get; set; }

    public StageType SelectStageType { get; set; }

    public string? SelectStagePath { get; set; }

    public Level SelectQuestLevel { get; set; }

    public Level SelectSubQuestLevel { get; set; }

    public int SelectDeckID { get; set; }

    public int ReturnStageID { get; set; } = None;

    public int ReturnChapterID { get; set; } = None;

    public string? BeforSceneName { get; set; }

    public bool SubQuestDetailOpen { get; set; }

    public StageLayoutData LayoutData { get; private set; } = new();

    public ShareStageData StageData { get; private set; } = new();

    public bool UseRental { get; set; }

    /// <summary>Whether the stage detail shows the level badges; the level switch turns it on.</summary>
    public bool ActiveLevelDisplayFlag { get; set; }

    /// <summary>The supporter banners drawn last; a main-story stage shows them again for the screen's life.</summary>
    public List<FriendRentalBanner> FriendBannerList { get; } = [];

    public int RentalFriendID { get; set; }

    public int RentalFriendDeckID { get; set; }

    public int RentalFriendCharacterID { get; set; }

    public int EnemyCharacterID { get; set; }

    public string? MobImageName { get; set; }

    public bool NewOpenAnimFlag { get; set; }

    public bool NewLocalOpenAnimEndFlag { get; set; }

    public bool NewMainOpenAnimFlag { get; set; }

    public bool StartNewOpenAnimFlag { get; set; }

    /// <summary>The map is being dragged or turns a page.</summary>
    public bool IsScroll { get; private set; }

    public StageDetailWindow? StageDetailWindow => stageDetailWindow;

    public SeriesSelectWindow? SeriesSelectWindow => seriesSelectWindow;

    public StorySelectStageWindow? SelectStageWindow => seriesSelectWindow.SelectStageWindow;

    public ChapterViewer? ChapterViewer => seriesSelectWindow.ChapterViewer;

    public StorySubQuestWindow? StorySubQuestWindow => SelectStageWindow?.StorySubQuestWindow;

    /// <summary>The side-story pager, which the stage buttons of a side story hand their drags to.</summary>
    public SubStageViewer? SubStageViewer => StorySubQuestWindow?.ScrollViewer;

    public StoryChapterShortCutWindow? ShortCutWindow => SelectStageWindow?.ShortCutWindow;

    public LevelManager? MainLevelManager => SelectStageWindow?.LevelManager;

    public CommonUI.Header? CommonHeader => commonHeader;

    /// <summary>The window of a newly opened chapter.</summary>
    public GameObject? NextCapterWindowObject => nextCapterWindowObject;

    public Text? NextCapterWindowText => nextCapterWindowText;

    /// <summary>Whether the screen is shown, not hidden under the fighter or skill screen.</summary>
    public bool IsShown => screen.ActiveSelf;

    private StorySceneContext Loaded => Context ?? throw new InvalidOperationException("The story screen has no context yet.");

    /// <summary>Makes "StoryScene" a scene of its file in the running world, in place of its stand-in.</summary>
    public static void RegisterScene()
    {
        var path = GameFiles.Path(SceneFile);
        SceneFiles.Register(StorySceneContext.SceneName, path, File.ReadAllText(path), Common.LayoutPictures.Around(StorySceneContext.SceneName));
    }

    public void Initialize(StorySceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Context = context;
        SelectQuestID = None;
        commonHeader.BindBackButton();
        commonHeader.BackEvent.AddListener(OnClickBackButton);
        LayoutData = new StageLayoutData();
        LayoutData.Initialize();
        StageData = new ShareStageData();
        ReturnStageID = context.ReturnStageID;
        ReturnChapterID = context.ReturnChapterID;
        BeforSceneName = context.BeforSceneName;
        SelectChapterID = ReturnChapterID == None ? context.BestChapterID : ReturnChapterID;
        nextCapterColseButton.OnClick.AddListener(CloseNextChapterWindow);
        NewOpenAnimFlag = false;
        NewMainOpenAnimFlag = false;
        if (context.NewOpenStageData?.CheckHasNewOpenChapter(false) == true
            && context.GetChapterIndex(context.BestChapterID, false) is > 0 and var index)
        {
            SelectChapterID = context.MainChapterList[index - 1].ChapterID;
            SetBackKeyEnabled(false);
            NewOpenAnimFlag = true;
            NewMainOpenAnimFlag = true;
            nextCapterWindowObject.SetActive(true);
            nextCapterWindowDisplayObject.SetActive(false);
            StartCoroutine(FadeAfterOpenAnim());
        }
        UpdateHeaderStoryData();
        SubQuestDetailOpen = false;
        SelectDeckID = DataPlayer.Character.Manager.Get(context.MyCharacterID)?.DeckID ?? 0;
        UseRental = false;
        descriptionWindow.Initialize();
        FriendBannerList.Clear();
        seriesSelectWindow.Initialize(this);
        // The series comes first only for a visit from the home page; a return from a talk, a battle, the fighter
        // screen or the shop, or a chapter's opening, shows the map.
        if (BeforSceneName is not null || NewOpenAnimFlag)
        {
            seriesSelectWindow.OnClickVornSagaOne();
        }
        MainLevelManager?.SetActive(ActiveLevelDisplayFlag);
        if (context.BestChapterID >= MainLastChapterID)
        {
            MainLevelManager?.CanSelectHardMode(CheckCapterAllStageClear(MainLastChapterID));
        }
        ListenToPreloadedOverlays();
        if (SoundManager.Current is { IsDestroyed: false })
        {
            SoundManager.BGMPlayer.Play(SoundIDWork.BGMStory);
        }
    }

    public Texture? GetCharacterIcon(int id) => Picture(AssetPathGetting.GetCharacterIcon(id));

    public Texture? GetItemTexture(int id) => Picture(AssetPathGetting.GetItemIcon(id));

    public Texture? GetCharacterNameTexture(int id) => Picture(AssetPathGetting.GetCharacterName(id));

    public Texture? GetCharacterIconOn(string name) => Picture(AssetPathGetting.GetStoryCharacterOn(name));

    public Texture? GetCharacterIconOff(string name) => Picture(AssetPathGetting.GetStoryCharacterOff(name));

    public Texture? GetStoryStageCharacter(int id) => Picture(AssetPathGetting.GetStoryStageCharacter(id));

    public Texture? GetStoryChapter(int id) => Picture(AssetPathGetting.GetStoryChapter(id));

    public Texture? GetStoryChapter2(int id) => Picture(AssetPathGetting.GetStoryChapter2(id));

    public Texture? GetStoryChapterName(int id) => Picture(AssetPathGetting.GetStoryChapterName(id));

    public Texture? GetStoryChapterNameSide(int id) => Picture(AssetPathGetting.GetStoryChapterNameSide(id));

    public Texture? GetStoryChapterSide(int id) => Picture(AssetPathGetting.GetStoryChapterSide(id));

    public Texture? GetSideStoryBG(string name) => Picture(AssetPathGetting.GetSideStoryBG(name));

    /// <summary>One of the five pictures behind the chapter map.</summary>
    public Texture? GetMapBackground(int number) => Picture(AssetPathGetting.GetStoryMapBG(number));

    public Texture? GetBattleSkllIcon(int id) => Picture(AssetPathGetting.GetSkillIcon(id));

    public Texture? GetCharacterNameBG(int id) => Picture(AssetPathGetting.GetCharacterBgName(id));

    /// <summary>The treasure box template the treasure bar and its windows copy.</summary>
    public StoryTreasureBox GetTreasureObjectData() => treasureObjectData;

    /// <summary>Opens the lecture window over the screen with the named pages.</summary>
    public void SetTutorialDescriptionWindow(string[] pictures)
    {
        descriptionWindow.Setup(pictures, () => descriptionWindow.GameObject.SetActive(false));
        StartCoroutine(descriptionWindow.Open(true));
    }

    public void SetNowScroll(bool flag) => IsScroll = flag;

    public bool CheckNowScroll() => IsScroll;

    public void SetNewLocalOpenAnimEndFlag() => NewLocalOpenAnimEndFlag = true;

    public void SetStartNewOpenAnimEnd() => StartNewOpenAnimFlag = false;

    /// <summary>Tells the header, and the fighter and skill screens laid over this one, the chapter and stage chosen.</summary>
    public void UpdateHeaderStoryData()
    {
        commonHeader.SetStoryData(SelectChapterID, SelectQuestID);
        if (Context?.SkillSceneContext is { } skill)
        {
            skill.ChapterID = SelectChapterID;
            skill.StageID = SelectQuestID;
        }
        if (Context?.CharacterSceneContext is { } character)
        {
            character.ChapterID = SelectChapterID;
            character.StageID = SelectQuestID;
        }
    }

    /// <summary>
    /// Whether the map opens the return stage's detail by itself: back from a talk, the fighter screen's drop detail
    /// or the shop, with both return ids set and no chapter opening pending.
    /// </summary>
    public bool CheckDefaultStageDetailOpen() =>
        ReturnChapterID != None && ReturnStageID != None && !NewOpenAnimFlag
        && BeforSceneName is StorySceneContext.FromTalk or StorySceneContext.FromCharacter or StorySceneContext.FromShop;

    /// <summary>Whether the chapter map is the view in front: no stage detail open.</summary>
    public bool CheckOpenMainChapter() =>
        stageDetailWindow is not { GameObject.ActiveSelf: true } && ShortCutWindow is not { GameObject.ActiveSelf: true }
        && StorySubQuestWindow is not { GameObject.ActiveSelf: true };

    /// <summary>False when the stage table holds an uncleared stage of the chapter, else true (a chapter without stages too).</summary>
    public static bool CheckCapterAllStageClear(int chapterID) =>
        !Stage.Manager.GetAll().Any(stage => stage.ChapterID == chapterID && stage.ClearFlag != 1);

    /// <summary>Opens the header's stamina window for a battle the player lacks stamina for.</summary>
    public void SetStaminaWindow()
    {
        commonHeader.SetOpenStaminaWindow(staminaWindowParent.Transform, AddStaminaTextType.NotEnough, null);
    }

    public void SetChangeChapterSound() => StartCoroutine(ChangeChapterSound());

    public void CallCharacterScene()
    {
        if (!IsScroll)
        {
            StartCoroutine(CallOverlay(isSkill: false));
        }
    }

    public void CallSkillScene()
    {
        if (!IsScroll)
        {
            StartCoroutine(CallOverlay(isSkill: true));
        }
    }

    /// <summary>Waits for the loading screen that brought the screen to go, then lets the map start the opening.</summary>
    public IEnumerator FadeAfterOpenAnim()
    {
        while (Context?.LoadSceneContextData?.IsNowLoading() == true)
        {
            yield return null;
        }
        StartNewOpenAnimFlag = true;
    }

    /// <summary>The opening of a chapter: a pause, the animation under a touch blocker, then its window.</summary>
    public IEnumerator SetNextChapterAnimation(int chapterID, bool isSub)
    {
        notTouchObj.SetActive(true);
        yield return new WaitForSeconds(OpenAnimationDelay);
        UISound.Play(SoundIDWork.SETitleAppear);
        nextChapterAnimationObj.SetActive(true);
        yield return null;
        while (!EventTalkUtil.IsAnimEnd(nextChapterAnimator, string.Empty, 0))
        {
            yield return null;
        }
        notTouchObj.SetActive(false);
        nextChapterAnimationObj.SetActive(false);
        if (isSub)
        {
            SetNextSubStageWindow(chapterID);
        }
        else
        {
            SetNextMainStageWindow(chapterID);
        }
    }

    public void SetNextMainStageWindow(int chapterID)
    {
        var number = Loaded.GetChapterIndex(chapterID, false) + 1;
        var title = CommonLineFeed.ConvertText(Loaded.GetChapterData(chapterID, false)?.Title) ?? string.Empty;
        SetNextStageWindow(string.Format(CultureInfo.InvariantCulture, newMainChapter, number, title));
    }

    public void SetNextSubStageWindow(int chapterID)
    {
        var title = CommonLineFeed.ConvertText(Loaded.GetChapterData(chapterID, true)?.Title) ?? string.Empty;
        SetNextStageWindow(string.Format(CultureInfo.InvariantCulture, newSubChapter, title));
    }

    public void SetNextStageWindow(string text)
    {
        nextCapterWindowObject.SetActive(true);
        nextCapterWindowDisplayObject.SetActive(true);
        nextCapterWindowText.Content = text;
        CommonModule.BackKey.Bind(nextCapterColseButton);
        SetBackKeyEnabled(true);
    }

    /// <summary>Brings the map back after an overlay hid it: the music again and the back key.</summary>
    public IEnumerator ReturnStoryRoutinen()
    {
        using (CommonModule.ShowConnecting())
        {
            SetBackKeyEnabled(false);
            if (SoundManager.Current is { IsDestroyed: false })
            {
                yield return SoundManager.BGMPlayer.Ready([SoundIDWork.BGMStory]);
                SoundManager.BGMPlayer.Play(SoundIDWork.BGMStory);
            }
        }
        commonHeader.BindBackButton();
        SetBackKeyEnabled(true);
    }

    /// <summary>The back button and the back key: the innermost window first, else away from the story screen.</summary>
    public void OnClickBackButton()
    {
        if (ShortCutWindow is { GameObject.ActiveSelf: true } shortCut)
        {
            shortCut.Close();
            shortCut.GameObject.SetActive(false);
            commonHeader.BindBackButton();
            return;
        }
        if (stageDetailWindow is { GameObject.ActiveSelf: true } detail)
        {
            if (SubQuestDetailOpen)
            {
                detail.CloseWindow();
            }
            detail.GameObject.SetActive(false);
            SubQuestDetailOpen = false;
            commonHeader.BindBackButton();
            return;
        }
        if (StorySubQuestWindow is { GameObject.ActiveSelf: true } side)
        {
            commonHeader.ChangeTitleImage(true);
            side.GameObject.SetActive(false);
            SelectQuestID = None;
            UpdateHeaderStoryData();
            commonHeader.BindBackButton();
            return;
        }
        if (BeforSceneName == StorySceneContext.FromCharacter)
        {
            SceneRoutes.ThroughLoading(CharacterSceneContext.SceneName, new CharacterSceneContext());
        }
        else
        {
            SceneRoutes.Home();
        }
    }

    protected override void OnDestroy()
    {
        ChangeActive.RemoveAllListeners();
        Context?.CharacterSceneContext?.ChangeActive.RemoveListener(OnCharacterActiveChanged);
        Context?.SkillSceneContext?.ChageActive.RemoveListener(OnSkillActiveChanged);
    }

    private static void SetBackKeyEnabled(bool enable)
    {
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.SetEnable(enable);
        }
    }

    private Texture? Picture(string path) => Context?.Assets.GetTexture(path);

    private void CloseNextChapterWindow()
    {
        nextCapterWindowObject.SetActive(false);
        NewOpenAnimFlag = false;
        NewMainOpenAnimFlag = false;
        commonHeader.BindBackButton();
    }

    private IEnumerator ChangeChapterSound()
    {
        UISound.PlayOne(ScrollSEName);
        yield return new WaitForSeconds(ChangeChapterSoundSeconds);
        if (SoundManager.Current is { IsDestroyed: false } sound)
        {
            sound.SEPlayer.Stop(ScrollSEName);
        }
        UISound.PlayOne(ScrollEndSEName);
    }

    /// <summary>
    /// The fighter or skill screen preloaded because the player comes back from the shop with it open shows over
    /// the map already: this screen listens to it as if it had opened it, and hides beneath it.
    /// </summary>
    private void ListenToPreloadedOverlays()
    {
        if (Loaded.SkillSceneContext is { } skill)
        {
            skill.ChageActive.AddListener(OnSkillActiveChanged);
            if (Loaded.IsSkillActive)
            {
                Loaded.IsSkillActive = false;
                ToggleShown();
            }
        }
        else if (Loaded.CharacterSceneContext is { } character)
        {
            character.ChangeActive.AddListener(OnCharacterActiveChanged);
            if (Loaded.IsCharacterActive)
            {
                Loaded.IsCharacterActive = false;
                ToggleShown();
            }
        }
    }

    private IEnumerator CallOverlay(bool isSkill)
    {
        var context = Loaded;
        if (isSkill ? context.SkillSceneContext is not null : context.CharacterSceneContext is not null)
        {
            RaiseOverlay(isSkill);
            yield break;
        }
        using (CommonModule.ShowConnecting())
        {
            yield return isSkill ? context.LoadSkillScene() : context.LoadCharacterScene();
            UpdateHeaderStoryData();
        }
        if (isSkill)
        {
            context.SkillSceneContext?.ChageActive.AddListener(OnSkillActiveChanged);
        }
        else
        {
            context.CharacterSceneContext?.ChangeActive.AddListener(OnCharacterActiveChanged);
        }
        RaiseOverlay(isSkill);
    }

    private void RaiseOverlay(bool isSkill)
    {
        if (isSkill)
        {
            Loaded.SkillSceneContext?.ChageActive.Invoke();
        }
        else
        {
            Loaded.CharacterSceneContext?.ChangeActive.Invoke();
        }
    }

    private void OnCharacterActiveChanged()
    {
        if (Loaded.IsCharacterActive)
        {
            Loaded.IsCharacterActive = false;
            return;
        }
        ToggleShown();
    }

    private void OnSkillActiveChanged()
    {
        if (Loaded.IsSkillActive)
        {
            Loaded.IsSkillActive = false;
            return;
        }
        ToggleShown();
    }

    private void ToggleShown()
    {
        screen.SetActive(!screen.ActiveSelf);
        if (screen.ActiveSelf)
        {
            StartCoroutine(ReturnStoryRoutinen());
        }
        ChangeActive.Invoke();
    }
}
