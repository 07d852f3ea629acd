using System.Globalization;
using Orvik.GameData;
using Orvik.WebAPI;
using WebAPI;

namespace Common.Data;

/// <summary>
/// One offer of the shop, keyed by its serial id: a premium-currency pack (category 1) bought at the app store, or
/// goods (2) and recommended goods (3) bought with the currency. Names and descriptions have "[n]" turned into line
/// breaks.
/// </summary>
public sealed class ShopData : IndexableDataObject<ShopData, int>
{
    public const int PackCategory = 1;

    public const int GoodsCategory = 2;

    public const int RecommendCategory = 3;

    public override int IndexKey => SerialID;

    public int SerialID { get; set; }

    /// <summary>1 a currency pack, 2 goods, 3 recommended goods.</summary>
    public int Category { get; set; }

    /// <summary>The store product of a pack; null for goods.</summary>
    public string? ProductID { get; set; }

    /// <summary>Packs: the yen a minor may still spend this month, one value for the whole answer; 0 for goods.</summary>
    public int BuyableAmount { get; set; }

    public string? Name { get; set; }

    public string? Desc { get; set; }

    /// <summary>Goods: the price in premium currency; packs: in yen.</summary>
    public int Price { get; set; }

    public List<ItemSetData> ItemsetData { get; set; } = [];

    /// <summary>A <see cref="BannerType"/> number.</summary>
    public int SalesType { get; set; }

    public int LimitedNum { get; set; }

    /// <summary>The player's purchases so far.</summary>
    public int Count { get; set; }

    /// <summary>Goods only; null for packs.</summary>
    public string? StartDate { get; set; }

    public string? EndDate { get; set; }

    /// <summary>Ascending.</summary>
    public int ViewPriority { get; set; }

    /// <summary>An <see cref="AppealType"/> number; a non-zero one is also the number of the appeal icon.</summary>
    public int RecommendFlag { get; set; }

    /// <summary>Packs: 1 buyable, 2 over this month's spending, 3 past the holding limit; 0 for goods.</summary>
    public int BuyableFlg { get; set; }

    /// <summary>Goods only.</summary>
    public int NewFlag { get; set; }

    /// <summary>The charged currency one purchase of a pack gives: the sum of its set's numbers.</summary>
    public int StoneCount => ItemsetData.Sum(item => item.ItemNum);

    /// <summary>Goods or recommended goods of the goods list.</summary>
    public static ShopData CreateFrom(string serialID, string category, GetShopList.ShopListItem data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new ShopData
        {
            SerialID = Parse(serialID),
            Category = Parse(category),
            Name = CommonLineFeed.ConvertText(data.name),
            Desc = CommonLineFeed.ConvertText(data.desc),
            Price = data.price,
            ItemsetData = [.. (data.itemset_data ?? []).Select(item => new ItemSetData(item.item_category, item.item_id, item.item_num))],
            SalesType = data.sales_type,
            LimitedNum = data.limited_num,
            Count = data.count,
            StartDate = data.start_date,
            EndDate = data.end_date,
            ViewPriority = data.view_priority,
            RecommendFlag = data.recommend_flg,
            NewFlag = data.new_flg,
        };
    }

    /// <summary>A pack of the pack list or of a purchase's answer: its set is the currency it gives.</summary>
    public static ShopData CreateFrom(int buyable_amount, string serialID, GetChargesShopList.ChargesShopListItem data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new ShopData
        {
            BuyableAmount = buyable_amount,
            SerialID = Parse(serialID),
            Category = PackCategory,
            ProductID = data.product_id,
            Name = CommonLineFeed.ConvertText(data.name),
            Desc = CommonLineFeed.ConvertText(data.desc),
            Price = data.price,
            ItemsetData = [new ItemSetData(1, 1, data.amount)],
            SalesType = data.sales_type,
            LimitedNum = data.limited_count,
            Count = data.count,
            EndDate = data.end_date,
            ViewPriority = data.view_priority,
            RecommendFlag = data.recommend_flg,
            BuyableFlg = data.buyable_flg,
        };
    }

    /// <summary>Whether a sale limited in number has reached its limit.</summary>
    public bool IsSoldOut => SalesType is (int)BannerType.Count or (int)BannerType.CountTime && Count >= LimitedNum;

    private static int Parse(string key) => int.Parse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
