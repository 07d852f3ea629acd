/*
 * Reads the player's decks from the state store in one transaction and sends them unchanged, so
 * their shape and order are decided by the store's Decks method.
 */
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The decks of every fighter the player owns.</summary>
public sealed class GetDeckListHandler(PlayerDatabase database, PlayerStateStore state)
    : ApiHandler<GetDeckList, GetDeckList.RequestParams, GetDeckList.ResponseParams>
{
    protected override GetDeckList.ResponseParams Handle(GetDeckList.RequestParams request, ApiCall call) =>
        new() { deck_list = database.InTransaction(connection => state.Decks(connection, call.Player)) };
}
