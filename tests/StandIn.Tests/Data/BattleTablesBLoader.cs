using Data.Master;
using Orvik.GameData;
using StandIn.Data;
using WebAPI;

namespace StandIn.Tests.Data;

/// <summary>
/// Fills the store from the sample data as the master-data load does: each table emptied, then every row converted
/// by its own <c>CreateFrom</c> and added in file order. Besides the tables checked by <see cref="BattleTablesBRules"/>
/// it loads the fighter, motion, AI and settings tables they refer to.
/// </summary>
internal static class BattleTablesBLoader
{
    /// <summary>Loads every table; the answer lists what the files themselves get wrong (a missing file, rows sharing a key).</summary>
    public static IReadOnlyList<string> Load(string? root = null)
    {
        var problems = new List<string>();
        List(problems, root, "MstSkillBase", SkillBaseMaster.Manager, (GetMasterData.MstSkillBaseItem i) => SkillBaseMaster.CreateFrom(i));
        Groups(problems, root, "MstSkillParams", SkillParamsMaster.Manager, (GetMasterData.MstSkillParamsItem i) => SkillParamsMaster.CreateFrom(i));
        List(problems, root, "MstSkillAbnormalState", SkillAbnormalStateMaster.Manager, (GetMasterData.MstSkillAbnormalStateItem i) => SkillAbnormalStateMaster.CreateFrom(i));
        List(problems, root, "MstSkillRarity", SkillRarityMaster.Manager, (GetMasterData.MstSkillRarityItem i) => SkillRarityMaster.CreateFrom(i));
        Groups(problems, root, "MstSkillExpPattern", SkillExpPatternMaster.Manager, (GetMasterData.MstSkillExpPatternItem i) => SkillExpPatternMaster.CreateFrom(i));
        List(problems, root, "MstSkillMotion", SkillMotionMaster.Manager, (GetMasterData.MstSkillMotionItem i) => SkillMotionMaster.CreateFrom(i));
        Groups(problems, root, "MstSkillWords", SkillWordsMaster.Manager, (GetMasterData.MstSkillWordsItem i) => SkillWordsMaster.CreateFrom(i));
        List(problems, root, "MstAiSkillLogic", SkillLogicMaster.Manager, (GetMasterData.MstAiSkillLogicItem i) => SkillLogicMaster.CreateFrom(i));
        List(problems, root, "MstRushMotion", RushMotionMaster.Manager, (GetMasterData.MstRushMotionItem i) => RushMotionMaster.CreateFrom(i));
        List(problems, root, "MstMotionRank", MotionRankMaster.Manager, (GetMasterData.MstMotionRankItem i) => MotionRankMaster.CreateFrom(i));

        List(problems, root, "MstCharacterInfo", CharacterInfoMaster.Manager, (GetMasterData.MstCharacterInfoItem i) => CharacterInfoMaster.CreateFrom(i));
        List(problems, root, "MstCharacterStatus", CharacterStatusMaster.Manager, (GetMasterData.MstCharacterStatusItem i) => CharacterStatusMaster.CreateFrom(i));
        Groups(problems, root, "MstMotion", MotionMaster.Manager, (GetMasterData.MstMotionItem i) => MotionMaster.CreateFrom(i));
        List(problems, root, "MstAiPattern", AIMaster.Manager, (GetMasterData.MstAiPatternItem i) => AIMaster.CreateFrom(i));
        List(problems, root, "MstSettingParams", SettingMaster.Manager, (GetMasterData.MstSettingParamsItem i) => SettingMaster.CreateFrom(i));
        return problems;
    }

    private static void List<TItem, TRow>(List<string> problems, string? root, string table, IDataManagerBase<TRow> manager, Func<TItem, TRow> convert)
        where TRow : class =>
        Fill(problems, root, table, manager, () => SampleData.LoadList<TItem>(PathOf(table), root).Select(convert).ToList());

    private static void Groups<TItem, TRow>(List<string> problems, string? root, string table, IDataManagerBase<TRow> manager, Func<TItem, TRow> convert)
        where TRow : class =>
        Fill(problems, root, table, manager,
            () => SampleData.LoadGroups<TItem>(PathOf(table), root).SelectMany(group => group.Value).Select(convert).ToList());

    private static void Fill<TRow>(List<string> problems, string? root, string table, IDataManagerBase<TRow> manager, Func<List<TRow>> read)
        where TRow : class
    {
        manager.Clear();
        if (!File.Exists(Path.Combine(root ?? SampleData.Root, PathOf(table))))
        {
            problems.Add($"{table}: the file is missing");
            return;
        }
        var rows = read();
        rows.ForEach(manager.Add);
        if (manager.GetAll().Count != rows.Count)
            problems.Add($"{table}: {rows.Count - manager.GetAll().Count} rows share a key with an earlier row");
    }

    private static string PathOf(string table) => $"master/{table}.yaml";
}
