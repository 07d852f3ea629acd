namespace WebAPI;

/// <summary>
/// The gachas on offer, keyed by lobby tab (<c>Gasha.TabType</c>), then group id, then gacha id, all in decimal.
/// </summary>
public sealed class GetGashaList : Orvik.WebAPI.WebAPI<GetGashaList.RequestParams, GetGashaList.ResponseParams>
{
    public override string Path => "gasha/get_gasha_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, OrderedDictionary<string, OrderedDictionary<string, GashaListItem>>>? gasha_list { get; set; }
    }

    /// <summary>One gacha of the lobby; the draw call answers with the same record.</summary>
    public sealed class GashaListItem
    {
        /// <summary>Not read: the outer key gives the tab.</summary>
        public int tab_type { get; set; }

        public string? name { get; set; }

        /// <summary>1, 2 and 4: premium currency; 3: the ticket item <see cref="cost_id"/>.</summary>
        public int cost_type { get; set; }

        public int cost_id { get; set; }

        /// <summary>Currency or tickets per draw.</summary>
        public int cost { get; set; }

        public string? item_name { get; set; }
        public int? item_num { get; set; }

        /// <summary>2: prizes listed one by one; 3 and 4: the result is committed afterwards; 5 and 6: free draws.</summary>
        public int gasha_type { get; set; }

        public int remaining_count { get; set; }

        /// <summary>Redraws one draw allows; 0 for none.</summary>
        public int redraw_count { get; set; }

        public int prize_count_min { get; set; }
        public int prize_count_max { get; set; }
        public int ex_prize_count_min { get; set; }
        public int ex_prize_count_max { get; set; }
        public string? visual_image { get; set; }
        public string? button_image { get; set; }
        public int priority { get; set; }
        public string? open_date { get; set; }

        /// <summary>The gacha is open while this lies after the server clock.</summary>
        public string? close_date { get; set; }
    }
}
