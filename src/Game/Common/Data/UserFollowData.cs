using Engine;
using Engine.Content;
using Engine.UI;

namespace Common.Data;

/// <summary>
/// The relation badge of a list entry: mutual, followed or following; hidden for the player's own id and for no
/// relation. A value that is no relation at all keeps the badge as it was.
/// </summary>
public sealed class UserFollowData : Component
{
    public const string PrefabFile = "Common/Data/UserFollowData.prefab.yaml";

    [FileField] private Text label = null!;

    public int PlayerID { get; private set; }

    /// <summary>The last relation given to <see cref="Initialize"/>.</summary>
    public FriendStatus Status { get; set; } = FriendStatus.None;

    public string Label => label.Content;

    /// <summary>The words of a relation; empty for none or an unknown one.</summary>
    public static string LabelOf(FriendStatus status) => status switch
    {
        FriendStatus.Mutual => "相互フォロー",
        FriendStatus.Follow => "フォロー中",
        FriendStatus.Follower => "フォロワー",
        _ => string.Empty,
    };

    public void Initialize(int status, int playerId)
    {
        (Status, PlayerID) = ((FriendStatus)status, playerId);
        GameObject.SetActive(true);
        if (global::Data.PlayerData.Manager.Get()?.PlayerID == playerId || Status == FriendStatus.None)
        {
            GameObject.SetActive(false);
            return;
        }
        if (LabelOf(Status) is { Length: > 0 } text)
        {
            label.Content = text;
        }
    }
}
