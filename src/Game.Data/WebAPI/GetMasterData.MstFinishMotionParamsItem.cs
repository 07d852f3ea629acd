namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>The finish and after animations of one motion of a fighter on the wire.</summary>
    public sealed class MstFinishMotionParamsItem
    {
        public int mfmp_id { get; set; }
        public int mfmp_no { get; set; }
        public int mfmp_motion_id { get; set; }
        public string? mfmp_finish { get; set; }
        public string? mfmp_enemy_finish { get; set; }
        public string? mfmp_after { get; set; }
    }
}
