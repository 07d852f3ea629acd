namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One per-level radar chart and build-up limit row on the wire.</summary>
    public sealed class MstRadarChartItem
    {
        public int mrc_level { get; set; }
        public int mrc_buildup_limit { get; set; }
        public int mrc_total_power { get; set; }
        public int mrc_hit_point { get; set; }
        public int mrc_attack { get; set; }
        public int mrc_defense { get; set; }
        public int mrc_speed { get; set; }
        public int mrc_mind { get; set; }
    }
}
