/*
 * Answers with two maps of series, main and sub, whose records hold just a name; the id is the map
 * key, so keep the key with the record when passing it on.
 */
namespace WebAPI;

/// <summary>The story's series by id. No screen sends it.</summary>
public sealed class GetUserSeriesList : Orvik.WebAPI.WebAPI<GetUserSeriesList.RequestParams, GetUserSeriesList.ResponseParams>
{
    public override string Path => "stage/get_user_series_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, SeriesListItem>? main_series_list { get; set; }
        public OrderedDictionary<string, SeriesListItem>? sub_series_list { get; set; }
    }

    public sealed class SeriesListItem
    {
        public string? name { get; set; }
    }
}
