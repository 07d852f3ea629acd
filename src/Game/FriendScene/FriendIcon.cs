/*
 * Fills one friend-list entry from a Friend and routes its taps to the viewers reached through the
 * scene. Make clones a template, runs Initialize and shows the result; until Initialize has run,
 * Scene is null and Friend is an empty record. Both the profile and the direct popup road end in
 * SetFollowRegisterEvent, whose callback hands this icon and the new status to the scene's
 * SetList. SetFriendStatus stores a status and redraws the buttons, while TakeOut drops an icon
 * from a caller's list.
 */
using System.Globalization;
using Common;
using Common.Data;
using Data.Player;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;

namespace FriendScene;

/// <summary>
/// One player of the friend lists: fighter icon, name, id, rank, league points, fighter level, relation badge, NEW
/// mark and the follow or release button. A tap opens the profile; a registration moves the icon between the lists.
/// </summary>
public sealed class FriendIcon : Component
{
    /// <summary>
    /// Nothing in this class assigns these fields and null! only quiets the compiler, so one left
    /// unset fails with a null reference at its first use.
    /// </summary>
    [FileField] private RawImage characterImage = null!;
    [FileField] private Text level = null!;
    [FileField] private GameObject newBadge = null!;
    [FileField] private Text userName = null!;
    [FileField] private Text userID = null!;
    [FileField] private Text rank = null!;
    [FileField] private Text leaguePoint = null!;
    [FileField] private Button iconButton = null!;
    [FileField] private Button followButton = null!;
    [FileField] private Button releaseButton = null!;
    [FileField] private Text releaseActionText = null!;
    [FileField] private UserFollowData followData = null!;

    public FriendScene? Scene { get; private set; }

    /// <summary>
    /// Holds the caller's object rather than a copy, so a state written through this icon is seen
    /// by whoever else holds that object.
    /// </summary>
    public Friend Friend { get; private set; } = new();

    public Button? IconButton => iconButton;

    public Button? FollowButton => followButton;

    public Button? ReleaseButton => releaseButton;

    public string ReleaseLabel => releaseActionText.Content;

    public bool IsNewShown => newBadge.ActiveSelf;

    public UserFollowData? FollowData => followData;

    public void Initialize(FriendScene scene, Friend friend, IViewAssetLoader assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Scene = scene;
        Friend = friend ?? throw new ArgumentNullException(nameof(friend));
        characterImage.Texture = assets.GetTexture(AssetPathGetting.GetCharacterIcon(friend.Character.CharacterID));
        userName.Content = friend.Name ?? string.Empty;
        userID.Content = Number(friend.FriendID);
        rank.Content = Number(friend.Rank);
        leaguePoint.Content = Number(friend.Record.LeaguePoint);
        level.Content = Number(friend.Character.CharacterLevel);
        followData.Initialize(friend.FriendState, friend.FriendID);
        // Only the value 1 shows the badge, and it is decided here alone: a later SetFriendStatus
        // leaves it as it is.
        newBadge.SetActive(friend.NewFlg == 1);
        // Old listeners go first on all three buttons, so initializing an icon again does not make
        // one tap act twice.
        iconButton.OnClick.RemoveAllListeners();
        iconButton.OnClick.AddListener(() =>
        {
            if (scene.FriendDetailViewer is { } viewer)
            {
                viewer.OpenViewer(Friend, followData);
                if (viewer.GetFollowViewer() is { } follow)
                {
                    // Registered on each tap, after the profile opens, so a change made from the
                    // profile reports to the icon that was tapped.
                    SetFollowRegisterEvent(follow);
                }
            }
        });
        SetFollowButton(friend.FriendState);
        followButton.OnClick.RemoveAllListeners();
        releaseButton.OnClick.RemoveAllListeners();
        followButton.OnClick.AddListener(() => SetFollowViewer((int)FriendChangeStatus.Follow));
        releaseButton.OnClick.AddListener(() => SetFollowViewer((int)FriendChangeStatus.FollowerRelease));
    }

    /// <summary>
    /// Hides both buttons, then shows those the status allows: Follower gets both, Mutual and
    /// Follow only release, None only follow, and any other number neither. It does not store the
    /// status on Friend; SetFriendStatus does that.
    /// </summary>
    public void SetFollowButton(int status)
    {
        followButton.GameObject.SetActive(false);
        releaseButton.GameObject.SetActive(false);
        switch ((FriendStatus)status)
        {
            case FriendStatus.Mutual or FriendStatus.Follow:
                releaseButton.GameObject.SetActive(true);
                releaseActionText.Content = FriendStatusControl.FollowReleaseLabel;
                break;
            case FriendStatus.Follower:
                followButton.GameObject.SetActive(true);
                releaseButton.GameObject.SetActive(true);
                releaseActionText.Content = FriendStatusControl.FollowerReleaseLabel;
                break;
            case FriendStatus.None:
                followButton.GameObject.SetActive(true);
                break;
        }
        followData.Initialize(status, Friend.FriendID);
    }

    /// <summary>Opens the follow popup over the screen for this player, without the profile.</summary>
    public void SetFollowViewer(int argChangeStatus)
    {
        // Without a scene, a detail viewer or a follow viewer the tap quietly does nothing.
        if (Scene?.FriendDetailViewer?.GetFollowViewer() is not { } viewer)
        {
            return;
        }
        viewer.OpenViewer(Friend.FriendID, Friend.FriendState, argChangeStatus, null);
        if (Scene.BaseParent is { } parent)
        {
            viewer.SetParent(parent);
        }
        SetFollowRegisterEvent(viewer);
    }

    /// <summary>Makes this icon the one the popup reports to: a searched player joins the table, the lists move, the profile closes.</summary>
    public void SetFollowRegisterEvent(FollowViewer argFollowViewer)
    {
        ArgumentNullException.ThrowIfNull(argFollowViewer);
        argFollowViewer.SetRegisterEvent(next =>
        {
            // Checked before SetList receives the new status; a player whose state is other than
            // None is not added to the manager again.
            if (Friend.FriendState == (int)FriendStatus.None)
            {
                Friend.Manager.Add(Friend);
            }
            Scene?.SetList(this, next);
            Scene?.FriendDetailViewer?.CloseUserViewer();
        });
    }

    public void SetFriendStatus(int status)
    {
        // The manager's entry may be a different object from this icon's Friend, so both are
        // written; when the manager has no such id, the first assignment is skipped and only the
        // icon's own record changes.
        Friend.Manager.Get(Friend.FriendID)?.FriendState = status;
        Friend.FriendState = status;
        SetFollowButton(status);
    }

    /// <summary>A shown copy of <paramref name="template"/> under <paramref name="parent"/> for the player.</summary>
    public static FriendIcon Make(FriendIcon? template, Transform? parent, FriendScene scene, Friend friend, IViewAssetLoader assets)
    {
        // Passing false keeps the template's local placement relative to the new parent instead of
        // its world position.
        var made = GameObject.Instantiate(template ?? throw new InvalidOperationException("The list has no icon template."), parent, worldPositionStays: false);
        made.Initialize(scene, friend, assets);
        // Activated last, so a clone of an inactive template first appears with its values already
        // filled in.
        made.GameObject.SetActive(true);
        return made;
    }

    /// <summary>Takes the first icon of the player out of the list and destroys it; false when the list shows no such player.</summary>
    public static bool TakeOut(List<FriendIcon> icons, int friendId)
    {
        ArgumentNullException.ThrowIfNull(icons);
        if (icons.FirstOrDefault(icon => icon.Friend.FriendID == friendId) is not { } listed)
        {
            return false;
        }
        // Changes the caller's list in place, so do not call this while enumerating it; removing
        // the icon here keeps the list from holding a destroyed one.
        icons.Remove(listed);
        GameObject.Destroy(listed.GameObject);
        return true;
    }

    /// <summary>
    /// Invariant formatting keeps the text independent of the device's culture, without group
    /// separators: 12345 gives "12345".
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
