using Data.Master;
using Orvik.GameData;
using StandIn.Data;
using WebAPI;

namespace StandIn.Tests.Data;

/// <summary>Reads the sample files of <see cref="BattleTablesA"/> and converts them into the record store as the client does.</summary>
internal static class BattleTablesALoader
{
    public static BattleTablesA Load(string? root = null)
    {
        // The finish parameters copy their motion's type when they are converted, so the motions come first.
        var motions = Fill(MotionMaster.Manager, Groups<GetMasterData.MstMotionItem>("MstMotion", root), MotionMaster.CreateFrom);
        return new BattleTablesA
        {
            Motions = motions,
            FinishParams = Fill(FinishMotionParamsMaster.Manager,
                Groups<GetMasterData.MstFinishMotionParamsItem>("MstFinishMotionParams", root), FinishMotionParamsMaster.CreateFrom),
            MarkerTables = Fill(MarkerTableMaster.Manager,
                Groups<GetMasterData.MstMarkerTableItem>("MstMarkerTable", root), MarkerTableMaster.CreateFrom),
            AIs = Fill(AIMaster.Manager, List<GetMasterData.MstAiPatternItem>("MstAiPattern", root), AIMaster.CreateFrom),
            AttackTimings = Fill(AttackTimingAIMaster.Manager,
                List<GetMasterData.MstAiAttackSkillItem>("MstAiAttackSkill", root), AttackTimingAIMaster.CreateFrom),
            BuffTimings = Fill(BuffTimingAIMaster.Manager,
                List<GetMasterData.MstAiBuffSkillItem>("MstAiBuffSkill", root), BuffTimingAIMaster.CreateFrom),
            MarkerAIs = Fill(MarkerAIMaster.Manager, List<GetMasterData.MstAiMarkerItem>("MstAiMarker", root), MarkerAIMaster.CreateFrom),
            BattleSettings = Fill(BattleSettingMaster.Manager,
                List<GetMasterData.MstBattleSettingParamsItem>("MstBattleSettingParams", root), BattleSettingMaster.CreateFrom),
            ActionTexts = Fill(BattleActionTextMaster.Manager,
                List<GetMasterData.MstBattleActionTextItem>("MstBattleActionText", root), BattleActionTextMaster.CreateFrom),
            Statuses = Fill(CharacterStatusMaster.Manager,
                List<GetMasterData.MstCharacterStatusItem>("MstCharacterStatus", root), CharacterStatusMaster.CreateFrom),
            Infos = Fill(CharacterInfoMaster.Manager,
                List<GetMasterData.MstCharacterInfoItem>("MstCharacterInfo", root), CharacterInfoMaster.CreateFrom),
            Voices = Fill(CharacterBattleVoiceMaster.Manager,
                List<GetMasterData.MstCharacterBattleVoiceItem>("MstCharacterBattleVoice", root), CharacterBattleVoiceMaster.CreateFrom),
            Costumes = Fill(CharacterCostumeMaster.Manager,
                List<GetMasterData.MstCharacterCostumeItem>("MstCharacterCostume", root), CharacterCostumeMaster.CreateFrom),
            Skins = Fill(DressupSkinMaster.Manager, List<GetMasterData.MstDressupSkinItem>("MstDressupSkin", root), DressupSkinMaster.CreateFrom),
            FinishMotions = Fill(FinishMotionMaster.Manager,
                List<GetMasterData.MstFinishMotionItem>("MstFinishMotion", root), FinishMotionMaster.CreateFrom),
            CounterMotions = Fill(CounterMotionMaster.Manager,
                List<GetMasterData.MstCounterMotionItem>("MstCounterMotion", root), CounterMotionMaster.CreateFrom),
            CounterFinishMotions = Fill(CounterFinishMotionMaster.Manager,
                List<GetMasterData.MstCounterFinishMotionItem>("MstCounterFinishMotion", root), CounterFinishMotionMaster.CreateFrom),
            MarkerDatas = Fill(MarkerDataMaster.Manager,
                List<GetMasterData.MstMarkerDataItem>("MstMarkerData", root), MarkerDataMaster.CreateFrom),
            SkillLogics = Fill(SkillLogicMaster.Manager,
                List<GetMasterData.MstAiSkillLogicItem>("MstAiSkillLogic", root), SkillLogicMaster.CreateFrom),
            Skills = Fill(SkillBaseMaster.Manager, List<GetMasterData.MstSkillBaseItem>("MstSkillBase", root), SkillBaseMaster.CreateFrom),
            Settings = Fill(SettingMaster.Manager,
                List<GetMasterData.MstSettingParamsItem>("MstSettingParams", root), SettingMaster.CreateFrom),
        };
    }

    private static List<TItem> List<TItem>(string table, string? root) =>
        SampleData.LoadList<TItem>($"master/{table}.yaml", root);

    private static IEnumerable<TItem> Groups<TItem>(string table, string? root) =>
        SampleData.LoadGroups<TItem>($"master/{table}.yaml", root).SelectMany(group => group.Value);

    // As the master-data loader does: empty the table, convert everything, then add in order.
    private static List<TRow> Fill<TRow, TItem>(IDataManagerBase<TRow> manager, IEnumerable<TItem> items, Func<TItem, TRow> convert)
        where TRow : class
    {
        manager.Clear();
        var rows = items.Select(convert).ToList();
        rows.ForEach(manager.Add);
        return rows;
    }
}
