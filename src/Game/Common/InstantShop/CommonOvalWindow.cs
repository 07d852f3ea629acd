using Common.Data;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;

namespace Common.InstantShop;

/// <summary>
/// The pop-up shop's pack window over a dimmed screen: the packs in a row that scrolls sideways, with arrows that
/// show which way more packs lie (none when the row fits), the two legal notices and the close button.
/// </summary>
public sealed class CommonOvalWindow : Component
{
    public const float BannerWidth = 270f;
    public const float BannerSpacing = 20f;
    public const float RowPadding = 140f;

    [FileField] private GameObject? blackCover = null;
    [FileField] private CommonOvalObject ovalObject = null!;
    [FileField] private ScrollRect viewer = null!;
    [FileField] private GameObject rightArrowImage = null!;
    [FileField] private GameObject leftArrowImage = null!;
    [FileField] private RectTransform viewerRect = null!;
    [FileField] private Button confirmButton1 = null!;
    [FileField] private Button confirmButton2 = null!;
    [FileField] private Button closeButton = null!;

    private Action? onClose;

    /// <summary>The row's width: the packs, the gaps between them and the padding.</summary>
    public float Width { get; private set; }

    public CommonOvalObject OvalObject => ovalObject;

    public bool IsOpen => GameObject.ActiveSelf;

    public bool ShowsRightArrow => rightArrowImage.ActiveSelf;

    public bool ShowsLeftArrow => leftArrowImage.ActiveSelf;

    public static float RowWidth(int packs) => (BannerWidth * packs) + (packs > 0 ? BannerSpacing * (packs - 1) : 0f) + RowPadding;

    public void Initialize(WebView? webView, UserBirthdayData birthdayData, IReadOnlyCollection<ShopData> shopData, IAssetLoader? asset)
    {
        ArgumentNullException.ThrowIfNull(shopData);
        OvalObject.Initialize(webView, birthdayData, shopData, asset);
        Width = RowWidth(OvalObject.OvalList.Count);
        viewer.OnValueChanged.RemoveAllListeners();
        viewer.OnValueChanged.AddListener(_ => RefreshArrows());
        RefreshArrows();
        ShopControls.Bind(confirmButton1, () => webView?.OpenWebViewerType(WebView.DisplayType.SCT));
        ShopControls.Bind(confirmButton2, () => webView?.OpenWebViewerType(WebView.DisplayType.FoundsLaw));
        ShopControls.Bind(closeButton, Close);
    }

    /// <summary>Shows the arrows for the scroll position, 0 at the left end and 1 at the right.</summary>
    public void RefreshArrows()
    {
        var visible = viewerRect.Rect.Width;
        var position = viewer.HorizontalNormalizedPosition;
        var scrolls = Width > visible;
        rightArrowImage.SetActive(scrolls && position < 0.8f);
        leftArrowImage.SetActive(scrolls && position > 0.2f);
    }

    public void Open(Action? onClose)
    {
        blackCover?.SetActive(true);
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(closeButton);
        this.onClose = onClose;
        RefreshArrows();
    }

    public void Close()
    {
        blackCover?.SetActive(false);
        GameObject.SetActive(false);
        onClose?.Invoke();
    }
}
