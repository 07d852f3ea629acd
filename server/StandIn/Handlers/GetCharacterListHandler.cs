/*
 * Reads the player's fighters from the state store in one transaction and sends the resulting map
 * as it is, taking nothing from the request but the caller's identity.
 */
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The fighters the player owns.</summary>
public sealed class GetCharacterListHandler(PlayerDatabase database, PlayerStateStore state)
    : ApiHandler<GetCharacterList, GetCharacterList.RequestParams, GetCharacterList.ResponseParams>
{
    protected override GetCharacterList.ResponseParams Handle(GetCharacterList.RequestParams request, ApiCall call) =>
        new() { character_list = database.InTransaction(connection => state.Characters(connection, call.Player)) };
}
