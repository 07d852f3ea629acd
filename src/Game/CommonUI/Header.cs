using System.Collections;
using System.Globalization;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Navigation;
using Sound.Data;

namespace CommonUI;

/// <summary>
/// The top bar of every meta screen: the screen's title picture, stamina with its gauge and countdown, the premium
/// currency and (on some screens) the skill points, and the back, home, buy and stamina buttons. Once a second it
/// recounts the player's stamina from the moment it is full, by the server clock, and writes it into the player record.
/// </summary>
public sealed class Header : Component
{
    public const string PrefabFile = "CommonUI/Header.prefab.yaml";
    private const string HomeSceneName = MypageSceneContext.SceneName;
    private const string ShopSceneName = ShopSceneContext.SceneName;
    private const float CrossFadeSeconds = 0.25f;

    [FileField] private GameObject titleObj = null!;
    [FileField] private GameObject skillPointObj = null!;
    [FileField] private Image titleImage = null!;
    [FileField] private Image titleSubImage = null!;
    [FileField] private Text staminaGaugeText = null!;
    [FileField] private Text maxStaminaText = null!;
    [FileField] private Image staminaGauge = null!;
    [FileField] private Text koban = null!;
    [FileField] private Text skillPointText = null!;
    [FileField] private Button backButton = null!;
    [FileField] private Button buyKobanButton = null!;
    [FileField] private Button buySkillPointButton = null!;
    [FileField] private Button homeButton = null!;
    [FileField] private List<Sprite> titleImageList = [];
    [FileField] private Text remainTimeAt1Text = null!;
    [FileField] private Text remainTimeFullText = null!;
    [FileField] private Text recoveryTimeOneText = null!;
    [FileField] private Button staminaActiveButton = null!;
    [FileField] private AddStaminaWindow staminaWindow = null!;

    private Func<IEnumerator>? changeEvent;
    private Coroutine? ticker;

    /// <summary>Set when the header is created; the fighter and skill screens clear it when they start hidden.</summary>
    public bool IsStaminaUp { get; set; }

    public TimeSpan OneRecoveryTime { get; private set; }

    public UIEvent BackEvent { get; private set; } = new();

    public UIEvent HomeEvent { get; private set; } = new();

    /// <summary>True makes the home button raise <see cref="HomeEvent"/> instead of going home.</summary>
    public bool IsAddHomeEvent { get; set; }

    public string BackSceneName01 { get; private set; } = string.Empty;

    public string BackSceneName02 { get; private set; } = string.Empty;

    public int ChapterID { get; private set; }

    public int StageID { get; private set; }

    public AddStaminaWindow? StaminaWindow => staminaWindow;

    /// <summary>The premium currency as the header shows it.</summary>
    public string KobanText => koban.Content;

    public string RemainTimeAt1 => remainTimeAt1Text.Content;

    public string RemainTimeFull => remainTimeFullText.Content;

    private string SceneName => GameObject.Scene?.Name ?? string.Empty;

    protected override void Awake()
    {
        IsAddHomeEvent = false;
        staminaGaugeText.Content = string.Empty;
        maxStaminaText.Content = string.Empty;
        koban.Content = string.Empty;
        staminaGauge.FillAmount = 0f;
        skillPointText.Content = Number(PlayerData.Manager.Get()?.SkillPoint ?? 0);
        backButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SECancel);
            OnTapBack();
        });
        homeButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEOK);
            OnTapHomeButton();
        });
        buySkillPointButton.OnClick.AddListener(() => StartCoroutine(OnTapSkillPoint()));
        skillPointObj.SetActive(false);
    }

    protected override void Start()
    {
        if (CheckEqualsSceneName(HomeSceneName))
        {
            titleObj.SetActive(false);
            backButton.GameObject.SetActive(false);
            homeButton.GameObject.SetActive(false);
        }
        var inShop = CheckEqualsSceneName(ShopSceneName);
        buyKobanButton.GameObject.SetActive(!inShop);
        if (!inShop)
        {
            buyKobanButton.OnClick.AddListener(() => StartCoroutine(OnTapBuyKoban()));
        }
        if (CheckEqualsSceneName("PVPTopScene") || CheckEqualsSceneName("SkillScene"))
        {
            skillPointObj.SetActive(true);
            buySkillPointButton.GameObject.SetActive(true);
        }
        else if (inShop)
        {
            skillPointObj.SetActive(true);
            buySkillPointButton.GameObject.SetActive(false);
        }
        IsStaminaUp = true;
        SetTitleImage(SceneName);
        OneRecoveryTime = TimeSpan.FromSeconds(SettingValues.ApRegenerationIntervalTime);
        recoveryTimeOneText.Content = string.Format(CultureInfo.InvariantCulture, "{0}分", OneRecoveryTime.Minutes);
        BackSceneName01 = SceneName;
        BackSceneName02 = string.Empty;
        ChapterID = 0;
        StageID = 0;
        staminaWindow.Initialize();
        staminaWindow.SetSceneNames(BackSceneName01, BackSceneName02);
        staminaWindow.SetIconsFromLookup();
        ticker = StartCoroutine(EverySecond());
        // This check respects case, unlike those above.
        var staminaShown = SceneName != ShopSceneName;
        staminaActiveButton.GameObject.SetActive(staminaShown);
        if (staminaShown)
        {
            staminaActiveButton.OnClick.AddListener(() => SetOpenStaminaWindow(Transform, AddStaminaTextType.SelectItem, changeEvent));
        }
    }

    protected override void Update()
    {
        var player = PlayerData.Manager.Get();
        if (player is null)
        {
            staminaGauge.FillAmount = 0f;
            staminaGaugeText.Content = string.Empty;
            koban.Content = string.Empty;
            skillPointText.Content = string.Empty;
            return;
        }
        staminaGaugeText.Content = Number(player.AP);
        maxStaminaText.Content = Number(player.MaxAP);
        staminaGauge.FillAmount = player.MaxAP == 0 ? 0f : player.AP / (float)player.MaxAP;
        koban.Content = Number(player.Stones);
        skillPointText.Content = Number(player.SkillPoint);
    }

    protected override void OnDestroy()
    {
        BackEvent.RemoveAllListeners();
        HomeEvent.RemoveAllListeners();
        StopCoroutine(ticker);
    }

    public void BindBackButton()
    {
        CommonModule.BackKey.Bind(backButton);
    }

    public Button? GetBackButton() => backButton;

    public void SetBackSceneName02(string backSceneName02)
    {
        BackSceneName02 = backSceneName02;
        staminaWindow.SetSceneNames(BackSceneName01, backSceneName02);
    }

    public void SetStoryData(int chapterId, int stageId)
    {
        ChapterID = chapterId;
        StageID = stageId;
    }

    /// <summary>The screen's leave routine, made afresh and run to its end each time the header leaves for the shop.</summary>
    public void SetChangeEvent(Func<IEnumerator>? routine) => changeEvent = routine;

    /// <summary>What a tap on the home button does, without its sound.</summary>
    public void SetStartOnTapHomeButton() => OnTapHomeButton();

    /// <summary>
    /// Opens the stamina window as the last child of <paramref name="parentTransform"/>, so it draws above the rest of
    /// that parent; the window shows itself once its icons are there.
    /// </summary>
    public void SetOpenStaminaWindow(Transform parentTransform, AddStaminaTextType textType, Func<IEnumerator>? leaveRoutine)
    {
        staminaWindow.Transform.SetParent(parentTransform, worldPositionStays: true);
        staminaWindow.Transform.SetAsLastSibling();
        staminaWindow.OpenViewer(textType, leaveRoutine);
        staminaWindow.SetStoryData(ChapterID, StageID);
    }

    /// <summary>Cross-fades the title pictures: true brings the main one in, false the sub picture.</summary>
    public void ChangeTitleImage(bool isMain) => StartCoroutine(CrossFadeTitleImage(isMain));

    public void OnTapBack() => BackEvent.Invoke();

    public void OnTapHomeButton()
    {
        if (IsAddHomeEvent)
        {
            HomeEvent.Invoke();
            return;
        }
        SceneRoutes.Home();
    }

    /// <summary>Recounts stamina from the player record by the server clock; the header does this once a second.</summary>
    public void UpdateData()
    {
        if (PlayerData.Manager.Get() is not { } player)
        {
            return;
        }
        var countdown = StaminaCountdown.Now(player, OneRecoveryTime);
        remainTimeAt1Text.Content = countdown.NextPoint;
        remainTimeFullText.Content = countdown.Full;
        player.AP = countdown.AP;
    }

    public bool CheckEqualsSceneName(string name) => string.Equals(SceneName, name, StringComparison.OrdinalIgnoreCase);

    private IEnumerator EverySecond()
    {
        while (true)
        {
            UpdateData();
            yield return new WaitForSecondsRealtime(1f);
        }
    }

    private void SetTitleImage(string sceneName)
    {
        titleImage.Color = Color.White;
        titleSubImage.Color = Color.Clear;
        if (HeaderTitles.MainImage(sceneName) is { } index && index < titleImageList.Count)
        {
            titleImage.Sprite = titleImageList[index];
            if (sceneName == "StoryScene" && HeaderTitles.StorySubImage < titleImageList.Count)
            {
                titleSubImage.Sprite = titleImageList[HeaderTitles.StorySubImage];
            }
        }
        else
        {
            titleImage.Sprite = null;
            titleImage.Color = Color.Clear;
        }
        foreach (var image in (Image[])[titleImage, titleSubImage])
        {
            if (image.Sprite is not null)
            {
                image.SetNativeSize();
            }
        }
    }

    private IEnumerator CrossFadeTitleImage(bool isMain)
    {
        var outgoing = isMain ? titleSubImage : titleImage;
        var incoming = isMain ? titleImage : titleSubImage;
        // A title without its picture stays clear rather than showing as a white block.
        var shown = incoming.Sprite is null ? Color.Clear : Color.White;
        for (var t = 0f; t < CrossFadeSeconds; t += Engine.Time.DeltaTime)
        {
            outgoing.Color = Color.Lerp(Color.White, Color.Clear, t / CrossFadeSeconds);
            incoming.Color = Color.Lerp(Color.Clear, shown, t / CrossFadeSeconds);
            yield return null;
        }
        outgoing.Color = Color.Clear;
        incoming.Color = shown;
    }

    private IEnumerator OnTapBuyKoban()
    {
        UISound.Play(SoundIDWork.SEOK);
        yield return RunChangeEvent(changeEvent);
        var context = new ShopSceneContext(ShopSceneContext.KobanWindow);
        if (!CheckEqualsSceneName(ShopSceneName))
        {
            SetBackScene(context, BackSceneName01, BackSceneName02, ChapterID, StageID);
        }
        SceneRoutes.ThroughLoading(ShopSceneName, context);
    }

    private IEnumerator OnTapSkillPoint()
    {
        UISound.Play(SoundIDWork.SEOK);
        yield return RunChangeEvent(changeEvent);
        var context = new ShopSceneContext(ShopSceneContext.GoodsWindow);
        SetBackScene(context, BackSceneName01, BackSceneName02, ChapterID, StageID);
        SceneRoutes.ThroughLoading(ShopSceneName, context);
    }

    /// <summary>Runs a fresh copy of the screen's leave routine to its end; without one, waits a frame.</summary>
    internal static IEnumerator RunChangeEvent(Func<IEnumerator>? routine)
    {
        yield return routine?.Invoke();
    }

    /// <summary>Tells the shop where to return to, and the story position when there is one.</summary>
    internal static void SetBackScene(ShopSceneContext context, string back01, string back02, int chapterId, int stageId)
    {
        context.IsSetBackScene = true;
        context.BackSceneName01 = back01;
        context.BackSceneName02 = back02;
        if (chapterId != 0)
        {
            context.ChapterID = chapterId;
            context.StageID = stageId;
        }
    }


    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
