using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The players the player follows and is followed by.</summary>
public sealed class GetFriendListHandler(PlayerDatabase database, FriendBook friends)
    : ApiHandler<GetFriendList, GetFriendList.RequestParams, GetFriendList.ResponseParams>
{
    protected override GetFriendList.ResponseParams Handle(GetFriendList.RequestParams request, ApiCall call) =>
        new() { friend_list = database.InTransaction(connection => friends.List(connection, call.Player, call.Now)), new_flg_total = 0 };
}
