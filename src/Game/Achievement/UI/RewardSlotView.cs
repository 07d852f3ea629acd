using System.Globalization;
using DataUtility;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Achievement.UI;

/// <summary>One reward shown on the achievement screen: the icon and name from the reward table, the count and the cross mark.</summary>
public sealed class RewardSlotView : Component
{
    [FileField] private RawImage icon = null!;
    [FileField] private Text itemName = null!;
    [FileField] private Text itemNum = null!;
    [FileField] private GameObject cross = null!;

    public string NameText => itemName.Content;

    public string NumText => itemNum is { GameObject.ActiveSelf: true } shown ? shown.Content : string.Empty;

    public bool CrossShown => cross.ActiveSelf;

    public static bool IsTitle(int category) => category == (int)RewardData.CategoryType.Title;

    /// <summary>Shows a reward; the count and the cross mark only where the caller asks for them.</summary>
    public void Show(AchievementScene scene, int category, int? id, string? name, int num, bool showCount, bool showCross)
    {
        ArgumentNullException.ThrowIfNull(scene);
        GameObject.SetActive(true);
        var data = RewardData.GetCommonData((RewardData.CategoryType)category, id, name);
        var texture = scene.GetItemTexture(data.IconID);
        icon.Texture = texture;
        // A reward without a loaded icon shows none rather than a blank tile.
        icon.GameObject.SetActive(texture is not null);
        itemName.Content = data.Name;
        itemNum.Content = num.ToString(CultureInfo.InvariantCulture);
        itemNum.GameObject.SetActive(showCount);
        cross.SetActive(showCross);
    }

    public void Hide() => GameObject.SetActive(false);
}
