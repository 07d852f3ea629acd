using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The signed-in player's record; its id travels as the answer's common player id.</summary>
public sealed class GetPlayerDataHandler(PlayerDatabase database, PlayerStateStore state)
    : ApiHandler<GetPlayerData, GetPlayerData.RequestParams, GetPlayerData.ResponseParams>
{
    protected override GetPlayerData.ResponseParams Handle(GetPlayerData.RequestParams request, ApiCall call) =>
        new() { player_data = database.InTransaction(connection => state.Player(connection, call.Player, call.Now)) };
}
