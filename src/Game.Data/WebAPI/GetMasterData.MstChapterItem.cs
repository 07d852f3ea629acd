namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One chapter name row on the wire.</summary>
    public sealed class MstChapterItem
    {
        public int mch_id { get; set; }
        public string? mch_name { get; set; }
    }
}
