using System.Globalization;
using Common.InstantShop;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Shop.UI;

/// <summary>One entry of a goods set in its detail window: the picture and "name xcount".</summary>
public sealed class GoodsDetailIcon : Component
{
    [FileField] private RawImage itemImage = null!;
    [FileField] private Text itemText = null!;

    public string Label => itemText.Content;

    public void Initialize(Texture? itemTexture, string itemName, int numText)
    {
        itemImage.Texture = itemTexture;
        itemImage.Enabled = itemTexture is not null;
        ShopControls.SetText(itemText, string.Format(CultureInfo.InvariantCulture, "{0} x{1}", itemName, numText));
    }
}
