/*
 * Answers from the story content alone, with no player data read: one main series under its id,
 * carrying only its name, and an empty side-series map rather than nil.
 */
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The story's one main series; there are no side stories.</summary>
public sealed class GetUserSeriesListHandler(SampleContent content)
    : ApiHandler<GetUserSeriesList, GetUserSeriesList.RequestParams, GetUserSeriesList.ResponseParams>
{
    protected override GetUserSeriesList.ResponseParams Handle(GetUserSeriesList.RequestParams request, ApiCall call) => new()
    {
        main_series_list = new(StringComparer.Ordinal)
        {
            [PlayerStateStore.Key(content.Story.series_id)] = new() { name = content.Story.series_name },
        },
        sub_series_list = new(StringComparer.Ordinal),
    };
}
