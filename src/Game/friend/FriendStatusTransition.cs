using System.Diagnostics.CodeAnalysis;

namespace Common;

/// <summary>The relation after the server accepted a follow change.</summary>
public static class FriendStatusTransition
{
    /// <summary>The relation that follows from a change, or false for a change that does not apply to the relation.</summary>
    public static bool TryApply(FriendStatus before, FriendChangeStatus change, [MaybeNullWhen(false)] out FriendStatus after)
    {
        after = (before, change) switch
        {
            (FriendStatus.Mutual, FriendChangeStatus.FollowRelease) => FriendStatus.Follower,
            (FriendStatus.Follow, FriendChangeStatus.FollowRelease) => FriendStatus.None,
            (FriendStatus.Follower, FriendChangeStatus.Follow) => FriendStatus.Mutual,
            (FriendStatus.Follower, FriendChangeStatus.FollowerRelease) => FriendStatus.None,
            (FriendStatus.None, FriendChangeStatus.Follow) => FriendStatus.Follow,
            _ => before,
        };
        return after != before;
    }
}
