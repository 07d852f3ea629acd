namespace WebAPI;

/// <summary>
/// The fighter lent for the scripted tutorial battles, complete with its eight cards, so a tutorial battle runs
/// before the player owns a fighter. Its cards travel in the battle-begin answer's card records.
/// </summary>
public sealed class GetTutorialCharacter : Orvik.WebAPI.WebAPI<GetTutorialCharacter.RequestParams, GetTutorialCharacter.ResponseParams>
{
    public override string Path => "player/get_tutorial_character.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public CharacterInfo? character_info { get; set; }
    }

    /// <summary>The tutorial fighter: final stats, gauge gains and step counts.</summary>
    public sealed class CharacterInfo
    {
        public int character_id { get; set; }

        public string? character_name { get; set; }

        public int level { get; set; }

        public int hp { get; set; }

        public int atk { get; set; }

        public int def { get; set; }

        public int spd { get; set; }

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

        public int ai_pattern_id { get; set; }

        /// <summary>The deck: eight slots, nil for an empty one.</summary>
        public BeginBattle.SkillInfo? skill_info { get; set; }
    }
}
