using Microsoft.Data.Sqlite;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// Other players as the friend list, the friend search and the home page show them: name, rank, title, PVP
/// record, the fighter they have selected with its deck, the last sign-in and the relation to the player. The
/// fighter's stats are sent as battles count them, in build-up steps with the initial stats included, and its total
/// power is their sum.
/// </summary>
public sealed class FriendBook(PlayerStateStore state, FighterGrowth growth)
{
    /// <summary>Players offered by one suggestion call.</summary>
    public const int SuggestionCount = 25;

    /// <summary>Each related player once, by player id, a follower not seen before marked new.</summary>
    public OrderedDictionary<string, GetFriendList.FriendListItem> List(SqliteConnection connection, int playerId, long now)
    {
        var related = new SortedSet<int>();
        using (var command = PlayerDatabase.Command(
            connection,
            "SELECT followed_id FROM player_follows WHERE player_id = $p UNION SELECT player_id FROM player_follows WHERE followed_id = $p",
            ("$p", playerId)))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                related.Add(reader.GetInt32(0));
            }
        }
        var list = new OrderedDictionary<string, GetFriendList.FriendListItem>(StringComparer.Ordinal);
        foreach (var other in related)
        {
            var entry = Entry(connection, other, now);
            entry.friend_state = FollowGraph.Relation(connection, playerId, other);
            entry.new_flg = FollowGraph.IsNewFollower(connection, playerId, other) ? 1 : 0;
            list.Add(PlayerStateStore.Key(other), entry);
        }
        return list;
    }

    /// <summary>Whether a player of that id has a record to show.</summary>
    public static bool Exists(SqliteConnection connection, int playerId) =>
        PlayerDatabase.Scalar(connection, "SELECT 1 FROM player_state WHERE player_id = $p", ("$p", playerId)) is not null;

    /// <summary>The player as a search shows them.</summary>
    public SearchFriend.FriendListItem Found(SqliteConnection connection, int playerId, long now)
    {
        var entry = Entry(connection, playerId, now);
        return new SearchFriend.FriendListItem
        {
            name = entry.name, rank = entry.rank, title_info = entry.title_info, pvp_record = entry.pvp_record, character_data = entry.character_data,
            deck_data = entry.deck_data, last_login_date = entry.last_login_date,
        };
    }

    /// <summary>
    /// The rival of a PVP battle as its result shows them, in the relation to the player; a rival without a record
    /// (the bot) is sent by id alone.
    /// </summary>
    public PvpRivalInfo Rival(SqliteConnection connection, int playerId, int rivalId, long now)
    {
        if (!Exists(connection, rivalId))
        {
            return new PvpRivalInfo { player_id = rivalId, friend_state = FollowGraph.None };
        }
        var entry = Entry(connection, rivalId, now);
        return new PvpRivalInfo
        {
            player_id = rivalId, name = entry.name, rank = entry.rank, title_info = entry.title_info,
            pvp_record = new ShortPvpRecord { league_point = entry.pvp_record!.league_point, duel_total = entry.pvp_record.duel_total, duel_wins = entry.pvp_record.duel_wins },
            character_data = entry.character_data, deck_data = entry.deck_data, friend_state = FollowGraph.Relation(connection, playerId, rivalId),
        };
    }

    /// <summary>Up to <see cref="SuggestionCount"/> other players in no relation with the player, drawn afresh each call.</summary>
    public IReadOnlyList<int> Suggestions(SqliteConnection connection, int playerId)
    {
        var picked = new List<int>();
        using var command = PlayerDatabase.Command(
            connection,
            "SELECT player_id FROM player_state WHERE player_id <> $p "
            + "AND player_id NOT IN (SELECT followed_id FROM player_follows WHERE player_id = $p) "
            + "AND player_id NOT IN (SELECT player_id FROM player_follows WHERE followed_id = $p) "
            + "ORDER BY random() LIMIT $n",
            ("$p", playerId), ("$n", SuggestionCount));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            picked.Add(reader.GetInt32(0));
        }
        return picked;
    }

    /// <summary>The player's fighter of <paramref name="characterId"/> as others see it, or null when the player has none of it.</summary>
    public GetFriendList.CharacterData? Fighter(SqliteConnection connection, int playerId, int characterId) =>
        state.Characters(connection, playerId).GetValueOrDefault(PlayerStateStore.Key(characterId)) is { } fighter ? Shown(fighter) : null;

    private GetFriendList.FriendListItem Entry(SqliteConnection connection, int other, long now)
    {
        var player = state.Player(connection, other, now);
        var fighter = state.Characters(connection, other).GetValueOrDefault(PlayerStateStore.Key(player.select_chara_id));
        var deck = fighter is null ? null : state.Decks(connection, other).GetValueOrDefault(PlayerStateStore.Key(fighter.character_id))
            ?.GetValueOrDefault(PlayerStateStore.Key(fighter.deck_id));
        var standing = PVPStandings.Of(connection, other, now);
        return new GetFriendList.FriendListItem
        {
            name = player.name,
            rank = player.level,
            title_info = new GetFriendList.TitleInfo { title_name = player.title_info?.title_name, title_rarity = player.title_info?.title_rarity ?? 0 },
            pvp_record = new GetFriendList.PvpRecord
            {
                league_id = PVPStandings.LeagueOf(standing.LeaguePoint), league_point = standing.LeaguePoint, duel_total = standing.DuelTotal,
                duel_wins = standing.DuelWins,
            },
            character_data = fighter is null ? null : Shown(fighter),
            deck_data = deck is null ? null : new GetFriendList.DeckData
            {
                deck_name = deck.deck_name,
                skill_1 = Card(deck.skill_1), skill_2 = Card(deck.skill_2), skill_3 = Card(deck.skill_3), skill_4 = Card(deck.skill_4),
                skill_5 = Card(deck.skill_5), skill_6 = Card(deck.skill_6), skill_7 = Card(deck.skill_7), skill_8 = Card(deck.skill_8),
            },
            achievement_data = new GetFriendList.AchievementData(),
            last_login_date = JapanTime.Text(LastLogins.Of(connection, other)),
            friend_state = FollowGraph.None,
        };
    }

    private GetFriendList.CharacterData Shown(GetMypageInfo.CharacterListItem fighter)
    {
        var points = growth.Steps(fighter);
        return new GetFriendList.CharacterData
        {
            character_id = fighter.character_id, character_level = fighter.level, total_power = points.Sum(), hit_point = points[0], attack = points[1],
            defense = points[2], speed = points[3], mind = points[4], costume_id = fighter.costume_id, deck_id = fighter.deck_id,
        };
    }

    private static GetFriendList.Skill? Card(GetDeckList.Skill? card) => card is null ? null : new() { id = card.id, level = card.level };
}
