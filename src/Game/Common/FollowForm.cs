namespace Common;

/// <summary>What the follow popup asks: to follow, to stop following, or to remove a follower.</summary>
public enum FollowForm
{
    /// <summary>A relation the popup knows no form for: it shows what it showed last.</summary>
    Unchanged,
    Follow,
    FollowRelease,
    FollowerRelease,
}
