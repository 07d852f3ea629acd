namespace WebAPI;

/// <summary>Draws a gacha; answers with the prizes, the cards sold at once, the redraw allowance and the fresh gacha list.</summary>
public sealed class ExecGasha : Orvik.WebAPI.WebAPI<ExecGasha.RequestParams, ExecGasha.ResponseParams>
{
    public override string Path => "gasha/exec_gasha.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>The gacha drawn; the same id again for a redraw.</summary>
        public int gasha_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>The prizes in wire order; the keys are not read.</summary>
        public OrderedDictionary<string, GetPrizeListItem>? get_prize_list { get; set; }

        public EffectList? effect_list { get; set; }
        public RedrawingData? redrawing_data { get; set; }

        /// <summary>Cards sold at once: skill id in decimal to the amount credited for all their copies.</summary>
        public OrderedDictionary<string, int>? over_list { get; set; }

        public OrderedDictionary<string, OrderedDictionary<string, OrderedDictionary<string, GetGashaList.GashaListItem>>>? gasha_list { get; set; }
    }

    /// <summary>One prize; the treasure-box opening answers with the same record.</summary>
    public sealed class GetPrizeListItem
    {
        public int rarity { get; set; }

        /// <summary>The reward category.</summary>
        public int prize_type { get; set; }

        public int prize_id { get; set; }
        public int count { get; set; }
    }

    public sealed class EffectList
    {
        public int scene_1 { get; set; }
        public int scene_2 { get; set; }
        public int scene_3 { get; set; }
    }

    /// <summary>Both nil when the draw cannot be redrawn.</summary>
    public sealed class RedrawingData
    {
        /// <summary>Redraws made of this draw so far.</summary>
        public int? redrawing_count { get; set; }

        /// <summary>Premium currency one redraw costs.</summary>
        public int? redrawing_cost { get; set; }
    }
}
