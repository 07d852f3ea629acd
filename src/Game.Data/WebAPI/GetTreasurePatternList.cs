namespace WebAPI;

/// <summary>The kinds of box a league gives, for the PVP top's reward view.</summary>
public sealed class GetTreasurePatternList : Orvik.WebAPI.WebAPI<GetTreasurePatternList.RequestParams, GetTreasurePatternList.ResponseParams>
{
    public override string Path => "treasure/get_treasure_pattern_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int league_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>At least two kinds; the keys carry no meaning.</summary>
        public OrderedDictionary<string, TreasureListItem>? treasure_list { get; set; }
    }

    public sealed class TreasureListItem
    {
        /// <summary>Spelt so on the wire.</summary>
        public int traesure_prize_pattern_id { get; set; }

        /// <summary>Orders kinds of equal rarity.</summary>
        public int treasure_prize_no { get; set; }
        public int rarity { get; set; }
        public string? name { get; set; }
        public int get_count { get; set; }
        public List<TreasureFixedInfoItem>? fixed_info { get; set; }
    }
}
