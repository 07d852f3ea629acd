namespace WebAPI;

/// <summary>
/// The players the player follows or is followed by, keyed by their player id in decimal. The home-page update call
/// carries the same entries.
/// </summary>
public sealed class GetFriendList : Orvik.WebAPI.WebAPI<GetFriendList.RequestParams, GetFriendList.ResponseParams>
{
    public override string Path => "player/get_friend_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, FriendListItem>? friend_list { get; set; }
        public int? new_flg_total { get; set; }
    }

    public sealed class FriendListItem
    {
        public string? name { get; set; }
        public int rank { get; set; }
        public TitleInfo? title_info { get; set; }
        public PvpRecord? pvp_record { get; set; }
        public CharacterData? character_data { get; set; }
        public DeckData? deck_data { get; set; }
        public AchievementData? achievement_data { get; set; }
        public string? last_login_date { get; set; }

        /// <summary>The follow relation (<c>FriendScene.Data.FriendStatusData</c>): 1 mutual, 2 followed, 3 following, 4 none.</summary>
        public int friend_state { get; set; }

        public int new_flg { get; set; }
    }

    public sealed class TitleInfo
    {
        public string? title_name { get; set; }
        public int title_rarity { get; set; }
    }

    public sealed class PvpRecord
    {
        public int league_id { get; set; }
        public int league_point { get; set; }
        public int duel_total { get; set; }
        public int duel_wins { get; set; }
    }

    /// <summary>The fighter the player shows, with its shown stats.</summary>
    public sealed class CharacterData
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
        public int deck_id { get; set; }
    }

    public sealed class DeckData
    {
        public string? deck_name { get; set; }
        public Skill? skill_1 { get; set; }
        public Skill? skill_2 { get; set; }
        public Skill? skill_3 { get; set; }
        public Skill? skill_4 { get; set; }
        public Skill? skill_5 { get; set; }
        public Skill? skill_6 { get; set; }
        public Skill? skill_7 { get; set; }
        public Skill? skill_8 { get; set; }

        /// <summary>Slots 1 to 8 in order, an unsent slot as null.</summary>
        public Skill?[] Slots() => [skill_1, skill_2, skill_3, skill_4, skill_5, skill_6, skill_7, skill_8];
    }

    /// <summary>A slot's card; a slot without an <see cref="id"/> is empty.</summary>
    public sealed class Skill
    {
        public int? id { get; set; }
        public int? level { get; set; }
    }

    public sealed class AchievementData
    {
        public int achievement_total { get; set; }
        public int achievement_progress { get; set; }
    }
}
