using System.Globalization;
using System.Text;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Common.InstantShop;

/// <summary>
/// One pack of the pop-up shop: picture, name, description and price, and either the purchases left of a sale
/// limited in number ("あと{0}回", grey and sold out at none) or the recommend mark.
/// </summary>
public sealed class CommonOvalBanner : Component
{
    public const string LimitedText = "あと{0}回";

    private static readonly CompositeFormat limited = CompositeFormat.Parse(LimitedText);

    [FileField] private RawImage myImage = null!;
    [FileField] private Button myButton = null!;
    [FileField] private Graphic buttonImage = null!;
    [FileField] private GameObject recommendImage = null!;
    [FileField] private GameObject itemTypeLimitedNum = null!;
    [FileField] private Text itemTypeLimitedNumText = null!;
    [FileField] private Text name = null!;
    [FileField] private Text detail = null!;
    [FileField] private Text price = null!;

    /// <summary>Sold out: taps are ignored.</summary>
    public bool LimitFlag { get; private set; }

    public ShopData? MyData { get; private set; }

    public string LimitedLeft => itemTypeLimitedNum.ActiveSelf ? itemTypeLimitedNumText.Content : string.Empty;

    public Button GetButton() => myButton;

    public ShopData? GetData() => MyData;

    public bool IsLimit() => LimitFlag;

    public void Initialize(ShopData data, Texture? texture)
    {
        MyData = data ?? throw new ArgumentNullException(nameof(data));
        myImage.Texture = texture;
        myImage.Enabled = texture is not null;
        var countLimited = data.SalesType == (int)BannerType.Count;
        itemTypeLimitedNum.SetActive(countLimited);
        recommendImage.SetActive(!countLimited && data.RecommendFlag == (int)AppealType.Recommend);
        if (countLimited)
        {
            ShowLeft();
        }
        ShopControls.SetText(name, data.Name);
        ShopControls.SetText(detail, data.Desc);
        ShopControls.SetText(price, data.Price.ToString("N0", CultureInfo.InvariantCulture) + "円");
    }

    /// <summary>Counts a credited purchase of this pack against a sale limited in number.</summary>
    public void Reset()
    {
        if (MyData is not { SalesType: (int)BannerType.Count } data)
        {
            return;
        }
        data.Count++;
        ShowLeft();
    }

    private void ShowLeft()
    {
        var left = MyData!.LimitedNum - MyData.Count;
        ShopControls.SetText(itemTypeLimitedNumText, string.Format(CultureInfo.InvariantCulture, limited, Math.Max(left, 0)));
        if (left < 1)
        {
            LimitFlag = true;
            ShopControls.Grey(buttonImage, price);
        }
    }
}
