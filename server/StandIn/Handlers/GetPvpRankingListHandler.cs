/*
 * Serves one window of the PVP ranking from a single joined query. The requested range is checked
 * before the transaction opens, then becomes the query's LIMIT and OFFSET. Positions are not read
 * from the database but counted from the requested start as rows arrive, so they are right only
 * while the query keeps its sort order. A window past the last player gives an empty list, not a
 * refusal.
 */
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The players who have fought in PVP, by league points (then by who joined first), from position <c>index</c> for
/// <c>count</c> positions, keyed by position, each with the fighter they have chosen and its level.
/// </summary>
public sealed class GetPvpRankingListHandler(PlayerDatabase database)
    : ApiHandler<GetPvpRankingList, GetPvpRankingList.RequestParams, GetPvpRankingList.ResponseParams>
{
    private const int MostPositions = 1000;

    protected override GetPvpRankingList.ResponseParams Handle(GetPvpRankingList.RequestParams request, ApiCall call)
    {
        // Positions start at 1, so index 0 would give an offset of -1. The lower bound on count
        // matters as well, since SQLite treats a negative LIMIT as no limit. A count of 1000
        // passes and 1001 is refused.
        if (request.index < 1 || request.count is < 1 or > MostPositions)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return database.InTransaction(connection =>
        {
            var ranking = new OrderedDictionary<string, GetPvpRankingList.RankingListItem>(StringComparer.Ordinal);
            // A player without a player_state row is dropped by the inner join, while one without
            // a row for the chosen fighter stays and gets level 1. The player id settles equal
            // points, so neighbouring windows order ties alike. Index 11 with count 10 skips 10
            // rows and reads positions 11 to 20. The reader below takes columns by number, so the
            // SELECT order must match it.
            using var command = PlayerDatabase.Command(
                connection,
                "SELECT p.player_id, p.league_point, p.duel_total, p.duel_wins, s.name, s.level, s.title_name, s.title_rarity, s.select_chara_id, "
                + "COALESCE(c.level, 1) FROM player_pvp p JOIN player_state s ON s.player_id = p.player_id "
                + "LEFT JOIN player_characters c ON c.player_id = p.player_id AND c.character_id = s.select_chara_id "
                + "ORDER BY p.league_point DESC, p.player_id LIMIT $count OFFSET $skip",
                ("$count", request.count), ("$skip", request.index - 1));
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                // Count is read before the entry is added: from index 11 the first row gets 11 + 0
                // = 11, the next 12. Players with equal points still get separate positions.
                ranking.Add(PlayerStateStore.Key(request.index + ranking.Count), new GetPvpRankingList.RankingListItem
                {
                    player_id = reader.GetInt32(0),
                    league_point = reader.GetInt32(1),
                    name = reader.GetString(4),
                    rank = reader.GetInt32(5),
                    title_info = new GetFriendList.TitleInfo { title_name = reader.GetString(6), title_rarity = reader.GetInt32(7) },
                    pvp_record = new ShortPvpRecord { league_point = reader.GetInt32(1), duel_total = reader.GetInt32(2), duel_wins = reader.GetInt32(3) },
                    character_data = new GetFriendList.CharacterData { character_id = reader.GetInt32(8), character_level = reader.GetInt32(9) },
                    friend_state = 4,
                });
            }
            return new GetPvpRankingList.ResponseParams { ranking_list = ranking };
        });
    }
}
