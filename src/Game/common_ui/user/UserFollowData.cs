using Engine;
using Engine.Content;
using Engine.UI;

namespace Common.Data;

/// <summary>The follow-state mark of another player: mutual, followed or following; hidden for the player's own id and for no relation.</summary>
public sealed class UserFollowData : Component
{
    public const string PrefabFile = "common_ui/user/UserFollowData.prefab.yaml";

    [FileField] private Text? label = null;

    public int PlayerID { get; private set; }

    public FriendStatus Status { get; private set; } = FriendStatus.None;

    public string Label => label?.Content ?? string.Empty;

    /// <summary>The text of a relation; empty for none or an unknown one.</summary>
    public static string LabelOf(FriendStatus status) => status switch
    {
        FriendStatus.Mutual => "相互フォロー",
        FriendStatus.Follow => "フォロー中",
        FriendStatus.Follower => "フォロワー",
        _ => string.Empty,
    };

    public void Initialize(int status, int playerId)
    {
        (Status, PlayerID) = (Enum.IsDefined((FriendStatus)status) ? (FriendStatus)status : FriendStatus.None, playerId);
        var isOwn = global::Data.PlayerData.Manager.Get()?.PlayerID == playerId;
        var text = LabelOf(Status);
        label?.Content = text;
        GameObject.SetActive(!isOwn && text.Length > 0);
    }
}
