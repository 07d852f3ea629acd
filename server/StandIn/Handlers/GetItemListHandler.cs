/*
 * Reads the player's items from the state store in one transaction and sends them unchanged, so
 * what counts as held is decided there.
 */
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The items the player holds now.</summary>
public sealed class GetItemListHandler(PlayerDatabase database, PlayerStateStore state)
    : ApiHandler<GetItemList, GetItemList.RequestParams, GetItemList.ResponseParams>
{
    protected override GetItemList.ResponseParams Handle(GetItemList.RequestParams request, ApiCall call) =>
        new() { item_list = database.InTransaction(connection => state.Items(connection, call.Player)) };
}
