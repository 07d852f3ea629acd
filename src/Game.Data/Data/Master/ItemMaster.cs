using Orvik.GameData;
using WebAPI;

namespace Data.Master;

/// <summary>
/// One item of the catalogue. Texts are kept as sent ("[n]" included); owned items convert them when they copy them.
/// </summary>
public sealed class ItemMaster : IndexableDataObject<ItemMaster, int>
{
    public override int IndexKey => ItemID;

    public int ItemID { get; set; }

    public int Category { get; set; }

    public int CategoryParameter { get; set; }

    public string Name { get; set; } = string.Empty;

    public int Rarity { get; set; }

    public string Description { get; set; } = string.Empty;

    public int Type { get; set; }

    /// <summary>The type's parameter; for a stamina-recovery item, the stamina it restores.</summary>
    public int TypeParameter { get; set; }

    public string DropStage { get; set; } = string.Empty;

    public string OpenDate { get; set; } = string.Empty;

    /// <summary>The closing date as text; the item box parses it.</summary>
    public string CloseDate { get; set; } = string.Empty;

    public static ItemMaster CreateFrom(GetMasterData.MstItemItem data) => new()
    {
        ItemID = data.mi_id,
        Category = data.mi_category,
        CategoryParameter = data.mi_category_parameter,
        Name = data.mi_name ?? string.Empty,
        Rarity = data.mi_rarity,
        Description = data.mi_description ?? string.Empty,
        Type = data.mi_type,
        TypeParameter = data.mi_type_parameter,
        DropStage = data.mi_drop_stage ?? string.Empty,
        OpenDate = data.mi_open_date ?? string.Empty,
        CloseDate = data.mi_close_date ?? string.Empty,
    };
}
