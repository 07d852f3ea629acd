/*
 * Builds the requested information parts one key at a time inside a single database transaction.
 * The checked key list drives a loop that fills the matching property of one info object, so a
 * part that was not asked for stays unset. Player parts are read through PlayerStateStore, while
 * the marquee and banners come from the sample content and the advice from HomeAdvice. After the
 * loop the same keys go to PlayerStateStore.Fetched and DayLineParts.Sent, the two trackers
 * GetMypageUpdateListHandler consults when it flags parts as changed.
 */
using Data;
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The home-page parts of the information group, from the player's state; every part sent counts as fetched.</summary>
public sealed class GetMypageInfoHandler(PlayerDatabase database, PlayerStateStore state, SampleContent content, HomeAdvice advice, DayLineParts dayLine)
    : ApiHandler<GetMypageInfo, GetMypageInfo.RequestParams, GetMypageInfo.ResponseParams>
{
    protected override GetMypageInfo.ResponseParams Handle(GetMypageInfo.RequestParams request, ApiCall call)
    {
        // The checked list, not the raw request, feeds the loop and both bookkeeping calls, so
        // what is built and what is recorded as sent come from the same keys.
        var keys = MyPageKeyList.Checked(request.mypage_key_list, MyPageKeys.Information);
        return database.InTransaction(connection =>
        {
            var info = new GetMypageInfo.MypageInfo();
            foreach (var key in keys)
            {
                // There is no default case: a key without a case adds nothing to the answer, yet
                // is still passed to Fetched below. A key added to MyPageKeys.Information
                // therefore needs its case here too.
                switch (key)
                {
                    case "player_info":
                        info.player_info = new() { player_data = state.Player(connection, call.Player, call.Now) };
                        break;
                    case "profile_info":
                        info.profile_info = new()
                        {
                            profile_data = Profile(state.Player(connection, call.Player, call.Now), state.Characters(connection, call.Player), PVPStandings.Of(connection, call.Player, call.Now)),
                        };
                        break;
                    case "character_info":
                        info.character_info = new() { character_list = state.Characters(connection, call.Player) };
                        break;
                    case "skill_info":
                        info.skill_info = new() { skill_list = state.Skills(connection, call.Player) };
                        break;
                    case "deck_info":
                        info.deck_info = new() { deck_list = state.Decks(connection, call.Player) };
                        break;
                    case "item_info":
                        info.item_info = new() { item_list = state.Items(connection, call.Player) };
                        break;
                    case "marquee_info":
                        info.marquee_info = new() { marquee_list = new(content.Marquee, StringComparer.Ordinal) };
                        break;
                    case "title_info":
                        // Only the title being worn is listed, under its id in culture-independent
                        // digits (id 12 gives the key "12"). The player's title_info must not be
                        // null, or reading its id on the next line throws.
                        var worn = state.Player(connection, call.Player, call.Now).title_info!;
                        info.title_info = new() { title_list = new(StringComparer.Ordinal) { [worn.title_id.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new() { name = worn.title_name, rarity = worn.title_rarity, desc = string.Empty } } };
                        break;
                    case "banner_info":
                        info.banner_info = new() { banner_list = new(content.Banners, StringComparer.Ordinal) };
                        break;
                    case "advice_info":
                        info.advice_info = new() { advice_list = advice.For(connection, call.Player, call.Now) };
                        break;
                }
            }
            // Recording comes after every part is built, so an exception in the loop leaves these
            // keys unrecorded.
            PlayerStateStore.Fetched(connection, call.Player, keys);
            dayLine.Sent(connection, call.Player, keys, call.Now);
            return new GetMypageInfo.ResponseParams { mypage_info = info };
        });
    }

    /// <summary>The player's own profile, with the PVP standing the battles so far left (the PVP top's history opens from its count).</summary>
    private static GetMypageInfo.ProfileData Profile(
        GetPlayerData.PlayerData player, OrderedDictionary<string, GetMypageInfo.CharacterListItem> fighters, PVPStandings.Standing standing)
    {
        // The lookup gives null when the chosen fighter is not in the list. The profile then still
        // names that fighter's id but sends 0 for its level and deck. The key must be formed by
        // PlayerStateStore.Key to match the list's own keys.
        var fighter = fighters.GetValueOrDefault(PlayerStateStore.Key(player.select_chara_id));
        return new GetMypageInfo.ProfileData
        {
            name = player.name,
            rank = player.level,
            title_info = player.title_info,
            pvp_record = new GetMypageInfo.PvpRecord
            {
                league_id = PVPStandings.LeagueOf(standing.LeaguePoint), league_point = standing.LeaguePoint, duel_total = standing.DuelTotal,
                duel_wins = standing.DuelWins,
            },
            character_data = new GetMypageInfo.CharacterData
            {
                character_id = player.select_chara_id, character_level = fighter?.level ?? 0, deck_id = fighter?.deck_id ?? 0,
            },
            achievement_data = new GetMypageInfo.AchievementData(),
            last_login_date = string.Empty,
            birthday = player.birthday,
        };
    }
}
