using WebAPI;

namespace StandIn.Content;

/// <summary>One entry of the goods sold for premium currency ("data/shop.yaml"): its shop category and the record the shop lists.</summary>
public sealed class ShopGoods
{
    /// <summary>2 goods, 3 recommended goods.</summary>
    public int category { get; set; }

    public GetShopList.ShopListItem goods { get; set; } = new();

    /// <summary>Whether the sale is open at this moment: from its start until just before its end; relative dates count from <paramref name="started"/>.</summary>
    public bool IsOnSale(long now, long started) => SaleDate.Moment(goods.start_date, started) <= now && HasNotEnded(now, started);

    /// <summary>Whether the sale is still to come or open: before its end.</summary>
    public bool HasNotEnded(long now, long started) => now < SaleDate.Moment(goods.end_date, started);

    /// <summary>Whether the player's purchases reached the sale's limit (for sales limited in number).</summary>
    public bool IsSoldOut(int bought) => goods.sales_type is 2 or 4 && bought >= goods.limited_num;
}
