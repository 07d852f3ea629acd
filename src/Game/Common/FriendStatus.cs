namespace Common;

/// <summary>The relation with another player as the client keeps it.</summary>
public enum FriendStatus
{
    Mutual = 1,
    Follow = 2,
    Follower = 3,
    None = 4,
}
