using System.Collections;
using Common;
using Data;
using Data.Player;
using Navigation;
using Orvik.AssetManagement;
using Sound.Data;
using WebAPI;

namespace FriendScene;

/// <summary>
/// The friends screen's preload: refills the friend table from the server, fetches the suggested players and loads the
/// fighter icons of the table and of the first page of suggestions. A failed friend list keeps the table the game had.
/// </summary>
public sealed class FriendScenePreload : IScenePreload<FriendSceneContext>
{
    private static readonly string[] sounds = [SoundIDWork.SEOK, SoundIDWork.SECancel, SoundIDWork.SETabPush, SoundIDWork.SEPopupDelete];

    public IEnumerator Preload(FriendSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The friends screen needs a signed-in player.");
        context.Assets?.Dispose();
        var assets = context.Assets = AssetManager.GetLoader();
        context.FriendList.Clear();
        context.AdviceFriendList.Clear();
        var friends = new GetFriendList { Request = { player_id = player.PlayerID } };
        yield return friends.Call();
        FriendTable.Refill(friends.Error, friends.Response);
        foreach (var friend in Friend.Manager.GetAll())
        {
            context.FriendList.Add(friend);
            assets.Add(AssetPathGetting.GetCharacterIcon(friend.Character.CharacterID));
        }
        var suggestions = new SearchFriend { Request = { player_id = player.PlayerID, search_mode = FriendSearch.SuggestionMode, search_value = 0 } };
        yield return suggestions.Call();
        context.AdviceFriendList.AddRange(RecordKey.Entries(suggestions.Response?.friend_list).Select(entry => Friend.CreateFromSearch(entry.Id, entry.Data)));
        assets.Add(context.AdviceFriendList.Take(SuggestionPager.PageSize).Select(friend => AssetPathGetting.GetCharacterIcon(friend.Character.CharacterID)));
        context.LoadSceneContextData?.SetAssets(assets);
        yield return assets.Load();
        yield return PreloadSounds.ReadyAll(sounds);
    }
}
