/*
 * Rebuilds the rows from scratch on each call: the old row objects are destroyed, then one copy of
 * the prefab per record is placed under the content transform and filled.
 */
using Common.Data;
using Engine;
using Engine.Content;

namespace CommonUI;

/// <summary>The purchase history's list: one row per record, in list order, all at once.</summary>
public sealed class PurchaseHistoryScroll : Component
{
    [FileField] private PurchaseHistoryPrefab prefab = null!;
    [FileField] private Transform content = null!;

    private readonly List<PurchaseHistoryPrefab> rows = [];

    public IReadOnlyList<PurchaseHistoryPrefab> Rows => rows;

    public void Initialize(IReadOnlyList<ChargesRecordListItem> list) => CreateBanner(list);

    public void CreateBanner(IReadOnlyList<ChargesRecordListItem> list)
    {
        // Checked before anything is destroyed, so a null list throws with the old rows intact; an
        // empty list just clears them.
        ArgumentNullException.ThrowIfNull(list);
        foreach (var row in rows)
        {
            GameObject.Destroy(row.GameObject);
        }
        rows.Clear();
        foreach (var item in list)
        {
            var row = GameObject.Instantiate(prefab, content, worldPositionStays: false);
            row.GameObject.SetActive(true);
            row.Initialize(item);
            rows.Add(row);
        }
    }
}
