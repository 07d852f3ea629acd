using System.Collections;
using Data;
using Data.Player;
using Orvik.WebAPI;
using WebAPI;

namespace MyPage;

/// <summary>
/// One refresh of the home page's state. Entered from the title it asks for every part; otherwise it first asks
/// which parts changed and asks only for those. The update information, information and badge calls follow in that
/// order, each only when it has keys, and a login bonus in the first answer ends the refresh there, so the
/// login-bonus scene plays before the home page. A call's error is thrown out of the step that meets it.
/// </summary>
/// <remarks>
/// What the answers feed: the player record (in place, on every answer that carries it), the rental skill points,
/// and, only when entered from the title, the owned fighters, cards, decks, items, friends and profile, each table
/// cleared first. Notices, banners, messages, advice and PVP access stay in the answers for the home page.
/// </remarks>
public sealed class MypageRefresh(int playerID, bool fromTitle)
{
    /// <summary>The badge counts of the keys that were asked for.</summary>
    public Dictionary<string, int> Badges { get; } = new(StringComparer.Ordinal);

    /// <summary>The login bonus that ended the refresh, or null.</summary>
    public CheckLoginBonus.LoginBonusInfo? LoginBonus { get; private set; }

    public GetMypageUpdateInfo.MypageInfo? UpdateInfo { get; private set; }

    public GetMypageInfo.MypageInfo? Info { get; private set; }

    public IEnumerator Run()
    {
        var update = new List<string>(MypageKeys.Update);
        var information = new List<string>(MypageKeys.Information);
        var batch = new List<string>(MypageKeys.Batch);
        if (!fromTitle)
        {
            var list = new GetMypageUpdateList { Request = { player_id = playerID } };
            yield return list.Call();
            list.ThrowIfError(WebAPIExceptionType.NoError);
            var changed = list.Response!.mypage_update_list;
            update = MypageKeys.Changed(update, changed);
            information = MypageKeys.Changed(information, changed);
            batch = MypageKeys.Changed(batch, changed);
        }

        if (update.Count > 0)
        {
            var call = new GetMypageUpdateInfo { Request = { player_id = playerID, mypage_key_list = update } };
            yield return call.Call();
            call.ThrowIfError(WebAPIExceptionType.NoError);
            UpdateInfo = call.Response!.mypage_info;
            if (UpdateInfo?.login_bonus_info?.login_bonus_info is { } bonus)
            {
                LoginBonus = bonus;
                yield break;
            }
            ApplyUpdate(UpdateInfo);
        }

        if (information.Count > 0)
        {
            var call = new GetMypageInfo { Request = { player_id = playerID, mypage_key_list = information } };
            yield return call.Call();
            call.ThrowIfError(WebAPIExceptionType.NoError);
            Info = call.Response!.mypage_info;
            ApplyInformation(Info);
        }

        if (batch.Count > 0)
        {
            var call = new GetMypageBatchList { Request = { player_id = playerID, mypage_key_list = batch } };
            yield return call.Call();
            call.ThrowIfError(WebAPIExceptionType.NoError);
            if (call.Response!.mypage_batch_list is { } counts)
            {
                foreach (var key in batch)
                {
                    Badges[key] = (int)typeof(GetMypageBatchList.MypageBatchList).GetProperty(key)!.GetValue(counts)!;
                }
            }
        }
    }

    private void ApplyUpdate(GetMypageUpdateInfo.MypageInfo? info)
    {
        if (info?.rental_skill_point_info is { rent_num: not 0 } rental && PlayerData.Manager.Get() is { } player)
        {
            player.SkillPoint = rental.after_skill_point;
        }
        if (fromTitle && info?.friend_info is { } friends)
        {
            RecordTables.Replace(Friend.Manager, RecordKey.Entries(friends.friend_list).Select(entry => Friend.CreateFromHomeUpdate(entry.Id, entry.Data)));
        }
    }

    private void ApplyInformation(GetMypageInfo.MypageInfo? info)
    {
        if (info?.player_info?.player_data is { } data && PlayerData.Manager.Get() is { } player)
        {
            player.SetData(data);
        }
        if (!fromTitle || info is null)
        {
            return;
        }
        if (info.character_info is { } fighters)
        {
            RecordTables.Replace(Character.Manager, RecordKey.Entries(fighters.character_list).Select(entry => Character.CreateFrom(entry.Id, entry.Data)));
        }
        if (info.skill_info is { } cards)
        {
            RecordTables.Replace(Skill.Manager, RecordKey.Entries(cards.skill_list).Select(entry => Skill.CreateFrom(entry.Id, entry.Data)));
        }
        if (info.deck_info is { } decks)
        {
            RecordTables.Replace(Deck.Manager, RecordKey.Entries(decks.deck_list).SelectMany(fighter =>
                RecordKey.Entries(fighter.Data).Select(deck => Deck.CreateFrom(fighter.Id, deck.Id, deck.Data))));
        }
        if (info.item_info is { } items)
        {
            Item.StoreFrom(items.item_list);
        }
        if (info.profile_info?.profile_data is { } profile)
        {
            RecordTables.Replace(Profile.Manager, [Profile.CreateFrom(playerID, profile)]);
        }
    }
}
