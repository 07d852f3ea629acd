namespace WebAPI;

/// <summary>Starts unlocking the box in a slot; answers when the unlocking ends.</summary>
public sealed class UnlockTreasureBox : Orvik.WebAPI.WebAPI<UnlockTreasureBox.RequestParams, UnlockTreasureBox.ResponseParams>
{
    public override string Path => "treasure/unlock_treasure_box.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int slot { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public string? unlock_date { get; set; }
    }
}
