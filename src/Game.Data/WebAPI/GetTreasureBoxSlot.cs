namespace WebAPI;

/// <summary>The player's treasure boxes, keyed by slot number; a slot without a box has no entry or a nil one.</summary>
public sealed class GetTreasureBoxSlot : Orvik.WebAPI.WebAPI<GetTreasureBoxSlot.RequestParams, GetTreasureBoxSlot.ResponseParams>
{
    public override string Path => "treasure/get_treasure_box_slot.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, TreasureBoxSlotItem?>? treasure_box_slot { get; set; }
    }

    /// <summary>The long slot shape.</summary>
    public sealed class TreasureBoxSlotItem
    {
        public int pattern_id { get; set; }
        public int pattern_no { get; set; }
        public int rarity { get; set; }
        public string? league_name { get; set; }
        public string? name { get; set; }
        public int get_count { get; set; }

        /// <summary>Empty while unlocking has not started.</summary>
        public string? unlock_date { get; set; }

        /// <summary>Absent means no guaranteed prizes.</summary>
        public List<TreasureFixedInfoItem>? fixed_info { get; set; }
    }
}
