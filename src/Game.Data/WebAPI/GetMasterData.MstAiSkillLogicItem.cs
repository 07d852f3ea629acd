/*
 * Holds one row of card-choice settings as an id and ten integer conditions. None is nullable, so
 * a condition that was never set reads as 0, the same as a 0 that was sent.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>Wire item of one row of the card-hand bot's card-choice settings.</summary>
    public sealed class MstAiSkillLogicItem
    {
        public int masl_id { get; set; }
        public int masl_cond_cost { get; set; }
        public int masl_cond_rarity { get; set; }
        public int masl_cond_hp { get; set; }
        public int masl_cond_rival_gauge { get; set; }
        public int masl_cond_skill_use { get; set; }
        public int masl_cond_gauge_lower { get; set; }
        public int masl_cond_gauge_upper { get; set; }
        public int masl_cond_combo_retry { get; set; }
        public int masl_cond_finish_counter { get; set; }
        public int masl_cond_rash_counter { get; set; }
    }
}
