using System.Globalization;
using Common.Data;
using Common.InstantShop;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;

namespace Shop.UI;

/// <summary>
/// One pack on a page of the pack list: picture, name, description and price, the appeal mark (its picture, or its
/// words where the picture is missing, never both, and the purchases left for a count mark), and for a sale limited in time its time left, refreshed every frame. A pack sold out is
/// greyed and ignores taps; a pack whose sale ended greys too but stays tappable.
/// </summary>
public sealed class OvalBanner : Component
{
    [FileField] private RawImage myImage = null!;
    [FileField] private Button myButton = null!;
    [FileField] private Graphic buttonImage = null!;
    [FileField] private GameObject appealImage = null!;
    [FileField] private RawImage appealPicture = null!;
    [FileField] private Text appealLabel = null!;
    [FileField] private Text limitedCountText = null!;
    [FileField] private GameObject timeBackgroundImage = null!;
    [FileField] private Text timeText = null!;
    [FileField] private Text name = null!;
    [FileField] private Text detail = null!;
    [FileField] private Text price = null!;

    private readonly ShopTimeData time = new();
    private bool showsTime;

    /// <summary>Sold out: taps are ignored.</summary>
    public bool LimitFlag { get; private set; }

    public ShopData? MyData { get; private set; }

    public Button GetButton() => myButton;

    public ShopData? GetData() => MyData;

    public bool IsLimit() => LimitFlag;

    public string TimeLeft => timeText.Content;

    public void Initialize(ShopData data, ShopScene scene)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(scene);
        MyData = data;
        myImage.Texture = scene.GetItemTexture(data.SerialID);
        myImage.Enabled = myImage.Texture is not null;
        showsTime = data.SalesType is (int)BannerType.Time or (int)BannerType.CountTime;
        timeBackgroundImage.SetActive(showsTime);
        if (data.IsSoldOut)
        {
            LimitFlag = true;
            Grey();
        }
        limitedCountText.GameObject.SetActive(false);
        appealImage.SetActive(data.RecommendFlag != 0);
        ShopControls.ShowAppeal(appealPicture, appealLabel, AppealTexture(data, scene), AppealLabel(data.RecommendFlag));
        if (data.RecommendFlag == (int)AppealType.Count)
        {
            limitedCountText.GameObject.SetActive(true);
            limitedCountText.Content = (data.LimitedNum - data.Count).ToString(CultureInfo.InvariantCulture);
        }
        ShopControls.SetText(name, data.Name);
        ShopControls.SetText(detail, data.Desc);
        ShopControls.SetText(price, data.Price.ToString("N0", CultureInfo.InvariantCulture) + "円");
        ShowTimeLeft();
    }

    protected override void Update() => ShowTimeLeft();

    private void ShowTimeLeft()
    {
        if (!showsTime || MyData is null)
        {
            return;
        }
        var left = TimeLeftText.For(time.GetRemainingTime(time.GetDateTime(MyData.EndDate), Orvik.WebAPI.Time.Now), isGoods: false);
        ShopControls.SetText(timeText, left ?? TimeLeftText.Ended);
        if (left is null)
        {
            Grey();
        }
    }

    private void Grey() => ShopControls.Grey(buttonImage, price);

    /// <summary>The appeal mark's picture of an offer with a mark; none without one.</summary>
    public static Texture? AppealTexture(ShopData data, ShopScene scene) =>
        data.RecommendFlag != 0 ? scene.GetTexture(AssetPathGetting.GetShopAppealIcon(data.RecommendFlag)) : null;

    /// <summary>The words of the appeal mark, shown where its picture is missing.</summary>
    public static string AppealLabel(int recommendFlag) => recommendFlag switch
    {
        (int)AppealType.Standard => string.Empty,
        (int)AppealType.Count => "回数限定",
        (int)AppealType.Time => "期間限定",
        _ => "おすすめ",
    };
}
