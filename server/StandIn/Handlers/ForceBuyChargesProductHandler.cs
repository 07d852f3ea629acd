using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Credits a store purchase left pending, sent again by the title at a later start; the shop's own purchase is credited the same way.</summary>
public sealed class ForceBuyChargesProductHandler(ChargesPurchaseDesk desk)
    : ApiHandler<ForceBuyChargesProduct, BuyChargesProduct.RequestParams, BuyChargesProduct.ResponseParams>
{
    protected override BuyChargesProduct.ResponseParams Handle(BuyChargesProduct.RequestParams request, ApiCall call) => desk.Credit(request, call);
}
