using System.Globalization;
using Common.Data;
using DataUtility;
using Engine.UI;

namespace Present.UI;

/// <summary>What a banner of either list shows of its present: the reward's icon and display name, the message and the amount.</summary>
public static class PresentRewardView
{
    public static void Show(IPresentEntry data, PresentBoxScene scene, RawImage? image, Text? name, Text? detail, Text? num)
    {
        var common = RewardData.GetCommonData((RewardData.CategoryType)data.Category, data.ID, data.Title);
        var icon = scene.GetItemTexture(common.IconID);
        image?.Texture = icon;
        // A reward without an icon shows none rather than a blank tile.
        image?.GameObject.SetActive(icon is not null);
        name?.Content = common.Name;
        detail?.Content = data.Text;
        num?.Content = data.Num.ToString(CultureInfo.InvariantCulture);
    }
}
