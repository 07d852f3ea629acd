/*
 * Turns the client's master-data store into text, so that tests can compare its content with what
 * a folder of YAML samples should produce. An instance describes one table and carries three
 * delegates, to fill, describe and clear it, which hide the differing item and row types behind
 * one shape. Flat and Nested build the instances according to how the sample file is laid out, and
 * All holds them in order. From clears the store, fills it, takes the text through Store and
 * clears it again. The managers behind it are shared static state, so a test that calls From loses
 * what it had stored.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Data.Master;
using Orvik.GameData;
using StandIn.Data;
using WebAPI;

namespace StandIn.Tests.MasterData;

/// <summary>
/// The 40 master tables the client keeps, each with the server key it is cached under, its sample file, and the
/// store table it fills, in the order a download stores them. Gives the store's content as text, and the content the
/// store must hold for a folder of sample files.
/// </summary>
internal sealed class ExpectedTables
{
    /// <summary>
    /// The first argument is the server key and the second the stem of the sample file. They are
    /// equal except for the two lose-tips tables, where the key MstLoseTipsItem goes with
    /// MstLoseTips.yaml and MstLoseTipsControlItem with MstLoseTipsControl.yaml. The list is built
    /// once, when the class is first used, and holds on to the manager object that each Manager
    /// property returns at that moment. Use Nested only where the sample file is grouped, since the
    /// two helpers load it differently.
    /// </summary>
    public static IReadOnlyList<ExpectedTables> All { get; } =
    [
        Flat<GetMasterData.MstSettingParamsItem, SettingMaster>("MstSettingParams", "MstSettingParams", SettingMaster.CreateFrom, SettingMaster.Manager),
        Flat<GetMasterData.MstBattleSettingParamsItem, BattleSettingMaster>("MstBattleSettingParams", "MstBattleSettingParams", BattleSettingMaster.CreateFrom, BattleSettingMaster.Manager),
        Flat<GetMasterData.MstUserRankItem, UserRankMaster>("MstUserRank", "MstUserRank", UserRankMaster.CreateFrom, UserRankMaster.Manager),
        Nested<GetMasterData.MstMotionItem, MotionMaster>("MstMotion", "MstMotion", MotionMaster.CreateFrom, MotionMaster.Manager),
        Flat<GetMasterData.MstMotionRankItem, MotionRankMaster>("MstMotionRank", "MstMotionRank", MotionRankMaster.CreateFrom, MotionRankMaster.Manager),
        Flat<GetMasterData.MstRushMotionItem, RushMotionMaster>("MstRushMotion", "MstRushMotion", RushMotionMaster.CreateFrom, RushMotionMaster.Manager),
        Flat<GetMasterData.MstCounterMotionItem, CounterMotionMaster>("MstCounterMotion", "MstCounterMotion", CounterMotionMaster.CreateFrom, CounterMotionMaster.Manager),
        Flat<GetMasterData.MstCounterFinishMotionItem, CounterFinishMotionMaster>("MstCounterFinishMotion", "MstCounterFinishMotion", CounterFinishMotionMaster.CreateFrom, CounterFinishMotionMaster.Manager),
        Flat<GetMasterData.MstFinishMotionItem, FinishMotionMaster>("MstFinishMotion", "MstFinishMotion", FinishMotionMaster.CreateFrom, FinishMotionMaster.Manager),
        Nested<GetMasterData.MstFinishMotionParamsItem, FinishMotionParamsMaster>("MstFinishMotionParams", "MstFinishMotionParams", FinishMotionParamsMaster.CreateFrom, FinishMotionParamsMaster.Manager),
        Flat<GetMasterData.MstSkillBaseItem, SkillBaseMaster>("MstSkillBase", "MstSkillBase", SkillBaseMaster.CreateFrom, SkillBaseMaster.Manager),
        Nested<GetMasterData.MstSkillParamsItem, SkillParamsMaster>("MstSkillParams", "MstSkillParams", SkillParamsMaster.CreateFrom, SkillParamsMaster.Manager),
        Flat<GetMasterData.MstSkillRarityItem, SkillRarityMaster>("MstSkillRarity", "MstSkillRarity", SkillRarityMaster.CreateFrom, SkillRarityMaster.Manager),
        Flat<GetMasterData.MstSkillAbnormalStateItem, SkillAbnormalStateMaster>("MstSkillAbnormalState", "MstSkillAbnormalState", SkillAbnormalStateMaster.CreateFrom, SkillAbnormalStateMaster.Manager),
        Flat<GetMasterData.MstSkillMotionItem, SkillMotionMaster>("MstSkillMotion", "MstSkillMotion", SkillMotionMaster.CreateFrom, SkillMotionMaster.Manager),
        Nested<GetMasterData.MstSkillWordsItem, SkillWordsMaster>("MstSkillWords", "MstSkillWords", SkillWordsMaster.CreateFrom, SkillWordsMaster.Manager),
        Nested<GetMasterData.MstSkillExpPatternItem, SkillExpPatternMaster>("MstSkillExpPattern", "MstSkillExpPattern", SkillExpPatternMaster.CreateFrom, SkillExpPatternMaster.Manager),
        Flat<GetMasterData.MstCharacterStatusItem, CharacterStatusMaster>("MstCharacterStatus", "MstCharacterStatus", CharacterStatusMaster.CreateFrom, CharacterStatusMaster.Manager),
        Flat<GetMasterData.MstCharacterInfoItem, CharacterInfoMaster>("MstCharacterInfo", "MstCharacterInfo", CharacterInfoMaster.CreateFrom, CharacterInfoMaster.Manager),
        Flat<GetMasterData.MstCharacterCostumeItem, CharacterCostumeMaster>("MstCharacterCostume", "MstCharacterCostume", CharacterCostumeMaster.CreateFrom, CharacterCostumeMaster.Manager),
        Flat<GetMasterData.MstDressupSkinItem, DressupSkinMaster>("MstDressupSkin", "MstDressupSkin", DressupSkinMaster.CreateFrom, DressupSkinMaster.Manager),
        Nested<GetMasterData.MstCharacterExpPatternItem, CharacterExpPatternMaster>("MstCharacterExpPattern", "MstCharacterExpPattern", CharacterExpPatternMaster.CreateFrom, CharacterExpPatternMaster.Manager),
        Flat<GetMasterData.MstTipsItem, TipsMaster>("MstTips", "MstTips", TipsMaster.CreateFrom, TipsMaster.Manager),
        Flat<GetMasterData.MstMarkerDataItem, MarkerDataMaster>("MstMarkerData", "MstMarkerData", MarkerDataMaster.CreateFrom, MarkerDataMaster.Manager),
        Nested<GetMasterData.MstMarkerTableItem, MarkerTableMaster>("MstMarkerTable", "MstMarkerTable", MarkerTableMaster.CreateFrom, MarkerTableMaster.Manager),
        Flat<GetMasterData.MstAiAttackSkillItem, AttackTimingAIMaster>("MstAiAttackSkill", "MstAiAttackSkill", AttackTimingAIMaster.CreateFrom, AttackTimingAIMaster.Manager),
        Flat<GetMasterData.MstAiBuffSkillItem, BuffTimingAIMaster>("MstAiBuffSkill", "MstAiBuffSkill", BuffTimingAIMaster.CreateFrom, BuffTimingAIMaster.Manager),
        Flat<GetMasterData.MstAiMarkerItem, MarkerAIMaster>("MstAiMarker", "MstAiMarker", MarkerAIMaster.CreateFrom, MarkerAIMaster.Manager),
        Flat<GetMasterData.MstAiPatternItem, AIMaster>("MstAiPattern", "MstAiPattern", AIMaster.CreateFrom, AIMaster.Manager),
        Flat<GetMasterData.MstAiSkillLogicItem, SkillLogicMaster>("MstAiSkillLogic", "MstAiSkillLogic", SkillLogicMaster.CreateFrom, SkillLogicMaster.Manager),
        Flat<GetMasterData.MstStageBackgroundItem, StageBackgroundMaster>("MstStageBackground", "MstStageBackground", StageBackgroundMaster.CreateFrom, StageBackgroundMaster.Manager),
        Flat<GetMasterData.MstRadarChartItem, CharacterRadarChartMaster>("MstRadarChart", "MstRadarChart", CharacterRadarChartMaster.CreateFrom, CharacterRadarChartMaster.Manager),
        Flat<GetMasterData.MstEventRankingRewardItem, RankingRewardMaster>("MstEventRankingReward", "MstEventRankingReward", RankingRewardMaster.CreateFrom, RankingRewardMaster.Manager),
        Flat<GetMasterData.MstBattleActionTextItem, BattleActionTextMaster>("MstBattleActionText", "MstBattleActionText", BattleActionTextMaster.CreateFrom, BattleActionTextMaster.Manager),
        Flat<GetMasterData.MstItemItem, ItemMaster>("MstItem", "MstItem", ItemMaster.CreateFrom, ItemMaster.Manager),
        Flat<GetMasterData.MstTutorialPartsItem, TutorialPartsMaster>("MstTutorialParts", "MstTutorialParts", TutorialPartsMaster.CreateFrom, TutorialPartsMaster.Manager),
        Flat<GetMasterData.MstTutorialTalkItem, TutorialTalkMaster>("MstTutorialTalk", "MstTutorialTalk", TutorialTalkMaster.CreateFrom, TutorialTalkMaster.Manager),
        Flat<GetMasterData.MstCharacterBattleVoiceItem, CharacterBattleVoiceMaster>("MstCharacterBattleVoice", "MstCharacterBattleVoice", CharacterBattleVoiceMaster.CreateFrom, CharacterBattleVoiceMaster.Manager),
        Flat<GetMasterData.MstLoseTipsItem, LoseTipsMaster>("MstLoseTipsItem", "MstLoseTips", LoseTipsMaster.CreateFrom, LoseTipsMaster.Manager),
        Flat<GetMasterData.MstLoseTipsControlItem, LoseTipsControlMaster>("MstLoseTipsControlItem", "MstLoseTipsControl", LoseTipsControlMaster.CreateFrom, LoseTipsControlMaster.Manager),
    ];

    /// <summary>
    /// Takes the folder of the sample files, reads this table's file there and adds its rows to the
    /// manager. It does not clear first, so calling it twice adds the rows twice.
    /// </summary>
    private readonly Action<string> fill;
    /// <summary>
    /// Reads the manager at the time of the call, so the text follows the store's current content.
    /// </summary>
    private readonly Func<string> describe;
    /// <summary>
    /// Empties this table's manager only; ClearAll goes through the whole list.
    /// </summary>
    private readonly Action clear;

    /// <summary>
    /// Private, so instances come only from Flat and Nested, which tie the three delegates to the
    /// same manager and row type.
    /// </summary>
    private ExpectedTables(string key, string field, Type recordClass, Action<string> fill, Func<string> describe, Action clear)
    {
        Key = key;
        // Built from the field name and not from the key: for MstLoseTipsItem this gives
        // MstLoseTips.yaml.
        FileName = $"{field}.yaml";
        // The class name can differ from the key altogether: MstAiPattern is cached in a file
        // named AIMaster.
        CacheFileName = recordClass.Name;
        this.fill = fill;
        this.describe = describe;
        this.clear = clear;
    }

    /// <summary>The server key the client caches the table under.</summary>
    public string Key { get; }

    /// <summary>The server's sample file of the table.</summary>
    public string FileName { get; }

    /// <summary>The table's file in the device cache: its record class's name.</summary>
    public string CacheFileName { get; }

    /// <summary>
    /// Single throws when no table has the key and also when two share it, so a mistyped key fails
    /// here and not in a later comparison.
    /// </summary>
    public static ExpectedTables Of(string key) => All.Single(table => table.Key == key);

    /// <summary>Every store table as text, by server key.</summary>
    public static Dictionary<string, string> Store() => All.ToDictionary(table => table.Key, table => table.describe());

    /// <summary>
    /// What <see cref="Store"/> gives once every table is filled from the sample files in <paramref name="folder"/>;
    /// leaves the store empty.
    /// </summary>
    public static Dictionary<string, string> From(string folder)
    {
        // Rows left over from an earlier test or download would otherwise be described together
        // with the sample rows.
        ClearAll();
        foreach (var table in All)
        {
            table.fill(folder);
        }
        // The text has to be taken before the second clearing. The strings are finished copies, so
        // emptying the managers afterwards doesn't change them.
        var expected = Store();
        ClearAll();
        return expected;
    }

    /// <summary>
    /// Empties the managers of the tables in All, in list order; other data the client holds is
    /// left alone.
    /// </summary>
    public static void ClearAll()
    {
        foreach (var table in All)
        {
            table.clear();
        }
    }

    /// <summary>
    /// For a sample file that is a plain list. The items are converted to rows and added in file
    /// order; ToList finishes the conversion before the first Add, so an item that can't be
    /// converted leaves the manager as it was. The file name is built again here from the same
    /// field name the constructor uses, and the two have to stay in step.
    /// </summary>
    private static ExpectedTables Flat<TItem, TRow>(string key, string field, Func<TItem, TRow> create, IDataManagerBase<TRow> manager)
        where TRow : class
        => new(
            key,
            field,
            typeof(TRow),
            folder => SampleData.LoadList<TItem>($"{field}.yaml", folder).Select(create).ToList().ForEach(manager.Add),
            () => Describe(manager),
            manager.Clear);

    /// <summary>
    /// For a sample file whose rows sit in groups. The groups are flattened in file order and their
    /// keys dropped, so create sees only the item and a row can't learn its group's key from here.
    /// With groups of 2 and 3 rows, 5 rows are added, those of the first group in front.
    /// </summary>
    private static ExpectedTables Nested<TItem, TRow>(string key, string field, Func<TItem, TRow> create, IDataManagerBase<TRow> manager)
        where TRow : class
        => new(
            key,
            field,
            typeof(TRow),
            folder => SampleData.LoadGroups<TItem>($"{field}.yaml", folder).SelectMany(group => group.Value).Select(create).ToList().ForEach(manager.Add),
            () => Describe(manager),
            manager.Clear);

    /// <summary>
    /// Gives a count line and then one line per row, in the order GetAll returns them, so the same
    /// rows in another order give a different text. An empty table gives "0 rows" and a line break.
    /// Row writes a record as {A=1, B="1"}: the quotes keep a text apart from a number, null is
    /// spelled out, and the invariant culture keeps numbers the same on every machine. Lists and
    /// nested objects are written by the same method, and strings are matched ahead of lists
    /// because a string is itself enumerable.
    /// </summary>
    private static string Describe<TRow>(IDataManagerBase<TRow> manager)
        where TRow : class
        => $"{manager.GetAll().Count} rows\n{string.Join("\n", manager.GetAll().Select(Row))}";

    // Every public read-write property, so two rows read alike only when every field is equal.
    private static string Row(object? row) => row switch
    {
        null => "null",
        string text => $"\"{text}\"",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        bool flag => flag ? "true" : "false",
        IEnumerable items => $"[{string.Join(", ", items.Cast<object?>().Select(Row))}]",
        _ => $"{{{string.Join(", ", row.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.CanWrite)
            .Select(property => $"{property.Name}={Row(property.GetValue(row))}"))}}}",
    };
}
