namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One numbered marker table of a fighter on the wire; the first step always present, the others optional.</summary>
    public sealed class MstMarkerTableItem
    {
        public int mmt_character_id { get; set; }
        public int mmt_no { get; set; }
        public int mmt_data_0 { get; set; }
        public int? mmt_data_1 { get; set; }
        public int? mmt_data_2 { get; set; }
        public int? mmt_data_3 { get; set; }
        public int? mmt_data_4 { get; set; }
        public int? mmt_data_5 { get; set; }
        public int? mmt_data_6 { get; set; }
        public int? mmt_data_7 { get; set; }
        public int mmt_level { get; set; }
    }
}
