namespace WebAPI;

/// <summary>Begins a PVP battle once the matching paired the player with a rival or a bot: both fighters, decks, names and backgrounds.</summary>
public sealed class BeginPvpBattle : Orvik.WebAPI.WebAPI<BeginPvpBattle.RequestParams, BeginPvpBattle.ResponseParams>
{
    public override string Path => "pvp/begin_pvp_battle.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>The room of the matching result; 1 in the tutorial.</summary>
        public int room_id { get; set; }

        /// <summary>0 against a player, 1 against a bot, 2 the tutorial battle.</summary>
        public int bot_flag { get; set; }

        /// <summary>The last rival's id in decimal when one is stored; nil otherwise and in the tutorial.</summary>
        public string? pre_bot_id { get; set; }

        /// <summary>The token of the player's standby answer.</summary>
        public string? player_pvp_token { get; set; }

        /// <summary>Nil against a bot and in the tutorial.</summary>
        public int? rival_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>Nil against a bot: the battle then works with rival id 0.</summary>
        public int? rival_id { get; set; }

        /// <summary>The bot's behaviour row; nil takes the first row of the table.</summary>
        public int? ai_pattern_id { get; set; }
        public PlayerCharacterInfo? player_character_info { get; set; }
        /// <summary>The player's deck; a slot without a card id is empty.</summary>
        public GetFriendList.DeckData? player_deck_info { get; set; }
        public RivalCharacterInfo? rival_character_info { get; set; }
        public int rival_deck_id { get; set; }
        public GetFriendList.DeckData? rival_deck_info { get; set; }
        public PlayerData? player_data { get; set; }
        public string? player_name { get; set; }
        public int player_rank { get; set; }
        public string? player_title_name { get; set; }
        public int player_title_rarity { get; set; }

        /// <summary>The battle is fought on the host's background.</summary>
        public int player_background_id { get; set; }
        public string? rival_name { get; set; }
        public int rival_rank { get; set; }
        public string? rival_title_name { get; set; }
        public int rival_title_rarity { get; set; }
        public int rival_background_id { get; set; }
    }

    /// <summary>The player's fighter; the five stats are build-up steps.</summary>
    public sealed class PlayerCharacterInfo
    {
        public int character_id { get; set; }
        public int character_level { get; set; }
        public int total_power { get; set; }
        public int hit_point { get; set; }
        public int attack { get; set; }
        public int defense { get; set; }
        public int speed { get; set; }
        public int mind { get; set; }
        public int costume_id { get; set; }
        public int player_deck_id { get; set; }
    }

    public sealed class RivalCharacterInfo
    {
        public int character_id { get; set; }
        public int character_level { get; set; }
        public int total_power { get; set; }
        public int hit_point { get; set; }
        public int attack { get; set; }
        public int defense { get; set; }
        public int speed { get; set; }
        public int mind { get; set; }
        public int costume_id { get; set; }
    }

    public sealed class PlayerData
    {
        public int ap { get; set; }
        public int max_ap { get; set; }
        public int recovery_time { get; set; }
    }
}
