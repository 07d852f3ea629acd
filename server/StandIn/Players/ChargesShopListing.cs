using System.Globalization;
using Data.Master;
using Microsoft.Data.Sqlite;
using StandIn.Content;
using StandIn.Data;
using WebAPI;

namespace StandIn.Players;

/// <summary>The packs the player is offered, inside the caller's transaction: each with the player's purchase count and whether it can be bought.</summary>
public sealed class ChargesShopListing(SampleContent content, MasterRows master)
{
    /// <summary>
    /// Every pack of the sample content in file order; a pack whose currency would take the paid and free currency
    /// held past the holding limit is marked 3, any other 1.
    /// </summary>
    public OrderedDictionary<string, GetChargesShopList.ChargesShopListItem> For(SqliteConnection connection, int playerId)
    {
        var held = ShopBook.Held(connection, playerId);
        var limit = master.SettingInt(SettingKeys.PossessionLimitForStone);
        var packs = new OrderedDictionary<string, GetChargesShopList.ChargesShopListItem>(StringComparer.Ordinal);
        foreach (var (serial, pack) in content.ChargesShop)
        {
            packs[serial] = new GetChargesShopList.ChargesShopListItem
            {
                product_id = pack.product_id, name = pack.name, desc = pack.desc, price = pack.price, discount_rate = pack.discount_rate,
                amount = pack.amount, sales_type = pack.sales_type, limited_count = pack.limited_count,
                count = ShopBook.Bought(connection, playerId, int.Parse(serial, CultureInfo.InvariantCulture)), end_date = pack.end_date,
                view_priority = pack.view_priority, recommend_flg = pack.recommend_flg,
                buyable_flg = held + pack.amount > limit ? 3 : 1,
            };
        }
        return packs;
    }
}
