/*
 * Builds the pop-up shop's row of pack banners and links their taps to the checkout. Initialize
 * must run before any tap, since it fills the list and sets up the checkout. A tap records its
 * banner and offers that banner's pack; when the purchase process reports its end, the recorded
 * banner counts the purchase.
 */
using Common.Data;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;

namespace Common.InstantShop;

/// <summary>
/// The pop-up shop's pack list: one banner per pack in a row, each tap (but on a sold-out pack) handed to the pack
/// checkout, which follows the pack's buyable flag as the shop's pack tab does; a credited purchase counts against
/// the banner bought.
/// </summary>
public sealed class CommonOvalObject : Component
{
    public const float AutoMoveOffset = 10f;

    [FileField] private CommonOvalBanner ovalBanner = null!;
    [FileField] private RectTransform listParent = null!;
    [FileField] private PackCheckout checkout = null!;

    private readonly List<CommonOvalBanner> banners = [];

    public CommonOvalBanner? CurrentBanner { get; private set; }

    public List<ShopData> OvalList { get; } = [];

    public IReadOnlyList<CommonOvalBanner> Banners => banners;

    public PackCheckout Checkout => checkout;

    public List<ShopData> GetList() => OvalList;

    public void Initialize(WebView? webView, UserBirthdayData birthdayData, IEnumerable<ShopData> shopData, IAssetLoader? asset)
    {
        ArgumentNullException.ThrowIfNull(birthdayData);
        ArgumentNullException.ThrowIfNull(shopData);
        foreach (var old in banners.Where(old => !old.IsDestroyed))
        {
            GameObject.Destroy(old.GameObject);
        }
        banners.Clear();
        OvalList.Clear();
        // Other categories are dropped here, and the window sizes its row from this list's count,
        // so list and banners must match one to one.
        OvalList.AddRange(shopData.Where(data => data.Category == ShopData.PackCategory));
        var template = ovalBanner;
        foreach (var pack in OvalList)
        {
            var banner = GameObject.Instantiate(template, listParent);
            banner.Initialize(pack, asset.GetTexture(AssetPathGetting.GetShopItemIcon(pack.SerialID)));
            banner.GetButton().OnClick.AddListener(() => OnTapBanner(banner));
            banner.GameObject.SetActive(true);
            banners.Add(banner);
        }
        Checkout.Initialize(birthdayData.GetIsAdultUser, () => OpenTermsOfService(webView), null);
        // Must follow Checkout.Initialize, which replaces the purchase process: each set-up
        // listens once on a new one. CurrentBanner is read when the event fires; with LimitedNum 3
        // and Count 2, Reset raises Count to 3 and the banner sells out.
        Checkout.PurchaseProcess!.OnEndProcess.AddListener(() => CurrentBanner?.Reset());
    }

    public void OnTapBanner(CommonOvalBanner banner)
    {
        ArgumentNullException.ThrowIfNull(banner);
        if (banner.LimitFlag || banner.MyData is not { } data)
        {
            return;
        }
        CurrentBanner = banner;
        Checkout.Offer(data);
    }

    public static void OpenTermsOfService(WebView? webView) => webView?.OpenWebViewerType(WebView.DisplayType.TermsOfService);
}
