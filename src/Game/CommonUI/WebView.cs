using System.Collections;
using System.Numerics;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using Orvik.WebResourcesManagement;
using Sound.Data;

namespace CommonUI;

/// <summary>
/// The in-app browser panel: lays a <see cref="WebViewObject"/> over the page rectangle of the screen with a title,
/// an optional white backing and a back button (bound to the back key while a page is open), and holds the
/// connecting indicator until 0.2 s after the page has loaded or failed, while the page stays invisible. Pages of the
/// web-resources server are opened by directory and must stay below it; a page of that origin may send the
/// messages "close", "back" and any text holding "#" (a link anchor for the router); messages of other pages are ignored.
/// </summary>
public sealed class WebView : Component
{
    /// <summary>The user agent every page is asked with.</summary>
    public const string UserAgent = "Mozilla/5.0 (iPhone; CPU iPhone OS 7_1_2 like Mac OS X) AppleWebKit/537.51.2 (KHTML, like Gecko) Version/7.0 Mobile/11D257 Safari/9537.53";

    /// <summary>How long a loaded page stays hidden behind the indicator, in seconds.</summary>
    public const float RevealDelay = 0.2f;

    [FileField] private GameObject? webViewerObject = null;
    [FileField] private GameObject? webViewerParent = null;
    [FileField] private Button? backButton = null;
    [FileField] private Text? titleText = null;
    [FileField] private GameObject? whiteBack = null;
    [FileField] private RectTransform? webViewerRect = null;

    [Service] private ILinkAnchorRoutes routes = null!;

    private RectTransform? canvasRect;
    private IDisposable? token;

    public enum DisplayType
    {
        Help = 0,
        TermsOfService = 1,
        SCT = 2,
        FoundsLaw = 3,
        PrivacyPolicy = 4,
    }

    public enum DirectoryType
    {
        Information = 0,
        Help = 1,
        Important = 2,
        Gasha = 3,
        Event = 4,
        None = 5,
    }

    public static string DirectoryUrlInformation => Base + "/information";

    public static string DirectoryUrlHelp => Base + "/help";

    public static string DirectoryUrlImportant => Base + "/important";

    public static string DirectoryUrlEvent => Base + "/event";

    /// <summary>Raised after an open page has closed, by its button, the back key, a page message or a return from the background.</summary>
    public event Action? PageClosed;

    /// <summary>The live page viewer, or null while no page is open.</summary>
    public WebViewObject? WebObject { get; private set; }

    public bool IsOpen => webViewerObject is { ActiveSelf: true };

    /// <summary>The indicator is held: the page is loading or not yet shown.</summary>
    public bool IsConnecting => token is not null;

    public string Title => titleText?.Content ?? string.Empty;

    public bool ShowsWhiteBack => whiteBack is { ActiveSelf: true };

    private static string Base => WebResourcesManager.ServerPath ?? string.Empty;

    /// <summary>The prefix a page path of <paramref name="type"/> is loaded under; empty for an absolute address.</summary>
    public static string Prefix(DirectoryType type) => type switch
    {
        DirectoryType.Information => DirectoryUrlInformation,
        DirectoryType.Help => DirectoryUrlHelp,
        DirectoryType.Important => DirectoryUrlImportant,
        DirectoryType.Gasha => Base,
        DirectoryType.Event => DirectoryUrlEvent,
        _ => string.Empty,
    };

    public void Initialize(RectTransform? canvas)
    {
        canvasRect = canvas;
        webViewerObject?.SetActive(false);
        if (backButton is not null)
        {
            backButton.OnClick.RemoveAllListeners();
            backButton.OnClick.AddListener(() => CloseWebObject(true));
            backButton.GameObject.SetActive(false);
        }
    }

    /// <summary>Opens <paramref name="url"/>, a path below the directory <paramref name="type"/> of the web-resources server.</summary>
    public void OpenWebViewer(string title, string url, DirectoryType type, bool useWhiteBack)
    {
        ArgumentNullException.ThrowIfNull(url);
        var address = Prefix(type) + url;
        if (type is >= DirectoryType.Information and <= DirectoryType.Event
            && !(Uri.TryCreate(address, UriKind.Absolute, out var page) && WebResourcesOrigin.Holds(page, Prefix(type))))
        {
            Log.Warning("[WebView] refused a page path that leaves the web-resources folder");
            return;
        }
        Open(title, address, useWhiteBack);
    }

    /// <summary>Opens an absolute address.</summary>
    public void OpenWebViewerDirect(string title, string url, bool useWhiteBack) => Open(title, url, useWhiteBack);

    /// <summary>Shows <paramref name="html"/> as a page at <paramref name="baseUrl"/>.</summary>
    public void OpenHtmlViewer(string html, string baseUrl)
    {
        Show(null, useWhiteBack: false);
        var web = CreateWebViewer();
        Hide();
        web.LoadHTML(html, baseUrl);
        BindBack();
    }

    /// <summary>Opens one of the fixed pages; any other value does nothing.</summary>
    public void OpenWebViewerType(DisplayType type)
    {
        switch (type)
        {
            case DisplayType.Help:
                OpenWebViewer("ヘルプ", "/index.html", DirectoryType.Help, useWhiteBack: false);
                break;
            case DisplayType.TermsOfService:
                OpenWebViewerDirect("利用規約", WebPageAddresses.TermsOfService, useWhiteBack: true);
                break;
            case DisplayType.SCT:
                OpenWebViewer("特定商取引法に基づく表示", "/SCT_low/SCT_law_gp.html", DirectoryType.Important, useWhiteBack: false);
                break;
            case DisplayType.FoundsLaw:
                OpenWebViewer("資金決済法に基づく表示", "/AOS_law/AOS_law_gp.html", DirectoryType.Important, useWhiteBack: false);
                break;
            case DisplayType.PrivacyPolicy:
                OpenWebViewerDirect("プライバシーポリシー", WebPageAddresses.PrivacyPolicy, useWhiteBack: true);
                break;
        }
    }

    public void CloseWebObject(bool seFlag)
    {
        var wasOpen = IsOpen;
        if (WebObject is not null)
        {
            GameObject.Destroy(WebObject.GameObject);
            WebObject = null;
        }
        // A page closed while loading gives the indicator back with it.
        token?.Dispose();
        token = null;
        webViewerObject?.SetActive(false);
        backButton?.GameObject.SetActive(false);
        if (seFlag)
        {
            UISound.Play(SoundIDWork.SEPopupDelete);
        }
        if (wasOpen)
        {
            PageClosed?.Invoke();
        }
    }

    /// <summary>Steps back in the page history, or closes on the first page.</summary>
    public void BackWebView()
    {
        if (WebObject is { CanGoBack: true } web)
        {
            web.GoBack();
            return;
        }
        CloseWebObject(true);
    }

    /// <summary>Opens the address in the device browser.</summary>
    public static void JumpWebPage(string url) => Application.OpenUrl(url);

    /// <summary>What a page's message does; messages of pages outside the web-resources origin are ignored.</summary>
    public void OnMessage(string? message, Uri? page)
    {
        if (string.IsNullOrEmpty(message))
        {
            return;
        }
        if (!WebResourcesOrigin.Serves(page))
        {
            Log.Warning("[WebView] ignored a message from a page outside the web-resources server");
            return;
        }
        if (message == "close")
        {
            CloseWebObject(true);
        }
        else if (message == "back")
        {
            BackWebView();
        }
        else if (message.Contains('#', StringComparison.Ordinal))
        {
            routes.Go(message, 0);
        }
    }

    /// <summary>A fresh page viewer over the parent, placed and visible.</summary>
    public WebViewObject CreateWebViewer()
    {
        if (WebObject is not null)
        {
            GameObject.Destroy(WebObject.GameObject);
        }
        var web = WebViewObject.Add(webViewerParent ?? webViewerObject ?? GameObject);
        WebObject = web;
        web.Init(OnMessage, UserAgent, OnPageDone, OnPageDone);
        SetWebViewerSize();
        web.SetVisibility(true);
        return web;
    }

    /// <summary>Lays the page over the page rectangle, in whole pixels of the screen.</summary>
    public void SetWebViewerSize()
    {
        if (WebObject is null)
        {
            return;
        }
        var canvas = canvasRect?.Rect.Size ?? Canvas.DesignResolution;
        var view = webViewerRect?.Rect.Size ?? canvas;
        var position = webViewerRect?.AnchoredPosition ?? Vector2.Zero;
        WebObject.SetMargins(WebViewMargins.Compute(Canvas.DesignResolution, canvas, view, position, CommonModule.ScreenRate));
    }

    /// <summary>Shows the page 0.2 s after it loaded or failed, giving the indicator back.</summary>
    public IEnumerator ActiveVisibilityWebObject()
    {
        yield return new WaitForSeconds(RevealDelay);
        token?.Dispose();
        token = null;
        WebObject?.SetVisibility(true);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && IsOpen)
        {
            CloseWebObject(true);
        }
    }

    protected override void OnDestroy()
    {
        PageClosed = null;
        token?.Dispose();
        token = null;
    }

    private void Open(string title, string url, bool useWhiteBack)
    {
        Show(title, useWhiteBack);
        var web = CreateWebViewer();
        Hide();
        web.LoadURL(url);
        BindBack();
    }

    private void Show(string? title, bool useWhiteBack)
    {
        if (titleText is not null && title is not null)
        {
            titleText.Content = title;
        }
        webViewerObject?.SetActive(true);
        backButton?.GameObject.SetActive(true);
        whiteBack?.SetActive(useWhiteBack);
    }

    private void Hide()
    {
        token?.Dispose();
        token = CommonModule.ShowConnecting();
        WebObject?.SetVisibility(false);
    }

    private void BindBack()
    {
        if (backButton is not null)
        {
            CommonModule.BackKey.Bind(backButton);
        }
    }

    private void OnPageDone() => StartCoroutine(ActiveVisibilityWebObject());
}
