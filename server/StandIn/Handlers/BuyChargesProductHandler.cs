using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Credits a pack the shop bought at the store with its receipt, once per store transaction.</summary>
public sealed class BuyChargesProductHandler(ChargesPurchaseDesk desk)
    : ApiHandler<BuyChargesProduct, BuyChargesProduct.RequestParams, BuyChargesProduct.ResponseParams>
{
    protected override BuyChargesProduct.ResponseParams Handle(BuyChargesProduct.RequestParams request, ApiCall call) => desk.Credit(request, call);
}
