/*
 * Describes one catalogue item by name, rarity and two classifications, category and type. Each
 * classification has its own integer parameter, which has to be read together with the value it
 * belongs to.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One item catalogue row on the wire.</summary>
    public sealed class MstItemItem
    {
        public int mi_id { get; set; }
        public int mi_category { get; set; }
        public int mi_category_parameter { get; set; }
        public string? mi_name { get; set; }
        public int mi_rarity { get; set; }
        public string? mi_description { get; set; }
        public int mi_type { get; set; }
        public int mi_type_parameter { get; set; }
        public string? mi_drop_stage { get; set; }
        public string? mi_open_date { get; set; }
        public string? mi_close_date { get; set; }
    }
}
