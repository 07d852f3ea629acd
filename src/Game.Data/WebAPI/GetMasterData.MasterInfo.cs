/*
 * Declares the container for the tables of a master-data answer, nested in the partial
 * GetMasterData class. It holds no logic: each property's type alone tells whether a table comes
 * flat or in groups, so consuming code needs one loop over the values for a flat table and two for
 * a grouped one. Every property is nullable and has to be checked before its values are walked.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>
    /// One field per master table, holding its rows keyed by text; a nested field holds groups of rows, and the rows
    /// of all its groups together make the table. Only the values are read. A table the answer does not carry is a
    /// field without a value.
    /// </summary>
    public sealed class MasterInfo
    {
        /// <summary>
        /// Flat shape: each value of the map is one row, so a map with three entries is a table of
        /// three rows.
        /// </summary>
        public OrderedDictionary<string, MstSettingParamsItem>? MstSettingParams { get; set; }
        public OrderedDictionary<string, MstBattleSettingParamsItem>? MstBattleSettingParams { get; set; }
        public OrderedDictionary<string, MstUserRankItem>? MstUserRank { get; set; }
        /// <summary>
        /// Grouped shape: each outer value is itself a map of rows. Groups of 3 and 2 rows make one
        /// table of 5. An inner key is unique only within its group, so merging the groups into one
        /// map by inner key could collide; gather the values instead.
        /// </summary>
        public OrderedDictionary<string, OrderedDictionary<string, MstMotionItem>>? MstMotion { get; set; }
        public OrderedDictionary<string, MstMotionRankItem>? MstMotionRank { get; set; }
        public OrderedDictionary<string, MstRushMotionItem>? MstRushMotion { get; set; }
        public OrderedDictionary<string, MstCounterMotionItem>? MstCounterMotion { get; set; }
        public OrderedDictionary<string, MstCounterFinishMotionItem>? MstCounterFinishMotion { get; set; }
        public OrderedDictionary<string, MstFinishMotionItem>? MstFinishMotion { get; set; }
        /// <summary>
        /// Grouped, while MstFinishMotion just above is flat, so the two cannot be walked by the
        /// same loop.
        /// </summary>
        public OrderedDictionary<string, OrderedDictionary<string, MstFinishMotionParamsItem>>? MstFinishMotionParams { get; set; }
        public OrderedDictionary<string, MstSkillBaseItem>? MstSkillBase { get; set; }
        /// <summary>
        /// Grouped, while MstSkillBase is flat: two groups of 10 rows would count as 20 rows here,
        /// not 2.
        /// </summary>
        public OrderedDictionary<string, OrderedDictionary<string, MstSkillParamsItem>>? MstSkillParams { get; set; }
        public OrderedDictionary<string, MstSkillRarityItem>? MstSkillRarity { get; set; }
        public OrderedDictionary<string, MstSkillAbnormalStateItem>? MstSkillAbnormalState { get; set; }
        public OrderedDictionary<string, MstSkillMotionItem>? MstSkillMotion { get; set; }
        public OrderedDictionary<string, OrderedDictionary<string, MstSkillExpPatternItem>>? MstSkillExpPattern { get; set; }
        public OrderedDictionary<string, OrderedDictionary<string, MstSkillWordsItem>>? MstSkillWords { get; set; }
        public OrderedDictionary<string, MstCharacterStatusItem>? MstCharacterStatus { get; set; }
        public OrderedDictionary<string, MstCharacterInfoItem>? MstCharacterInfo { get; set; }
        public OrderedDictionary<string, MstCharacterCostumeItem>? MstCharacterCostume { get; set; }
        public OrderedDictionary<string, MstDressupSkinItem>? MstDressupSkin { get; set; }
        /// <summary>
        /// Grouped like MstSkillExpPattern; counting the outer map gives the number of groups, not
        /// of rows.
        /// </summary>
        public OrderedDictionary<string, OrderedDictionary<string, MstCharacterExpPatternItem>>? MstCharacterExpPattern { get; set; }
        public OrderedDictionary<string, MstTipsItem>? MstTips { get; set; }
        public OrderedDictionary<string, MstMarkerDataItem>? MstMarkerData { get; set; }
        /// <summary>
        /// Grouped, though MstMarkerData before it is flat; the tables from here to the end are
        /// flat again.
        /// </summary>
        public OrderedDictionary<string, OrderedDictionary<string, MstMarkerTableItem>>? MstMarkerTable { get; set; }
        public OrderedDictionary<string, MstStageItem>? MstStage { get; set; }
        public OrderedDictionary<string, MstChapterItem>? MstChapter { get; set; }
        public OrderedDictionary<string, MstAiAttackSkillItem>? MstAiAttackSkill { get; set; }
        public OrderedDictionary<string, MstAiBuffSkillItem>? MstAiBuffSkill { get; set; }
        public OrderedDictionary<string, MstAiMarkerItem>? MstAiMarker { get; set; }
        public OrderedDictionary<string, MstAiPatternItem>? MstAiPattern { get; set; }
        public OrderedDictionary<string, MstAiSkillLogicItem>? MstAiSkillLogic { get; set; }
        public OrderedDictionary<string, MstStageBackgroundItem>? MstStageBackground { get; set; }
        public OrderedDictionary<string, MstRadarChartItem>? MstRadarChart { get; set; }
        public OrderedDictionary<string, MstEventRankingRewardItem>? MstEventRankingReward { get; set; }
        public OrderedDictionary<string, MstBattleActionTextItem>? MstBattleActionText { get; set; }
        public OrderedDictionary<string, MstItemItem>? MstItem { get; set; }
        public OrderedDictionary<string, MstTutorialPartsItem>? MstTutorialParts { get; set; }
        public OrderedDictionary<string, MstTutorialTalkItem>? MstTutorialTalk { get; set; }
        public OrderedDictionary<string, MstCharacterBattleVoiceItem>? MstCharacterBattleVoice { get; set; }
        public OrderedDictionary<string, MstLoseTipsItem>? MstLoseTips { get; set; }
        /// <summary>
        /// A table added to this class needs the nesting its data has: declared flat, a grouped
        /// table would have its groups taken for rows.
        /// </summary>
        public OrderedDictionary<string, MstLoseTipsControlItem>? MstLoseTipsControl { get; set; }
    }
}
