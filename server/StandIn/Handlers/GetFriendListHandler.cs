using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The players the player follows and is followed by; followers listed for the first time are marked new, once.</summary>
public sealed class GetFriendListHandler(PlayerDatabase database, FriendBook friends)
    : ApiHandler<GetFriendList, GetFriendList.RequestParams, GetFriendList.ResponseParams>
{
    protected override GetFriendList.ResponseParams Handle(GetFriendList.RequestParams request, ApiCall call) => database.InTransaction(connection =>
    {
        var list = friends.List(connection, call.Player, call.Now);
        FollowGraph.SeeFollowers(connection, call.Player);
        return new GetFriendList.ResponseParams { friend_list = list, new_flg_total = list.Values.Count(entry => entry.new_flg == 1) };
    });
}
