using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The goods whose sale has not ended, keyed by shop category and serial id, each with the player's own purchase
/// count; those starting later are listed too, and the shop keeps them hidden until their start. Dates relative to
/// the server's start are written out.
/// </summary>
public sealed class GetShopListHandler(PlayerDatabase database, SampleContent content, SaleClock sales)
    : ApiHandler<GetShopList, GetShopList.RequestParams, GetShopList.ResponseParams>
{
    protected override GetShopList.ResponseParams Handle(GetShopList.RequestParams request, ApiCall call) => database.InTransaction(connection =>
    {
        var list = new OrderedDictionary<string, OrderedDictionary<string, GetShopList.ShopListItem>>(StringComparer.Ordinal);
        foreach (var (serial, entry) in content.Shop.Where(e => e.Value.HasNotEnded(call.Now, sales.Started)))
        {
            var category = PlayerStateStore.Key(entry.category);
            if (!list.TryGetValue(category, out var goods))
            {
                list[category] = goods = new(StringComparer.Ordinal);
            }
            var listed = entry.goods;
            goods[serial] = new GetShopList.ShopListItem
            {
                name = listed.name, desc = listed.desc, price = listed.price, itemset_data = listed.itemset_data, sales_type = listed.sales_type,
                limited_num = listed.limited_num, count = ShopBook.Bought(connection, call.Player, int.Parse(serial, System.Globalization.CultureInfo.InvariantCulture)),
                start_date = SaleDate.Resolve(listed.start_date, sales.Started), end_date = SaleDate.Resolve(listed.end_date, sales.Started), view_priority = listed.view_priority, recommend_flg = listed.recommend_flg,
                new_flg = listed.new_flg,
            };
        }
        return new GetShopList.ResponseParams { shop_list = list };
    });
}
