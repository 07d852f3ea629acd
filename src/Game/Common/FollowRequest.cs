namespace Common;

/// <summary>The follow popup's form and the change it sends, chosen from the relation shown and the button pressed.</summary>
public readonly record struct FollowRequest(FollowForm Form, FriendChangeStatus Change)
{
    public static FollowRequest Choose(FriendStatus current, FriendChangeStatus pressed) => current switch
    {
        FriendStatus.Follower when pressed == FriendChangeStatus.Follow => new(FollowForm.Follow, FriendChangeStatus.Follow),
        FriendStatus.Follower => new(FollowForm.FollowerRelease, FriendChangeStatus.FollowerRelease),
        FriendStatus.None => new(FollowForm.Follow, FriendChangeStatus.Follow),
        FriendStatus.Mutual or FriendStatus.Follow => new(FollowForm.FollowRelease, FriendChangeStatus.FollowRelease),
        _ => new(FollowForm.Unchanged, pressed),
    };

    /// <summary>Players the friend table counts against the follow limit: those followed, mutual ones included.</summary>
    public static int Followed(IEnumerable<global::Data.Player.Friend> table) =>
        table.Count(friend => friend.FriendState is (int)FriendStatus.Follow or (int)FriendStatus.Mutual);
}
