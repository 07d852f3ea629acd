using System.Collections;
using System.Globalization;
using Common;
using Common.Data;
using Common.InstantShop;
using DataUtility;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Sound.Data;

namespace Shop.UI;

/// <summary>
/// The contents of a goods set: the offer's picture, name and price and one row per entry with its picture and
/// count. The entries' pictures are loaded through the shop's loader when the window opens; an entry of a category
/// that has display data (currency, skill points, items, titles) shows that data's name and icon, any other the icon
/// numbered by its id.
/// </summary>
public sealed class GoodsDetailWindow : Component
{
    [FileField] private RawImage goodsImage = null!;
    [FileField] private Text goodsName = null!;
    [FileField] private Text useCount = null!;
    [FileField] private ScrollRect scroll = null!;
    [FileField] private GoodsDetailIcon iconTemplate = null!;
    [FileField] private RectTransform iconParent = null!;
    [FileField] private Button closingButton = null!;

    private readonly List<GoodsDetailIcon> iconList = [];
    private IAssetLoader? assets;

    public IReadOnlyList<GoodsDetailIcon> Icons => iconList;

    public void Initialize(IAssetLoader? assets)
    {
        this.assets = assets;
        iconList.Clear();
        ShopControls.Bind(closingButton, () =>
        {
            GameObject.SetActive(false);
            UISound.PlayOne(SoundIDWork.SEPopupDelete);
        });
    }

    public IEnumerator OpenWindow(ShopData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var backKey = CommonModule.BackKey;
        backKey.SetEnable(false);
        foreach (var old in iconList.Where(old => !old.IsDestroyed))
        {
            GameObject.Destroy(old.GameObject);
        }
        iconList.Clear();
        var entries = data.ItemsetData.Select(entry => (entry, shown: Shown(entry))).ToList();
        if (assets is not null)
        {
            assets.Add(entries.Select(entry => entry.shown.icon));
            yield return assets.Load();
        }
        goodsImage.Texture = assets.GetTexture(AssetPathGetting.GetShopItemIcon(data.SerialID));
        goodsImage.Enabled = goodsImage.Texture is not null;
        ShopControls.SetText(goodsName, data.Name);
        ShopControls.SetText(useCount, data.Price.ToString(CultureInfo.InvariantCulture));
        var template = iconTemplate;
        foreach (var (entry, shown) in entries)
        {
            var row = GameObject.Instantiate(template, iconParent);
            row.Initialize(assets.GetTexture(shown.icon), shown.name, entry.ItemNum);
            row.GameObject.SetActive(true);
            iconList.Add(row);
        }
        scroll.VerticalNormalizedPosition = 1f;
        GameObject.SetActive(true);
        backKey.Bind(closingButton);
        backKey.SetEnable(true);
    }

    /// <summary>The name and icon path an entry is shown with.</summary>
    public static (string name, string icon) Shown(ItemSetData entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var category = (RewardData.CategoryType)entry.ItemCategory;
        var common = RewardData.GetCommonData(category, entry.ItemId, null);
        return category is RewardData.CategoryType.Koban or RewardData.CategoryType.SkillPoint or RewardData.CategoryType.Item or RewardData.CategoryType.Title
            ? (common.Name, AssetPathGetting.GetItemIcon(common.IconID))
            : (common.Name, AssetPathGetting.GetItemIcon(entry.ItemId));
    }
}
