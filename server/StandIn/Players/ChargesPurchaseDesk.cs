using StandIn.Api;
using StandIn.Content;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// Credits a pack bought at the store, for the shop's purchase and for the title's completion of one left pending
/// alike: refused for a pack that is not sold (101500), for a receipt whose signature does not hold or that names
/// another transaction or pack (101600), and for a transaction credited already (101601). Limits are checked again
/// at the moment of crediting: a purchase whose sale ended, that is sold out for the player, that a minor's monthly
/// limit or the holding limit forbids is refunded (101602), the refund logged and the transaction marked, so it is
/// never credited later. The currency, the purchase count, the spend log and the transaction's mark are written
/// together or not at all.
/// </summary>
public sealed class ChargesPurchaseDesk(PlayerDatabase database, SampleContent content, RewardGrants grants, ChargesShopListing listing, ChargesReceipts receipts)
{
    public BuyChargesProduct.ResponseParams Credit(BuyChargesProduct.RequestParams request, ApiCall call)
    {
        if (!content.ChargesShop.TryGetValue(PlayerStateStore.Key(request.serial_id), out var pack))
        {
            throw ApiRefusal.Error(ErrorCodes.GoodsNotOnSale);
        }
        if (!receipts.TryRead(request.receipt, request.signature, request.transaction_id, out var purchase) || purchase.ProductId != pack.product_id)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidReceipt);
        }
        var answer = database.InTransaction(connection =>
        {
            if (!ChargesReceipts.Claim(connection, call.Player, request.serial_id, purchase.TransactionId, call.Now))
            {
                throw ApiRefusal.Error(ErrorCodes.ReceiptUsed);
            }
            if (listing.Forbids(connection, call.Player, request.serial_id, pack, call.Now))
            {
                ChargesSpending.Log(connection, call.Player, purchase.TransactionId, pack.price, pack.amount, call.Now, refunded: true);
                return null;
            }
            grants.GrantStones(connection, call.Player, 0, pack.amount);
            ShopBook.RecordPurchase(connection, call.Player, request.serial_id);
            ChargesSpending.Log(connection, call.Player, purchase.TransactionId, pack.price, pack.amount, call.Now, refunded: false);
            var offer = listing.For(connection, call.Player, call.Now, onSaleOnly: true);
            return new BuyChargesProduct.ResponseParams
            {
                result_count = ShopBook.Held(connection, call.Player), buyable_amount = offer.BuyableAmount, minor_flag = offer.MinorFlag, charges_shop_list = offer.Packs,
            };
        });
        return answer ?? throw ApiRefusal.Error(ErrorCodes.ChargesRefunded);
    }
}
