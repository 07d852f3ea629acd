/*
 * Fills one friend list tab with icons and keeps its counter and empty notice in step. Initialize
 * builds the list from the records it is given and counts the new ones; afterwards the scene calls
 * AddFriendIcon and RemoveFriendIcon when a relation changes. Both call WriteCount once the list
 * has changed, so the texts follow it. Initialize has to come first, since Make needs the scene
 * and assets it stores.
 */
using System.Globalization;
using Common;
using Data.Player;
using Engine;
using Engine.Content;
using Engine.UI;

namespace FriendScene;

/// <summary>
/// One list tab of the friends screen: its icons in order, the counter over the limit and the NEW badge; an empty list
/// says so in its notice.
/// </summary>
public sealed class FriendViewer : Component
{
    [FileField] private Text offTabFriendCount = null!;
    [FileField] private Text onTabFriendCount = null!;
    [FileField] private FriendIcon friendIconPrefab = null!;
    [FileField] private Transform friendIconParent = null!;
    [FileField] private GameObject newBadgeImage = null!;
    [FileField] private Text newCount = null!;
    [FileField] private GameObject emptyNotice = null!;

    private int maxFriend;
    private IViewAssetLoader assets = new NoViewAssets();

    public FriendScene? Scene { get; private set; }

    public List<FriendIcon> FriendIconList { get; private set; } = [];

    public string CountText => onTabFriendCount.Content;

    public bool IsNewBadgeShown => newBadgeImage.ActiveSelf;

    public string NewCountText => newCount.Content;

    public bool IsEmptyNoticeShown => emptyNotice.ActiveSelf;

    public void Initialize(FriendScene scene, IReadOnlyList<Friend> friendList, int maxFriend, IViewAssetLoader assets)
    {
        ArgumentNullException.ThrowIfNull(friendList);
        Scene = scene;
        this.assets = assets;
        this.maxFriend = maxFriend;
        // The list object is replaced only here. FriendSort keeps the reference it was handed, so
        // later changes must alter this list in place, and the sort must be initialized after this
        // tab.
        FriendIconList = [];
        newBadgeImage.SetActive(false);
        foreach (var friend in friendList)
        {
            FriendIconList.Add(Make(friend));
        }
        // The badge counts the records with NewFlg 1 once, at this point; adding or removing icons
        // later leaves it as it is.
        var fresh = friendList.Count(friend => friend.NewFlg == 1);
        if (fresh > 0)
        {
            newCount.Content = fresh.ToString(CultureInfo.InvariantCulture);
            newBadgeImage.SetActive(true);
        }
        WriteCount();
    }

    /// <summary>Adds an icon for the icon's player at the end, unless the tab lists that player already.</summary>
    public void AddFriendIcon(FriendIcon icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        if (FriendIconList.Any(shown => shown.Friend.FriendID == icon.Friend.FriendID))
        {
            return;
        }
        // The icon passed in only lends its player; this tab gets an icon of its own under its own
        // parent.
        FriendIconList.Add(Make(icon.Friend));
        WriteCount();
    }

    public void RemoveFriendIcon(FriendIcon icon)
    {
        ArgumentNullException.ThrowIfNull(icon);
        if (FriendIcon.TakeOut(FriendIconList, icon.Friend.FriendID))
        {
            WriteCount();
        }
    }

    private FriendIcon Make(Friend friend) => FriendIcon.Make(friendIconPrefab, friendIconParent, Scene!, friend, assets);

    private void WriteCount()
    {
        var text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", FriendIconList.Count, maxFriend);
        offTabFriendCount.Content = text;
        onTabFriendCount.Content = text;
        emptyNotice.SetActive(FriendIconList.Count == 0);
    }
}
