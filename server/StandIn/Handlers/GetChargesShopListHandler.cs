using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The packs on sale with the player's purchase counts, whether each can be bought and the yen a minor may still
/// spend this month; store prices sent with it are not needed, the sample's prices being the server's.
/// </summary>
public sealed class GetChargesShopListHandler(PlayerDatabase database, ChargesShopListing listing)
    : ApiHandler<GetChargesShopList, GetChargesShopList.RequestParams, GetChargesShopList.ResponseParams>
{
    protected override GetChargesShopList.ResponseParams Handle(GetChargesShopList.RequestParams request, ApiCall call) =>
        database.InTransaction(connection => listing.For(connection, call.Player, call.Now, onSaleOnly: true).Answer());
}
