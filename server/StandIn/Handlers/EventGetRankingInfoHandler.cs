using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The player's place among those with points in an event: one more than the players with more points; 0 without points.</summary>
public sealed class EventGetRankingInfoHandler(PlayerDatabase database, SampleContent content)
    : ApiHandler<EventGetRankingInfo, EventGetRankingInfo.RequestParams, EventGetRankingInfo.ResponseParams>
{
    protected override EventGetRankingInfo.ResponseParams Handle(EventGetRankingInfo.RequestParams request, ApiCall call)
    {
        var limited = EventIds.Find(content, request.event_id);
        return database.InTransaction(connection =>
        {
            var own = EventPoints.Of(connection, call.Player, limited.id);
            var above = PlayerDatabase.Scalar(
                connection, "SELECT COUNT(*) FROM player_event_points WHERE event_id = $e AND points > $n", ("$e", limited.id), ("$n", own)) ?? 0;
            return new EventGetRankingInfo.ResponseParams { rank = own == 0 ? 0 : (int)above + 1 };
        });
    }
}
