/*
 * Serves a page of the ranking straight from the database: the request gives the first place
 * wanted and the number of places, and the query skips and limits accordingly. Places are counted
 * from the row order, so players with equal points get different places here, while
 * EventGetRankingInfoHandler gives them the same rank.
 */
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>One page of an event's ranking by points (then by who joined first), keyed by place.</summary>
public sealed class EventGetRankingListHandler(PlayerDatabase database, SampleContent content)
    : ApiHandler<EventGetRankingList, EventGetRankingList.RequestParams, EventGetRankingList.ResponseParams>
{
    private const int MostPlaces = 100;

    protected override EventGetRankingList.ResponseParams Handle(EventGetRankingList.RequestParams request, ApiCall call)
    {
        var limited = EventIds.Find(content, request.event_id);
        // The index is a place counted from 1, so the offset below cannot be negative; the upper
        // bound on count caps the page size.
        if (request.index < 1 || request.count is < 1 or > MostPlaces || request.type != 1)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return database.InTransaction(connection =>
        {
            var ranking = new OrderedDictionary<string, EventGetRankingList.RankingListItem>(StringComparer.Ordinal);
            // A player without a state row is left out by the inner join, whereas a missing row
            // for the selected character only makes its level 1. The player id breaks ties, which
            // keeps the order fixed from page to page.
            using var command = PlayerDatabase.Command(
                connection,
                "SELECT e.player_id, e.points, s.name, s.level, s.title_name, s.title_rarity, s.select_chara_id, COALESCE(c.level, 1) FROM player_event_points e "
                + "JOIN player_state s ON s.player_id = e.player_id "
                + "LEFT JOIN player_characters c ON c.player_id = e.player_id AND c.character_id = s.select_chara_id "
                + "WHERE e.event_id = $e AND e.points > 0 "
                + "ORDER BY e.points DESC, e.player_id LIMIT $count OFFSET $skip",
                ("$e", limited.id), ("$count", request.count), ("$skip", request.index - 1));
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                // The count is read before the row is added: with index 101 the query skips 100
                // rows, and the first two rows get places 101 and 102.
                var place = request.index + ranking.Count;
                ranking.Add(PlayerStateStore.Key(place), new EventGetRankingList.RankingListItem
                {
                    player_id = reader.GetInt32(0),
                    rank = place,
                    point = reader.GetInt32(1),
                    friend_state = 4,
                    player_info = new EventGetRankingList.PlayerInfo
                    {
                        name = reader.GetString(2),
                        rank = reader.GetInt32(3),
                        title_info = new GetFriendList.TitleInfo { title_name = reader.GetString(4), title_rarity = reader.GetInt32(5) },
                        character_data = new GetFriendList.CharacterData { character_id = reader.GetInt32(6), character_level = reader.GetInt32(7) },
                    },
                });
            }
            // A page beyond the last ranked player gives an empty list, not a refusal.
            return new EventGetRankingList.ResponseParams { ranking_list = ranking };
        });
    }
}
