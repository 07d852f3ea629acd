/*
 * Pairs a request that adds no fields of its own with an answer that spreads one draw over two
 * maps, whose entries name their prize by prize_id.
 */
namespace WebAPI;

/// <summary>The prizes of the player's latest draw; the map keys are not read.</summary>
public sealed class GetGashaLatestResult : Orvik.WebAPI.WebAPI<GetGashaLatestResult.RequestParams, GetGashaLatestResult.ResponseParams>
{
    public override string Path => "gasha/get_gasha_latest_result.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public string? gasha_name { get; set; }
        /// <summary>
        /// Null and an empty map are separate states, so a reader has to allow for both before
        /// looping over the values.
        /// </summary>
        public OrderedDictionary<string, GetPrizeListItem>? get_prize_list { get; set; }
        public OrderedDictionary<string, OverListItem>? over_list { get; set; }
    }

    public sealed class GetPrizeListItem
    {
        public int prize_id { get; set; }
        public int count { get; set; }
    }

    public sealed class OverListItem
    {
        public int prize_id { get; set; }
        public int sales_value { get; set; }
    }
}
