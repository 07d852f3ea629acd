using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Every pack with the player's purchase counts, asked for while the title completes purchases left pending (so a
/// pack whose sale ended since is still found); store prices sent with it are not needed.
/// </summary>
public sealed class ForceGetChargesShopListHandler(PlayerDatabase database, ChargesShopListing listing)
    : ApiHandler<ForceGetChargesShopList, GetChargesShopList.RequestParams, GetChargesShopList.ResponseParams>
{
    protected override GetChargesShopList.ResponseParams Handle(GetChargesShopList.RequestParams request, ApiCall call) =>
        database.InTransaction(connection => listing.For(connection, call.Player, call.Now, onSaleOnly: false).Answer());
}
