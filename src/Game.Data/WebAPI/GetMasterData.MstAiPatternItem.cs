/*
 * Carries one AI pattern as plain integers: its id, attack and buff skill values, two logic
 * values, two marker steps and a tap range.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One AI pattern on the wire.</summary>
    public sealed class MstAiPatternItem
    {
        public int map_id { get; set; }
        public int map_attack_skill { get; set; }
        public int map_buff_skill { get; set; }
        public int map_attack_logic { get; set; }
        public int map_deffence_logic { get; set; }
        public int map_marker_step1 { get; set; }
        public int map_marker_step2 { get; set; }
        /// <summary>
        /// Lower end of a pair with the next property; this class neither orders nor checks the
        /// two.
        /// </summary>
        public int map_rash_tap_min { get; set; }
        public int map_rash_tap_max { get; set; }
    }
}
