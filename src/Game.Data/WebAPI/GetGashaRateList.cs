/*
 * Asks for the rates of the gacha given by gasha_id and receives two parallel sets of tables, a
 * plain one and one prefixed ex_. Both sets are built from the same record types, so changing a
 * record changes the shape of both.
 */
namespace WebAPI;

/// <summary>The prize rates of one gacha. No screen sends it.</summary>
public sealed class GetGashaRateList : Orvik.WebAPI.WebAPI<GetGashaRateList.RequestParams, GetGashaRateList.ResponseParams>
{
    public override string Path => "gasha/get_gasha_rate_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int gasha_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int prize_total { get; set; }
        public OrderedDictionary<string, RarityRateListItem>? rarity_rate_list { get; set; }
        /// <summary>
        /// Nested twice: the outer map holds groups and the inner map the prize entries, so
        /// reaching every rate takes two loops.
        /// </summary>
        public OrderedDictionary<string, OrderedDictionary<string, PrizeRateListItem>>? prize_rate_list { get; set; }
        public OrderedDictionary<string, RarityTableRateListItem>? rarity_table_rate_list { get; set; }
        public int ex_prize_total { get; set; }
        public OrderedDictionary<string, RarityRateListItem>? ex_rarity_rate_list { get; set; }
        public OrderedDictionary<string, OrderedDictionary<string, PrizeRateListItem>>? ex_prize_rate_list { get; set; }
        public OrderedDictionary<string, RarityTableRateListItem>? ex_rarity_table_rate_list { get; set; }
    }

    public sealed class RarityRateListItem
    {
        /// <summary>
        /// Single precision, so adding up many rates can drift slightly from the exact total;
        /// compare sums with a tolerance.
        /// </summary>
        public float rate { get; set; }
    }

    public sealed class PrizeRateListItem
    {
        public int prize_type { get; set; }
        public int prize_id { get; set; }
        public float rate { get; set; }
        public int get_flag { get; set; }
    }

    public sealed class RarityTableRateListItem
    {
        public float rate { get; set; }
        /// <summary>
        /// The rarities inside this one table, each with a rate of its own beside the table's rate;
        /// may be null.
        /// </summary>
        public OrderedDictionary<string, RarityListItem>? rarity_list { get; set; }
    }

    public sealed class RarityListItem
    {
        public int rarity { get; set; }
        public int count { get; set; }
        public float rate { get; set; }
    }
}
