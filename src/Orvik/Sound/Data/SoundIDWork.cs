/*
 * Gives code a compile-time name for the string id of each piece of music, jingle, effect and
 * announcer voice, grouped by where the sound is used. The class holds no state and runs nothing;
 * an id only gains meaning when it is turned into a clip path or asset name. BGMPlayer keys its
 * clips by ordinal comparison, so letter case and suffixes such as "_r1" are part of an id. A
 * mistyped value still compiles: the player stores a null clip for it and plays silence. Because
 * these are constants, the compiler copies the values into the assemblies that use them, so a
 * changed id needs those rebuilt too.
 */
namespace Sound.Data;

/// <summary>
/// Every sound id the game knows. A sound id names the built-in clip, the downloaded effect ("Sound/" + the lower-cased
/// id + ".wav") and the downloaded music ("BGM/" + id + ".wav"). Two pairs look odd and are kept as the content has
/// them: the wood-fence hits are crossed (heavy holds the light id), and the two aiki ids differ only in the number.
/// </summary>
public static class SoundIDWork
{
    // Music
    public const string BGMTitle = "bgm_1001_title";
    /// <summary>
    /// BGMPlayer compares this id with the one it is playing, so asking for it again restores the
    /// fade volume and does not restart the piece.
    /// </summary>
    public const string BGMHome = "bgm_1002_home";
    /// <summary>
    /// The "_r1" ending belongs to the id and cannot be assumed from its neighbours: this piece has
    /// it, the home music does not.
    /// </summary>
    public const string BGMVS = "bgm_1003_vs_r1";
    public const string BGMArena = "bgm_1004_arena_r1";
    /// <summary>
    /// To BGMPlayer a boss piece is unrelated to its stage piece. If only "bgm_1004_arena_r1" was
    /// prepared, a later Ready that names this id fades the stage music out and drops the earlier
    /// clips; naming both in one Ready call avoids that.
    /// </summary>
    public const string BGMArenaBoss = "bgm_1005_arena_boss_r1";
    /// <summary>
    /// The value spells the place "doujou", so a search of the content for the constant's own
    /// spelling does not find it.
    /// </summary>
    public const string BGMDojo = "bgm_1006_doujou";
    public const string BGMDojoBoss = "bgm_1007_doujou_boss";
    public const string BGMStory = "bgm_1008_story";
    public const string BGMBrevaldGarden = "bgm_1009_brevald";
    public const string BGMBrevaldGardenBoss = "bgm_1010_brevald_boss";
    public const string BGMDowntown = "bgm_1011_downtown";
    public const string BGMDowntownBoss = "bgm_1012_downtown_boss";
    public const string BGMPark = "bgm_1013_park";
    public const string BGMParkBoss = "bgm_1014_park_boss";
    public const string BGMRuins = "bgm_1015_ruins";
    public const string BGMRuinsBoss = "bgm_1016_ruins_boss";
    public const string BGMGround = "bgm_1017_ground";
    public const string BGMGroundBoss = "bgm_1018_ground_boss";
    public const string BGMGasha = "bgm_1019_gasya";

    // Jingles
    public const string JingleGameStart = "jingle_2001_start";
    public const string JingleStartGong = "jingle_2002_hajime";
    public const string JingleWin = "jingle_2003_win";
    public const string JingleLose = "jingle_2004_lose";
    public const string JingleVSStart1 = "jingle_2005_battle";
    /// <summary>
    /// The constant starts with BGM but its value starts with "jingle_", so code that sorts ids by
    /// prefix would treat it as a jingle. Case matters here too: by the rules above it downloads as
    /// "Sound/jingle_2006_battlelp.wav" when used as an effect, but as
    /// "BGM/jingle_2006_battleLP.wav" when used as music.
    /// </summary>
    public const string BGMVSStart = "jingle_2006_battleLP";
    public const string JingleGasha = "jingle_2007_gasya";
    public const string JingleBonus = "jingle_2008_bonus";

    // Interface effects
    public const string SEOK = "se_3001_kettei";
    public const string SECancel = "se_3002_cancel_r1";
    public const string SETabPush = "se_3003_tab_r1";
    public const string SEPopupAppeal = "se_3004_popup_A";
    public const string SEPopupDelete = "se_3005_popup_B";
    public const string SEStageOpen = "se_3006_stage";

    // Fighter blows
    public const string SEVornPunchLight = "se_3011_vorn_PL";
    public const string SEVornPunchHeavy = "se_3012_vorn_PH";
    public const string SEVornKickLight = "se_3013_vorn_KL";
    public const string SEVornKickHeavy = "se_3014_vorn_KH";
    public const string SETessaldoPunchLight = "se_3015_tessaldo_PL";
    public const string SETessaldoPunchHeavy = "se_3016_tessaldo_PH";
    public const string SETessaldoKickLight = "se_3017_tessaldo_KL";
    public const string SETessaldoKickHeavy = "se_3018_tessaldo_KH";
    public const string SETessaldoStomp = "se_3019_tessaldo_stomp";
    public const string SETessaldoHeadButt = "se_3020_tessaldo_head";
    public const string SETessaldoTackle = "se_3021_tessaldo_tackle";
    /// <summary>
    /// The four Dumo constants hold ids that say "galrec"; use that word when matching them to
    /// content files.
    /// </summary>
    public const string SEDumoPunchLight = "se_3022_galrec_PL";
    public const string SEDumoPunchHeavy = "se_3023_galrec_PH";
    public const string SEDumoKickLight = "se_3024_galrec_KL";
    public const string SEDumoKickHeavy = "se_3025_galrec_KH";
    public const string SEPilmoPunchLight = "se_3026_pilmo_PL";
    public const string SEPilmoPunchHeavy = "se_3027_pilmo_PH";
    public const string SEPilmoKickLight = "se_3028_pilmo_KL";
    public const string SEPilmoKickHeavy = "se_3029_pilmo_KH";
    /// <summary>
    /// Kicks come before punches here: the first number, 3043, is the light kick, where Vorn's
    /// first number, 3011, is the light punch. The numbers also jump from 3029, since 3030 to 3042
    /// belong to the stage and hit sounds below.
    /// </summary>
    public const string SEMottKickLight = "se_3043_mott_KL";
    public const string SEMottKickHeavy = "se_3044_mott_KH";
    public const string SEMottPunchLight = "se_3045_mott_PL";
    public const string SEMottPunchHeavy = "se_3046_mott_PH";
    public const string SEMottBite = "se_3047_mott_bite";
    public const string SELorvantisPunchLight = "se_3048_lorvantis_PL";
    public const string SELorvantisPunchHeavy = "se_3049_lorvantis_PH";
    public const string SELorvantisHead = "se_3050_lorvantis_head";
    public const string SELorvantisStamp = "se_3051_lorvantis_stamp";
    /// <summary>
    /// This fighter has a light kick but no heavy kick constant, so code that picks a sound by
    /// fighter and strength needs a case of its own here.
    /// </summary>
    public const string SELorvantisKickLight = "se_3052_lorvantis_KL";
    public const string SELorvantisAikiLight = "se_3053_lorvantis_aiki";
    public const string SELorvantisAikiHeavy = "se_3054_lorvantis_aiki";
    /// <summary>
    /// These four ids spell the name "kadmiru", while the gasha punch further down uses "kadmir";
    /// neither spelling can be replaced by the other.
    /// </summary>
    public const string SEKadmirPunchLight = "se_3055_kadmiru_PL";
    public const string SEKadmirPunchHeavy = "se_3056_kadmiru_PH";
    public const string SEKadmirKickLight = "se_3057_kadmiru_KL";
    public const string SEKadmirKickHeavy = "se_3058_kadmiru_KH";

    // Battle stage and hits
    public const string SEDownSand = "se_3030_se_down_sand";
    public const string SEDownGround = "se_3031_down_ground";
    public const string SEDownTatami = "se_3032_down_tatami";
    public const string SEDownAsphalt = "se_3033_down_asphalt";
    public const string SEWallHitWoodHeavy = "se_3034_fence_light";
    public const string SEWallHitWoodLight = "se_3035_fence_heavy";
    public const string SEAudienceCheerNormal = "se_3036_kansei_s";
    public const string SEAudienceCheerLarge = "se_3037_daikansei_s";
    public const string SERushStartText = "se_3038_rush";
    public const string SEStepUpStartText = "se_3039_stepup";
    public const string SESkillEnable = "se_3040_hissatsu_timing";
    public const string SESkillTap = "se_3041_hissatsu_tap";
    public const string SESkillPremotion = "se_3042_hissatsu_aori";
    /// <summary>
    /// Strength is a single capital at the end of the id. The effect's download name lower-cases
    /// it, giving "Sound/se_3059_damageh.wav", while a built-in path is case-sensitive and needs
    /// the capital H.
    /// </summary>
    public const string SEDamageHeavy = "se_3059_damageH";
    public const string SEDamageLight = "se_3060_damageL";
    public const string SEGuard = "se_3061_guard";
    /// <summary>
    /// The words in the two tap ratings are shifted by one: this constant holds "great", and
    /// SETapGreat holds "good". Match them by number, 3062 and 3063, not by word.
    /// </summary>
    public const string SETapExellent = "se_3062_great";
    public const string SETapGreat = "se_3063_good";
    public const string SEWallHitConcreteHeavy = "se_3064_concreteH";
    public const string SEWallHitConcreteLight = "se_3065_concreteL";
    public const string SEDownWood = "se_3066_down_wood";
    /// <summary>
    /// The numbering skips from 3066 to 3072, and no constant in this class uses the numbers
    /// between.
    /// </summary>
    public const string SEBossAppearance = "se_3072_plate";
    public const string SEGlassBreak = "se_3073_glass";
    public const string SESkillCutinAttack = "se_3074_hissatsu";
    public const string SESkillCutinBuff = "se_3075_hissatsuB";
    public const string SESkillBattleStart = "se_3076_crash";
    public const string SESkillBattleWin = "se_3077_crash_win";
    public const string SESkillBattleLose = "se_3078_crash_lose";
    public const string SESkillHighRarityCutin1 = "se_3079_cutin1";
    public const string SESkillHighRarityCutin2 = "se_3080_cutin2";
    /// <summary>
    /// From here the group follows use, not number: 3114 and 3115 come before 3102, and the menu
    /// sounds below start again at 3081.
    /// </summary>
    public const string SESkillBattleDraw = "se_3114_draw";
    public const string SESkillChargeMax = "se_3115_charge";
    public const string SEBattleCountDown = "se_3102_count";

    // Menus, shop, story, PVP and results
    public const string SEPushButton = "se_3081_button";
    /// <summary>
    /// This id differs from the one above only in its number, 3082 against 3081, so the number must
    /// survive any shortening or logging of ids.
    /// </summary>
    public const string SEPushNGButton = "se_3082_button";
    public const string SEBuyKoban = "se_3083_koban";
    public const string SEBuySkillPoint = "se_3084_makimono";
    public const string SEGetReward = "se_3086_reward";
    public const string SEBuyItem = "se_3087_item";
    public const string SEStaminaRecovery = "se_3088_stamina";
    public const string SETitleAppear = "se_3090_title";
    public const string SEBonusWindowSlide = "se_3092_bonusS_r1";
    public const string SEBonusGet = "se_3093_bonusGet";
    public const string SEStoryWireMeshSlide = "se_3094_slideLP";
    public const string SEStoryWireMeshSlideEnd = "se_3095_stop";
    public const string SEStoryElectric = "se_3096_electric";
    public const string SEStoryText = "se_3097_text_r1";
    public const string SEMatchingWait = "se_3098_matchingW";
    public const string SEMatchingFind = "se_3099_matchingS";
    public const string SELeagueUp = "se_3100_leagueU";
    public const string SELeagueDown = "se_3101_leagueD";
    public const string SEBoxGet = "se_3103_treasure";
    public const string SEBoxKeyOpen = "se_3104_treasureboxK";
    public const string SEBoxOpen = "se_3105_treasureboxOp";
    public const string SEItemPlus = "se_3106_itemPl";
    public const string SEItemMinus = "se_3107_itemMi";
    public const string SEGaugeUp = "se_3108_gauge";
    public const string SEDeckChange01 = "se_3109_deck";
    /// <summary>
    /// The value ends in "deck2", while the first deck sound ends in plain "deck" with no digit, so
    /// the second id cannot be made by swapping a 1 for a 2.
    /// </summary>
    public const string SEDeckChange02 = "se_3110_deck2";
    public const string SECharacterChange = "se_3111_charaChange";
    public const string SELevelUp01 = "se_3112_levelUp1_r1";
    public const string SELevelUp02 = "se_3113_levelUp2_r1";
    public const string SEResultWin = "se_3116_win";
    public const string SEResultBestWin = "se_3117_bestwin";
    public const string SEResultLose = "se_3118_lose";

    // Gasha
    public const string SEGashaStartFlash = "se_3119_flash";
    public const string SEHitBox = "se_3120_hitbox";
    public const string SEBoxBreak = "se_3121_boxbreak";
    public const string SEIronplateApeeal = "se_3122_ironplate";
    public const string SEGashaKadmirPunch = "se_3123_kadmir";
    public const string SEPlateDestory = "se_3124_destroy";
    public const string SECardOpenN = "se_3125_card_N";
    public const string SECardOpenR = "se_3126_card_R";
    public const string SECardOpenSR = "se_3127_card_SR";
    public const string SECardOpenSSR = "se_3128_card_SSR";
    /// <summary>
    /// Each loop id is numbered four above the matching open id, such as 3125 and 3129 for N, but
    /// the text changes as well, from "card_N" to "card_LpN". Keep both sets in step when a rarity
    /// is added.
    /// </summary>
    public const string SECardLoopN = "se_3129_card_LpN";
    public const string SECardLoopR = "se_3130_card_LpR";
    public const string SECardLoopSR = "se_3131_card_LpSR";
    public const string SECardLoopSSR = "se_3132_card_LpSSR";
    public const string SECardCount = "se_3133_card_count";

    // Announcer voices
    public const string VoiceAnnounceBattleStartC = "voice_901-01_c";
    public const string VoiceAnnounceBattleEndC = "voice_901-02_c";
    public const string VoiceAnnounceDownB = "voice_902-01_b";
    public const string VoiceAnnounceEndPoseB = "voice_902-02_b";
}
