using Common.Data;
using Common.InstantShop;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.Utility;

namespace Shop.UI;

/// <summary>
/// The pack list: the shop's packs four to a page, each tap handed to the pack checkout. After a credited purchase
/// the list shows the purchase's refreshed pack records on the page that was showing.
/// </summary>
public sealed class OvalObject : Component
{
    public const int ShopPageLimit = 4;

    [FileField] private RectTransform pageTemplate = null!;
    [FileField] private RectTransform pageParent = null!;
    [FileField] private OvalBanner ovalBanner = null!;
    [FileField] private UISideScrollNonLoop scroll = null!;
    [FileField] private PackCheckout checkout = null!;

    private readonly ShopPages pageList = new();
    private readonly List<OvalBanner> banners = [];
    private readonly ShopTimeData time = new();

    public List<ShopData> OvalList { get; } = [];

    public ShopScene? Scene { get; private set; }

    public PackCheckout Checkout => checkout;

    public IReadOnlyList<OvalBanner> Banners => banners;

    public IReadOnlyList<RectTransform> Pages => pageList.Pages;

    public int SelectedPage => scroll.GetSelectPage();

    public List<ShopData> GetList() => OvalList;

    public void Initialize(ShopScene scene)
    {
        Scene = scene ?? throw new ArgumentNullException(nameof(scene));
        OvalList.Clear();
        OvalList.AddRange(Packs(scene.Context?.ShopDataList ?? []));
        CreatePages(1);
        Checkout.Initialize(scene.GetUserIsAdult, scene.OpenTermsOfService, AllowDailyReturn);
        Checkout.PurchaseProcess!.OnEndProcess.AddListener(Reset);
    }

    /// <summary>
    /// Rebuilds the list on the page that was showing: the offers whose sale ended drop out, and the packs are the
    /// store's records (refreshed by a credited purchase) in display order.
    /// </summary>
    public void Reset()
    {
        var page = SelectedPage;
        OvalList.Clear();
        if (Scene?.Context is not { } context)
        {
            return;
        }
        var now = Orvik.WebAPI.Time.Now;
        var refreshed = ShopData.Manager.GetAll().Where(data => data.Category == ShopData.PackCategory).OrderBy(data => data.ViewPriority).ToList();
        context.ShopDataList = [.. context.ShopDataList.Where(data => data.Category != ShopData.PackCategory).Concat(refreshed)
            .Where(data => time.GetRemainingTime(time.GetDateTime(data.EndDate), now) > TimeSpan.Zero)
            .OrderBy(data => data.ViewPriority)];
        OvalList.AddRange(Packs(context.ShopDataList));
        CreatePages(page);
    }

    /// <summary>A tap on a pack: a sold-out pack does nothing, any other goes to the checkout.</summary>
    public void OnClickBanner(OvalBanner banner)
    {
        ArgumentNullException.ThrowIfNull(banner);
        if (!banner.LimitFlag && banner.MyData is { } data)
        {
            Checkout.Offer(data);
        }
    }

    private void CreatePages(int page)
    {
        if (OvalList.Count == 0)
        {
            DestroyPages();
            return;
        }
        DestroyPages();
        var bannerTemplate = ovalBanner;
        RectTransform? current = null;
        for (var i = 0; i < OvalList.Count; i++)
        {
            if (i % ShopPageLimit == 0)
            {
                current = pageList.Add(pageTemplate, pageParent);
            }
            var banner = GameObject.Instantiate(bannerTemplate, current!);
            banner.GameObject.SetActive(true);
            banner.Initialize(OvalList[i], Scene!);
            banner.GetButton().OnClick.AddListener(() => OnClickBanner(banner));
            banners.Add(banner);
        }
        scroll.Initialize(pageList.Pages, true);
        scroll.SetSelectPageMoment(page);
    }

    private void DestroyPages()
    {
        pageList.Clear();
        banners.Clear();
    }

    private void AllowDailyReturn(bool allow)
    {
        if (Scene?.DailyUpdate is { } daily)
        {
            daily.CanSceneChange = allow;
        }
    }

    private static IEnumerable<ShopData> Packs(IEnumerable<ShopData> offers) => offers.Where(data => data.Category == ShopData.PackCategory);
}
