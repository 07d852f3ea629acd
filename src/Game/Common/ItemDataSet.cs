namespace Common;

/// <summary>
/// The items a battle dropped, one entry per item id: the amounts obtained add up, the category and the amount held
/// stay as the first drop of the id reported them.
/// </summary>
public sealed class ItemDataSet
{
    public Dictionary<int, ItemData> Datas { get; set; } = [];

    public void Add(int id, int category, int getCount, int haveCount)
    {
        if (Datas.TryGetValue(id, out var data))
        {
            data.GetCount += getCount;
            return;
        }
        Datas.Add(id, new ItemData { ID = id, Category = category, GetCount = getCount, HaveCount = haveCount });
    }

    /// <summary>Adds drops in list order; a drop without an id (a reward that is not an item) adds nothing.</summary>
    public void SetDropItem(IEnumerable<ItemDrop> dropItems)
    {
        foreach (var drop in dropItems)
        {
            if (drop.ID is { } id)
            {
                Add(id, drop.Category, drop.Num, drop.ItemNum);
            }
        }
    }

    /// <summary>One item of the set.</summary>
    public sealed class ItemData
    {
        public int ID { get; set; }

        /// <summary>The reward category as the server sent it.</summary>
        public int Category { get; set; }

        /// <summary>The amount obtained in total.</summary>
        public int GetCount { get; set; }

        /// <summary>The amount held, as the first drop of this id reported it.</summary>
        public int HaveCount { get; set; }
    }
}
