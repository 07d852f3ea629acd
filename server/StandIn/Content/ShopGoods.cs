using System.Globalization;
using WebAPI;

namespace StandIn.Content;

/// <summary>One entry of the goods sold for premium currency ("data/shop.yaml"): its shop category and the record the shop lists.</summary>
public sealed class ShopGoods
{
    private static readonly TimeSpan japanOffset = TimeSpan.FromHours(9);

    /// <summary>2 goods, 3 recommended goods.</summary>
    public int category { get; set; }

    public GetShopList.ShopListItem goods { get; set; } = new();

    /// <summary>Whether the sale is open at this moment: from its start until just before its end.</summary>
    public bool IsOnSale(long now) => Moment(goods.start_date) <= now && now < Moment(goods.end_date);

    /// <summary>Whether the player's purchases reached the sale's limit (for sales limited in number).</summary>
    public bool IsSoldOut(int bought) => goods.sales_type is 2 or 4 && bought >= goods.limited_num;

    private static long Moment(string? date) =>
        DateTime.TryParseExact(date, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var local)
            ? new DateTimeOffset(local, japanOffset).ToUnixTimeSeconds()
            : throw new InvalidDataException($"shop.yaml: the date '{date}' is not in the form yyyy-MM-dd HH:mm:ss.");
}
