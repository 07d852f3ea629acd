namespace WebAPI;

/// <summary>
/// The larger parts of the home-page state, each asked for by its information key and carried in the field of that
/// name; a part not asked for is absent. Maps keyed by an id carry it in decimal.
/// </summary>
public sealed class GetMypageInfo : Orvik.WebAPI.WebAPI<GetMypageInfo.RequestParams, GetMypageInfo.ResponseParams>
{
    public override string Path => "game/get_mypage_info.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>Information keys, in their group's order.</summary>
        public List<string>? mypage_key_list { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public MypageInfo? mypage_info { get; set; }
    }

    public sealed class MypageInfo
    {
        public PlayerInfo? player_info { get; set; }
        public ProfileInfo? profile_info { get; set; }
        public CharacterInfo? character_info { get; set; }
        public SkillInfo? skill_info { get; set; }
        public DeckInfo? deck_info { get; set; }
        public ItemInfo? item_info { get; set; }
        public MarqueeInfo? marquee_info { get; set; }
        public AdviceInfo? advice_info { get; set; }
        public TitleInfo_1? title_info { get; set; }
        public BannerInfo? banner_info { get; set; }
    }

    public sealed class PlayerInfo
    {
        public GetPlayerData.PlayerData? player_data { get; set; }
    }

    public sealed class ProfileInfo
    {
        public ProfileData? profile_data { get; set; }
    }

    /// <summary>The player's own profile.</summary>
    public sealed class ProfileData
    {
        public string? name { get; set; }
        public int rank { get; set; }
        public GetPlayerData.TitleInfo? title_info { get; set; }
        public PvpRecord? pvp_record { get; set; }
        public CharacterData? character_data { get; set; }
        public AchievementData? achievement_data { get; set; }
        public string? last_login_date { get; set; }
        public string? birthday { get; set; }
    }

    public sealed class PvpRecord
    {
        public int league_id { get; set; }
        public int league_point { get; set; }
        public int campion_point { get; set; }
        public int duel_total { get; set; }
        public int duel_wins { get; set; }
    }

    public sealed class CharacterData
    {
        public int character_id { get; set; }
        public int character_level { get; set; }
        public int deck_id { get; set; }
    }

    public sealed class AchievementData
    {
        public int achievement_total { get; set; }
        public int achievement_progress { get; set; }
    }

    public sealed class CharacterInfo
    {
        public OrderedDictionary<string, CharacterListItem>? character_list { get; set; }
    }

    /// <summary>An owned fighter; its five build-up stats are in build-up points, which the owned record multiplies.</summary>
    public sealed class CharacterListItem
    {
        public int character_id { get; set; }
        public int level { get; set; }
        public int total_power { get; set; }
        public int hit_point { get; set; }
        public int attack { get; set; }
        public int defense { get; set; }
        public int speed { get; set; }
        public int mind { get; set; }
        public int costume_id { get; set; }
        public int deck_id { get; set; }
        public int new_flg { get; set; }
        public string? join_date { get; set; }
    }

    public sealed class SkillInfo
    {
        public OrderedDictionary<string, SkillListItem>? skill_list { get; set; }
    }

    /// <summary>An owned skill card.</summary>
    public sealed class SkillListItem
    {
        public int character_id { get; set; }
        public int level { get; set; }

        /// <summary>Spare copies held.</summary>
        public int stock { get; set; }

        public int new_flg { get; set; }
        public string? get_date { get; set; }
    }

    public sealed class DeckInfo
    {
        public OrderedDictionary<string, OrderedDictionary<string, GetDeckList.DeckListItem>>? deck_list { get; set; }
    }

    public sealed class ItemInfo
    {
        public OrderedDictionary<string, GetItemList.ItemListItem>? item_list { get; set; }
    }

    public sealed class MarqueeInfo
    {
        /// <summary>The scrolling messages; the keys are not read.</summary>
        public OrderedDictionary<string, GetMarquee.MarqueeListItem>? marquee_list { get; set; }
    }

    public sealed class AdviceInfo
    {
        /// <summary>The advice lines; the keys are not read.</summary>
        public OrderedDictionary<string, AdviceListItem>? advice_list { get; set; }
    }

    public sealed class AdviceListItem
    {
        public int id { get; set; }

        /// <summary>Lower first.</summary>
        public int priority { get; set; }

        public string? text { get; set; }

        /// <summary>The link anchor followed when the advice is tapped.</summary>
        public string? sequence { get; set; }

        public List<ConditionListItem>? condition_list { get; set; }
    }

    public sealed class ConditionListItem
    {
        /// <summary>1: a free gacha draw is available.</summary>
        public int type { get; set; }

        public int value { get; set; }
    }

    /// <summary>The list of titles (not the title worn).</summary>
    public sealed class TitleInfo_1
    {
        public OrderedDictionary<string, TitleListItem>? title_list { get; set; }
    }

    public sealed class TitleListItem
    {
        public string? name { get; set; }
        public int rarity { get; set; }
        public string? desc { get; set; }
        public int new_flg { get; set; }
    }

    public sealed class BannerInfo
    {
        public OrderedDictionary<string, BannerListItem>? banner_list { get; set; }
    }

    public sealed class BannerListItem
    {
        public int category { get; set; }
        public string? title { get; set; }

        /// <summary>Appended to the web-resources root and "/banner".</summary>
        public string? banner_img { get; set; }

        /// <summary>1: a web page; 2: a link anchor with <see cref="link_param"/>; any other: an address for the notice view.</summary>
        public int link_type { get; set; }

        public string? link_id { get; set; }
        public int link_param { get; set; }
        public string? open_date { get; set; }
        public string? close_date { get; set; }

        /// <summary>Lower first.</summary>
        public int priority { get; set; }

        public int reflect_flg { get; set; }
    }
}
