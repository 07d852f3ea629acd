using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The gachas open on the server's clock, keyed by tab, then group, then gacha id, each with the uses the player has left.</summary>
public sealed class GetGashaListHandler(PlayerDatabase database, GashaListing listing)
    : ApiHandler<GetGashaList, GetGashaList.RequestParams, GetGashaList.ResponseParams>
{
    protected override GetGashaList.ResponseParams Handle(GetGashaList.RequestParams request, ApiCall call) =>
        database.InTransaction(connection => new GetGashaList.ResponseParams { gasha_list = listing.Open(connection, call.Player, call.Now) });
}
