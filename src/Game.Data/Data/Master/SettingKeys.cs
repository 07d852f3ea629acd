/*
 * Supplies the text keys by which SettingReader and SettingValues look settings up. Fixed keys are
 * constants; a key that varies joins a prefix to a level in decimal or to a rarity suffix taken
 * from one of two arrays. An unknown rarity is handled in two ways: skill keys fall back to N,
 * while box keys come back as null and leave the choice to the caller. Nothing here consults the
 * table, so a built key may have no record, and the reader then decides between a fault and a
 * fallback.
 */
using System.Globalization;

namespace Data.Master;

/// <summary>The keys of the settings table the client reads, and the keys built from a level or a rarity.</summary>
public static class SettingKeys
{
    /// <summary>
    /// Each constant must spell the key as the settings table does. After a mismatch, a required
    /// setting throws on access, while one with a fallback silently takes it.
    /// </summary>
    public const string ApRegenerationIntervalTime = "AP_REGENERATION_INTERVAL_TIME";
    public const string AppDateLine = "APP_DATE_LINE";
    public const string AppDateLineMessage = "APP_DATE_LINE_MESSAGE";
    public const string CharacterBaseHitPointValue = "CHARACTER_BASE_HIT_POINT_VALUE";
    public const string CharacterBuildupAttackValue = "CHARACTER_BUILDUP_ATTACK_VALUE";
    public const string CharacterBuildupSpeedValue = "CHARACTER_BUILDUP_SPEED_VALUE";
    public const string CharacterBuildupDefenseValue = "CHARACTER_BUILDUP_DEFENSE_VALUE";
    public const string CharacterBuildupHitPointValue = "CHARACTER_BUILDUP_HIT_POINT_VALUE";
    public const string CharacterBuildupMindValue = "CHARACTER_BUILDUP_MIND_VALUE";
    public const string CharacterLevelLimit = "CHARACTER_LEVEL_LIMIT";
    public const string CharacterStatusResetCostIncreasePrefix = "CHARACTER_STATUS_RESET_COST_INCREASE_";
    public const string ContinueCost = "CONTINUE_COST";
    public const string FriendLimitFollow = "FRIEND_LIMIT_FOLLOW";
    public const string FriendLimitFollower = "FRIEND_LIMIT_FOLLOWER";
    public const string ItemDescriptionSkillPoint = "ITEM_DESCRIPTION_SKILL_POINT";
    public const string ItemDescriptionStone = "ITEM_DESCRIPTION_STONE";
    public const string ItemEventOpenKey = "ITEM_EVENT_OPEN_KEY";
    public const string ItemIconHonoraryTitle = "ITEM_ICON_HONORARY_TITLE";
    /// <summary>
    /// Shares its beginning with ITEM_ICON_SKILL_POINT, a separate setting; the two cannot collide
    /// because only N, R, SR or SSR is appended here.
    /// </summary>
    public const string ItemIconSkillPrefix = "ITEM_ICON_SKILL_";
    public const string ItemIconSkillPoint = "ITEM_ICON_SKILL_POINT";
    public const string ItemIconStone = "ITEM_ICON_STONE";
    public const string ItemNameSkillPoint = "ITEM_NAME_SKILL_POINT";
    public const string ItemNameStone = "ITEM_NAME_STONE";
    /// <summary>
    /// The value is a comma-separated list, read through IntList, so one piece that is not a whole
    /// number faults the entire read.
    /// </summary>
    public const string ItemStaminaRecoveryId = "ITEM_STAMINA_RECOVERY_ID";
    public const string NewCharacterGetText = "NEW_CHARACTER_GET_TEXT";
    public const string NewCharacterTalkPath = "NEW_CHARACTER_TALK_PATH";
    public const string PossessionLimitForItem = "POSSESSION_LIMIT_FOR_ITEM";
    public const string PossessionLimitForSkillPoint = "POSSESSION_LIMIT_FOR_SKILL_POINT";
    public const string PossessionLimitForStone = "POSSESSION_LIMIT_FOR_STONE";
    public const string PresentDuplicateErrorText = "PRESENT_DUPLICATE_ERROR_TEXT";
    public const string PVPMatchingEchoTimeout = "PVP_MATCHING_ECHO_TIMEOUT";
    /// <summary>
    /// Lower bound of a pair with the MAX key below. Each falls back on its own when missing, and a
    /// maximum under this value is raised to it: 40 and 30 give 40 and 40.
    /// </summary>
    public const string PVPMatchingTimeout = "PVP_MATCHING_TIMEOUT";
    public const string PVPMatchingTimeoutMax = "PVP_MATCHING_TIMEOUT_MAX";
    public const string PVPMatchingTimeoutMessage = "PVP_MATCHING_TIMEOUT_MESSAGE";
    public const string PVPOpenStageId = "PVP_OPEN_STAGE_ID";
    public const string PVPRankingLoadCount = "PVP_RANKING_LOAD_COUNT";
    public const string PVPSelfEchoInterval = "PVP_SELF_ECHO_INTERVAL";
    public const string PVPSelfEchoAlertTime = "PVP_SELF_ECHO_ALERT_TIME";
    public const string PVPTime = "PVP_TIME";
    public const string PVPTimeRedAlert = "PVP_TIME_RED_ALERT";
    public const string RadarChartRatePrefix = "RADAR_CHART_RATE_";
    public const string RankingOffset = "RANKING_OFFSET";
    public const string RentalSkillPoint = "RENTAL_SKILL_POINT";
    public const string ResumePVPText = "RESUME_PVP_TEXT";
    public const string SkillLevelLimitPrefix = "SKILL_LEVEL_LIMIT_";
    public const string TreasureBoxSlot = "TREASURE_BOX_SLOT";
    /// <summary>
    /// Serves both as a complete key, holding the default for rarities outside 1 to 6, and as the
    /// stem of the per-rarity keys. It therefore has no trailing underscore; the builder adds one,
    /// giving TREASURE_BOX_UNLOCK_COST_INCREASE_SR for rarity 3.
    /// </summary>
    public const string TreasureBoxUnlockCostIncrease = "TREASURE_BOX_UNLOCK_COST_INCREASE";
    public const string TreasureBoxUnlockCostIntervalTime = "TREASURE_BOX_UNLOCK_COST_INTERVAL_TIME";
    public const string TreasureBoxWaitTimePrefix = "TREASURE_BOX_WAIT_TIME_";
    public const string TutorialStage1Id = "TUTORIAL_STAGE1_ID";
    public const string TutorialStage2Id = "TUTORIAL_STAGE2_ID";
    public const string TutorialTalkPath = "TUTORIAL_TALK_PATH";
    public const string UseItemEventOpenTime = "USE_ITEM_EVENT_OPEN_TIME";
    public const string UserLimitRank = "USER_LIMIT_RANK";

    /// <summary>
    /// Order carries the meaning: rarity n is found at index n - 1, so reordering changes which
    /// setting each rarity reads.
    /// </summary>
    private static readonly string[] skillRarities = ["N", "R", "SR", "SSR"];
    /// <summary>
    /// Rarities 1 to 4 match the skill suffixes, then 5 is UR and 6 is NR. The upper bound is
    /// written out in WithBoxSuffix, so a suffix added here stays unreachable until that bound is
    /// raised too.
    /// </summary>
    private static readonly string[] treasureBoxRarities = ["N", "R", "SR", "SSR", "UR", "NR"];

    /// <summary>"CHARACTER_STATUS_RESET_COST_INCREASE_" and the fighter level, without leading zeros.</summary>
    public static string CharacterStatusResetCostIncrease(int level) => CharacterStatusResetCostIncreasePrefix + Decimal(level);

    /// <summary>"RADAR_CHART_RATE_" and the fighter level, without leading zeros.</summary>
    public static string RadarChartRate(int level) => RadarChartRatePrefix + Decimal(level);

    /// <summary>The skill-card level cap of a rarity; a rarity outside 1 to 4 reads the N key.</summary>
    public static string SkillLevelLimit(int rarity) => SkillLevelLimitPrefix + SkillRaritySuffix(rarity);

    /// <summary>The reward icon of a skill card of a rarity: 2 R, 3 SR, 4 SSR, any other N.</summary>
    public static string ItemIconSkill(int rarity) => ItemIconSkillPrefix + SkillRaritySuffix(rarity);

    /// <summary>The unlock-cost increase of a box rarity from 1 to 6; none for any other rarity.</summary>
    public static string? TreasureBoxUnlockCostIncreaseOf(int rarity) => WithBoxSuffix(TreasureBoxUnlockCostIncrease + "_", rarity);

    /// <summary>The unlock-cost interval of a box rarity from 1 to 6; none for any other rarity.</summary>
    public static string? TreasureBoxUnlockCostIntervalTimeOf(int rarity) => WithBoxSuffix(TreasureBoxUnlockCostIntervalTime + "_", rarity);

    /// <summary>The unlock wait of a box rarity from 1 to 6; none for any other rarity.</summary>
    public static string? TreasureBoxWaitTime(int rarity) => WithBoxSuffix(TreasureBoxWaitTimePrefix, rarity);

    /// <summary>
    /// The range test comes before the indexing, so no rarity can run off the array: 3 gives SR,
    /// while 0 or 5 gives N.
    /// </summary>
    private static string SkillRaritySuffix(int rarity) => rarity is >= 1 and <= 4 ? skillRarities[rarity - 1] : skillRarities[0];

    /// <summary>
    /// Null means that no key exists for the rarity. TreasureBoxUnlockCost then keeps the default
    /// increase and interval, and SettingValues.TreasureBoxWaitTime returns null without a lookup.
    /// </summary>
    private static string? WithBoxSuffix(string prefix, int rarity) =>
        rarity is >= 1 and <= 6 ? prefix + treasureBoxRarities[rarity - 1] : null;

    /// <summary>
    /// The invariant culture keeps the key the same whatever the device's language settings; level
    /// 12 gives "12".
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
