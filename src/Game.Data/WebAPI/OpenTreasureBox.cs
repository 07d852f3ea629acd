namespace WebAPI;

/// <summary>Opens one of the player's treasure boxes won in PVP and answers with its prizes.</summary>
public sealed class OpenTreasureBox : Orvik.WebAPI.WebAPI<OpenTreasureBox.RequestParams, OpenTreasureBox.ResponseParams>
{
    public override string Path => "treasure/open_treasure_box.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int slot { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>The prizes in wire order; the keys are not read.</summary>
        public OrderedDictionary<string, ExecGasha.GetPrizeListItem>? get_prize_list { get; set; }

        /// <summary>Cards turned into sale value: skill id in decimal to the value.</summary>
        public OrderedDictionary<string, int>? over_list { get; set; }

        public OrderedDictionary<string, TreasureBoxSlotItem>? treasure_box_slot { get; set; }
    }
}
