/*
 * Carries the catalogue entry of one skill card: its identity and texts, its battle costs, its
 * resources and motion, and its dates. Flags and kinds come as raw integers with no enum or check
 * here, so an unknown value passes through unchanged to the reader.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>Wire item of one skill card.</summary>
    public sealed class MstSkillBaseItem
    {
        public int msb_id { get; set; }
        public int msb_no { get; set; }
        public string? msb_name { get; set; }
        public string? msb_kana { get; set; }
        public int msb_rarity { get; set; }
        public int msb_type { get; set; }
        public int msb_attribute { get; set; }
        /// <summary>
        /// The restriction is split in two: the type says how the id that follows is to be read, so
        /// the id should not be used alone.
        /// </summary>
        public int msb_restriction_type { get; set; }
        public int msb_restriction_id { get; set; }
        public int msb_cool_time { get; set; }
        public int msb_gauge_cost { get; set; }
        public int msb_available { get; set; }
        public int msb_flying_type { get; set; }
        public int msb_effect_type { get; set; }
        public string? msb_effect_name { get; set; }
        public string? msb_text { get; set; }
        public string? msb_text_2 { get; set; }
        public string? msb_info_text { get; set; }
        public int msb_series { get; set; }
        public int msb_volume { get; set; }
        public int msb_episode { get; set; }
        /// <summary>
        /// Five numbered nullable slots; a reader must test each one for null.
        /// </summary>
        public string? msb_resource_id_1 { get; set; }
        public string? msb_resource_id_2 { get; set; }
        public string? msb_resource_id_3 { get; set; }
        public string? msb_resource_id_4 { get; set; }
        public string? msb_resource_id_5 { get; set; }
        public string? msb_image { get; set; }
        public int msb_skill_motion { get; set; }
        public string? msb_skill_words { get; set; }
        public string? msb_rarity_performance_1 { get; set; }
        public string? msb_rarity_performance_2 { get; set; }
        public string? msb_open_profile_set { get; set; }
        public string? msb_open_npc_set { get; set; }
        /// <summary>
        /// Kept as text like the close date, so comparing them as dates requires parsing first.
        /// </summary>
        public string? msb_open_date { get; set; }
        public string? msb_close_date { get; set; }
    }
}
