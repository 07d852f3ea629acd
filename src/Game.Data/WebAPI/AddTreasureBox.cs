namespace WebAPI;

/// <summary>Grants a treasure box for a PVP league; answers with the player's slots. No screen sends it.</summary>
public sealed class AddTreasureBox : Orvik.WebAPI.WebAPI<AddTreasureBox.RequestParams, AddTreasureBox.ResponseParams>
{
    public override string Path => "treasure/add_treasure_box.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int league_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>The slots after the grant, keyed by slot number in decimal.</summary>
        public OrderedDictionary<string, TreasureBoxSlotItem>? treasure_box_slot { get; set; }
    }
}
