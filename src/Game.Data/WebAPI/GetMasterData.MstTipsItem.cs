namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One loading or download screen tip on the wire.</summary>
    public sealed class MstTipsItem
    {
        public int mtips_id { get; set; }
        public int mtips_scene_type { get; set; }
        public string? mtips_title { get; set; }
        public string? mtips_text { get; set; }
    }
}
