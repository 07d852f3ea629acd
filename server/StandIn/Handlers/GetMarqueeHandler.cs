/*
 * Answers from the loaded sample content alone, without a database, copying the marquee entries
 * into a new map with ordinal keys for each call.
 */
using StandIn.Api;
using StandIn.Content;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The marquee entries of the sample content.</summary>
public sealed class GetMarqueeHandler(SampleContent content) : ApiHandler<GetMarquee, GetMarquee.RequestParams, GetMarquee.ResponseParams>
{
    protected override GetMarquee.ResponseParams Handle(GetMarquee.RequestParams request, ApiCall call) =>
        new() { marquee_list = new(content.Marquee, StringComparer.Ordinal) };
}
