using System.Numerics;
using Common;
using Common.Data;
using Engine;
using Engine.Content;

namespace Shop.UI;

/// <summary>
/// One page of the recommended carousel: up to four offers at their places, and its slide to a slot, 0.5 s in a
/// straight line, drawn above the others while it passes the centre. A tap on an offer goes to the checkout.
/// </summary>
public sealed class RecommendObject : CarouselPage
{
    public const float Width = 1280f;
    public const int MaxCount = 4;

    public static readonly IReadOnlyList<Vector2> PositionList = [new(-435f, 30f), new(-145f, 30f), new(145f, 30f), new(435f, 30f)];

    [FileField] private RecommendBanner recommendItem = null!;

    private readonly List<RecommendBanner> banners = [];
    private GoodsCheckout? checkout;

    public List<ShopData> RecommendList { get; } = [];

    public ShopScene? Scene { get; private set; }

    /// <summary>The page of the list this page shows, 1-based; 0 for an empty page.</summary>
    public int PageNumber { get; private set; }

    public IReadOnlyList<RecommendBanner> Banners => banners;

    public void Initialize(ShopScene scene, GoodsCheckout? checkout)
    {
        Scene = scene ?? throw new ArgumentNullException(nameof(scene));
        this.checkout = checkout;
        RecommendList.Clear();
        RecommendList.AddRange((scene.Context?.ShopDataList ?? []).Where(data => data.Category == ShopData.RecommendCategory));
    }

    /// <summary>Fills the page with page <paramref name="pageNum"/> of the list (1-based), up to four offers.</summary>
    public void CreateBanner(int pageNum)
    {
        var template = recommendItem;
        PageNumber = pageNum;
        for (var i = 0; i < MaxCount && ((pageNum - 1) * MaxCount) + i is var index && index >= 0 && index < RecommendList.Count; i++)
        {
            var banner = GameObject.Instantiate(template, GameObject.RectTransform!);
            banner.Initialize(RecommendList[index], Scene!);
            banner.GetButton().OnClick.AddListener(() => OnTapBanner(banner));
            banner.GameObject.RectTransform!.AnchoredPosition = PositionList[i];
            banner.GameObject.SetActive(true);
            banners.Add(banner);
        }
    }

    public void OnTapBanner(RecommendBanner banner)
    {
        ArgumentNullException.ThrowIfNull(banner);
        if (banner.MyData is { } data)
        {
            checkout?.Offer(data, null);
        }
    }
}
