using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.WebResourcesManagement;

namespace CommonUI;

/// <summary>
/// The in-app page viewer of the desktop build: a window over the screen naming the page and its address under the
/// web-resources server, which the player may open in the browser, and a back button (bound to the back key while a
/// page is open). The desktop has no embedded browser, so the pages themselves open outside the game.
/// </summary>
public sealed class WebView : Component
{
    [FileField] private GameObject? viewer = null;
    [FileField] private Text? title = null;
    [FileField] private Text? address = null;
    [FileField] private Button? openButton = null;
    [FileField] private Button? backButton = null;

    private RectTransform? canvasRect;

    public enum DisplayType
    {
        Help = 0,
        TermsOfService = 1,
        SCT = 2,
        FoundsLaw = 3,
        PrivacyPolicy = 4,
    }

    public bool IsOpen => viewer is { ActiveSelf: true };

    /// <summary>The page open, or none.</summary>
    public DisplayType? Shown { get; private set; }

    public string Address => address?.Content ?? string.Empty;

    public RectTransform? CanvasRect => canvasRect;

    /// <summary>The page's title and its path under the web-resources server.</summary>
    public static (string Title, string Path) Page(DisplayType type) => type switch
    {
        DisplayType.Help => ("ヘルプ", "/help/index.html"),
        DisplayType.TermsOfService => ("利用規約", "/important/terms.html"),
        DisplayType.SCT => ("特定商取引法に基づく表示", "/important/SCT_low/SCT_law_gp.html"),
        DisplayType.FoundsLaw => ("資金決済法に基づく表示", "/important/AOS_law/AOS_law_gp.html"),
        DisplayType.PrivacyPolicy => ("プライバシーポリシー", "/important/privacy.html"),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    public void Initialize(RectTransform? rect)
    {
        canvasRect = rect;
        viewer?.SetActive(false);
        backButton?.OnClick.RemoveAllListeners();
        backButton?.OnClick.AddListener(Close);
        openButton?.OnClick.RemoveAllListeners();
        openButton?.OnClick.AddListener(() => Application.OpenUrl(Address));
    }

    public void OpenWebViewerType(DisplayType type)
    {
        var (name, path) = Page(type);
        Shown = type;
        if (title is not null)
        {
            title.Content = name;
        }
        if (address is not null)
        {
            address.Content = (WebResourcesManager.ServerPath ?? string.Empty) + path;
        }
        viewer?.SetActive(true);
        if (backButton is not null)
        {
            CommonModule.BackKey.Bind(backButton);
        }
    }

    public void Close()
    {
        Shown = null;
        viewer?.SetActive(false);
    }
}
