/*
 * Ties each server key to the answer field, row conversion and manager of one master table, so
 * that loading code can walk a single list. MasterTable.Map and MasterTable.Nested wrap these
 * parts into two loaders per entry, one that reads the cache file and one that reads the
 * master-data answer. Building the list loads no rows: the field lambdas and conversions run
 * later, when a caller invokes LoadFromLocal or LoadFromAnswer on an entry. Find goes from a
 * server key back to its entry by scanning the same list from the top.
 */
using Data.Master;

namespace Data;

/// <summary>
/// The 40 master tables that are downloaded, cached and loaded, in the order downloaded tables are stored (the
/// motions before the finish parameters, which copy their motion's type). Each is cached under the server key that
/// equals its answer field, except the two lose-tips tables, whose keys end in "Item". The stage and chapter tables
/// are never loaded.
/// </summary>
internal static class MasterTables
{
    /// <summary>
    /// Built once with the class, so each read returns the same list and the same entries. Nested
    /// is for an answer field that holds groups of rows, such as MstSkillParams, and Map for one
    /// that holds rows directly. The label is the cache key and also the name shown in the error
    /// for an empty row, so it need not match the field: Find("MstLoseTipsItem") gives the entry
    /// that reads info.MstLoseTips, while Find("MstLoseTips") gives null. Labels must stay unique,
    /// because Find stops at the first match and a later entry with the same label could not be
    /// found by key.
    /// </summary>
    public static IReadOnlyList<MasterTable> All { get; } =
    [
        MasterTable.Map("MstSettingParams", static info => info.MstSettingParams, SettingMaster.CreateFrom, SettingMaster.Manager),
        MasterTable.Map("MstBattleSettingParams", static info => info.MstBattleSettingParams, BattleSettingMaster.CreateFrom, BattleSettingMaster.Manager),
        MasterTable.Map("MstUserRank", static info => info.MstUserRank, UserRankMaster.CreateFrom, UserRankMaster.Manager),
        MasterTable.Nested("MstMotion", static info => info.MstMotion, MotionMaster.CreateFrom, MotionMaster.Manager),
        MasterTable.Map("MstMotionRank", static info => info.MstMotionRank, MotionRankMaster.CreateFrom, MotionRankMaster.Manager),
        MasterTable.Map("MstRushMotion", static info => info.MstRushMotion, RushMotionMaster.CreateFrom, RushMotionMaster.Manager),
        MasterTable.Map("MstCounterMotion", static info => info.MstCounterMotion, CounterMotionMaster.CreateFrom, CounterMotionMaster.Manager),
        MasterTable.Map("MstCounterFinishMotion", static info => info.MstCounterFinishMotion, CounterFinishMotionMaster.CreateFrom, CounterFinishMotionMaster.Manager),
        MasterTable.Map("MstFinishMotion", static info => info.MstFinishMotion, FinishMotionMaster.CreateFrom, FinishMotionMaster.Manager),
        MasterTable.Nested("MstFinishMotionParams", static info => info.MstFinishMotionParams, FinishMotionParamsMaster.CreateFrom, FinishMotionParamsMaster.Manager),
        MasterTable.Map("MstSkillBase", static info => info.MstSkillBase, SkillBaseMaster.CreateFrom, SkillBaseMaster.Manager),
        MasterTable.Nested("MstSkillParams", static info => info.MstSkillParams, SkillParamsMaster.CreateFrom, SkillParamsMaster.Manager),
        MasterTable.Map("MstSkillRarity", static info => info.MstSkillRarity, SkillRarityMaster.CreateFrom, SkillRarityMaster.Manager),
        MasterTable.Map("MstSkillAbnormalState", static info => info.MstSkillAbnormalState, SkillAbnormalStateMaster.CreateFrom, SkillAbnormalStateMaster.Manager),
        MasterTable.Map("MstSkillMotion", static info => info.MstSkillMotion, SkillMotionMaster.CreateFrom, SkillMotionMaster.Manager),
        MasterTable.Nested("MstSkillWords", static info => info.MstSkillWords, SkillWordsMaster.CreateFrom, SkillWordsMaster.Manager),
        MasterTable.Nested("MstSkillExpPattern", static info => info.MstSkillExpPattern, SkillExpPatternMaster.CreateFrom, SkillExpPatternMaster.Manager),
        MasterTable.Map("MstCharacterStatus", static info => info.MstCharacterStatus, CharacterStatusMaster.CreateFrom, CharacterStatusMaster.Manager),
        MasterTable.Map("MstCharacterInfo", static info => info.MstCharacterInfo, CharacterInfoMaster.CreateFrom, CharacterInfoMaster.Manager),
        MasterTable.Map("MstCharacterCostume", static info => info.MstCharacterCostume, CharacterCostumeMaster.CreateFrom, CharacterCostumeMaster.Manager),
        MasterTable.Map("MstDressupSkin", static info => info.MstDressupSkin, DressupSkinMaster.CreateFrom, DressupSkinMaster.Manager),
        MasterTable.Nested("MstCharacterExpPattern", static info => info.MstCharacterExpPattern, CharacterExpPatternMaster.CreateFrom, CharacterExpPatternMaster.Manager),
        MasterTable.Map("MstTips", static info => info.MstTips, TipsMaster.CreateFrom, TipsMaster.Manager),
        MasterTable.Map("MstMarkerData", static info => info.MstMarkerData, MarkerDataMaster.CreateFrom, MarkerDataMaster.Manager),
        MasterTable.Nested("MstMarkerTable", static info => info.MstMarkerTable, MarkerTableMaster.CreateFrom, MarkerTableMaster.Manager),
        MasterTable.Map("MstAiAttackSkill", static info => info.MstAiAttackSkill, AttackTimingAIMaster.CreateFrom, AttackTimingAIMaster.Manager),
        MasterTable.Map("MstAiBuffSkill", static info => info.MstAiBuffSkill, BuffTimingAIMaster.CreateFrom, BuffTimingAIMaster.Manager),
        MasterTable.Map("MstAiMarker", static info => info.MstAiMarker, MarkerAIMaster.CreateFrom, MarkerAIMaster.Manager),
        MasterTable.Map("MstAiPattern", static info => info.MstAiPattern, AIMaster.CreateFrom, AIMaster.Manager),
        MasterTable.Map("MstAiSkillLogic", static info => info.MstAiSkillLogic, SkillLogicMaster.CreateFrom, SkillLogicMaster.Manager),
        MasterTable.Map("MstStageBackground", static info => info.MstStageBackground, StageBackgroundMaster.CreateFrom, StageBackgroundMaster.Manager),
        MasterTable.Map("MstRadarChart", static info => info.MstRadarChart, CharacterRadarChartMaster.CreateFrom, CharacterRadarChartMaster.Manager),
        MasterTable.Map("MstEventRankingReward", static info => info.MstEventRankingReward, RankingRewardMaster.CreateFrom, RankingRewardMaster.Manager),
        MasterTable.Map("MstBattleActionText", static info => info.MstBattleActionText, BattleActionTextMaster.CreateFrom, BattleActionTextMaster.Manager),
        MasterTable.Map("MstItem", static info => info.MstItem, ItemMaster.CreateFrom, ItemMaster.Manager),
        MasterTable.Map("MstTutorialParts", static info => info.MstTutorialParts, TutorialPartsMaster.CreateFrom, TutorialPartsMaster.Manager),
        MasterTable.Map("MstTutorialTalk", static info => info.MstTutorialTalk, TutorialTalkMaster.CreateFrom, TutorialTalkMaster.Manager),
        MasterTable.Map("MstCharacterBattleVoice", static info => info.MstCharacterBattleVoice, CharacterBattleVoiceMaster.CreateFrom, CharacterBattleVoiceMaster.Manager),
        MasterTable.Map("MstLoseTipsItem", static info => info.MstLoseTips, LoseTipsMaster.CreateFrom, LoseTipsMaster.Manager),
        MasterTable.Map("MstLoseTipsControlItem", static info => info.MstLoseTipsControl, LoseTipsControlMaster.CreateFrom, LoseTipsControlMaster.Manager),
    ];

    /// <summary>The table cached under a server key (exact, case-sensitive), or null.</summary>
    public static MasterTable? Find(string key) => All.FirstOrDefault(table => table.Label == key);
}
