using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The player's latest committed draw: the gacha's name, the prizes and the surplus cards sold; empty lists for a player who never drew.</summary>
public sealed class GetGashaLatestResultHandler(PlayerDatabase database, GashaBook book)
    : ApiHandler<GetGashaLatestResult, GetGashaLatestResult.RequestParams, GetGashaLatestResult.ResponseParams>
{
    protected override GetGashaLatestResult.ResponseParams Handle(GetGashaLatestResult.RequestParams request, ApiCall call) =>
        database.InTransaction(connection => book.Latest(connection, call.Player));
}
