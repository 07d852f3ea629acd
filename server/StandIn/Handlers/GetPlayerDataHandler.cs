using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The signed-in player's record; its id travels as the answer's common player id. A test switch may answer a stamina
/// the store never holds (above the maximum), so the client's own limit can be seen at work.
/// </summary>
public sealed class GetPlayerDataHandler(PlayerDatabase database, PlayerStateStore state, ServerSwitches switches)
    : ApiHandler<GetPlayerData, GetPlayerData.RequestParams, GetPlayerData.ResponseParams>
{
    protected override GetPlayerData.ResponseParams Handle(GetPlayerData.RequestParams request, ApiCall call)
    {
        var player = database.InTransaction(connection => state.Player(connection, call.Player, call.Now));
        if (switches.Current.For(Path).AnsweredStamina is { } stamina)
        {
            player.ap = stamina;
        }
        return new() { player_data = player };
    }
}
