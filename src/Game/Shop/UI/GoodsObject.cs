using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.Utility;

namespace Shop.UI;

/// <summary>
/// The goods list: the offers of the goods tab four to a page, 1280 apart. A tap checks that the sale has not ended
/// (else the sold-out warning) and that the limit is not reached, then hands the offer to the checkout; a purchase
/// counts against the banner's limit.
/// </summary>
public sealed class GoodsObject : Component
{
    public const int ShopPageLimit = 4;

    [FileField] private RectTransform pageTemplate = null!;
    [FileField] private RectTransform pageParent = null!;
    [FileField] private GoodsBanner goodsBanner = null!;
    [FileField] private UISideScrollNonLoop scroll = null!;
    [FileField] private GoodsCheckout? checkout = null;
    [FileField] private TimeWarningViewer? timeWarningViewer = null;
    [FileField] private GoodsDetailWindow? detailViewer = null;

    private readonly ShopPages pageList = new();
    private readonly List<GoodsBanner> banners = [];
    private readonly ShopTimeData time = new();

    public ShopScene? Scene { get; private set; }

    public GoodsCheckout Checkout => checkout ?? throw new InvalidOperationException("The goods list has no checkout.");

    public List<ShopData> GoodsList { get; } = [];

    public IReadOnlyList<GoodsBanner> Banners => banners;

    public IReadOnlyList<RectTransform> Pages => pageList.Pages;

    public List<ShopData> GetList() => GoodsList;

    public void Initialize(ShopScene scene)
    {
        Scene = scene ?? throw new ArgumentNullException(nameof(scene));
        pageList.Clear();
        detailViewer?.Initialize(scene.Context?.Assets);
        timeWarningViewer?.Initialize();
        GoodsList.Clear();
        GoodsList.AddRange(Goods(scene.Context?.ShopDataList ?? []));
        CreateBanner();
    }
    /// <summary>Lays the offers out four to a page, 1280 apart; with none, the pages stay as they are.</summary>
    public void CreateBanner()
    {
        if (GoodsList.Count == 0)
        {
            return;
        }
        DestroyPages();
        var template = goodsBanner;
        RectTransform? page = null;
        for (var i = 0; i < GoodsList.Count; i++)
        {
            if (i % ShopPageLimit == 0)
            {
                page = CreatePage();
            }
            var banner = GameObject.Instantiate(template, page!);
            banner.GameObject.SetActive(true);
            banner.DetailViewer = detailViewer;
            banner.Initialize(GoodsList[i], Scene!);
            banner.GetButton().OnClick.AddListener(() => OnTapBanner(banner));
            banners.Add(banner);
        }
        scroll.Initialize(pageList.Pages, true);
        scroll.SetSelectPageMoment(1);
    }

    public RectTransform CreatePage() => pageList.Add(pageTemplate, pageParent);

    /// <summary>A tap on an offer: the sold-out warning once its sale has ended, nothing once its limit is reached, else the confirmation.</summary>
    public void OnTapBanner(GoodsBanner banner)
    {
        ArgumentNullException.ThrowIfNull(banner);
        if (banner.MyData is not { } data)
        {
            return;
        }
        if (time.GetRemainingTime(time.GetDateTime(data.EndDate), Orvik.WebAPI.Time.Now) < TimeSpan.Zero)
        {
            timeWarningViewer?.OpenViewer(true, data);
            return;
        }
        if (banner.LimitFlag)
        {
            return;
        }
        OnClickGoodsBanner(banner);
    }

    public void OnClickGoodsBanner(GoodsBanner banner)
    {
        ArgumentNullException.ThrowIfNull(banner);
        Checkout.Offer(banner.MyData ?? throw new InvalidOperationException("The goods banner has no offer."), banner.Reset);
    }

    /// <summary>Rebuilds the list from the offers still on sale, dropping the ended ones from the shop's list too.</summary>
    public void Reset()
    {
        DestroyPages();
        GoodsList.Clear();
        if (Scene?.Context is not { } context)
        {
            return;
        }
        var now = Orvik.WebAPI.Time.Now;
        context.ShopDataList = [.. context.ShopDataList.Where(data => time.IsOnSale(data.StartDate, data.EndDate, now, hasStart: true))];
        GoodsList.AddRange(Goods(context.ShopDataList));
        CreateBanner();
    }

    private void DestroyPages()
    {
        pageList.Clear();
        banners.Clear();
    }

    private static IEnumerable<ShopData> Goods(IEnumerable<ShopData> offers) => offers.Where(data => data.Category == ShopData.GoodsCategory);
}
