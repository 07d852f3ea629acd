namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>Wire item of a fighter's rush motions; the first always present, the others optional.</summary>
    public sealed class MstRushMotionItem
    {
        public int mrm_id { get; set; }
        public int mrm_motion1 { get; set; }
        public int? mrm_motion2 { get; set; }
        public int? mrm_motion3 { get; set; }
        public int? mrm_motion4 { get; set; }
        public int? mrm_motion5 { get; set; }
        public int? mrm_motion6 { get; set; }
        public int? mrm_motion7 { get; set; }
        public int? mrm_motion8 { get; set; }
    }
}
