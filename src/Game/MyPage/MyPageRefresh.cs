using System.Collections;
using Common.Data;
using Common.Tutorial;
using Data;
using Data.Player;
using Navigation;
using Orvik.WebAPI;
using WebAPI;

namespace MyPage;

/// <summary>
/// The server half of one home-page visit. Entered from the title it asks for every part; otherwise it first asks
/// which parts changed and asks only for those. The update information, information and badge calls follow in that
/// order, each only when it has keys. A login bonus in the first answer ends the refresh there, and so does a
/// new-fighter presentation still to play, so that screen plays before the home page. Only the update list's own
/// error ends the refresh with an error; the other answers are applied as far as they go.
/// </summary>
/// <remarks>
/// What the answers feed: the three home records; the player record (in place); the rental skill points; and the
/// owned fighters, cards, decks, items, profile and friends, each rebuilt from its part whenever the part came back
/// (entered from the title, a table whose part is missing is emptied too). Notices are added or replaced by id.
/// </remarks>
public sealed class MyPageRefresh(int playerID, bool fromTitle, MyPageData myPageData, MypageInfo info, MypageBadgeData badges, TutorialManager tutorial)
{
    /// <summary>The login bonus that ended the refresh, or null.</summary>
    public CheckLoginBonus.LoginBonusInfo? LoginBonus { get; private set; }

    /// <summary>The new-fighter presentation that ended the refresh, or −1.</summary>
    public int NewCharacterAnimationID { get; private set; } = -1;

    /// <summary>True when the refresh ended early for the login bonus or a new fighter.</summary>
    public bool HandsOver => LoginBonus is not null || NewCharacterAnimationID >= 0;

    /// <summary>Told once the update answer hands over to no other screen, before the information and badge calls: the page will be shown.</summary>
    public Action? Staying { get; init; }

    public IEnumerator Run()
    {
        var update = new List<string>(MyPageKeys.Update);
        var information = new List<string>(MyPageKeys.Information);
        var batch = new List<string>(MyPageKeys.Batch);
        if (!fromTitle)
        {
            var list = new GetMypageUpdateList { Request = { player_id = playerID } };
            yield return list.Call();
            list.ThrowIfError(WebAPIExceptionType.NoError);
            var changed = Answer(list).mypage_update_list;
            update = MyPageKeys.Changed(update, changed);
            information = MyPageKeys.Changed(information, changed);
            batch = MyPageKeys.Changed(batch, changed);
        }

        if (update.Count > 0)
        {
            var call = new GetMypageUpdateInfo { Request = { player_id = playerID, mypage_key_list = update } };
            yield return call.Call();
            var part = Answer(call).mypage_info;
            myPageData.AddData(part);
            if (part?.login_bonus_info?.login_bonus_info is { } bonus)
            {
                LoginBonus = bonus;
                yield break;
            }
            NewCharacterAnimationID = NewCharacterSceneContext.GetNowNewCharacterAnimationID(tutorial);
            if (NewCharacterAnimationID >= 0)
            {
                yield break;
            }
            ApplyUpdate(part);
        }
        Staying?.Invoke();

        if (information.Count > 0)
        {
            var call = new GetMypageInfo { Request = { player_id = playerID, mypage_key_list = information } };
            yield return call.Call();
            var part = Answer(call).mypage_info;
            ApplyInformation(part);
            if (part is not null)
            {
                info.SetData(part);
            }
        }

        if (batch.Count > 0)
        {
            var call = new GetMypageBatchList { Request = { player_id = playerID, mypage_key_list = batch } };
            yield return call.Call();
            if (Answer(call).mypage_batch_list is { } counts)
            {
                badges.SetCounts(counts, batch);
            }
        }
    }

    /// <summary>The answer of a finished call; a call that brought none back ends the refresh with its error.</summary>
    private static TResponse Answer<TRequest, TResponse>(WebAPI<TRequest, TResponse> call)
        where TRequest : RequestBase, new()
        where TResponse : ResponseBase =>
        call.Response ?? throw call.Error ?? new InvalidDataException($"{call.Path} brought no answer.");

    private void ApplyUpdate(GetMypageUpdateInfo.MypageInfo? part)
    {
        if (fromTitle || part?.friend_info is not null)
        {
            RecordTables.Replace(Friend.Manager, RecordKey.Entries(part?.friend_info?.friend_list).Select(entry => Friend.CreateFromHomeUpdate(entry.Id, entry.Data)));
        }
        foreach (var (id, data) in RecordKey.Entries(part?.information_info?.information_list))
        {
            Information.Manager.Add(Information.CreateFrom(id, data));
        }
        if (part?.rental_skill_point_info is { rent_num: not 0 } rental && PlayerData.Manager.Get() is { } player)
        {
            player.SkillPoint = rental.after_skill_point;
        }
    }

    private void ApplyInformation(GetMypageInfo.MypageInfo? part)
    {
        if (part?.player_info?.player_data is { } data && PlayerData.Manager.Get() is { } player)
        {
            player.SetData(data);
        }
        if (fromTitle || part?.character_info is not null)
        {
            RecordTables.Replace(Character.Manager, RecordKey.Entries(part?.character_info?.character_list).Select(entry => Character.CreateFrom(entry.Id, entry.Data)));
        }
        if (fromTitle || part?.skill_info is not null)
        {
            RecordTables.Replace(Skill.Manager, RecordKey.Entries(part?.skill_info?.skill_list).Select(entry => Skill.CreateFrom(entry.Id, entry.Data)));
        }
        if (fromTitle || part?.deck_info is not null)
        {
            RecordTables.Replace(Deck.Manager, RecordKey.Entries(part?.deck_info?.deck_list).SelectMany(fighter =>
                RecordKey.Entries(fighter.Data).Select(deck => Deck.CreateFrom(fighter.Id, deck.Id, deck.Data))));
        }
        if (fromTitle || part?.item_info is not null)
        {
            Item.StoreFrom(part?.item_info?.item_list);
        }
        if (fromTitle || part?.profile_info is not null)
        {
            RecordTables.Replace(Profile.Manager, part?.profile_info?.profile_data is { } profile ? [Profile.CreateFrom(playerID, profile)] : []);
        }
    }
}
