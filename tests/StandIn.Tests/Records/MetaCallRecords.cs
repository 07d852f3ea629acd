/*
 * Supplies the expected wire layout of a large group of API calls as rows for xUnit theories, with
 * the names written out by hand instead of being read from the types. Calls describes a call as a
 * whole: its type, path, request keys and answer keys. Records goes one level down, to types
 * nested in those calls, and pairs a type with its keys. Key runs that several rows share sit in
 * private arrays and are spliced in with the spread operator, so editing one array changes every
 * row built from it. The code only holds data and does no comparing itself.
 */
using WebAPI;

namespace StandIn.Tests.Records;

/// <summary>
/// The shop, gacha, badge, selection, mission, achievement, present, friend, fighter, card, item, notice and debug
/// calls: their paths, their own fields in order, and the key order of the records they carry.
/// </summary>
public static class MetaCallRecords
{
    /// <summary>
    /// The tail of every request in Calls. Rows put their own fields first and spread this array
    /// last, so ExecGasha expands to gasha_id, player_id, view_type, token, while a call without
    /// fields of its own passes the array as it is. Static fields initialize from top to bottom, so
    /// this one has to stay above purchase, which spreads it; declared below, it would still be
    /// null at that point and the type would fail to initialize.
    /// </summary>
    private static readonly string[] signed = ["player_id", "view_type", "token"];

    /// <summary>
    /// Answer keys shared by four rows. The two calls that list the shop use them alone, and the
    /// two that buy a product put result_count in front, which gives result_count, buyable_amount,
    /// minor_flag, charges_shop_list. A key added here therefore changes the expectation for all
    /// four answers; one that belongs to the buying calls only goes into their rows.
    /// </summary>
    private static readonly string[] chargesShop = ["buyable_amount", "minor_flag", "charges_shop_list"];

    /// <summary>
    /// The complete request of both buying calls, the plain and the forced one. Unlike the other
    /// shared arrays it already contains the signed tail, giving seven keys from serial_id to
    /// token, so a row must use it without spreading signed again or the last three names would
    /// appear twice.
    /// </summary>
    private static readonly string[] purchase = ["serial_id", "receipt", "signature", "transaction_id", .. signed];

    /// <summary>
    /// The four keys that describe the box itself. GetPresentList answers with exactly these, and
    /// ReceivePresent puts received_list, received_error_list and sales_list before them, which
    /// makes seven. ReceiveAdminPresent does not use the array: its answer has present_list alone,
    /// although it goes to the same path as ReceivePresent.
    /// </summary>
    private static readonly string[] presentBox = ["present_list", "received_present_list", "limit_alert_flg", "expire_alert_flg"];

    /// <summary>
    /// One achievement entry, nine keys, used in Records for two separate nested types with the
    /// same name, one in GetAchievementList and one in ReceiveAchievementReward. Only the entry is
    /// shared. The RewardListItem types of those two calls differ in order, with item_num before
    /// item_name in the first and after it in the second, so their rows are spelled out separately
    /// and must not be merged into one array.
    /// </summary>
    private static readonly string[] achievement =
        ["title", "desc", "reward_list", "title_info", "progress", "current_value", "desired_value", "reward_get_flg", "achieved_flg"];

    /// <summary>
    /// Each row holds the call type, its path, the request keys and the answer keys, in that order;
    /// an empty last array stands for an answer without keys of its own. Paths are literals because
    /// they do not follow from the type name: AlterTitleNewFlg lives under achievement,
    /// AddupSkillNewNum under character, and DebugBulkBuildupItem maps to
    /// debug_bulk_add_buildup_item.php. A path is not a unique key either, since two types use
    /// present/receive_present.php. The debug rows expect the request's own fields back without the
    /// signed tail, so DebugAddStone answers with charges_stones and free_stones. Every read builds
    /// a new table.
    /// </summary>
    public static TheoryData<Type, string, string[], string[]> Calls => new()
    {
        { typeof(GetChargesShopList), "shop/get_charges_shop_list.php", ["product_price_list", .. signed], chargesShop },
        { typeof(BuyChargesProduct), "shop/buy_charges_product.php", purchase, ["result_count", .. chargesShop] },
        { typeof(GetChargesRecordList), "shop/get_charges_record_list.php", signed, ["charges_record_list"] },
        { typeof(BuyProduct), "shop/buy_product.php", ["serial_id", .. signed], [] },
        { typeof(GetShopList), "shop/get_shop_list.php", signed, ["shop_list"] },
        { typeof(GetChargesProductIdList), "shop/get_charges_product_id_list.php", signed, ["product_id_list"] },
        { typeof(ForceGetChargesProductIdList), "shop/force_get_charges_product_id_list.php", signed, ["product_id_list"] },
        { typeof(ForceGetChargesShopList), "shop/force_get_charges_shop_list.php", ["product_price_list", .. signed], chargesShop },
        { typeof(ForceBuyChargesProduct), "shop/force_buy_charges_product.php", purchase, ["result_count", .. chargesShop] },
        { typeof(GetGashaList), "gasha/get_gasha_list.php", signed, ["gasha_list"] },
        { typeof(GetGashaLatestResult), "gasha/get_gasha_latest_result.php", signed, ["gasha_name", "get_prize_list", "over_list"] },
        {
            typeof(GetGashaRateList), "gasha/get_gasha_rate_list.php", ["gasha_id", .. signed],
            [
                "prize_total", "rarity_rate_list", "prize_rate_list", "rarity_table_rate_list",
                "ex_prize_total", "ex_rarity_rate_list", "ex_prize_rate_list", "ex_rarity_table_rate_list",
            ]
        },
        {
            typeof(ExecGasha), "gasha/exec_gasha.php", ["gasha_id", .. signed],
            ["get_prize_list", "effect_list", "redrawing_data", "over_list", "gasha_list"]
        },
        { typeof(ReflectRedrawingGashaResult), "gasha/reflect_redrawing_gasha_result.php", signed, [] },
        { typeof(ResetBoxGasha), "gasha/reset_box_gasha.php", ["gasha_id", .. signed], [] },
        { typeof(OpenTreasureBox), "treasure/open_treasure_box.php", ["slot", .. signed], ["get_prize_list", "over_list", "treasure_box_slot"] },
        { typeof(AlterSkillCollectionNewFlg), "skill/alter_skill_collection_new_flg.php", ["skill_id_list", .. signed], [] },
        { typeof(AlterCharacterCollectionNewFlg), "character/alter_character_collection_new_flg.php", ["character_id_list", .. signed], [] },
        { typeof(AlterSkillNewFlg), "skill/alter_skill_new_flg.php", ["skill_id_list", .. signed], [] },
        { typeof(AlterTitleNewFlg), "achievement/alter_title_new_flg.php", ["title_id_list", .. signed], [] },
        { typeof(AlterCharacterNewFlg), "character/alter_character_new_flg.php", ["character_id", .. signed], [] },
        { typeof(AddupSkillNewNum), "character/addup_skill_new_num.php", signed, ["skill_new_flg_list"] },
        { typeof(AlterSelectCharacter), "character/alter_select_character.php", ["character_id", .. signed], [] },
        { typeof(AlterSelectDeck), "skill/alter_select_deck.php", ["character_id", "deck_id", .. signed], [] },
        { typeof(AlterSelectTitle), "achievement/alter_select_title.php", ["title_id", .. signed], [] },
        { typeof(GetMissionList), "achievement/get_mission_list.php", signed, ["mission_list"] },
        { typeof(OpenAchievement), "achievement/open_achievement.php", signed, ["open_achievement_list", "achievement_list", "reward_get_flg_total"] },
        {
            typeof(ReceiveAchievementReward), "achievement/receive_achievement_reward.php",
            ["type", "achievement_id", "achievement_id_list", .. signed], ["received_reward_list", "achievement_list"]
        },
        { typeof(GetAchievementList), "achievement/get_achievement_list.php", signed, ["achievement_list", "reward_get_flg_total"] },
        { typeof(GetTitleList), "achievement/get_title_list.php", signed, ["title_list"] },
        {
            typeof(ReceiveMissionReward), "achievement/receive_mission_reward.php",
            ["type", "mission_id", "mission_id_list", .. signed], ["reward_list", "mission_list"]
        },
        { typeof(GetPresentList), "present/get_present_list.php", signed, presentBox },
        {
            typeof(ReceivePresent), "present/receive_present.php", ["type", "category_list", "present_id", .. signed],
            ["received_list", "received_error_list", "sales_list", .. presentBox]
        },
        { typeof(ReceiveAdminPresent), "present/receive_present.php", signed, ["present_list"] },
        { typeof(SearchFriend), "player/search_friend.php", ["search_mode", "search_value", .. signed], ["friend_list"] },
        { typeof(RegisterFriendStatus), "player/register_friend_status.php", ["friend_id", "friend_state", .. signed], [] },
        { typeof(GetProfileData), "player/get_profile_data.php", signed, ["profile_data"] },
        {
            typeof(GetCharacterBuildupData), "character/get_character_buildup_data.php", ["character_id", .. signed],
            ["buildup_item_list", "levelup_item_list", "buildup_data"]
        },
        { typeof(GetCharacterList), "character/get_character_list.php", signed, ["character_list"] },
        { typeof(GetSkinList), "character/get_skin_list.php", signed, ["skin_list"] },
        { typeof(GetSkillList), "skill/get_skill_list.php", signed, ["skill_list"] },
        { typeof(RegisterDeck), "skill/register_deck.php", ["character_id", "deck_list", .. signed], [] },
        { typeof(RegisterDeckName), "skill/register_deck_name.php", ["character_id", "deck_id", "deck_name", .. signed], ["deck_name"] },
        { typeof(SellSkill), "skill/sell_skill.php", ["skill_id", "using_stock", .. signed], ["result_stock", "skill_point"] },
        { typeof(UseRecoveryItem), "item/use_recovery_item.php", ["item_id", .. signed], [] },
        { typeof(GetBannerList), "information/get_banner_list.php", signed, ["banner_list"] },
        { typeof(UpdateInformationPopUp), "information/update_information_pop_up.php", ["information_id", .. signed], [] },
        { typeof(GetAdviceList), "advice/get_advice_list.php", signed, ["advice_list"] },
        { typeof(DebugAddAllCharacter), "debug/debug_add_all_character.php", signed, [] },
        { typeof(DebugAddCharacter), "debug/debug_add_character.php", ["character_id", .. signed], ["character_id"] },
        { typeof(DebugAddSkill), "debug/debug_add_skill.php", ["skill_id", "num", .. signed], ["skill_id", "num"] },
        { typeof(DebugAddSkillPoint), "debug/debug_add_skill_point.php", ["skill_point", .. signed], ["skill_point"] },
        { typeof(DebugAddStone), "debug/debug_add_stone.php", ["charges_stones", "free_stones", .. signed], ["charges_stones", "free_stones"] },
        { typeof(DebugAllOpenStage), "debug/debug_all_open_stage.php", ["is_mission_clear", "is_clear", .. signed], ["is_mission_clear", "is_clear"] },
        { typeof(DebugBulkAddSkill), "debug/debug_bulk_add_skill.php", ["is_max", .. signed], ["is_max"] },
        { typeof(DebugBulkBuildupItem), "debug/debug_bulk_add_buildup_item.php", ["num", .. signed], ["num"] },
        {
            typeof(DebugOpenStage), "debug/debug_open_stage.php", ["stage_id", "is_mission_clear", "is_clear", .. signed],
            ["stage_id", "is_mission_clear", "is_clear"]
        },
        { typeof(DebugTestInitialize), "debug/debug_test_initialize.php", ["add_skill_list", .. signed], ["add_skill_list"] },
        { typeof(DebugUpdateLeaguePoint), "debug/debug_update_league_point.php", ["league_point", .. signed], ["league_point"] },
    };

    /// <summary>
    /// Rows pair a nested type with its keys in order, and the order is part of the expectation, so
    /// sorting or aligning the lists would change what they state. Similar records really do
    /// differ: ReceivedListItem runs num, id, category, title, while PresentListItem starts title,
    /// text, category, id, num. The two present entries share their first five keys and part only
    /// at the dates. Types are named through their outer call because names such as RewardListItem
    /// occur in more than one. DeckListItem has nine keys, the deck name followed by eight numbered
    /// skill slots.
    /// </summary>
    public static TheoryData<Type, string[]> Records => new()
    {
        {
            typeof(GetChargesShopList.ChargesShopListItem),
            [
                "product_id", "name", "desc", "price", "discount_rate", "amount", "sales_type", "limited_count", "count", "end_date",
                "view_priority", "recommend_flg", "buyable_flg",
            ]
        },
        {
            typeof(GetShopList.ShopListItem),
            [
                "name", "desc", "price", "itemset_data", "sales_type", "limited_num", "count", "start_date", "end_date",
                "view_priority", "recommend_flg", "new_flg",
            ]
        },
        {
            typeof(GetGashaList.GashaListItem),
            [
                "tab_type", "name", "cost_type", "cost_id", "cost", "item_name", "item_num", "gasha_type", "remaining_count",
                "redraw_count", "prize_count_min", "prize_count_max", "ex_prize_count_min", "ex_prize_count_max", "visual_image",
                "button_image", "priority", "open_date", "close_date",
            ]
        },
        { typeof(ExecGasha.GetPrizeListItem), ["rarity", "prize_type", "prize_id", "count"] },
        { typeof(ExecGasha.RedrawingData), ["redrawing_count", "redrawing_cost"] },
        { typeof(GetGashaRateList.PrizeRateListItem), ["prize_type", "prize_id", "rate", "get_flag"] },
        {
            typeof(GetMissionList.DailyMissionListItem),
            ["mission_id", "category_id", "text", "current_value", "desired_value", "received_flg", "reward_data"]
        },
        { typeof(GetMissionList.RewardDataItem), ["item_id", "item_category", "item_name", "item_num"] },
        { typeof(GetAchievementList.AchievementListItem), achievement },
        { typeof(ReceiveAchievementReward.AchievementListItem), achievement },
        { typeof(GetAchievementList.RewardListItem), ["item_category", "item_id", "item_num", "item_name"] },
        { typeof(ReceiveAchievementReward.RewardListItem), ["item_category", "item_id", "item_name", "item_num"] },
        { typeof(GetAchievementList.TitleInfo), ["title_id", "title_name"] },
        { typeof(GetPresentList.PresentListItem), ["title", "text", "category", "id", "num", "distribution_date", "received_limit_date"] },
        { typeof(GetPresentList.ReceivedPresentListItem), ["title", "text", "category", "id", "num", "received_date"] },
        { typeof(ReceivePresent.ReceivedListItem), ["num", "id", "category", "title"] },
        {
            typeof(SearchFriend.FriendListItem),
            ["name", "rank", "title_info", "pvp_record", "character_data", "deck_data", "last_login_date"]
        },
        {
            typeof(GetProfileData.ProfileData),
            ["name", "rank", "title_info", "pvp_record", "character_data", "achievement_data", "last_login_date", "birthday"]
        },
        { typeof(GetCharacterBuildupData.BuildupItemList), ["hit_point", "attack", "defense", "speed", "mind"] },
        { typeof(GetCharacterBuildupData.LevelupItemListItem), ["item_id", "name", "desc", "num", "require_num", "drop_stage"] },
        {
            typeof(GetCharacterBuildupData.DropStageItem),
            ["chapter_id", "parent_chapter_id", "stage_id", "series_type", "series_name", "chapter_name", "stage_name", "open_flg"]
        },
        {
            typeof(RegisterDeck.DeckListItem),
            ["deck_name", "skill_id_1", "skill_id_2", "skill_id_3", "skill_id_4", "skill_id_5", "skill_id_6", "skill_id_7", "skill_id_8"]
        },
    };
}
