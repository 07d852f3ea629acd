namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One stage name row on the wire.</summary>
    public sealed class MstStageItem
    {
        public int msta_id { get; set; }
        public string? msta_name { get; set; }
    }
}
