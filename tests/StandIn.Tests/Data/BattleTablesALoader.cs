/*
 * Fills the tables the rules inspect from one set of sample rows. Load opens the rows once, then
 * asks the catalog entry of each record type to convert its share and keeps the returned lists in
 * a BattleTablesA. Motions are converted ahead of the rest because the finish parameters depend on
 * them.
 */
using Data;
using Data.Master;
using StandIn.Data;

namespace StandIn.Tests.Data;

/// <summary>Reads the sample files of <see cref="BattleTablesA"/> and converts them into the record store as the client does.</summary>
internal static class BattleTablesALoader
{
    /// <summary>
    /// The root is passed on as given; the check calls this without one, once for each test case.
    /// </summary>
    public static BattleTablesA Load(string? root = null)
    {
        var source = SampleMasterRows.Of(root);
        // The finish parameters copy their motion's type when they are converted, so the motions come first.
        var motions = MasterCatalog.Of<MotionMaster>().FillStore(source);
        // Initializer entries run in the order written, so keeping the motions in a local filled
        // beforehand is what guarantees their place. CheckMotions later compares each copied
        // motion type with the motion's own, so a new table that reads another during conversion
        // needs the same care.
        return new BattleTablesA
        {
            Motions = motions,
            FinishParams = MasterCatalog.Of<FinishMotionParamsMaster>().FillStore(source),
            MarkerTables = MasterCatalog.Of<MarkerTableMaster>().FillStore(source),
            AIs = MasterCatalog.Of<AIMaster>().FillStore(source),
            AttackTimings = MasterCatalog.Of<AttackTimingAIMaster>().FillStore(source),
            BuffTimings = MasterCatalog.Of<BuffTimingAIMaster>().FillStore(source),
            MarkerAIs = MasterCatalog.Of<MarkerAIMaster>().FillStore(source),
            BattleSettings = MasterCatalog.Of<BattleSettingMaster>().FillStore(source),
            ActionTexts = MasterCatalog.Of<BattleActionTextMaster>().FillStore(source),
            Statuses = MasterCatalog.Of<CharacterStatusMaster>().FillStore(source),
            Infos = MasterCatalog.Of<CharacterInfoMaster>().FillStore(source),
            Voices = MasterCatalog.Of<CharacterBattleVoiceMaster>().FillStore(source),
            Costumes = MasterCatalog.Of<CharacterCostumeMaster>().FillStore(source),
            Skins = MasterCatalog.Of<DressupSkinMaster>().FillStore(source),
            FinishMotions = MasterCatalog.Of<FinishMotionMaster>().FillStore(source),
            CounterMotions = MasterCatalog.Of<CounterMotionMaster>().FillStore(source),
            CounterFinishMotions = MasterCatalog.Of<CounterFinishMotionMaster>().FillStore(source),
            MarkerDatas = MasterCatalog.Of<MarkerDataMaster>().FillStore(source),
            SkillLogics = MasterCatalog.Of<SkillLogicMaster>().FillStore(source),
            Skills = MasterCatalog.Of<SkillBaseMaster>().FillStore(source),
            Settings = MasterCatalog.Of<SettingMaster>().FillStore(source),
        };
    }
}
