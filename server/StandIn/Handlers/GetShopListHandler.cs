using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The goods on sale now, keyed by shop category and serial id, each with the player's own purchase count.</summary>
public sealed class GetShopListHandler(PlayerDatabase database, SampleContent content)
    : ApiHandler<GetShopList, GetShopList.RequestParams, GetShopList.ResponseParams>
{
    protected override GetShopList.ResponseParams Handle(GetShopList.RequestParams request, ApiCall call) => database.InTransaction(connection =>
    {
        var list = new OrderedDictionary<string, OrderedDictionary<string, GetShopList.ShopListItem>>(StringComparer.Ordinal);
        foreach (var (serial, entry) in content.Shop.Where(e => e.Value.IsOnSale(call.Now)))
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
                start_date = listed.start_date, end_date = listed.end_date, view_priority = listed.view_priority, recommend_flg = listed.recommend_flg,
                new_flg = listed.new_flg,
            };
        }
        return new GetShopList.ResponseParams { shop_list = list };
    });
}
