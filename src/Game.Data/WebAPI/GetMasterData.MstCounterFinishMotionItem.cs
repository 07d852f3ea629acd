namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>A fighter's counter-finish motions on the wire; the first always present, the second optional.</summary>
    public sealed class MstCounterFinishMotionItem
    {
        public int mcfm_id { get; set; }
        public int mcfm_motion1 { get; set; }
        public int? mcfm_motion2 { get; set; }
    }
}
