using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Credits a store purchase left pending: refused for a pack that is not sold (101500), for a receipt whose
/// signature does not hold or that names another purchase or another pack (101600), and for a store transaction
/// credited already (101601). The currency, the purchase count and the mark of the credited transaction are written
/// together or not at all, so a purchase is credited once however often it is sent.
/// </summary>
public sealed class ForceBuyChargesProductHandler(PlayerDatabase database, SampleContent content, RewardGrants grants, ChargesShopListing listing, ChargesReceipts receipts)
    : ApiHandler<ForceBuyChargesProduct, BuyChargesProduct.RequestParams, BuyChargesProduct.ResponseParams>
{
    protected override BuyChargesProduct.ResponseParams Handle(BuyChargesProduct.RequestParams request, ApiCall call)
    {
        if (!content.ChargesShop.TryGetValue(PlayerStateStore.Key(request.serial_id), out var pack))
        {
            throw ApiRefusal.Error(ErrorCodes.GoodsNotOnSale);
        }
        if (!receipts.TryRead(request.receipt, request.signature, request.transaction_id, out var purchase) || purchase.ProductId != pack.product_id)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidReceipt);
        }
        return database.InTransaction(connection =>
        {
            if (!ChargesReceipts.Claim(connection, call.Player, request.serial_id, purchase.TransactionId, call.Now))
            {
                throw ApiRefusal.Error(ErrorCodes.ReceiptUsed);
            }
            grants.GrantStones(connection, call.Player, 0, pack.amount);
            ShopBook.RecordPurchase(connection, call.Player, request.serial_id);
            return new BuyChargesProduct.ResponseParams { result_count = ShopBook.Held(connection, call.Player), charges_shop_list = listing.For(connection, call.Player) };
        });
    }
}
