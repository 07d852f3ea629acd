namespace Common;

/// <summary>The follow changes a player can ask for.</summary>
public enum FriendChangeStatus
{
    Follow = 1,
    FollowRelease = 2,
    FollowerRelease = 3,
}
