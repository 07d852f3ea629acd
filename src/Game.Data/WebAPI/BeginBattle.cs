namespace WebAPI;

/// <summary>
/// The start of a story, event, retry or tutorial battle: the server takes the stage's stamina and answers with
/// everything the battle is built from. The unfinished-battle call answers with the same battle description.
/// </summary>
public sealed partial class BeginBattle : Orvik.WebAPI.WebAPI<BeginBattle.RequestParams, BeginBattle.ResponseParams>
{
    /// <summary>The refusal of a start with less stamina than the stage costs.</summary>
    public const int StaminaShortageError = 101400;

    /// <summary>The refusal of a stage the player has not opened yet.</summary>
    public const int StageNotOpenError = 101100;

    /// <summary>The refusal of an event stage whose event is not open now (ended, or another weekday's).</summary>
    public const int EventClosedError = 101105;

    /// <summary>The refusal of a weekday stage once the game day's weekday battles are used up.</summary>
    public const int ChallengesUsedUpError = 101106;

    public override string Path => "battle/begin_battle.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int stage_id { get; set; }

        /// <summary>The player's fighter, or the supporter's in a story stage with one.</summary>
        public int character_id { get; set; }

        /// <summary>That fighter's deck; 1 in the tutorial battles.</summary>
        public int deck_id { get; set; }

        /// <summary>The supporter's player id; nil without a supporter.</summary>
        public int? rental_friend_id { get; set; }

        /// <summary>1 story stages, 2 event stages; 0 from the story and tutorial starts.</summary>
        public int stage_mst_type { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>The player's stamina after the stage's cost.</summary>
        public PlayerData? player_data { get; set; }

        public BattleInfo? battle_info { get; set; }
    }

    public sealed class PlayerData
    {
        public int ap { get; set; }

        public int max_ap { get; set; }

        public int recovery_time { get; set; }
    }

    public sealed class BattleInfo
    {
        public int stage_id { get; set; }

        public StageInfo? stage_info { get; set; }

        public CharacterInfo? character_info { get; set; }

        public DeckInfo? deck_info { get; set; }

        /// <summary>One enemy per round, keyed by the round number in decimal; fought in numeric order of the keys.</summary>
        public OrderedDictionary<string, RoundInfoItem>? round_info { get; set; }

        public OrderedDictionary<string, DropInfoItem>? drop_info { get; set; }

        /// <summary>What falls at the n-th wall hit, keyed by n in decimal.</summary>
        public OrderedDictionary<string, DropInfoItem>? wall_drop_info { get; set; }

        /// <summary>The player's rank, whose bonuses the player's fighter gets.</summary>
        public int rank { get; set; }

        public TitleInfo? title_info { get; set; }
    }

    public sealed class StageInfo
    {
        /// <summary>1 normal, 2 boss.</summary>
        public int stage_battle_type { get; set; }

        /// <summary>The background row, which also gives the stage music.</summary>
        public int background { get; set; }

        /// <summary>The background row the tutorial battles use instead.</summary>
        public int background_ex_param { get; set; }

        public int enemy_pattern_id { get; set; }

        public int enemy_count { get; set; }

        /// <summary>Music that replaces the background's when neither nil nor empty.</summary>
        public string? boss_bgm { get; set; }
    }

    /// <summary>The player's fighter; the five stats are build-up counts.</summary>
    public sealed class CharacterInfo
    {
        public int character_id { get; set; }

        public int level { get; set; }

        public int hit_point { get; set; }

        public int attack { get; set; }

        public int defense { get; set; }

        public int speed { get; set; }

        public int mind { get; set; }

        public int costume_id { get; set; }
    }

    /// <summary>The player's eight card slots in order; an empty slot has no card id.</summary>
    public sealed class DeckInfo
    {
        public SkillId_0? skill_id_1 { get; set; }

        public SkillId_0? skill_id_2 { get; set; }

        public SkillId_0? skill_id_3 { get; set; }

        public SkillId_0? skill_id_4 { get; set; }

        public SkillId_0? skill_id_5 { get; set; }

        public SkillId_0? skill_id_6 { get; set; }

        public SkillId_0? skill_id_7 { get; set; }

        public SkillId_0? skill_id_8 { get; set; }

        /// <summary>The slots 1 to 8 in order, absent ones as null.</summary>
        public IEnumerable<SkillId_0?> Slots() => [skill_id_1, skill_id_2, skill_id_3, skill_id_4, skill_id_5, skill_id_6, skill_id_7, skill_id_8];
    }

    public sealed class SkillId_0
    {
        public int? card_id { get; set; }

        public int? level { get; set; }
    }

    public sealed class RoundInfoItem
    {
        public EnemyInfo? enemy_info { get; set; }
    }

    public sealed class DropInfoItem
    {
        /// <summary>The reward category.</summary>
        public int category { get; set; }

        /// <summary>The item within its category; every wall drop has one.</summary>
        public int? id { get; set; }

        public int num { get; set; }
    }

    public sealed class TitleInfo
    {
        public string? title_name { get; set; }

        public int title_rarity { get; set; }
    }
}
