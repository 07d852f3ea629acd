/*
 * Fills one offer's card from its ShopData in Initialize and keeps that record in MyData, which
 * RecommendObject reads when the button it got from GetButton is tapped.
 */
using System.Globalization;
using Common.Data;
using Common.InstantShop;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Shop.UI;

/// <summary>One recommended offer: its picture, the recommend mark, name, description and price in premium currency.</summary>
public sealed class RecommendBanner : Component
{
    [FileField] private RawImage myImage = null!;
    [FileField] private Button myButton = null!;
    [FileField] private GameObject recommendImage = null!;
    [FileField] private Text name = null!;
    [FileField] private Text detail = null!;
    [FileField] private Text price = null!;

    public ShopData? MyData { get; private set; }

    public Button GetButton() => myButton;

    public ShopData? GetData() => MyData;

    public void Initialize(ShopData data, ShopScene scene)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(scene);
        MyData = data;
        // Only the Recommend appeal type lights the mark; an offer with another flag shows none.
        recommendImage.SetActive(data.RecommendFlag == (int)AppealType.Recommend);
        ShopControls.SetText(name, data.Name);
        ShopControls.SetText(detail, data.Desc);
        // Plain invariant digits without grouping, so 1200 shows as 1200.
        ShopControls.SetText(price, data.Price.ToString(CultureInfo.InvariantCulture));
        myImage.Texture = scene.GetItemTexture(data.SerialID);
        // With no texture the image is switched off rather than drawn empty.
        myImage.Enabled = myImage.Texture is not null;
    }
}
