using StandIn.Api;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Answers with the player's new token, as every call does; the event needs nothing else.</summary>
public sealed class EventUpdateTokenHandler : ApiHandler<EventUpdateToken, EventUpdateToken.RequestParams, EventUpdateToken.ResponseParams>
{
    protected override EventUpdateToken.ResponseParams Handle(EventUpdateToken.RequestParams request, ApiCall call) => new();
}
