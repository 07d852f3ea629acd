using System.Globalization;
using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;

namespace CharacterScene;

/// <summary>One item a level-up needs: its icon, the count held (red when short) and the count needed; a tap opens its detail.</summary>
public sealed class LevelUpItemIcon : Component
{
    [FileField] private RawImage itemImage = null!;
    [FileField] private Text itemCountText = null!;
    [FileField] private Text usingItemCountText = null!;
    [FileField] private Button detailButton = null!;
    [FileField] private ItemViewer? itemViewer = null;

    private int itemCount;
    private int requiredCount;

    public Text? ItemCountText => itemCountText;

    public void Initialize(IViewAssetLoader assets, CharacterLevelUpData.LevelUpItemList item)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(item);
        itemCount = item.Num;
        requiredCount = item.RequireNum;
        detailButton.OnClick.RemoveAllListeners();
        itemImage.Texture = assets.GetTexture(AssetPathGetting.GetItemIcon(item.ItemID));
        usingItemCountText.Content = item.RequireNum.ToString(CultureInfo.InvariantCulture);
        itemCountText.Content = item.Num.ToString(CultureInfo.InvariantCulture);
        ThemedText.Tint(itemCountText, GetIsItemEnough() ? GameTheme.Plain : GameTheme.Exhausted);
        detailButton.OnClick.AddListener(() => itemViewer?.OpenViewer(item));
    }

    /// <summary>Whether the count held covers the count needed.</summary>
    public bool GetIsItemEnough() => itemCount >= requiredCount;
}
