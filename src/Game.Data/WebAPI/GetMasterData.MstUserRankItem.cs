/*
 * Gives what one player rank brings: experience, allowances, stat parameters and a reward id,
 * looked up by level.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One player rank row on the wire.</summary>
    public sealed class MstUserRankItem
    {
        public int mur_level { get; set; }
        public int mur_exp { get; set; }
        public int mur_ap { get; set; }
        public int mur_cost { get; set; }
        public int mur_skill_gauge { get; set; }
        public int mur_friend_count { get; set; }
        /// <summary>
        /// Damage and gauge each come as a condition and a value, to be read as a pair.
        /// </summary>
        public int mur_damage_condition { get; set; }
        public int mur_damage_value { get; set; }
        /// <summary>
        /// A by-name deserializer depends on this exact spelling.
        /// </summary>
        public int mur_guage_condition { get; set; }
        public int mur_guage_value { get; set; }
        public int mur_param_attack { get; set; }
        public int mur_param_defense { get; set; }
        public int mur_param_speed { get; set; }
        public int mur_param_mind { get; set; }
        public int mur_param_hit_point { get; set; }
        public int mur_reward_id { get; set; }
    }
}
