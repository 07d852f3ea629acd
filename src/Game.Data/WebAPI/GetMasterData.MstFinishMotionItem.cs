namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>A fighter's finishing motions on the wire; the first always present, the others optional.</summary>
    public sealed class MstFinishMotionItem
    {
        public int mfm_id { get; set; }
        public int mfm_finish_motion1 { get; set; }
        public int? mfm_finish_motion2 { get; set; }
        public int? mfm_finish_motion3 { get; set; }
    }
}
