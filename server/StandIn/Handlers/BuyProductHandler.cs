using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Buys goods with premium currency: refused when the goods are unknown or not on sale now, sold out for the player,
/// more than the player may hold of what they give, or dearer than the currency held. The price, the goods given and
/// the purchase count change together or not at all; a retried request is answered from the exchange store and charges nothing again.
/// </summary>
public sealed class BuyProductHandler(PlayerDatabase database, SampleContent content, RewardGrants grants, SaleClock sales)
    : ApiHandler<BuyProduct, BuyProduct.RequestParams, BuyProduct.ResponseParams>
{
    protected override BuyProduct.ResponseParams Handle(BuyProduct.RequestParams request, ApiCall call)
    {
        if (!content.Shop.TryGetValue(PlayerStateStore.Key(request.serial_id), out var entry) || !entry.IsOnSale(call.Now, sales.Started))
        {
            throw ApiRefusal.Error(ErrorCodes.GoodsNotOnSale);
        }
        return database.InTransaction(connection =>
        {
            if (entry.IsSoldOut(ShopBook.Bought(connection, call.Player, request.serial_id)))
            {
                throw ApiRefusal.Error(ErrorCodes.GoodsSoldOut);
            }
            if ((entry.goods.itemset_data ?? []).Any(item => !grants.Fits(connection, call.Player, item.item_category, item.item_id, item.item_num)))
            {
                throw ApiRefusal.Error(ErrorCodes.GoodsBeyondHolding);
            }
            if (!ShopBook.Pay(connection, call.Player, entry.goods.price))
            {
                throw ApiRefusal.Error(ErrorCodes.StoneShortage);
            }
            foreach (var item in entry.goods.itemset_data ?? [])
            {
                grants.Grant(connection, call.Player, item.item_category, item.item_id, item.item_num);
            }
            ShopBook.RecordPurchase(connection, call.Player, request.serial_id);
            PlayerStateStore.Changed(connection, call.Player, "player_info");
            return new BuyProduct.ResponseParams();
        });
    }
}
