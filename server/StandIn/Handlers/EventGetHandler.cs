using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The limited-time events of the sample data: those running now, and those finished but still listed.</summary>
public sealed class EventGetHandler(SampleContent content) : ApiHandler<EventGet, EventGet.RequestParams, EventGet.ResponseParams>
{
    protected override EventGet.ResponseParams Handle(EventGet.RequestParams request, ApiCall call)
    {
        var now = DateTimeOffset.FromUnixTimeSeconds(call.Now);
        var listed = content.Events.events.Where(e => now < Date(e.view_close_date)).ToList();
        return new EventGet.ResponseParams
        {
            open_event_list = [.. listed.Where(e => Date(e.open_date) <= now && now < Date(e.close_date))],
            close_event_list = [.. listed.Where(e => now >= Date(e.close_date))],
        };
    }

    /// <summary>A sample date, written in Japan time.</summary>
    private static DateTimeOffset Date(string? text) =>
        JapanTime.TryRead(text, out var moment) ? moment : throw new FormatException($"The event date '{text}' is not in the form {JapanTime.Format}.");
}
