using Data.Master;
using Orvik.GameData;
using Orvik.WebAPI;
using WebAPI;

namespace Data.Player;

/// <summary>An owned item; its name and description already have "[n]" turned into line breaks.</summary>
public sealed class Item : IndexableDataObject<Item, int>
{
    public override int IndexKey => ItemID;

    public int ItemID { get; set; }

    /// <summary>The number held.</summary>
    public int Count { get; set; }

    public string? Name { get; set; }

    public string? Desc { get; set; }

    public int Category { get; set; }

    public int Type { get; set; }

    public static Item CreateFrom(int id, GetItemList.ItemListItem data) => new()
    {
        ItemID = id,
        Count = data.num,
        Name = CommonLineFeed.ConvertText(data.name),
        Desc = CommonLineFeed.ConvertText(data.desc),
        Category = data.category,
        Type = data.type,
    };

    /// <summary>An item of the catalogue held <paramref name="num"/> times; none when the catalogue lacks it.</summary>
    public static Item? CreateFromItemMaster(int id, int num) => ItemMaster.Manager.Get(id) is { } row
        ? new Item
        {
            ItemID = id,
            Count = num,
            Name = CommonLineFeed.ConvertText(row.Name),
            Desc = CommonLineFeed.ConvertText(row.Description),
            Category = row.Category,
            Type = row.Type,
        }
        : null;

    /// <summary>
    /// Replaces the item table with the items of an item list, the keys read as item ids; a malformed list is
    /// refused before the table is touched.
    /// </summary>
    public static void StoreFrom(OrderedDictionary<string, GetItemList.ItemListItem>? itemList) =>
        RecordTables.Replace(Manager, RecordKey.Entries(itemList).Select(entry => CreateFrom(entry.Id, entry.Data)));
}
