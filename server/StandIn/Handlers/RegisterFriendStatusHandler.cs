using Data.Master;
using StandIn.Api;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Changes the player's relation with another: 1 follows (within "FRIEND_LIMIT_FOLLOW" of the player's follows,
/// 100407, and "FRIEND_LIMIT_FOLLOWER" of the other's followers, 100409), 2 stops following, 3 removes the other from
/// the player's followers. A change already in place changes nothing; the player's own id and unknown ids are refused.
/// </summary>
public sealed class RegisterFriendStatusHandler(PlayerDatabase database, MasterRows master)
    : ApiHandler<RegisterFriendStatus, RegisterFriendStatus.RequestParams, RegisterFriendStatus.ResponseParams>
{
    private const int Follow = 1;
    private const int FollowRelease = 2;
    private const int FollowerRelease = 3;

    protected override RegisterFriendStatus.ResponseParams Handle(RegisterFriendStatus.RequestParams request, ApiCall call) => database.InTransaction(connection =>
    {
        var (player, other) = (call.Player, request.friend_id);
        if (other == player || request.friend_state is not (Follow or FollowRelease or FollowerRelease))
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        if (!FriendBook.Exists(connection, other))
        {
            throw ApiRefusal.Error(ErrorCodes.PlayerNotFound);
        }
        switch (request.friend_state)
        {
            case Follow when !FollowGraph.Follows(connection, player, other):
                if (FollowGraph.FollowCount(connection, player) >= master.SettingInt(SettingKeys.FriendLimitFollow))
                {
                    throw ApiRefusal.Error(ErrorCodes.FollowListFull);
                }
                if (FollowGraph.FollowerCount(connection, other) >= master.SettingInt(SettingKeys.FriendLimitFollower))
                {
                    throw ApiRefusal.Error(ErrorCodes.OtherFollowerListFull);
                }
                FollowGraph.Add(connection, player, other);
                break;
            case FollowRelease:
                FollowGraph.Remove(connection, player, other);
                break;
            case FollowerRelease:
                FollowGraph.Remove(connection, other, player);
                break;
        }
        PlayerStateStore.Changed(connection, player, "friend_info");
        PlayerStateStore.Changed(connection, other, "friend_info");
        return new RegisterFriendStatus.ResponseParams();
    });
}
