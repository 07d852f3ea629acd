/*
 * Switches the friends screen between the follow, follower and search views. A press on a tab runs
 * Open, which has ResetViewer hide all three views and show one with its active tab marker, then
 * shows either the sort or the suggestion button. Initialize stores the scene whose viewers are
 * switched, so it must run before ResetViewer can hide them.
 */
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace FriendScene;

/// <summary>The three tabs of the friends screen; the sort button belongs to the list tabs, the suggestion button to the search.</summary>
public sealed class TabControl : Component
{
    [FileField] private Button followButton = null!;
    [FileField] private Button followerButton = null!;
    [FileField] private Button searchButton = null!;
    [FileField] private GameObject activeFollowButton = null!;
    [FileField] private GameObject activeFollowerButton = null!;
    [FileField] private GameObject activeSearchButton = null!;
    [FileField] private GameObject sortButton = null!;
    [FileField] private GameObject adviceButton = null!;

    private FriendScene? scene;

    public Button? FollowTab => followButton;

    public Button? FollowerTab => followerButton;

    public Button? SearchTab => searchButton;

    public void Initialize(FriendScene scene)
    {
        this.scene = scene;
        Bind(followButton, () => Open(scene.FollowViewer?.GameObject, activeFollowButton, search: false));
        Bind(followerButton, () => Open(scene.FollowerViewer?.GameObject, activeFollowerButton, search: false));
        Bind(searchButton, () => Open(scene.SearchViewer?.GameObject, activeSearchButton, search: true));
        // Opens the follow tab directly, not through its button, so no tab sound plays on
        // entering.
        Open(scene.FollowViewer?.GameObject, activeFollowButton, search: false);
    }

    public void ResetViewer(GameObject? openViewer, GameObject? onTab)
    {
        // Everything is switched off first and the chosen pair comes last, since that pair is
        // among the objects hidden here; the other order would leave no view showing.
        scene?.FollowViewer?.GameObject.SetActive(false);
        scene?.FollowerViewer?.GameObject.SetActive(false);
        scene?.SearchViewer?.GameObject.SetActive(false);
        activeFollowButton.SetActive(false);
        activeFollowerButton.SetActive(false);
        activeSearchButton.SetActive(false);
        onTab?.SetActive(true);
        openViewer?.SetActive(true);
    }

    private static void Bind(Button? button, Action open)
    {
        // Earlier listeners go first, so a repeated Initialize keeps one action per press.
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(() =>
        {
            open();
            UISound.Play(SoundIDWork.SETabPush);
        });
    }

    private void Open(GameObject? viewer, GameObject? onTab, bool search)
    {
        ResetViewer(viewer, onTab);
        sortButton.SetActive(!search);
        adviceButton.SetActive(search);
    }
}
