/*
 * Describes one effect of a card, picked out by id and number together because a card can have
 * several.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>Wire item of one numbered effect of a skill card.</summary>
    public sealed class MstSkillParamsItem
    {
        public int msp_id { get; set; }
        public int msp_no { get; set; }
        public int msp_level_obtained { get; set; }
        public int msp_type { get; set; }
        public int msp_target { get; set; }
        /// <summary>
        /// Initial and maximum values travel with a rate; the calculation that combines them is not
        /// done here.
        /// </summary>
        public int msp_init_parameter { get; set; }
        public int msp_max_parameter { get; set; }
        public int msp_parameter_rate { get; set; }
        public int msp_duration { get; set; }
        public int msp_probability { get; set; }
    }
}
