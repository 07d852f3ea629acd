namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>A fighter's counter motions on the wire; the first always present, the others optional.</summary>
    public sealed class MstCounterMotionItem
    {
        public int mcm_id { get; set; }
        public int mcm_motion1 { get; set; }
        public int? mcm_motion2 { get; set; }
        public int? mcm_motion3 { get; set; }
    }
}
