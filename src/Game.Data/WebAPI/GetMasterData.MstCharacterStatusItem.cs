/*
 * Supplies a fighter's starting point for battle: five initial stats, skill gauge gains, attack
 * and marker figures, eight starting skills and the starting costume and skin. It is flat data
 * without logic; combining these values is left to the code that reads the item.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>A fighter's initial stats and battle constants on the wire.</summary>
    public sealed class MstCharacterStatusItem
    {
        public int mcs_id { get; set; }
        public int mcs_init_hitpoint { get; set; }
        public int mcs_init_attack { get; set; }
        public int mcs_init_defense { get; set; }
        public int mcs_init_speed { get; set; }
        public int mcs_init_mind { get; set; }
        public int mcs_basic_skill_gauge_gain { get; set; }
        public int mcs_auto_skill_gauge_gain { get; set; }
        /// <summary>
        /// The dying gains mirror the basic and auto gains above, so a change to one pair usually
        /// concerns the other.
        /// </summary>
        public int mcs_dying_basic_skill_gauge_gain { get; set; }
        public int mcs_dying_auto_skill_gauge_gain { get; set; }
        public int mcs_normal_attack_num { get; set; }
        public int mcs_add_attack_num { get; set; }
        public int mcs_marker_first_half { get; set; }
        public int mcs_marker_last_half { get; set; }
        public int mcs_add_long_tap_marker { get; set; }
        public int mcs_add_flick_marker { get; set; }
        /// <summary>
        /// Eight separate properties instead of a list; a reader collecting the skills has to visit
        /// each slot, and an unset slot reads as 0.
        /// </summary>
        public int mcs_init_skill_id_1 { get; set; }
        public int mcs_init_skill_id_2 { get; set; }
        public int mcs_init_skill_id_3 { get; set; }
        public int mcs_init_skill_id_4 { get; set; }
        public int mcs_init_skill_id_5 { get; set; }
        public int mcs_init_skill_id_6 { get; set; }
        public int mcs_init_skill_id_7 { get; set; }
        public int mcs_init_skill_id_8 { get; set; }
        public int mcs_init_costume_id { get; set; }
        public int mcs_init_skin_id { get; set; }
        public string? mcs_open_date { get; set; }
        public string? mcs_close_date { get; set; }
    }
}
