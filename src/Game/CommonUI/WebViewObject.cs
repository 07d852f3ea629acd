using System.Collections;
using System.Numerics;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.WebResourcesManagement;

namespace CommonUI;

/// <summary>
/// The game's own page viewer, what <see cref="WebView"/> lays over the screen: it fetches a page by plain GET (http
/// and https only), reads it with <see cref="WebPageReader"/> and draws its blocks as text and links in a scrolled
/// column, with a history to step back through. A link of the "webview:" scheme is a message to the app, handed to
/// the message callback with the page it came from; a link to another page of the same origin opens here, one to
/// another origin in the browser. The page's place on the screen is given as margins in screen points.
/// </summary>
public sealed class WebViewObject : Component
{
    public const string PrefabFile = "CommonUI/WebViewObject.prefab.yaml";

    /// <summary>The link scheme through which a page sends a message text to the app.</summary>
    public const string MessageScheme = "webview:";

    [FileField] private CanvasGroup group = null!;
    [FileField] private ScrollRect scroll = null!;
    [FileField] private Transform content = null!;
    [FileField] private Text headingTemplate = null!;
    [FileField] private Text paragraphTemplate = null!;
    [FileField] private Button linkTemplate = null!;

    private readonly List<(Uri Address, string? Html)> history = [];
    private readonly List<GameObject> rows = [];
    private Action<string, Uri?>? message;
    private Action? loaded;
    private Action? failed;
    private string? userAgent;
    private Coroutine? loading;
    private bool isLoading;

    /// <summary>The page shown, or null before the first has loaded.</summary>
    public WebPage? Page { get; private set; }

    /// <summary>The address of the page shown or loading.</summary>
    public Uri? Url => history.Count > 0 ? history[^1].Address : null;

    public bool IsLoading => isLoading;

    public bool Visible => group is not { Alpha: < 1f };

    public bool CanGoBack => history.Count > 1;

    public WebViewMargins Margins { get; private set; }

    /// <summary>The drawn link rows, in page order.</summary>
    public IReadOnlyList<Button> LinkButtons => [.. rows.Select(row => row.GetComponent<Button>()).OfType<Button>()];

    /// <summary>A new viewer laid over <paramref name="parent"/>, which should cover the canvas.</summary>
    public static WebViewObject Add(GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        using var prefab = Prefab.Load(GameFiles.Path(PrefabFile));
        var root = prefab.Instantiate(parent.Transform, worldPositionStays: false);
        root.SetActive(true);
        return root.GetComponent<WebViewObject>() ?? throw new InvalidOperationException($"{PrefabFile} has no page viewer.");
    }

    /// <param name="onMessage">Hears each message text with the address of the page that sent it; null ignores them.</param>
    public void Init(Action<string, Uri?>? onMessage, string? agent, Action? onLoaded, Action? onFailed)
    {
        message = onMessage;
        userAgent = agent;
        loaded = onLoaded;
        failed = onFailed;
    }

    public void LoadURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !WebResourcesOrigin.IsWeb(address))
        {
            Log.Warning("[WebView] refused to load an address that is not http or https");
            Show(WebPage.Failed);
            failed?.Invoke();
            return;
        }
        Go(address, html: null);
    }

    public void LoadHTML(string html, string baseUrl)
    {
        ArgumentNullException.ThrowIfNull(html);
        Go(Uri.TryCreate(baseUrl, UriKind.Absolute, out var address) ? address : new Uri("about:blank"), html);
    }

    public void GoBack()
    {
        if (!CanGoBack)
        {
            return;
        }
        history.RemoveAt(history.Count - 1);
        var (address, html) = history[^1];
        Fetch(address, html);
    }

    public void SetVisibility(bool visible)
    {
        group.Alpha = visible ? 1f : 0f;
        group.Interactable = visible;
        group.BlocksRaycasts = visible;
    }

    /// <summary>Places the page <paramref name="margins"/> in from the edges of the screen.</summary>
    public void SetMargins(WebViewMargins margins)
    {
        Margins = margins;
        if (Transform is not RectTransform rect)
        {
            return;
        }
        var parentSize = (Transform.Parent as RectTransform)?.Rect.Size ?? Canvas.DesignResolution;
        var scale = parentSize / Canvas.DesignResolution;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(margins.Left, margins.Bottom) * scale;
        rect.OffsetMax = -new Vector2(margins.Right, margins.Top) * scale;
    }

    /// <summary>What a tap on a link of the page does.</summary>
    public void Follow(WebPageBlock link)
    {
        ArgumentNullException.ThrowIfNull(link);
        var href = link.Href ?? string.Empty;
        if (href.StartsWith(MessageScheme, StringComparison.OrdinalIgnoreCase))
        {
            message?.Invoke(Uri.UnescapeDataString(href[MessageScheme.Length..]), Url);
            return;
        }
        if (href.StartsWith('#') || !Uri.TryCreate(Url, href, out var target) || !WebResourcesOrigin.IsWeb(target))
        {
            // A place on this page, or a scheme the viewer does not follow.
            return;
        }
        if (Url is { } page && Uri.Compare(page, target, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0)
        {
            Go(target, html: null);
            return;
        }
        Application.OpenUrl(target.AbsoluteUri);
    }

    private void Go(Uri address, string? html)
    {
        history.Add((address, html));
        Fetch(address, html);
    }

    private void Fetch(Uri address, string? html)
    {
        StopCoroutine(loading);
        // A page at hand may finish inside the first step of the routine.
        isLoading = true;
        loading = StartCoroutine(Load(address, html));
    }

    private IEnumerator Load(Uri address, string? html)
    {
        if (html is not null)
        {
            yield return null;
            Finish(WebPageReader.Read(html));
            yield break;
        }
        var download = new WebResourceDownload(address.AbsoluteUri, userAgent);
        yield return download.Send();
        if (download.Data is not { } data)
        {
            Log.Warning($"[WebView] {address.AbsolutePath} did not load: {download.Error?.Message}");
            Finish(null);
            yield break;
        }
        using var stream = new MemoryStream(data, writable: false);
        Finish(WebPageReader.Read(stream));
    }

    private void Finish(WebPage? page)
    {
        isLoading = false;
        Show(page ?? WebPage.Failed);
        (page is null ? failed : loaded)?.Invoke();
    }

    private void Show(WebPage page)
    {
        Page = page;
        foreach (var row in rows)
        {
            GameObject.Destroy(row);
        }
        rows.Clear();
        foreach (var block in page.Blocks)
        {
            if (Row(block) is { } row)
            {
                rows.Add(row);
            }
        }
        scroll.VerticalNormalizedPosition = 1f;
    }

    private GameObject? Row(WebPageBlock block)
    {
        if (block.Kind == WebPageBlockKind.Link)
        {
            var link = GameObject.Instantiate(linkTemplate, content, worldPositionStays: false);
            link.GameObject.SetActive(true);
            if (link.GameObject.GetComponentInChildren<Text>() is { } label)
            {
                label.Content = block.Text;
            }
            link.OnClick.AddListener(() => Follow(block));
            return link.GameObject;
        }
        var template = block.Kind == WebPageBlockKind.Heading ? headingTemplate : paragraphTemplate;
        if (template is null)
        {
            return null;
        }
        var text = GameObject.Instantiate(template, content, worldPositionStays: false);
        text.GameObject.SetActive(true);
        text.Content = block.Text;
        return text.GameObject;
    }
}
