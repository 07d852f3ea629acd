using Microsoft.Data.Sqlite;
using WebAPI;

namespace StandIn.Players;

/// <summary>The players a player follows and is followed by, as the friend list and the home page show them.</summary>
public sealed class FriendBook(PlayerStateStore state)
{
    private const int Mutual = 1;
    private const int Following = 2;
    private const int Follower = 3;

    /// <summary>Each related player once, by player id, with the fighter they have selected and its deck.</summary>
    public OrderedDictionary<string, GetFriendList.FriendListItem> List(SqliteConnection connection, int playerId, long now)
    {
        var relations = new SortedDictionary<int, int>();
        using (var command = PlayerDatabase.Command(
            connection,
            "SELECT followed_id, 1 FROM player_follows WHERE player_id = $p UNION ALL SELECT player_id, 0 FROM player_follows WHERE followed_id = $p",
            ("$p", playerId)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                var other = reader.GetInt32(0);
                var relation = reader.GetInt32(1) == 1 ? Following : Follower;
                relations[other] = relations.TryGetValue(other, out var known) && known != relation ? Mutual : relation;
            }
        }
        var list = new OrderedDictionary<string, GetFriendList.FriendListItem>(StringComparer.Ordinal);
        foreach (var (other, relation) in relations)
        {
            list.Add(PlayerStateStore.Key(other), Entry(connection, other, relation, now));
        }
        return list;
    }

    private GetFriendList.FriendListItem Entry(SqliteConnection connection, int other, int relation, long now)
    {
        var player = state.Player(connection, other, now);
        var fighter = state.Characters(connection, other).GetValueOrDefault(PlayerStateStore.Key(player.select_chara_id));
        var deck = fighter is null ? null : state.Decks(connection, other).GetValueOrDefault(PlayerStateStore.Key(fighter.character_id))
            ?.GetValueOrDefault(PlayerStateStore.Key(fighter.deck_id));
        return new GetFriendList.FriendListItem
        {
            name = player.name,
            rank = player.level,
            title_info = new GetFriendList.TitleInfo { title_name = player.title_info?.title_name, title_rarity = player.title_info?.title_rarity ?? 0 },
            pvp_record = new GetFriendList.PvpRecord(),
            character_data = fighter is null ? null : new GetFriendList.CharacterData
            {
                character_id = fighter.character_id, character_level = fighter.level, total_power = fighter.total_power, hit_point = fighter.hit_point,
                attack = fighter.attack, defense = fighter.defense, speed = fighter.speed, mind = fighter.mind, costume_id = fighter.costume_id,
                deck_id = fighter.deck_id,
            },
            deck_data = deck is null ? null : new GetFriendList.DeckData
            {
                deck_name = deck.deck_name,
                skill_1 = Card(deck.skill_1), skill_2 = Card(deck.skill_2), skill_3 = Card(deck.skill_3), skill_4 = Card(deck.skill_4),
                skill_5 = Card(deck.skill_5), skill_6 = Card(deck.skill_6), skill_7 = Card(deck.skill_7), skill_8 = Card(deck.skill_8),
            },
            achievement_data = new GetFriendList.AchievementData(),
            last_login_date = string.Empty,
            friend_state = relation,
            new_flg = 0,
        };
    }

    private static GetFriendList.Skill? Card(GetDeckList.Skill? card) => card is null ? null : new() { id = card.id, level = card.level };
}
