namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>Wire item of what reaching one card level of one cost pattern takes.</summary>
    public sealed class MstSkillExpPatternItem
    {
        public int msep_id { get; set; }
        public int msep_level { get; set; }
        public int msep_required_num { get; set; }
        public int msep_price { get; set; }
    }
}
