using System.Collections;
using Common;
using Common.BattleResult;
using Engine;
using Engine.Content;

namespace Result.Common;

/// <summary>
/// The drop row of the result: the drop set of the battle (the quick battle's drops of every battle), laid out and
/// revealed by its director, with the item and card details a held icon opens. PVP results show no row.
/// </summary>
public sealed class ItemController : Component
{
    [FileField] private ItemIconDirector itemIconDirector = null!;
    [FileField] private ItemDetail itemDetail = null!;
    [FileField] private UserSkillDetailViewer skillDetail = null!;

    /// <summary>The drop set of this result; the new-card popups read it.</summary>
    public ItemDataSet ItemSet { get; private set; } = new();

    public ItemIconDirector? Director => itemIconDirector;

    public ItemDetail? Detail => itemDetail;

    public UserSkillDetailViewer? SkillDetail => skillDetail;

    public void Initialize(ResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ItemSet = new ItemDataSet();
        if (data.Type is ResultType.PVPBattle or ResultType.PVPForceQuit)
        {
            GameObject.SetActive(false);
            return;
        }
        var drops = data.Type == ResultType.QuickBattle
            ? data.FinishBattleData.QuickBattleDropItems?.Select(drop => new ItemDrop(drop.category, drop.id, drop.num, drop.item_num))
            : data.FinishBattleData.DropItems?.Select(drop => new ItemDrop(drop.category, drop.id, drop.num, drop.item_num));
        if (drops is null)
        {
            return;
        }
        ItemSet.SetDropItem(drops);
        itemIconDirector.SpawnItem(data.Assets, ItemSet, itemDetail, skillDetail);
        itemDetail.Initialize();
        if (data.Assets is { } assets)
        {
            skillDetail.Initialize(new AssetLoaderViews(assets));
        }
    }

    /// <summary>Reveals the row icon by icon.</summary>
    public IEnumerator PlayItemTask()
    {
        yield return itemIconDirector.StartDraw();
    }

    /// <summary>Every icon still covered starts its reveal at once.</summary>
    public void OnEndAction() => itemIconDirector.OnEndAction();
}
