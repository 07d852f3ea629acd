namespace WebAPI;

/// <summary>The odds of one kind of box, by prize rarity and by prize. No screen sends it.</summary>
public sealed class GetTreasureRateList : Orvik.WebAPI.WebAPI<GetTreasureRateList.RequestParams, GetTreasureRateList.ResponseParams>
{
    public override string Path => "treasure/get_treasure_rate_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int treasure_prize_pattern_id { get; set; }
        public int treasure_prize_no { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>Keyed by prize rarity.</summary>
        public OrderedDictionary<string, RarityRateListItem>? rarity_rate_list { get; set; }

        /// <summary>Grouped by prize rarity; the inner keys carry no meaning.</summary>
        public OrderedDictionary<string, OrderedDictionary<string, PrizeRateListItem>>? prize_rate_list { get; set; }
        public OrderedDictionary<string, RarityRateListItem>? ex_rarity_rate_list { get; set; }
        public OrderedDictionary<string, OrderedDictionary<string, PrizeRateListItem>>? ex_prize_rate_list { get; set; }
    }

    public sealed class RarityRateListItem
    {
        public float rate { get; set; }
    }

    public sealed class PrizeRateListItem
    {
        public int prize_type { get; set; }
        public int prize_id { get; set; }
        public float rate { get; set; }
        public int get_flag { get; set; }
    }
}
