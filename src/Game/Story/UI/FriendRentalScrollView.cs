using System.Numerics;
using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Story.UI;

/// <summary>
/// Draws the supporter banners: up to six supporters not drawn since the last reset, mutual followers first, then
/// players the player follows, in random order within each group; other follow relations are never offered. Once
/// every supporter that can be offered has been drawn, drawing starts over.
/// </summary>
public sealed class FriendRentalScrollView : Component
{
    public const int MaxBannerNum = 6;

    /// <summary>The follow relations offered, in the order they are drawn: mutual, then followed by the player.</summary>
    public const int MutualState = 1;
    public const int FollowedState = 2;

    public static readonly IReadOnlyList<Vector2> BannerPosList = [new(-295, 185), new(295, 185), new(-295, 0), new(295, 0), new(-295, -185), new(295, -185)];

    [FileField] private FriendRentalBanner banner = null!;
    [FileField] private Transform parent = null!;
    [FileField] private Button changeFriendButton = null!;

    public List<int> AlreadySelectIDList { get; } = [];

    public bool IsSub { get; private set; }

    public int CharacterID { get; private set; }

    public StoryScene? Scene { get; private set; }

    public Button? ChangeFriendButton => changeFriendButton;

    private StoryScene Loaded => Scene ?? throw new InvalidOperationException("The supporter list is not initialised.");

    public void Initialize(StoryScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        changeFriendButton.OnClick.AddListener(OnClickChangeFriend);
    }

    /// <summary>Shows the list; a main-story stage keeps the banners drawn before, a side story draws anew.</summary>
    public void Open(bool isSub, int characterID)
    {
        GameObject.SetActive(true);
        IsSub = isSub;
        CharacterID = characterID;
        if (Loaded.FriendBannerList.Count == 0 || isSub)
        {
            CreateBanner();
        }
    }

    public void OnClickChangeFriend()
    {
        UISound.Play(SoundIDWork.SEOK);
        CreateBanner();
    }

    /// <summary>Draws a new set and lays its banners out in the six slots.</summary>
    public void CreateBanner()
    {
        var scene = Loaded;
        foreach (var child in parent.Children.ToList())
        {
            if (child.GameObject != banner.GameObject)
            {
                GameObject.Destroy(child.GameObject);
            }
        }
        scene.FriendBannerList.Clear();
        var friends = scene.Context?.FriendList ?? [];
        // Only the supporters that can be offered count towards a full round; others are never drawn.
        if (AlreadySelectIDList.Count >= friends.Count(IsOffered))
        {
            AlreadySelectIDList.Clear();
        }
        var selected = new List<RentalFriend>();
        PickUpFriend(MaxBannerNum, [.. friends.Where(friend => friend.friend_state == MutualState)], selected);
        PickUpFriend(MaxBannerNum - selected.Count, [.. friends.Where(friend => friend.friend_state == FollowedState)], selected);
        foreach (var friend in selected.Where(friend => !IsSub || friend.character_data.character_id == CharacterID).Take(MaxBannerNum))
        {
            var made = GameObject.Instantiate(banner.GameObject, parent, worldPositionStays: false).GetComponent<FriendRentalBanner>()!;
            made.GameObject.SetActive(true);
            var slot = BannerPosList[scene.FriendBannerList.Count];
            made.Transform.LocalPosition = new Vector3(slot, 0f);
            made.Initialize(scene, friend);
            scene.FriendBannerList.Add(made);
        }
    }

    /// <summary>
    /// Up to <paramref name="maxLoopNum"/> draws from <paramref name="list"/> into <paramref name="selectFriendList"/>:
    /// each picks a candidate at random, passing over those drawn already and, in a side story, those of another
    /// fighter (which count as drawn).
    /// </summary>
    public void PickUpFriend(int maxLoopNum, List<RentalFriend> list, List<RentalFriend> selectFriendList)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(selectFriendList);
        var candidates = list.Select(friend => friend.FriendID).ToList();
        for (var draw = 0; draw < maxLoopNum; draw++)
        {
            while (candidates.Count > 0)
            {
                var index = World.Current.Random.Range(0, candidates.Count);
                var id = candidates[index];
                candidates.RemoveAt(index);
                if (AlreadySelectIDList.Contains(id))
                {
                    continue;
                }
                AlreadySelectIDList.Add(id);
                if (list.Find(friend => friend.FriendID == id) is { } found && (!IsSub || found.character_data.character_id == CharacterID))
                {
                    selectFriendList.Add(found);
                    break;
                }
            }
        }
    }

    private static bool IsOffered(RentalFriend friend) => friend.friend_state is MutualState or FollowedState;
}
