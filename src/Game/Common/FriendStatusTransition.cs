namespace Common;

/// <summary>The relation after the server accepted a follow change, from the relation shown when the popup opened.</summary>
public static class FriendStatusTransition
{
    public static FriendStatus After(FriendStatus before, FriendChangeStatus change) => (before, change) switch
    {
        (FriendStatus.Mutual, _) => FriendStatus.Follower,
        (FriendStatus.Follow, _) => FriendStatus.None,
        (FriendStatus.Follower, FriendChangeStatus.Follow) => FriendStatus.Mutual,
        (FriendStatus.Follower, _) => FriendStatus.None,
        (FriendStatus.None, _) => FriendStatus.Follow,
        _ => FriendStatus.None,
    };
}
