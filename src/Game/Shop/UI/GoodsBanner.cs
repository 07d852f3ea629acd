using System.Globalization;
using Common.Data;
using Common.InstantShop;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Shop.UI;

/// <summary>
/// One offer on a page of the goods list: picture, name, description and price in premium currency, the appeal mark
/// (with the purchases left for a count mark), the time left of a sale limited in time, refreshed every frame, and the
/// button to the set's contents. An offer bought as often as its sale allows is greyed and ignores taps.
/// </summary>
public sealed class GoodsBanner : Component
{
    [FileField] private Button myButton = null!;
    [FileField] private Graphic buttonImage = null!;
    [FileField] private Text name = null!;
    [FileField] private RawImage icon = null!;
    [FileField] private Text price = null!;
    [FileField] private Text detail = null!;
    [FileField] private GameObject appealImage = null!;
    [FileField] private RawImage appealPicture = null!;
    [FileField] private Text appealLabel = null!;
    [FileField] private Text limitedCountText = null!;
    [FileField] private GameObject timeBackgroundImage = null!;
    [FileField] private Text timeText = null!;
    [FileField] private Button detailButton = null!;

    private readonly ShopTimeData time = new();
    private bool showsTime;

    /// <summary>Bought as often as the sale allows: taps are ignored.</summary>
    public bool LimitFlag { get; private set; }

    public ShopData? MyData { get; private set; }

    public GoodsDetailWindow? DetailViewer { get; set; }

    public string TimeLeft => timeText.Content;

    public string LimitedCount => limitedCountText is { GameObject.ActiveSelf: true } text ? text.Content : string.Empty;

    public bool HasDetailButton => detailButton.GameObject.ActiveSelf;

    public Button GetButton() => myButton;

    public ShopData? GetData() => MyData;

    public bool IsLimit() => LimitFlag;

    public void Initialize(ShopData data, ShopScene scene)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(scene);
        MyData = data;
        ShopControls.SetText(name, data.Name);
        icon.Texture = scene.GetItemTexture(data.SerialID);
        icon.Enabled = icon.Texture is not null;
        ShopControls.SetText(price, data.Price.ToString(CultureInfo.InvariantCulture));
        ShopControls.SetText(detail, data.Desc);
        showsTime = data.SalesType is (int)BannerType.Time or (int)BannerType.CountTime;
        timeBackgroundImage.SetActive(showsTime);
        timeText.GameObject.SetActive(showsTime);
        if (data.IsSoldOut)
        {
            LimitFlag = true;
            ShopControls.Grey(buttonImage, price);
        }
        limitedCountText.GameObject.SetActive(false);
        appealImage.SetActive(data.RecommendFlag != 0);
        if (data.RecommendFlag == (int)AppealType.Count)
        {
            limitedCountText.GameObject.SetActive(true);
            ShowLimitedCount();
        }
        ShopControls.ShowAppeal(appealPicture, appealLabel, OvalBanner.AppealTexture(data, scene), OvalBanner.AppealLabel(data.RecommendFlag));
        detailButton.GameObject.SetActive(data.ItemsetData.Count > 0);
        ShopControls.Bind(detailButton, () =>
        {
            if (DetailViewer is { } viewer && MyData is { } shown)
            {
                StartCoroutine(viewer.OpenWindow(shown));
            }
        });
        SetRemainingTime();
    }

    /// <summary>Counts a purchase just made against a sale limited in number.</summary>
    public void Reset()
    {
        if (MyData is not { SalesType: (int)BannerType.Count or (int)BannerType.CountTime } data)
        {
            return;
        }
        data.Count++;
        ShowLimitedCount();
        if (data.LimitedNum - data.Count <= 0)
        {
            LimitFlag = true;
            ShopControls.Grey(buttonImage, price);
        }
    }

    /// <summary>Writes the time left of a sale limited in time, with the one-year line of goods.</summary>
    public void SetRemainingTime()
    {
        if (!showsTime || MyData is null)
        {
            return;
        }
        var left = TimeLeftText.For(time.GetRemainingTime(time.GetDateTime(MyData.EndDate), Orvik.WebAPI.Time.Now), isGoods: true);
        ShopControls.SetText(timeText, left ?? TimeLeftText.Ended);
        if (left is null)
        {
            ShopControls.Grey(buttonImage, price);
        }
    }

    protected override void Update() => SetRemainingTime();

    private void ShowLimitedCount() =>
        ShopControls.SetText(limitedCountText, MyData is { } data ? (data.LimitedNum - data.Count).ToString(CultureInfo.InvariantCulture) : string.Empty);
}
