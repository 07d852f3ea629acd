using System.Collections;
using Common;
using Data;
using Data.Player;
using DataUtility;
using Load;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Sound.Data;
using WebAPI;

namespace Navigation;

/// <summary>
/// The friends screen's context: its preload refills the friend table from the server, fetches the suggested
/// players and loads the fighter icons of the table and of the first page of suggestions. A failed friend list keeps
/// the table the game had. The screen is the scene "FriendScene".
/// </summary>
public sealed class FriendSceneContext : ISceneContext, ISceneHaveLoadContext
{
    public const string SceneName = "FriendScene";

    private static readonly string[] sounds = [SoundIDWork.SEOK, SoundIDWork.SECancel, SoundIDWork.SETabPush, SoundIDWork.SEPopupDelete];

    public IAssetLoader? Assets { get; private set; }

    /// <summary>Every record of the friend table after the preload, in the table's order.</summary>
    public List<Friend> FriendList { get; } = [];

    /// <summary>The suggested players, in the order of the server's answer.</summary>
    public List<Friend> AdviceFriendList { get; } = [];

    public LoadSceneContext? LoadSceneContextData { get; set; }

    public IEnumerator Preload()
    {
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The friends screen needs a signed-in player.");
        Assets?.Dispose();
        Assets = AssetManager.GetLoader();
        FriendList.Clear();
        AdviceFriendList.Clear();
        var friends = new GetFriendList { Request = { player_id = player.PlayerID } };
        yield return friends.Call();
        FriendTable.Refill(friends.Error, friends.Response);
        foreach (var friend in Friend.Manager.GetAll())
        {
            FriendList.Add(friend);
            Assets.Add(AssetPathGetting.GetCharacterIcon(friend.Character.CharacterID));
        }
        var suggestions = new SearchFriend { Request = { player_id = player.PlayerID, search_mode = FriendSearch.SuggestionMode, search_value = 0 } };
        yield return suggestions.Call();
        AdviceFriendList.AddRange(RecordKey.Entries(suggestions.Response?.friend_list).Select(entry => Friend.CreateFromSearch(entry.Id, entry.Data)));
        Assets.Add(AdviceFriendList.Take(FriendScene.SuggestionPager.PageSize).Select(friend => AssetPathGetting.GetCharacterIcon(friend.Character.CharacterID)));
        LoadSceneContextData?.SetAssets(Assets);
        yield return Assets.Load();
        if (SoundManager.Current is { IsDestroyed: false })
        {
            yield return SoundManager.Ready(sounds);
        }
    }

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }
}
