using System.Collections;
using Common;
using CommonUI;
using Data;
using Data.Master;
using Data.Player;
using Engine;
using Engine.Content;
using Navigation;
using Orvik.SceneManagement;
using WebAPI;

namespace FriendScene;

/// <summary>
/// The friends screen: the players followed and the followers under two tabs (a mutual player in both), the search
/// and suggestions under the third, the profile popup and the sort. Leaving by the back button goes home with the
/// menu open, by the header's home button home; both first refresh the friend table, which a failed call leaves as it was.
/// </summary>
public sealed class FriendScene : Component, IScene<FriendSceneContext>
{
    public const string SceneFile = "FriendScene/FriendScene.scene.yaml";

    [FileField] private FriendViewer followViewer = null!;
    [FileField] private FriendViewer followerViewer = null!;
    [FileField] private SearchViewer searchViewer = null!;
    [FileField] private UserViewer friendDetailViewer = null!;
    [FileField] private TabControl tabControl = null!;
    [FileField] private FriendSort friendSort = null!;
    [FileField] private Header header = null!;
    [FileField] private Transform baseParent = null!;

    public FriendSceneContext? Context { get; private set; }

    public FriendViewer? FollowViewer => followViewer;

    public FriendViewer? FollowerViewer => followerViewer;

    public SearchViewer? SearchViewer => searchViewer;

    public UserViewer? FriendDetailViewer => friendDetailViewer;

    public TabControl? TabControl => tabControl;

    public FriendSort? Sort => friendSort;

    public Transform? BaseParent => baseParent;

    public List<Friend> FriendList { get; private set; } = [];

    public List<Friend> FollowList { get; private set; } = [];

    public List<Friend> FollowerList { get; private set; } = [];

    /// <summary>Makes "FriendScene" a scene of its file in the running world, in place of its stand-in.</summary>
    public static void RegisterScene() => SceneFiles.Register(FriendSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(FriendSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Context = context;
        FriendList = [.. context.FriendList];
        FollowList = [.. FriendList.Where(friend => friend.FriendState is (int)FriendStatus.Mutual or (int)FriendStatus.Follow)];
        FollowerList = [.. FriendList.Where(friend => friend.FriendState is (int)FriendStatus.Mutual or (int)FriendStatus.Follower)];
        IViewAssetLoader views = context.Assets is { } loader ? new AssetLoaderViews(loader) : new NoViewAssets();
        followViewer.Initialize(this, FollowList, SettingValues.FriendLimitFollow, views);
        followerViewer.Initialize(this, FollowerList, SettingValues.FriendLimitFollower, views);
        searchViewer.Initialize(this, context.Assets, context.AdviceFriendList);
        friendDetailViewer.Initialize(context.Assets);
        tabControl.Initialize(this);
        friendSort.Initialize(followViewer.FriendIconList ?? [], followerViewer.FriendIconList ?? []);
        header.BackEvent.AddListener(() => StartCoroutine(BackTimingFriendList(true)));
        header.IsAddHomeEvent = true;
        header.HomeEvent.AddListener(() => StartCoroutine(BackTimingFriendList(false)));
        header.BindBackButton();
    }

    /// <summary>Moves an icon between the lists after a registration, then gives every icon of the player the new relation.</summary>
    public void SetList(FriendIcon icon, int nextData)
    {
        ArgumentNullException.ThrowIfNull(icon);
        switch ((FriendStatus)nextData)
        {
            case FriendStatus.Mutual:
                searchViewer.RemoveFriendIcon(icon);
                followViewer.AddFriendIcon(icon);
                break;
            case FriendStatus.Follow:
                searchViewer.RemoveFriendIcon(icon);
                followerViewer.RemoveFriendIcon(icon);
                followViewer.AddFriendIcon(icon);
                break;
            case FriendStatus.Follower:
                followViewer.RemoveFriendIcon(icon);
                followerViewer.AddFriendIcon(icon);
                break;
            case FriendStatus.None:
                followerViewer.RemoveFriendIcon(icon);
                followViewer.RemoveFriendIcon(icon);
                break;
        }
        var id = icon.Friend.FriendID;
        SetListFriendStatus(followViewer.FriendIconList ?? [], id, nextData);
        SetListFriendStatus(followerViewer.FriendIconList ?? [], id, nextData);
    }

    public static void SetListFriendStatus(IEnumerable<FriendIcon> argList, int friendID, int nextData)
    {
        ArgumentNullException.ThrowIfNull(argList);
        foreach (var icon in argList.Where(icon => icon.Friend.FriendID == friendID))
        {
            icon.SetFriendStatus(nextData);
        }
    }

    /// <summary>Refreshes the friend table and goes home, with the menu open when <paramref name="OptionOpenFlag"/> is set.</summary>
    public IEnumerator BackTimingFriendList(bool OptionOpenFlag)
    {
        var call = new GetFriendList { Request = { player_id = PlayerData.Manager.Get()?.PlayerID ?? 0 } };
        yield return call.Call();
        FriendTable.Refill(call.Error, call.Response);
        SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext { OpenMenuFlag = OptionOpenFlag });
    }
}
