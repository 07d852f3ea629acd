/*
 * Keeps one relation and redraws the popup's label and buttons from it. Initialize stores the
 * player and the optional list entry, draws once and binds the buttons. A press opens the
 * FollowViewer with this control passed along; once the server accepts, the viewer calls
 * ChangeStatus, which redraws here and updates the list entry.
 */
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Common;

/// <summary>
/// The relation and the follow and release buttons of the profile popup; the badge of the list entry that opened the
/// popup follows what it shows. The player's own profile shows neither.
/// </summary>
public sealed class FriendStatusControl : Component
{
    public const string FollowReleaseLabel = "フォロー解除";
    public const string FollowerReleaseLabel = "フォロワー解除";

    [FileField] private Button followButton = null!;
    [FileField] private Button releaseButton = null!;
    [FileField] private Text releaseText = null!;
    [FileField] private GameObject statusImage = null!;
    [FileField] private Text statusText = null!;
    [FileField] private FollowViewer followViewer = null!;

    private int friendId;
    /// <summary>
    /// Null when no list entry is to be kept in step; ChangeStatus then updates this popup alone.
    /// </summary>
    private UserFollowData? followData;

    public FriendStatus Status { get; private set; }

    public Button? FollowButton => followButton;

    public Button? ReleaseButton => releaseButton;

    public string ReleaseLabel => releaseText.Content;

    public bool IsStatusShown => statusImage.ActiveSelf;

    public void Initialize(int friendId, int status, UserFollowData? data)
    {
        this.friendId = friendId;
        followData = data;
        ChangeStatus(status, friendId);
        // Cleared first, so that a second Initialize does not make one press open the viewer
        // twice.
        followButton.OnClick.RemoveAllListeners();
        releaseButton.OnClick.RemoveAllListeners();
        followButton.OnClick.AddListener(OnFollowButton);
        releaseButton.OnClick.AddListener(OnReleaseButton);
    }

    /// <summary>
    /// Starts from both buttons hidden and the default release label, then shows what the relation
    /// needs. For example, a follower (3) followed back arrives as 1: the follow button goes and
    /// the label returns to FollowReleaseLabel.
    /// </summary>
    public void ChangeStatus(int status, int playerId)
    {
        Status = (FriendStatus)status;
        followData?.Initialize(status, playerId);
        OffButtonGroup();
        releaseText.Content = FollowReleaseLabel;
        statusImage.SetActive(true);
        // With no player data the comparison is false, so the profile is drawn as another
        // player's.
        if (global::Data.PlayerData.Manager.Get()?.PlayerID == playerId)
        {
            statusImage.SetActive(false);
            return;
        }
        var label = UserFollowData.LabelOf(Status);
        statusText.Content = label;
        statusImage.SetActive(label.Length > 0);
        switch (Status)
        {
            case FriendStatus.Follower:
                Show(followButton);
                Show(releaseButton);
                releaseText.Content = FollowerReleaseLabel;
                break;
            case FriendStatus.Follow or FriendStatus.Mutual:
                Show(releaseButton);
                break;
            // None, and a number outside the enum, offer following only.
            default:
                Show(followButton);
                break;
        }
    }

    public void OnFollowButton() => followViewer.OpenViewer(friendId, (int)Status, (int)FriendChangeStatus.Follow, this);

    /// <summary>
    /// Reads the relation at press time; without a follow in either direction it does nothing.
    /// </summary>
    public void OnReleaseButton()
    {
        switch (Status)
        {
            case FriendStatus.Follower:
                followViewer.OpenViewer(friendId, (int)FriendStatus.Follower, (int)FriendChangeStatus.FollowerRelease, this);
                break;
            case FriendStatus.Follow or FriendStatus.Mutual:
                followViewer.OpenViewer(friendId, (int)Status, (int)FriendChangeStatus.FollowRelease, this);
                break;
        }
    }

    /// <summary>Hides both buttons, for a profile opened without them.</summary>
    public void OffButtonGroup()
    {
        followButton.GameObject.SetActive(false);
        releaseButton.GameObject.SetActive(false);
    }

    private static void Show(Button? button) => button?.GameObject.SetActive(true);
}
