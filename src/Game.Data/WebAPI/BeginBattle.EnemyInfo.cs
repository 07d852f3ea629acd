namespace WebAPI;

public sealed partial class BeginBattle
{
    /// <summary>A round's enemy: its stats are final values; its cards travel whole.</summary>
    public sealed class EnemyInfo
    {
        public int enemy_id { get; set; }

        public string? enemy_name { get; set; }

        public int character_id { get; set; }

        /// <summary>Taken as the enemy's build-up count of attack and of speed.</summary>
        public int level { get; set; }

        public int hp { get; set; }

        public int atk { get; set; }

        public int def { get; set; }

        public int spd { get; set; }

        public int mnd { get; set; }

        public int spstep { get; set; }

        public int counter_rate { get; set; }

        public int basic_skill_gauge_gain { get; set; }

        public int auto_skill_gauge_gain { get; set; }

        public int stepup_gauge_gain { get; set; }

        public int normal_attack_num { get; set; }

        public int add_attack_num { get; set; }

        public int marker_first_half { get; set; }

        public int marker_last_half { get; set; }

        public int costume_id { get; set; }

        public int skin_id { get; set; }

        /// <summary>The enemy's row of the AI table.</summary>
        public int ai_pattern_id { get; set; }

        public SkillInfo? skill_info { get; set; }
    }

    /// <summary>Eight card slots in order; nil is no card.</summary>
    public sealed class SkillInfo
    {
        public SkillId_1? skill_id_1 { get; set; }

        public SkillId_1? skill_id_2 { get; set; }

        public SkillId_1? skill_id_3 { get; set; }

        public SkillId_1? skill_id_4 { get; set; }

        public SkillId_1? skill_id_5 { get; set; }

        public SkillId_1? skill_id_6 { get; set; }

        public SkillId_1? skill_id_7 { get; set; }

        public SkillId_1? skill_id_8 { get; set; }

        /// <summary>The slots 1 to 8 in order, empty ones as null.</summary>
        public IEnumerable<SkillId_1?> Slots() => [skill_id_1, skill_id_2, skill_id_3, skill_id_4, skill_id_5, skill_id_6, skill_id_7, skill_id_8];
    }

    /// <summary>A card carried whole: what a player's card takes from the skill tables, its effects worked out for its level.</summary>
    public sealed class SkillId_1
    {
        public string? name { get; set; }

        public int level { get; set; }

        public int rarity { get; set; }

        public int type { get; set; }

        public int attribute { get; set; }

        public int cool_time { get; set; }

        public int gauge_cost { get; set; }

        public int available { get; set; }

        /// <summary>How a won clash sends the opponent flying.</summary>
        public int flying_type { get; set; }

        /// <summary>"[n]" marks a line break.</summary>
        public string? effect_name { get; set; }

        public int skill_motion { get; set; }

        public string? skill_words { get; set; }

        /// <summary>The card's skill id.</summary>
        public int skill_image_id { get; set; }

        /// <summary>The card's effects in wire order; the keys mean nothing.</summary>
        public OrderedDictionary<string, SkillInfoItem>? skill_info { get; set; }
    }

    public sealed class SkillInfoItem
    {
        /// <summary>The effect code: hundreds the kind, the rest the reference.</summary>
        public int type { get; set; }

        public int target { get; set; }

        public int parameter { get; set; }

        public int duration { get; set; }

        public int probability { get; set; }
    }
}
