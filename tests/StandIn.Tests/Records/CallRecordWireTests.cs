using MessagePack;
using Orvik.MsgPackEasy;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Records;

/// <summary>The paths and wire keys of the sign-in, status and account calls, read back with the independent decoder.</summary>
public sealed class CallRecordWireTests
{
    private static readonly string[] signed = ["player_id", "view_type", "token"];
    private static readonly string[] anonymous = ["view_type", "token"];

    private static readonly string[] common =
    [
        "fromCache", "app_version_android", "server_version", "cur_time", "game_status", "result_code", "error_code",
        "app_version_ios", "player_id", "token", "maintenance_info_text",
    ];

    public static TheoryData<Type, string, string[], string[]> Calls => new()
    {
        { typeof(GetGameStatus), "game/get_game_status.php", signed, [] },
        { typeof(GetInformationList), "information/get_information_list.php", signed, ["information_list"] },
        { typeof(GetMarquee), "marquee/get_marquee.php", signed, ["marquee_list"] },
        { typeof(GetNonce), "player/get_nonce.php", anonymous, ["nonce_data"] },
        { typeof(Login), "player/login.php", ["platform_id", "hash", .. signed], [] },
        { typeof(LoginAuth), "player/login.php", signed, ["platform_id"] },
        { typeof(OnetimeTokenTest), "debug/onetime_token_test.php", signed, [] },
        { typeof(CreateUser), "player/create_user.php", ["platform_id", "platform_type", "nonce_data", "ad_id", .. anonymous], [] },
        { typeof(CreateInitData), "player/create_init_data.php", signed, [] },
        {
            typeof(ExecTransfer), "game/exec_transfer.php",
            ["player_id", "transfer_code", "password", "platform_id", "platform_type", "ad_id", .. anonymous], []
        },
        { typeof(GetActiveTransferCode), "game/get_active_transfer_code.php", signed, ["transfer_code", "expire_date"] },
        { typeof(CreateTransferCode), "game/create_transfer_code.php", ["password", .. signed], ["transfer_code", "expire_date"] },
        { typeof(RegisterAuthTerminal), "game/register_auth_terminal.php", ["platform_id", "platform_type", "passward", .. anonymous], ["status"] },
        { typeof(GetServerInfo), "game/get_server_info.php", ["version", .. signed], ["url", "asset_url"] },
        {
            typeof(BeginBattle), "battle/begin_battle.php",
            ["stage_id", "character_id", "deck_id", "rental_friend_id", "stage_mst_type", .. signed], ["player_data", "battle_info"]
        },
        { typeof(GetUnfinishedBattle), "battle/get_unfinished_battle.php", signed, ["battle_info"] },
        { typeof(CheckUnfinishedBattle), "battle/check_unfinished_battle.php", signed, ["exist"] },
        { typeof(RetireBattle), "battle/retire_battle.php", ["stage_id", .. signed], [] },
        { typeof(GetTutorialCharacter), "player/get_tutorial_character.php", signed, ["character_info"] },
        { typeof(GetPlayerData), "player/get_player_data.php", signed, ["player_data"] },
        { typeof(UpdateTutorialStatus), "player/update_tutorial_status.php", ["tutorial_id", .. signed], ["tutorial_status"] },
        { typeof(RegisterPlayerName), "player/register_player_name.php", ["player_name", .. signed], ["player_name"] },
        { typeof(RegisterBirthday), "player/register_birthday.php", ["year", "month", "day", .. signed], [] },
        { typeof(ReceiveRentSkillPoint), "player/receive_rent_skill_point.php", signed, ["rent_num", "rent_skill_point", "after_skill_point"] },
        { typeof(CheckLoginBonus), "player/check_login_bonus.php", signed, ["login_bonus_info"] },
        { typeof(GetLoginBonusInfo), "player/get_login_bonus_info.php", signed, ["login_bonus_info"] },
        { typeof(GetMypageUpdateList), "game/get_mypage_update_list.php", signed, ["mypage_update_list"] },
        { typeof(GetMypageBatchList), "game/get_mypage_batch_list.php", ["mypage_key_list", .. signed], ["mypage_batch_list"] },
        { typeof(GetMypageInfo), "game/get_mypage_info.php", ["mypage_key_list", .. signed], ["mypage_info"] },
        { typeof(GetMypageUpdateInfo), "game/get_mypage_update_info.php", ["mypage_key_list", .. signed], ["mypage_info"] },
        {
            typeof(GetCollectionList), "player/get_collection_list.php", signed,
            ["skill_collection", "character_collection", "comic_collection", "skill_new_flg_total", "character_new_flg_total", "comic_new_flg_total"]
        },
        { typeof(GetDeckList), "skill/get_deck_list.php", signed, ["deck_list"] },
        { typeof(GetCostumeList), "character/get_costume_list.php", signed, ["costume_list"] },
        { typeof(GetFriendList), "player/get_friend_list.php", signed, ["friend_list", "new_flg_total"] },
        { typeof(GetItemList), "item/get_item_list.php", signed, ["item_list"] },
        { typeof(AddTreasureBox), "treasure/add_treasure_box.php", ["league_id", .. signed], ["treasure_box_slot"] },
        { typeof(ReadInformation), "information/read_information.php", ["information_id_list", .. signed], [] },
        { typeof(UseItem), "item/use_item.php", ["item_id", "num", "extra_params", .. signed], [] },
        { typeof(BeginPvpBattle), "pvp/begin_pvp_battle.php", ["room_id", "bot_flag", "pre_bot_id", "player_pvp_token", "rival_id", .. signed],
            ["rival_id", "ai_pattern_id", "player_character_info", "player_deck_info", "rival_character_info", "rival_deck_id", "rival_deck_info",
             "player_data", "player_name", "player_rank", "player_title_name", "player_title_rarity", "player_background_id", "rival_name",
             "rival_rank", "rival_title_name", "rival_title_rarity", "rival_background_id"] },
        { typeof(GetUnfinishedPvpBattle), "pvp/get_unfinished_pvp_battle.php", signed,
            ["room_id", "player_character_id", "player_deck_id", "player_pvp_token", "rival_id", "rival_character_id", "rival_deck_id", "rival_pvp_token"] },
        { typeof(BuildupCharacter), "character/buildup_character.php", ["character_id", "buildup_params", .. signed], ["user_rank_info"] },
        { typeof(LevelupCharacter), "character/levelup_character.php", ["character_id", .. signed], ["user_rank_info"] },
        { typeof(LevelupSkill), "skill/levelup_skill.php", ["skill_id", "level", "using_stock", "skill_point", .. signed], ["user_rank_info"] },
        { typeof(QuickBattle), "battle/quick_battle.php", ["stage_id", "stage_mst_type", "battle_count", .. signed], ["player_data", "battle_result_info"] },
        { typeof(GetUserChapterList), "stage/get_user_chapter_list.php", signed, ["best_chapter_id", "main_series_list", "sub_series_list", "next_open_chapter_list"] },
        { typeof(GetUserSeriesList), "stage/get_user_series_list.php", signed, ["main_series_list", "sub_series_list"] },
        { typeof(GetUserStageList), "stage/get_user_stage_list.php", ["chapter_id", "chapter_id_list", .. signed], ["best_stage_id", "user_stage_list"] },
        { typeof(GetUserEventChapterList), "stage/get_user_event_chapter_list.php", signed, ["event_remaining_count", "chapter_list"] },
        { typeof(GetUserEventStageList), "stage/get_user_event_stage_list.php", ["chapter_id", "chapter_id_list", .. signed], ["stage_list"] },
        { typeof(FinishBattle), "battle/finish_battle.php", ["stage_id", "character_id", "battle_record", "round_result_param", "skill_id_list", .. signed], ["battle_result_info"] },
        { typeof(FinishScenario), "battle/finish_scenario.php", ["stage_id", .. signed], [] },
        { typeof(GetRentalCharacterList), "battle/get_rental_character_list.php", signed, ["supporter_list", "rental_limit_count"] },
        { typeof(StandbyPvpBattle), "pvp/standby_pvp_battle.php", ["character_id", "deck_id", .. signed], ["pvp_token", "maching_server", "port", "match_point"] },
        {
            typeof(FinishPvpBattle), "pvp/finish_pvp_battle.php",
            ["pvp_token", "room_id", "rival_id", "result_params", "action_history", "skill_id_list", "finish_flg", "winner_id", .. signed], ["result_info"]
        },
        { typeof(ForceQuitPvpBattle), "pvp/force_quit_pvp_battle.php", signed, ["player_info", "rival_info", "ranking_info", "treasure_box_slot"] },
        { typeof(GetPvpLeagueInfo), "pvp/get_pvp_league_info.php", signed, ["league_info"] },
        { typeof(GetPvpRankingList), "pvp/get_pvp_ranking_list.php", ["index", "count", .. signed], ["ranking_list"] },
        { typeof(GetPvpHistory), "pvp/get_pvp_history.php", signed, ["pvp_history"] },
        { typeof(GetPvpActionHistory), "pvp/get_pvp_action_history.php", ["pvp_history_id", .. signed], ["pvp_action_history"] },
        { typeof(GetTreasureBoxSlot), "treasure/get_treasure_box_slot.php", signed, ["treasure_box_slot"] },
        { typeof(UnlockTreasureBox), "treasure/unlock_treasure_box.php", ["slot", .. signed], ["unlock_date"] },
        { typeof(TutorialAddTreasureBox), "treasure/tutorial_add_treasure_box.php", signed, ["treasure_box_slot"] },
        { typeof(GetTreasurePatternList), "treasure/get_treasure_pattern_list.php", ["league_id", .. signed], ["treasure_list"] },
        {
            typeof(GetTreasureRateList), "treasure/get_treasure_rate_list.php", ["treasure_prize_pattern_id", "treasure_prize_no", .. signed],
            ["rarity_rate_list", "prize_rate_list", "ex_rarity_rate_list", "ex_prize_rate_list"]
        },
        { typeof(CheckOpenStage), "stage/check_open_stage.php", signed, [] },
        { typeof(CheckTmpOpenStage), "stage/check_tmp_open_stage.php", ["check_type", .. signed], ["opened_info"] },
        { typeof(ReceiveStageMissionReward), "stage/receive_stage_mission_reward.php", ["chapter_id", "reward_no", .. signed], ["reward_list"] },
        { typeof(EventGet), "event/event_get.php", signed, ["open_event_list", "close_event_list"] },
        { typeof(EventGetPointInfo), "event/event_get_point_info.php", ["event_id", .. signed], ["event_id", "event_point"] },
        { typeof(EventGetPointRewardInfo), "event/event_get_point_reward_info.php", ["event_id", .. signed], ["event_id", "point_reward_list"] },
        { typeof(EventGetRankingInfo), "event/event_get_ranking_info.php", ["event_id", .. signed], ["rank"] },
        { typeof(EventGetRankingList), "event/event_get_ranking_list.php", ["index", "count", "event_id", "type", .. signed], ["ranking_list"] },
        { typeof(EventGetRankingRewardInfo), "event/event_get_ranking_reward_info.php", ["event_id", .. signed], ["event_id", "ranking_reward_list"] },
        { typeof(EventGetReceivedPointReward), "event/event_get_received_reward.php", ["event_id", .. signed], ["event_id", "received_reward_id_list"] },
        { typeof(EventReceivePointReward), "event/event_receive_point_reward.php", ["event_id", .. signed], ["event_id", "received_point_reward_list"] },
        { typeof(EventUpdateToken), "event/event_update_token.php", signed, [] },
        { typeof(ExchangeStones), "shop/exchange_stones.php", ["action_type", "extra_param", "extra_object", .. signed], ["use_count"] },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    [MemberData(nameof(MetaCallRecords.Calls), MemberType = typeof(MetaCallRecords))]
    public void ACallPostsToItsPathWithItsFieldsInOrderAndIsAnsweredWithItsOwnFieldsFirst(Type call, string path, string[] requestKeys, string[] ownResponseKeys)
    {
        var instance = Activator.CreateInstance(call)!;
        var (requestType, responseType) = WireRecord.RecordTypes(call);

        var request = WireRecord.Encode(requestType, call.GetProperty("Request")!.GetValue(instance)!);
        var response = WireRecord.Encode(responseType, Activator.CreateInstance(responseType)!);

        Assert.Equal(path, call.GetProperty("Path")!.GetValue(instance));
        Assert.Equal(requestKeys, WireRecord.Keys(request));
        Assert.Equal([.. ownResponseKeys, .. common], WireRecord.Keys(response));
    }

    [Fact]
    public void ANoticeAndAMarqueeEntryTravelWithTheirFieldsInOrder()
    {
        var notice = WireRecord.Keys(MsgPack.Serialize(new GetInformationList.InformationListItem()));
        var entry = WireRecord.Keys(MsgPack.Serialize(new GetMarquee.MarqueeListItem()));

        Assert.Equal(["category", "title", "detail_url", "banner_img", "open_date", "close_date", "priority", "reflect_flg", "read_status", "pop_up_flg"], notice);
        Assert.Equal(["id", "type", "name", "importance", "text", "open_date", "close_date", "notify_period"], entry);
    }

    public static TheoryData<Type, string[]> Records => new()
    {
        {
            typeof(GetPlayerData.PlayerData),
            [
                "name", "level", "exp", "stones", "free_stones", "charges_stones", "skill_point", "chara_point", "ap", "max_ap",
                "recovery_time", "select_chara_id", "title_info", "tutorial_status", "birthday",
            ]
        },
        {
            typeof(GetMypageInfo.MypageInfo),
            [
                "player_info", "profile_info", "character_info", "skill_info", "deck_info", "item_info", "marquee_info", "advice_info",
                "title_info", "banner_info",
            ]
        },
        { typeof(GetMypageUpdateInfo.MypageInfo), ["login_bonus_info", "rental_skill_point_info", "friend_info", "information_info", "pvp_allow_info"] },
        {
            typeof(GetMypageInfo.CharacterListItem),
            ["character_id", "level", "total_power", "hit_point", "attack", "defense", "speed", "mind", "costume_id", "deck_id", "new_flg", "join_date"]
        },
        { typeof(GetDeckList.DeckListItem), ["deck_name", "skill_1", "skill_2", "skill_3", "skill_4", "skill_5", "skill_6", "skill_7", "skill_8"] },
        { typeof(GetItemList.ItemListItem), ["name", "desc", "category", "type", "type_parameter", "num", "drop_stage"] },
        { typeof(CheckLoginBonus.DailyBonusInfo), ["sheet_no", "today", "sheet_info", "text", "character_id", "bg_name", "image_path"] },
        {
            typeof(CheckLoginBonus.LoginBonusInfo),
            ["daily_bonus_info", "next_daily_bonus_info", "total_bonus_info", "next_total_bonus_info", "event_bonus_info", "next_event_bonus_info"]
        },
        { typeof(GetLoginBonusInfo.LoginBonusInfo), ["daily_bonus_info", "total_bonus_info", "event_bonus_info"] },
        {
            typeof(GetFriendList.FriendListItem),
            ["name", "rank", "title_info", "pvp_record", "character_data", "deck_data", "achievement_data", "last_login_date", "friend_state", "new_flg"]
        },
        { typeof(BeginBattle.PlayerData), ["ap", "max_ap", "recovery_time"] },
        {
            typeof(BeginBattle.BattleInfo),
            ["stage_id", "stage_info", "character_info", "deck_info", "round_info", "drop_info", "wall_drop_info", "rank", "title_info"]
        },
        { typeof(BeginBattle.StageInfo), ["stage_battle_type", "background", "background_ex_param", "enemy_pattern_id", "enemy_count", "boss_bgm"] },
        { typeof(BeginBattle.CharacterInfo), ["character_id", "level", "hit_point", "attack", "defense", "speed", "mind", "costume_id"] },
        { typeof(BeginBattle.DeckInfo), ["skill_id_1", "skill_id_2", "skill_id_3", "skill_id_4", "skill_id_5", "skill_id_6", "skill_id_7", "skill_id_8"] },
        { typeof(BeginBattle.SkillId_0), ["card_id", "level"] },
        { typeof(BeginBattle.RoundInfoItem), ["enemy_info"] },
        {
            typeof(BeginBattle.EnemyInfo),
            [
                "enemy_id", "enemy_name", "character_id", "level", "hp", "atk", "def", "spd", "mnd", "spstep", "counter_rate",
                "basic_skill_gauge_gain", "auto_skill_gauge_gain", "stepup_gauge_gain", "normal_attack_num", "add_attack_num",
                "marker_first_half", "marker_last_half", "costume_id", "skin_id", "ai_pattern_id", "skill_info",
            ]
        },
        { typeof(BeginBattle.SkillInfo), ["skill_id_1", "skill_id_2", "skill_id_3", "skill_id_4", "skill_id_5", "skill_id_6", "skill_id_7", "skill_id_8"] },
        {
            typeof(BeginBattle.SkillId_1),
            [
                "name", "level", "rarity", "type", "attribute", "cool_time", "gauge_cost", "available", "flying_type", "effect_name",
                "skill_motion", "skill_words", "skill_image_id", "skill_info",
            ]
        },
        { typeof(BeginBattle.SkillInfoItem), ["type", "target", "parameter", "duration", "probability"] },
        { typeof(BeginBattle.DropInfoItem), ["category", "id", "num"] },
        { typeof(BeginBattle.TitleInfo), ["title_name", "title_rarity"] },
        { typeof(ExchangeStones.ExtraObject), ["hit_point", "attack", "defense", "speed", "mind"] },
        {
            typeof(GetTutorialCharacter.CharacterInfo),
            [
                "character_id", "character_name", "level", "hp", "atk", "def", "spd", "spstep", "counter_rate", "basic_skill_gauge_gain",
                "auto_skill_gauge_gain", "stepup_gauge_gain", "normal_attack_num", "add_attack_num", "marker_first_half", "marker_last_half",
                "costume_id", "skin_id", "ai_pattern_id", "skill_info",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Records))]
    [MemberData(nameof(MetaCallRecords.Records), MemberType = typeof(MetaCallRecords))]
    public void A_nested_record_travels_with_its_fields_in_declaration_order_absent_values_as_nil(Type record, string[] keys)
    {
        var bytes = WireRecord.Encode(record, Activator.CreateInstance(record)!);

        Assert.Equal(keys, WireRecord.Keys(bytes));
        Assert.DoesNotContain(MessagePackSerializer.Deserialize<Dictionary<string, object?>>(bytes).Values, value => value is string);
    }
}
