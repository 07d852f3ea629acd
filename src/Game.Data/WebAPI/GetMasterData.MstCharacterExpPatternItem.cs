/*
 * Gives one fighter's growth figures at one level: a limit and an item cost for each of five
 * stats, and up to three items for the level-up itself. Rows are told apart by id and level
 * together, since the id alone repeats across levels.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One fighter growth row (fighter, level) on the wire.</summary>
    public sealed class MstCharacterExpPatternItem
    {
        public int mcep_id { get; set; }
        public int mcep_level { get; set; }
        public int mcep_hit_point_limit { get; set; }
        public int mcep_attack_limit { get; set; }
        public int mcep_defense_limit { get; set; }
        public int mcep_speed_limit { get; set; }
        public int mcep_mind_limit { get; set; }
        /// <summary>
        /// Each item id is read with the count that follows it; the five stats repeat this pair.
        /// </summary>
        public int mcep_hit_point_item_id { get; set; }
        public int mcep_hit_point_item_num { get; set; }
        public int mcep_attack_item_id { get; set; }
        public int mcep_attack_item_num { get; set; }
        public int mcep_defense_item_id { get; set; }
        public int mcep_defense_item_num { get; set; }
        public int mcep_speed_item_id { get; set; }
        public int mcep_speed_item_num { get; set; }
        public int mcep_mind_item_id { get; set; }
        public int mcep_mind_item_num { get; set; }
        /// <summary>
        /// These three slots are not nullable, so an unused one arrives as a number, not as null.
        /// </summary>
        public int mcep_level_up_item_id_1 { get; set; }
        public int mcep_level_up_item_num_1 { get; set; }
        public int mcep_level_up_item_id_2 { get; set; }
        public int mcep_level_up_item_num_2 { get; set; }
        public int mcep_level_up_item_id_3 { get; set; }
        public int mcep_level_up_item_num_3 { get; set; }
        public string? mcep_open_profile_set { get; set; }
        public string? mcep_open_npc_set { get; set; }
    }
}
