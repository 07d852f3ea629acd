using System.Collections;
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.UI;
using Shop.Data;

namespace Shop.UI;

/// <summary>
/// One page of the recommended carousel: up to four offers at their places, and its slide to a slot, 0.5 s in a
/// straight line, drawn above the others while it passes the centre. A tap on an offer goes to the checkout.
/// </summary>
public sealed class RecommendObject : Component
{
    public const float Width = 1280f;
    public const float AutoMoveOffset = 10f;
    public const int MaxCount = 4;

    /// <summary>Seconds a slide lasts.</summary>
    public const float SlideTime = 0.5f;

    public static readonly IReadOnlyList<Vector2> PositionList = [new(-435f, 30f), new(-145f, 30f), new(145f, 30f), new(435f, 30f)];

    [FileField] private RecommendBanner? recommendItem = null;

    private readonly List<RecommendBanner> banners = [];
    private GoodsCheckout? checkout;

    /// <summary>Raised when a slide ends.</summary>
    public UIEvent EndScroll { get; } = new();

    public List<ShopData> RecommendList { get; } = [];

    public ShopScene? Scene { get; private set; }

    public Vector2 StartPosition { get; set; }

    public float StartPercent { get; set; }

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
        var template = recommendItem ?? throw new InvalidOperationException("The recommended page has no banner template.");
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

    /// <summary>Places the page on a slot at once.</summary>
    public void SetPage(ShopScrollData slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        Place(slot.Position);
        StartPosition = GameObject.RectTransform!.AnchoredPosition;
        StartPercent = 0f;
    }

    /// <summary>Slides the page from where it stands to a slot, then raises <see cref="EndScroll"/>.</summary>
    public IEnumerator SetPageAnimation(ShopScrollData slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var from = GameObject.RectTransform!.AnchoredPosition.X;
        var elapsed = 0f;
        while (elapsed < SlideTime)
        {
            Place(from + ((slot.Position - from) * 2f * elapsed));
            yield return null;
            elapsed += Time.DeltaTime;
        }
        SetPage(slot);
        EndScroll.Invoke();
    }

    private void Place(float x)
    {
        var rect = GameObject.RectTransform!;
        rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        if (MathF.Abs(x) < AutoMoveOffset)
        {
            Transform.SetAsLastSibling();
        }
    }
}
