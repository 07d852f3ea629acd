/*
 * Drives the menu screen: it wires the buttons to windows inside the menu, to other scenes or to
 * the web view, and binds the back key to match. Initialize does the wiring and sets the first
 * visibility from the context. From then on ChangeActiveEvent toggles the view through
 * ChangeActive, which starts Open on each showing. Context.IsRelease decides whether user
 * information and the top back button load another scene or raise an event. The windows that hide
 * menuWindow report their closing to OpenMenu, which restores it.
 */
using System.Collections;
using Common;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Menu.UI;
using Navigation;
using Orvik.SceneManagement;
using Sound.Data;

namespace Menu;

/// <summary>
/// The menu: everything that is not a main mode. Over the home page it is laid hidden once and toggled by its
/// context's event; entered alone it shows at once, and its top back button and back key then go home (the user
/// information too, with the menu open behind it). Most entries open a window inside the menu, which hides the main
/// panel while open; the others leave through the loading screen. The back key closes the innermost window first.
/// </summary>
public sealed class MenuScene : Component, IScene<MenuSceneContext>
{
    public const string SceneFile = "Menu/MenuScene.scene.yaml";

    public const string BadgeWarning = "MenuSceneContext()にてSetBadgeNum()が呼ばれていないため、バッジ表示が正常に動作しません";

    /// <summary>
    /// Buttons and windows are reached below through ?. or a null check, so one absent from the
    /// layout loses its own function without stopping the rest of Initialize.
    /// </summary>
    [FileField] private RectTransform canvasRectTransform = null!;
    [FileField] private GameObject view = null!;
    [FileField] private GameObject menuWindow = null!;
    [FileField] private Button userInfoButton = null!;
    [FileField] private Button itemBoxButton = null!;
    [FileField] private Button helpButton = null!;
    [FileField] private Button successionDataButton = null!;
    [FileField] private Button optionButton = null!;
    [FileField] private Button friendButton = null!;
    [FileField] private Button collectionButton = null!;
    [FileField] private Button purchaseHistoryButton = null!;
    [FileField] private Button inquiryButton = null!;
    [FileField] private Button backButton = null!;
    [FileField] private Button confirmBirthDayButton = null!;
    [FileField] private Button honoraryTitleButton = null!;
    [FileField] private Button termsOfServiceButton = null!;
    [FileField] private Button privacyPolicyButton = null!;
    [FileField] private Button loginBonusButton = null!;
    [FileField] private Button downloadButton = null!;
    [FileField] private Button topBackButton = null!;
    [FileField] private OptionWindow optionWindow = null!;
    [FileField] private DataSuccessionWindow dataSuccessionWindow = null!;
    [FileField] private PurchaseHistoryWindow purchaseHistoryWindow = null!;
    [FileField] private HelpWindow helpWindow = null!;
    [FileField] private LoginBonusWindow loginBonusWindow = null!;
    [FileField] private WebView webView = null!;
    [FileField] private GameObject confirmGotoTitleWindow = null!;
    [FileField] private Button confirmCloseButton = null!;
    [FileField] private Button gotoTitleButton = null!;
    [FileField] private GameObject confirmBirthdayWindow = null!;
    [FileField] private GameObject alreadySetBirthday = null!;
    [FileField] private GameObject notSetBirthday = null!;
    [FileField] private Text birthdayText = null!;
    [FileField] private Button confirmBirthdayCloseButton = null!;
    [FileField] private GameObject dummyWindow = null!;
    [FileField] private Text dummyText = null!;
    [FileField] private Button dummyWindowCloseButton = null!;
    [FileField] private NumberBadge titleBadge = null!;
    [FileField] private NumberBadge friendBadge = null!;
    [FileField] private Text friendText = null!;
    [FileField] private DownloadWindowManager downloadManager = null!;

    public MenuSceneContext? Context { get; private set; }

    /// <summary>
    /// Set once the badges have been written and not cleared in this class. No request stands
    /// behind it here: the counts come from Context.
    /// </summary>
    public bool AlreadyCallApi { get; private set; }

    public bool IsShown => view is { ActiveSelf: true };

    public GameObject? MenuWindow => menuWindow;

    public OptionWindow? OptionWindow => optionWindow;

    public DataSuccessionWindow? DataSuccessionWindow => dataSuccessionWindow;

    public PurchaseHistoryWindow? PurchaseHistoryWindow => purchaseHistoryWindow;

    public HelpWindow? HelpWindow => helpWindow;

    public LoginBonusWindow? LoginBonusWindow => loginBonusWindow;

    public WebView? WebView => webView;

    /// <summary>
    /// Keeps the last text written, as OnClickConfirmBirthday does not clear it when no birthday is
    /// set; check BirthdayIsSet first.
    /// </summary>
    public string BirthdayText => birthdayText?.Content ?? string.Empty;

    public bool BirthdayIsSet => alreadySetBirthday is { ActiveSelf: true };

    public static void RegisterScene() => SceneFiles.RegisterOnce(MenuSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(MenuSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (!context.SetBadgeNumFlag)
        {
            // Only a warning: setup goes on, and Open later shows whatever counts the context
            // holds.
            Log.Warning(BadgeWarning);
        }
        Context = context;
        friendText?.Content = Common.Data.DisplayNameString.FriendName;
        view?.SetActive(context.IsSceneActive);
        context.ChangeActiveEvent.AddListener(ChangeActive);
        // These three windows are opened with menuWindow hidden, so each must report its closing
        // to OpenMenu; without the listener the menu would stay up with no main panel.
        optionWindow?.ClosingButtonEvent.AddListener(OpenMenu);
        dataSuccessionWindow?.CloseEvent.AddListener(OpenMenu);
        purchaseHistoryWindow?.CloseEvent.AddListener(OpenMenu);
        // Listeners are added, not replaced, so a second Initialize on the same object would make
        // each press act twice.
        Hook(userInfoButton, OnClickUserInfoButton);
        Hook(itemBoxButton, OnClickItemBoxButton);
        Hook(successionDataButton, OnClickSuccessionDataButton);
        Hook(optionButton, OnClickOptionButton);
        Hook(friendButton, OnClickFriendButton);
        Hook(collectionButton, OnClickGuideButton);
        Hook(purchaseHistoryButton, OnClickPurchaseHistoryButton);
        Hook(inquiryButton, OnClickInquiryButton);
        Hook(helpButton, OnClickHelpButton);
        Hook(termsOfServiceButton, OnClickTermsOfService);
        Hook(privacyPolicyButton, OnClickPrivacyPolicyJump);
        Hook(loginBonusButton, OnClickLoginBonusButton);
        Hook(honoraryTitleButton, OnClickHonoraryTitleButton);
        Hook(confirmBirthDayButton, OnClickConfirmBirthday);
        Hook(backButton, OnClickBackButton);
        Hook(confirmCloseButton, () => Close(confirmGotoTitleWindow));
        Hook(gotoTitleButton, OnClickGotoTitleButton);
        Hook(downloadButton, () => downloadManager?.SetStartDownloadRoutine());
        Hook(topBackButton, OnClickTopBackButton);
        Hook(dummyWindowCloseButton, () => Close(dummyWindow));
        Hook(confirmBirthdayCloseButton, () => Close(confirmBirthdayWindow));
        helpWindow?.Initialize();
        optionWindow?.Initialize();
        purchaseHistoryWindow?.Initialize();
        dataSuccessionWindow?.Initialize();
        loginBonusWindow?.Initialize(this);
        webView?.Initialize(canvasRectTransform);
        downloadManager?.Initialize(context.PlayerData?.PlayerID ?? 0, fromOptionFlag: true);
        // A menu laid hidden must leave the back key to the page below; ChangeActive binds it
        // through Open when the menu is shown.
        if (context.IsSceneActive)
        {
            BindTopBack();
        }
    }

    /// <summary>Run at each showing: binds the top back button and sets the badges the first time.</summary>
    public IEnumerator Open()
    {
        BindTopBack();
        // The counts are read on the first run only, so later changes to the context's numbers do
        // not reach the badges. With no Context the flag stays false and the next run tries again.
        if (!AlreadyCallApi && Context is { } context)
        {
            using (CommonModule.ShowConnecting())
            {
                titleBadge?.SetNumber(context.NewTitleNum);
                friendBadge?.SetNumber(context.NewFriendNum);
                AlreadyCallApi = true;
            }
        }
        yield break;
    }

    /// <summary>Shows the main panel again after a window closed.</summary>
    public void OpenMenu()
    {
        menuWindow?.SetActive(true);
        BindTopBack();
    }

    public void OnClickUserInfoButton()
    {
        if (Context is { IsRelease: true })
        {
            // Alone, nobody listens for the user information: the home page opens it, with the menu behind it.
            SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext { OpenUserInfoFlag = true, OpenMenuFlag = true });
            return;
        }
        // Here the menu neither hides itself nor loads a scene; what follows is up to the event's
        // listeners.
        Context?.OnClickUserInfoEvent.Invoke();
    }

    public void OnClickItemBoxButton() => Leave(ItemBoxSceneContext.SceneName, new ItemBoxSceneContext());

    public void OnClickFriendButton() => Leave(FriendSceneContext.SceneName, new FriendSceneContext());

    public void OnClickGuideButton() => Leave(CollectionSceneContext.SceneName, new CollectionSceneContext());

    public void OnClickHonoraryTitleButton() =>
        Leave(HonoraryTitleSceneContext.SceneName, new HonoraryTitleSceneContext { BeforeSceneName = MenuSceneContext.SceneName, BeforeSceneIsUserInfo = false });

    /// <summary>
    /// The window is made active before the request goes out, so it is up while the answer is on
    /// its way; its Open, which takes the code, runs only in the response callback.
    /// </summary>
    public void OnClickSuccessionDataButton()
    {
        menuWindow?.SetActive(false);
        dataSuccessionWindow?.GameObject.SetActive(true);
        StartCoroutine(GetActiveTransferCode());
    }

    /// <summary>Asks the server for the active code and opens the transfer window on it; a refusal goes to the error event.</summary>
    public IEnumerator GetActiveTransferCode()
    {
        yield return MenuCall.Send(new WebAPI.GetActiveTransferCode(), response => dataSuccessionWindow?.Open(response.transfer_code));
    }

    /// <summary>
    /// The option window is told through its event instead of an Open call; its ClosingButtonEvent
    /// later brings menuWindow back.
    /// </summary>
    public void OnClickOptionButton()
    {
        menuWindow?.SetActive(false);
        optionWindow?.ChangeActiveEvent.Invoke();
    }

    public void OnClickPurchaseHistoryButton()
    {
        purchaseHistoryWindow?.Open();
        menuWindow?.SetActive(false);
    }

    public void OnClickInquiryButton() => InquiryWindow.Open();

    /// <summary>The login-bonus calendars over the main panel, which stays.</summary>
    public void OnClickLoginBonusButton()
    {
        loginBonusWindow?.GameObject.SetActive(true);
        loginBonusWindow?.Open();
    }

    /// <summary>The help pages of the web-resources server, in the web view.</summary>
    public void OnClickHelpButton() => webView?.OpenWebViewerType(WebView.DisplayType.Help);

    public void OnClickTermsOfService() => webView?.OpenWebViewerType(WebView.DisplayType.TermsOfService);

    public void OnClickPrivacyPolicyJump() => webView?.OpenWebViewerType(WebView.DisplayType.PrivacyPolicy);

    /// <summary>
    /// Asks before leaving for the title screen: confirmCloseButton, or the back key bound to it,
    /// closes the question, and gotoTitleButton carries it out.
    /// </summary>
    public void OnClickBackButton() => Show(confirmGotoTitleWindow, confirmCloseButton);

    public void OnClickTopBackButton()
    {
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
        if (Context is { IsRelease: true })
        {
            // Alone there is nothing behind the menu to go back to but the home page.
            SceneRoutes.Home();
            return;
        }
        // Hiding goes through the context's event and not straight to ChangeActive, so other
        // listeners of the event hear of it as well.
        Context?.ChangeActiveEvent.Invoke();
    }

    /// <summary>Shows the birthday on record, its parts as stored, or that none is set.</summary>
    public void OnClickConfirmBirthday()
    {
        Show(confirmBirthdayWindow, confirmBirthdayCloseButton);
        // The stored player is asked only when the context has no player data; if that is missing
        // too, the profile is looked up under 0.
        var playerId = Context?.PlayerData?.PlayerID ?? Data.PlayerData.Manager.Get()?.PlayerID ?? 0;
        var birthday = Data.Player.Profile.Manager.Get(playerId)?.Birthday;
        // Exactly three parts separated by hyphens count as a birthday. A null or empty text gives
        // no parts, and two or four parts also show the not-set side. The parts are printed
        // unparsed, so a month stored as 04 reads 04月.
        var parts = string.IsNullOrEmpty(birthday) ? [] : birthday.Split('-');
        var set = parts.Length == 3;
        alreadySetBirthday?.SetActive(set);
        notSetBirthday?.SetActive(!set);
        if (set)
        {
            birthdayText?.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}年 {1}月 {2}日", parts[0], parts[1], parts[2]);
        }
    }

    public void OnClickDummyButton(string text)
    {
        dummyText?.Content = text;
        dummyWindow?.SetActive(true);
    }

    /// <summary>Ends at once: the home page opens the user information through the context's event.</summary>
    public IEnumerator ChangeUserInfoScene()
    {
        yield break;
    }

    private static void OnClickGotoTitleButton() => Leave(TitleSceneContext.SceneName, new TitleSceneContext());

    /// <summary>
    /// The scene name and the context must belong together: the compiler checks only that the
    /// context is a class implementing ISceneContext, not that it fits the name.
    /// </summary>
    private static void Leave<TContext>(string scene, TContext context)
        where TContext : class, ISceneContext
    {
        UISound.PlayOne(SoundIDWork.SEOK);
        SceneRoutes.ThroughLoading(scene, context);
    }

    private static void Hook(Button? button, Action action) => button?.OnClick.AddListener(action);

    /// <summary>
    /// Binding the close button makes the back key close this window instead of pressing
    /// topBackButton, which would hide or leave the menu.
    /// </summary>
    private static void Show(GameObject? window, Button? closeButton)
    {
        window?.SetActive(true);
        if (closeButton is not null)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
    }

    /// <summary>
    /// Does not call OpenMenu, because the windows closed here are opened without hiding the main
    /// panel.
    /// </summary>
    private static void Close(GameObject? window)
    {
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
        window?.SetActive(false);
    }

    private void ChangeActive()
    {
        // IsShown is read afresh after the switch: from hidden, SetActive(true) makes it true and
        // Open starts; from shown, it turns false and nothing more runs.
        view?.SetActive(!IsShown);
        if (IsShown)
        {
            StartCoroutine(Open());
        }
    }

    private void BindTopBack()
    {
        if (topBackButton is not null)
        {
            CommonModule.BackKey.Bind(topBackButton);
        }
    }
}
