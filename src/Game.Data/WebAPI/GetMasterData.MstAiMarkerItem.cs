namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>The enemy's marker grade chances in percent on the wire.</summary>
    public sealed class MstAiMarkerItem
    {
        public int mam_id { get; set; }
        public int mam_perfect_rate { get; set; }
        public int mam_great_rate { get; set; }
        public int mam_good_rate { get; set; }
        public int mam_miss_rate { get; set; }
    }
}
