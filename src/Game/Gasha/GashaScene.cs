using Common;
using Common.Gasha;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Sound;
using Sound.Data;

namespace Gasha;

/// <summary>
/// The gacha lobby: the four tabs with their page rows, the latest draw's list, the legal notice, the date line and
/// the way home. It opens on the context's tab (even an empty one) and, when given, on a group's page. A press on a
/// buy button whose gacha can still be drawn is raised in <see cref="BuyRequested"/>, where the draw's confirmation
/// takes it (the ticket confirmation for the Ticket tab); a gacha closed by then brings the notice, whose closing
/// rebuilds its tab. While the gacha step is open the first-visit lecture runs over it instead of the date line and the
/// back key.
/// </summary>
public sealed class GashaScene : Component, IScene<GashaSceneContext>
{
    public const string SceneFile = "Gasha/GashaScene.scene.yaml";

    [FileField] private RectTransform canvasRectTransform = null!;
    [FileField] private GashaViewer gashaViewer = null!;
    [FileField] private Button backButton = null!;
    [FileField] private Button tradingButton = null!;
    [FileField] private WebView webView = null!;
    [FileField] private GashaTabControl tabControl = null!;
    [FileField] private GashaHistoryViewer historyViewer = null!;
    [FileField] private GashaRateViewer rateViewer = null!;
    [FileField] private CommonDailyUpdate dailyUpdate = null!;
    [FileField] private ConfirmationViewer confirmationViewer = null!;
    [FileField] private ConfirmationTicketViewer confirmationTicketViewer = null!;
    [FileField] private TimeWarningViewer timeWarningViewer = null!;
    [FileField] private GashaTutorialManager gashaTutorialManager = null!;

    public GashaSceneContext? Context { get; private set; }

    /// <summary>A buy button pressed on a gacha that can still be drawn.</summary>
    public UIEvent<GashaBuyButton> BuyRequested { get; } = new();

    public GashaViewer GashaViewer => gashaViewer;

    public GashaTabControl TabControl => tabControl;

    public GashaHistoryViewer? HistoryViewer => historyViewer;

    /// <summary>The rate pop-up, readied and hidden; no button opens it, since the rates show as a web page.</summary>
    public GashaRateViewer? RateViewer => rateViewer;

    public WebView? WebView => webView;

    public Button? BackButton => backButton;

    public Button? TradingButton => tradingButton;

    public CommonDailyUpdate? DailyUpdate => dailyUpdate;

    public ConfirmationViewer? ConfirmationViewer => confirmationViewer;

    public ConfirmationTicketViewer? ConfirmationTicketViewer => confirmationTicketViewer;

    public TimeWarningViewer? TimeWarningViewer => timeWarningViewer;

    /// <summary>The first-visit lecture, run instead of the date line and the back key while the gacha step is open.</summary>
    public GashaTutorialManager? TutorialManager => gashaTutorialManager;

    /// <summary>Registers the lobby's scene file unless a scene of its name is registered already.</summary>
    public static void RegisterScene() => SceneFiles.RegisterOnce(GashaSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(GashaSceneContext context)
    {
        Context = context ?? throw new ArgumentNullException(nameof(context));
        rateViewer.Initialize();
        var assets = context.Assets is { } loader ? new AssetLoaderViews(loader) : (IViewAssetLoader)new NoViewAssets();
        GashaViewer.Initialize(assets, webView, BuyRequested.Invoke);
        webView.Initialize(canvasRectTransform);
        TabControl.Initialize();
        backButton.OnClick.AddListener(OnClickBackButton);
        historyViewer.Initialize(context.PrizeTable, context.SellTable);
        TabControl.SetGashaType(context.ActiveType);
        if (context.ActiveID != 0)
        {
            GashaViewer.SetPage(context.ActiveID, context.ActiveType);
        }
        tradingButton.OnClick.AddListener(OpenTrading);
        confirmationViewer.Initialize(context, OpenTimeWarning);
        confirmationTicketViewer.Initialize(context, OpenTimeWarning);
        timeWarningViewer.Initialize(ResetTab);
        BuyRequested.AddListener(Confirm);
        if (context.IsTutorial)
        {
            gashaTutorialManager.Initialize(context.TutorialTalkID, context.TutorialID, assets, GashaViewer);
        }
        else
        {
            dailyUpdate.Initialize();
            CommonModule.BackKey.Bind(backButton);
        }
        if (SoundManager.Current is { IsDestroyed: false } sound)
        {
            sound.BGMPlayer.Play(SoundIDWork.BGMGasha);
        }
    }

    /// <summary>Home through the loading screen, without a sound.</summary>
    public void OnClickBackButton() => SceneRoutes.Home();

    private void Confirm(GashaBuyButton button)
    {
        if (button.OneData is not { } gasha)
        {
            return;
        }
        if (gasha.TabType == (int)TabType.Ticket)
        {
            confirmationTicketViewer.OpenViewer(gasha, button.ManyDataList);
        }
        else
        {
            confirmationViewer.OpenViewer(gasha);
        }
    }

    private void OpenTimeWarning(GashaList gasha) => timeWarningViewer.OpenViewer(gasha);

    /// <summary>Remakes a tab from its gachas still open and lights the tabs anew.</summary>
    private void ResetTab(TabType type)
    {
        GashaViewer.ResetTabGashaList(type);
        TabControl.ResetTab();
    }

    private void OpenTrading()
    {
        webView.OpenWebViewerType(WebView.DisplayType.SCT);
        UISound.Play(SoundIDWork.SEPopupAppeal);
    }

    private InvalidOperationException Missing(string field) => new($"The gacha lobby's layout has no {field} ({GameObject.Name}).");
}
