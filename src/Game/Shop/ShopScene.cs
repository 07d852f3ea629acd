using Common;
using Common.InstantShop;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Shop.UI;
using Sound.Data;

namespace Shop;

/// <summary>
/// The shop: its tabs, the birthday window standing over everything while no birthday is known, the adult flag the
/// pack purchase reads (from the stored birthday and the device's date), the two legal notices, the currency-use
/// history, and the date line. Leaving returns to the screen that opened it, or to the home page.
/// </summary>
public sealed class ShopScene : Component, IScene<ShopSceneContext>
{
    public const string SceneFile = "Shop/ShopScene.scene.yaml";

    [FileField] private RectTransform canvasRect = null!;
    [FileField] private ShopWindow shopWindow = null!;
    [FileField] private FirstTimeConfirmWindow firstTimeConfirmWindow = null!;
    [FileField] private UseOvalHistoryWindow useOvalHistoryWindow = null!;
    [FileField] private Button useHistoryButton = null!;
    [FileField] private ShopErrorWindow errorWindow = null!;
    [FileField] private Button backButton = null!;
    [FileField] private Button confirmButton1 = null!;
    [FileField] private Button confirmButton2 = null!;
    [FileField] private WebView webView = null!;
    [FileField] private Text wantingOvalText = null!;
    [FileField] private CommonDailyUpdate dailyUpdate = null!;

    public ShopSceneContext? Context { get; private set; }

    /// <summary>The player is 20 or older by the stored birthday; false while none is known.</summary>
    public bool IsUserAdult { get; private set; }

    /// <summary>Cleared for a minor; nothing sets it, the server limiting minors through each pack's buyable flag.</summary>
    public bool UserAmountIsOver { get; private set; }

    public ShopWindow ShopWindow => shopWindow;

    public FirstTimeConfirmWindow? FirstTimeConfirmWindow => firstTimeConfirmWindow;

    public CommonDailyUpdate? DailyUpdate => dailyUpdate;

    public WebView? WebView => webView;

    public Button? BackButton => backButton;

    /// <summary>Registers the shop's scene files, the shop's and the purchase history's, each unless a scene of its name is registered already.</summary>
    public static void RegisterScene()
    {
        Register(ShopSceneContext.SceneName, SceneFile);
        Register(PurchaseHistorySceneContext.SceneName, PurchaseHistoryScene.SceneFile);
    }

    private static void Register(string name, string file)
    {
        SceneFiles.RegisterOnce(name, GameFiles.Path(file));
    }

    public void Initialize(ShopSceneContext context)
    {
        Context = context ?? throw new ArgumentNullException(nameof(context));
        if (context.IsStop)
        {
            DialogOpenHelper.OpenMaintenanceErrorDialog(() => SetBackSceneEvent(context.BackSceneName01, context.BackSceneName02));
        }
        ShopWindow.Initialize(this, context.OpenWindowType);
        errorWindow.Initialize();
        backButton.OnClick.AddListener(Leave);
        if (context.HasBirthday())
        {
            UpdateAge();
        }
        else
        {
            firstTimeConfirmWindow.GameObject.SetActive(true);
            firstTimeConfirmWindow.Initialize(this);
        }
        useOvalHistoryWindow.Initialize();
        useHistoryButton.OnClick.AddListener(OnClickUseHistoryButton);
        webView.Initialize(canvasRect);
        confirmButton1.OnClick.AddListener(OnClickWebView1);
        confirmButton2.OnClick.AddListener(OnClickWebView2);
        firstTimeConfirmWindow.FinishSetDate.AddListener(UpdateAge);
        wantingOvalText.Content = $"{CommonModule.ItemSettings.StoneName}が足りません";
        dailyUpdate.Initialize();
        CommonModule.BackKey.Bind(backButton);
    }

    /// <summary>Leaves the shop: to the screen that opened it when the shop was given one, else home.</summary>
    public void Leave()
    {
        if (Context is { IsSetBackScene: true } context)
        {
            SetBackSceneEvent(context.BackSceneName01, context.BackSceneName02);
            return;
        }
        GotoMyPage();
    }

    public void SetBackSceneEvent(string? sceneName01, string? sceneName02) =>
        ShopReturn.Take(sceneName01, sceneName02, Context?.ChapterID ?? 0, Context?.StageID ?? 0);

    public void GotoMyPage() => SceneRoutes.Home();

    public void GotoSkill() => SceneRoutes.ThroughLoading(SkillSceneContext.SceneName, new SkillSceneContext());

    /// <summary>The picture of an offer, when the preload loaded it (pictures come as sprites over their texture).</summary>
    public Texture? GetItemTexture(int id) => GetTexture(AssetPathGetting.GetShopItemIcon(id));

    /// <summary>A picture the preload loaded, by its asset path.</summary>
    public Texture? GetTexture(string path) => Context?.Assets.GetTexture(path);

    public void CheckUserISAdult() => IsUserAdult = ConfirmAge() >= BirthdayDate.AdultAge;

    public void CheckUserAmountOver()
    {
        if (!IsUserAdult)
        {
            UserAmountIsOver = false;
        }
    }

    public bool GetUserIsAdult() => IsUserAdult;

    public bool GetUserAmountOver() => UserAmountIsOver;

    /// <summary>The player's age in whole years by today's date in the game's time zone, as the server counts it.</summary>
    public int ConfirmAge() => BirthdayDate.Age(Context?.OwnBirthday(), DateOnly.FromDateTime(Orvik.WebAPI.Time.NowOffset.ToOffset(GameCalendar.Offset).DateTime));

    public void OpenTermsOfService() => webView.OpenWebViewerType(WebView.DisplayType.TermsOfService);

    public void OnClickUseHistoryButton() => useOvalHistoryWindow.GameObject.SetActive(true);

    public void OnClickWebView1() => OpenNotice(WebView.DisplayType.SCT);

    public void OnClickWebView2() => OpenNotice(WebView.DisplayType.FoundsLaw);

    public ShopErrorWindow? GetErrorWindow() => errorWindow;

    private void OpenNotice(WebView.DisplayType type)
    {
        UISound.PlayOne(SoundIDWork.SEPopupAppeal);
        webView.OpenWebViewerType(type);
    }

    private void UpdateAge()
    {
        CheckUserISAdult();
        CheckUserAmountOver();
    }
}
