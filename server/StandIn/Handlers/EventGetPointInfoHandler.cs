/*
 * Resolves the event from the sample data, then reads the calling player's points for it from the
 * database.
 */
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The player's points in an event.</summary>
public sealed class EventGetPointInfoHandler(PlayerDatabase database, SampleContent content)
    : ApiHandler<EventGetPointInfo, EventGetPointInfo.RequestParams, EventGetPointInfo.ResponseParams>
{
    protected override EventGetPointInfo.ResponseParams Handle(EventGetPointInfo.RequestParams request, ApiCall call)
    {
        // Runs before the transaction, so an unknown event id is refused without touching the
        // database.
        var limited = EventIds.Find(content, request.event_id);
        return database.InTransaction(connection =>
            new EventGetPointInfo.ResponseParams { event_id = limited.id, event_point = EventPoints.Of(connection, call.Player, limited.id) });
    }
}
