/*
 * Ties each downloaded master table to the code that turns its wire rows into records and to the
 * manager that holds those records. Each entry pairs a label and an answer field with a record
 * class's CreateFrom and its Manager, so code that stores or caches tables can work from one list
 * instead of naming each class. The private helpers build the entries, the loaded subset is
 * filtered from them once, and lookups go by label among the loaded tables or by record class
 * among them all. The lists are built once, when the class is initialised, and have no setters.
 */
using Data.Master;
using Orvik.GameData;
using WebAPI;

namespace Data;

/// <summary>
/// Every master table, in the order downloaded tables are stored (the motions before the finish parameters, which
/// copy their motion's type): the 40 tables the client loads, then the stage and chapter tables, which a server may
/// offer but the client never stores. Each is stamped and cached under the label that equals its answer field,
/// except the two lose-tips tables, whose labels end in "Item".
/// </summary>
public static class MasterCatalog
{
    /// <summary>
    /// Static initialisers run in textual order, so this list must stay above Loaded, which filters
    /// it; declared the other way round, Loaded would read null and the type's initialisation would
    /// throw. Position matters too, because Loaded keeps this order. Give each record class exactly
    /// one entry: Of uses Single, which throws when a class has none or two. Labels should be
    /// unique as well, since FindLoaded returns the first match and a second table under the same
    /// label would never be found by it.
    /// </summary>
    public static IReadOnlyList<MasterCatalogEntry> Entries { get; } =
    [
        Flat<GetMasterData.MstSettingParamsItem, SettingMaster>("MstSettingParams", SettingMaster.CreateFrom, SettingMaster.Manager),
        Flat<GetMasterData.MstBattleSettingParamsItem, BattleSettingMaster>("MstBattleSettingParams", BattleSettingMaster.CreateFrom, BattleSettingMaster.Manager),
        Flat<GetMasterData.MstUserRankItem, UserRankMaster>("MstUserRank", UserRankMaster.CreateFrom, UserRankMaster.Manager),
        Nested<GetMasterData.MstMotionItem, MotionMaster>("MstMotion", MotionMaster.CreateFrom, MotionMaster.Manager),
        Flat<GetMasterData.MstMotionRankItem, MotionRankMaster>("MstMotionRank", MotionRankMaster.CreateFrom, MotionRankMaster.Manager),
        Flat<GetMasterData.MstRushMotionItem, RushMotionMaster>("MstRushMotion", RushMotionMaster.CreateFrom, RushMotionMaster.Manager),
        Flat<GetMasterData.MstCounterMotionItem, CounterMotionMaster>("MstCounterMotion", CounterMotionMaster.CreateFrom, CounterMotionMaster.Manager),
        Flat<GetMasterData.MstCounterFinishMotionItem, CounterFinishMotionMaster>("MstCounterFinishMotion", CounterFinishMotionMaster.CreateFrom, CounterFinishMotionMaster.Manager),
        Flat<GetMasterData.MstFinishMotionItem, FinishMotionMaster>("MstFinishMotion", FinishMotionMaster.CreateFrom, FinishMotionMaster.Manager),
        Nested<GetMasterData.MstFinishMotionParamsItem, FinishMotionParamsMaster>("MstFinishMotionParams", FinishMotionParamsMaster.CreateFrom, FinishMotionParamsMaster.Manager),
        Flat<GetMasterData.MstSkillBaseItem, SkillBaseMaster>("MstSkillBase", SkillBaseMaster.CreateFrom, SkillBaseMaster.Manager),
        Nested<GetMasterData.MstSkillParamsItem, SkillParamsMaster>("MstSkillParams", SkillParamsMaster.CreateFrom, SkillParamsMaster.Manager),
        Flat<GetMasterData.MstSkillRarityItem, SkillRarityMaster>("MstSkillRarity", SkillRarityMaster.CreateFrom, SkillRarityMaster.Manager),
        Flat<GetMasterData.MstSkillAbnormalStateItem, SkillAbnormalStateMaster>("MstSkillAbnormalState", SkillAbnormalStateMaster.CreateFrom, SkillAbnormalStateMaster.Manager),
        Flat<GetMasterData.MstSkillMotionItem, SkillMotionMaster>("MstSkillMotion", SkillMotionMaster.CreateFrom, SkillMotionMaster.Manager),
        Nested<GetMasterData.MstSkillWordsItem, SkillWordsMaster>("MstSkillWords", SkillWordsMaster.CreateFrom, SkillWordsMaster.Manager),
        Nested<GetMasterData.MstSkillExpPatternItem, SkillExpPatternMaster>("MstSkillExpPattern", SkillExpPatternMaster.CreateFrom, SkillExpPatternMaster.Manager),
        Flat<GetMasterData.MstCharacterStatusItem, CharacterStatusMaster>("MstCharacterStatus", CharacterStatusMaster.CreateFrom, CharacterStatusMaster.Manager),
        Flat<GetMasterData.MstCharacterInfoItem, CharacterInfoMaster>("MstCharacterInfo", CharacterInfoMaster.CreateFrom, CharacterInfoMaster.Manager),
        Flat<GetMasterData.MstCharacterCostumeItem, CharacterCostumeMaster>("MstCharacterCostume", CharacterCostumeMaster.CreateFrom, CharacterCostumeMaster.Manager),
        Flat<GetMasterData.MstDressupSkinItem, DressupSkinMaster>("MstDressupSkin", DressupSkinMaster.CreateFrom, DressupSkinMaster.Manager),
        Nested<GetMasterData.MstCharacterExpPatternItem, CharacterExpPatternMaster>("MstCharacterExpPattern", CharacterExpPatternMaster.CreateFrom, CharacterExpPatternMaster.Manager),
        Flat<GetMasterData.MstTipsItem, TipsMaster>("MstTips", TipsMaster.CreateFrom, TipsMaster.Manager),
        Flat<GetMasterData.MstMarkerDataItem, MarkerDataMaster>("MstMarkerData", MarkerDataMaster.CreateFrom, MarkerDataMaster.Manager),
        Nested<GetMasterData.MstMarkerTableItem, MarkerTableMaster>("MstMarkerTable", MarkerTableMaster.CreateFrom, MarkerTableMaster.Manager),
        Flat<GetMasterData.MstAiAttackSkillItem, AttackTimingAIMaster>("MstAiAttackSkill", AttackTimingAIMaster.CreateFrom, AttackTimingAIMaster.Manager),
        Flat<GetMasterData.MstAiBuffSkillItem, BuffTimingAIMaster>("MstAiBuffSkill", BuffTimingAIMaster.CreateFrom, BuffTimingAIMaster.Manager),
        Flat<GetMasterData.MstAiMarkerItem, MarkerAIMaster>("MstAiMarker", MarkerAIMaster.CreateFrom, MarkerAIMaster.Manager),
        Flat<GetMasterData.MstAiPatternItem, AIMaster>("MstAiPattern", AIMaster.CreateFrom, AIMaster.Manager),
        Flat<GetMasterData.MstAiSkillLogicItem, SkillLogicMaster>("MstAiSkillLogic", SkillLogicMaster.CreateFrom, SkillLogicMaster.Manager),
        Flat<GetMasterData.MstStageBackgroundItem, StageBackgroundMaster>("MstStageBackground", StageBackgroundMaster.CreateFrom, StageBackgroundMaster.Manager),
        Flat<GetMasterData.MstRadarChartItem, CharacterRadarChartMaster>("MstRadarChart", CharacterRadarChartMaster.CreateFrom, CharacterRadarChartMaster.Manager),
        Flat<GetMasterData.MstEventRankingRewardItem, RankingRewardMaster>("MstEventRankingReward", RankingRewardMaster.CreateFrom, RankingRewardMaster.Manager),
        Flat<GetMasterData.MstBattleActionTextItem, BattleActionTextMaster>("MstBattleActionText", BattleActionTextMaster.CreateFrom, BattleActionTextMaster.Manager),
        Flat<GetMasterData.MstItemItem, ItemMaster>("MstItem", ItemMaster.CreateFrom, ItemMaster.Manager),
        Flat<GetMasterData.MstTutorialPartsItem, TutorialPartsMaster>("MstTutorialParts", TutorialPartsMaster.CreateFrom, TutorialPartsMaster.Manager),
        Flat<GetMasterData.MstTutorialTalkItem, TutorialTalkMaster>("MstTutorialTalk", TutorialTalkMaster.CreateFrom, TutorialTalkMaster.Manager),
        Flat<GetMasterData.MstCharacterBattleVoiceItem, CharacterBattleVoiceMaster>("MstCharacterBattleVoice", CharacterBattleVoiceMaster.CreateFrom, CharacterBattleVoiceMaster.Manager),
        Flat<GetMasterData.MstLoseTipsItem, LoseTipsMaster>("MstLoseTipsItem", "MstLoseTips", LoseTipsMaster.CreateFrom, LoseTipsMaster.Manager),
        Flat<GetMasterData.MstLoseTipsControlItem, LoseTipsControlMaster>("MstLoseTipsControlItem", "MstLoseTipsControl", LoseTipsControlMaster.CreateFrom, LoseTipsControlMaster.Manager),
        Flat<GetMasterData.MstStageItem, StageMaster>("MstStage", StageMaster.CreateFrom, StageMaster.Manager, isLoaded: false),
        Flat<GetMasterData.MstChapterItem, ChapterMaster>("MstChapter", ChapterMaster.CreateFrom, ChapterMaster.Manager, isLoaded: false),
    ];

    /// <summary>The tables the client loads, in store order.</summary>
    public static IReadOnlyList<MasterCatalogEntry> Loaded { get; } = [.. Entries.Where(entry => entry.IsLoaded)];

    /// <summary>The loaded table stamped under a label (exact, case-sensitive), or null.</summary>
    public static MasterCatalogEntry? FindLoaded(string label) => Loaded.FirstOrDefault(entry => entry.Label == label);

    /// <summary>The table of a record class.</summary>
    public static MasterCatalogEntry<TData> Of<TData>()
        where TData : class
        => Entries.OfType<MasterCatalogEntry<TData>>().Single();

    /// <summary>
    /// Serves tables whose label equals their answer field, passing the one string for both. Only
    /// this overload can mark a table as not loaded: with isLoaded false, as for MstStage, the
    /// entry stays in Entries and Of&lt;StageMaster&gt;() finds it, but Loaded leaves it out and
    /// FindLoaded("MstStage") returns null. Callers must write both type arguments, because the
    /// item type cannot be inferred from a method group such as StageMaster.CreateFrom. That method
    /// is handed on as a delegate and not called here.
    /// </summary>
    private static MasterCatalogEntry<TData> Flat<TItem, TData>(
        string field, Func<TItem, TData> createFrom, IDataManagerBase<TData> manager, bool isLoaded = true)
        where TData : class
        => MasterCatalogEntry<TData>.Flat(field, field, isLoaded, createFrom, manager);

    /// <summary>
    /// Serves tables whose label differs from their answer field; the second argument being a
    /// string rather than a method selects this overload. The label comes first and the field
    /// second, and as both are strings the compiler will not notice a swap. For the lose-tips table
    /// the label is "MstLoseTipsItem" and the field "MstLoseTips", so FindLoaded("MstLoseTipsItem")
    /// finds the entry while FindLoaded("MstLoseTips") returns null. These tables are always marked
    /// as loaded.
    /// </summary>
    private static MasterCatalogEntry<TData> Flat<TItem, TData>(
        string label, string field, Func<TItem, TData> createFrom, IDataManagerBase<TData> manager)
        where TData : class
        => MasterCatalogEntry<TData>.Flat(label, field, isLoaded: true, createFrom, manager);

    /// <summary>
    /// Takes the same three arguments as the shorter Flat but builds the entry through the Nested
    /// factory, so the choice between the two must follow the shape of the table's answer, which
    /// the compiler does not check here. SkillParamsMaster, SkillWordsMaster and
    /// SkillExpPatternMaster, registered this way, have two-part keys, such as card id and effect
    /// number, whereas SkillBaseMaster, registered with Flat, has a single key. There is no
    /// isLoaded switch, so a nested table cannot be listed as not loaded through this helper.
    /// </summary>
    private static MasterCatalogEntry<TData> Nested<TItem, TData>(
        string field, Func<TItem, TData> createFrom, IDataManagerBase<TData> manager)
        where TData : class
        => MasterCatalogEntry<TData>.Nested(field, field, createFrom, manager);
}
