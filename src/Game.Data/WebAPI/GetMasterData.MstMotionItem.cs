namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One attack motion of a fighter on the wire.</summary>
    public sealed class MstMotionItem
    {
        public int mm_id { get; set; }
        public int mm_motion_id { get; set; }
        public string? mm_asset { get; set; }
        public int mm_weight { get; set; }
        public int mm_motion_type { get; set; }
        public string? mm_sound_id { get; set; }
    }
}
