using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.WebResourcesManagement;

namespace Help.UI;

/// <summary>
/// The help screen's page viewer: the help page of the web-resources server is loaded at once and kept hidden; the
/// test button shows the test page with the close button, which hides it again; the jump button opens the help page
/// in the browser. Pages here send the app no messages.
/// </summary>
public sealed class WebView : Component
{
    /// <summary>The start page, under the web-resources root.</summary>
    public const string Url = "/help/index.html";

    /// <summary>The test page, under the web-resources root.</summary>
    public const string TestPageUrl = "/help/battle.html";

    public static readonly WebViewMargins PageMargins = new(100, 150, 100, 50);

    [FileField] private Button testPageButton = null!;
    [FileField] private Button testPageJumpButton = null!;
    [FileField] private Button closeButton = null!;

    public WebViewObject? WebObject { get; private set; }

    public bool ShowsCloseButton => closeButton.GameObject.ActiveSelf;

    public void Initialize()
    {
        WebObject = WebViewObject.Add(GameObject);
        WebObject.Init(null, CommonUI.WebView.UserAgent, null, null);
        WebObject.LoadURL(Address(Url));
        WebObject.SetMargins(PageMargins);
        WebObject.SetVisibility(false);
        testPageButton.OnClick.AddListener(OnClickTestPage);
        testPageJumpButton.OnClick.AddListener(() => CommonUI.WebView.JumpWebPage(Address(Url)));
        closeButton.OnClick.AddListener(Close);
        closeButton.GameObject.SetActive(false);
    }

    public void OnClickTestPage()
    {
        WebObject?.LoadURL(Address(TestPageUrl));
        WebObject?.SetVisibility(true);
        closeButton.GameObject.SetActive(true);
    }

    public void Close()
    {
        WebObject?.SetVisibility(false);
        closeButton.GameObject.SetActive(false);
    }

    private static string Address(string path) => (WebResourcesManager.ServerPath ?? string.Empty) + path;
}
