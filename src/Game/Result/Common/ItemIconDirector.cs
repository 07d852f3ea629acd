using System.Collections;
using Common;
using Common.BattleResult;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Orvik.AssetManagement;

namespace Result.Common;

/// <summary>
/// Lays out the drop row, at most six icons in the order the drops first appeared, and reveals them 0.3 s apart; a
/// drop of none ends the row. A skip starts the reveal of every icon still covered at once.
/// </summary>
public sealed class ItemIconDirector : Component
{
    public const int iconMaxBattle = 6;

    /// <summary>The companion limit for PVP results, whose row is hidden.</summary>
    public const int iconMaxPVP = 4;

    private const float RevealInterval = 0.3f;

    [FileField] private ItemIcon itemPrefab = null!;

    private readonly List<ItemIcon> items = [];

    public IReadOnlyList<ItemIcon> Items => items;

    /// <summary>Every icon has been revealed, or the reveal was cut short.</summary>
    public bool IsEnd { get; private set; }

    public void SpawnItem(IAssetLoader? assets, ItemDataSet itemSet, ItemDetail? itemDetail, UserSkillDetailViewer? skillDetail)
    {
        ArgumentNullException.ThrowIfNull(itemSet);
        IsEnd = false;
        foreach (var entry in itemSet.Datas.Values)
        {
            if (entry.GetCount == 0 || items.Count == iconMaxBattle)
            {
                break;
            }
            var icon = GameObject.Instantiate(itemPrefab, Transform, false);
            icon.GameObject.SetActive(false);
            icon.TakeCovers(assets);
            (icon.ItemDetail, icon.SkillDetail) = (itemDetail, skillDetail);
            icon.SetItem(IconOf(assets, entry), entry);
            items.Add(icon);
        }
    }

    /// <summary>Reveals the icons one after another; ends after the last, or where a skip took over.</summary>
    public IEnumerator StartDraw()
    {
        foreach (var icon in items)
        {
            if (IsEnd)
            {
                yield break;
            }
            StartCoroutine(icon.StartDraw());
            yield return new WaitForSeconds(RevealInterval);
        }
        IsEnd = true;
    }

    /// <summary>Starts the reveal of every icon still covered; a row already revealed is left alone.</summary>
    public void OnEndAction()
    {
        if (IsEnd)
        {
            return;
        }
        foreach (var icon in items.Where(icon => !icon.IsDetailEnable))
        {
            StartCoroutine(icon.StartDraw());
        }
        IsEnd = true;
    }

    /// <summary>
    /// A drop's own icon: a card's own picture, as its popups show it; the skill-point and the currency's icons; and
    /// every other drop the icon of its id.
    /// </summary>
    private static Texture? IconOf(IAssetLoader? assets, ItemDataSet.ItemData entry)
    {
        var settings = CommonModule.ItemSettings;
        return ResultArt.Texture(assets, (ItemCategoryType)entry.Category switch
        {
            ItemCategoryType.SkillCard => AssetPathGetting.GetSkillIcon(entry.ID),
            ItemCategoryType.SkillPoint => AssetPathGetting.GetItemIcon(settings.SkillPointItemIcon),
            ItemCategoryType.Stone => AssetPathGetting.GetItemIcon(settings.StoneItemIcon),
            _ => AssetPathGetting.GetItemIcon(entry.ID),
        });
    }
}
