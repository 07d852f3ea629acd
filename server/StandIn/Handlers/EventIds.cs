using StandIn.Api;
using StandIn.Content;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The limited-time event a detail call names; an id that is no event of the sample data is refused.</summary>
public static class EventIds
{
    public static EventGet.EventListItem Find(SampleContent content, int eventId) =>
        content.Events.events.FirstOrDefault(e => e.id == eventId) ?? throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
}
