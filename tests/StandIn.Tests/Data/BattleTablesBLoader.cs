using Data;
using Data.Master;
using StandIn.Data;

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
        var source = SampleMasterRows.Of(root);
        Fill<SkillBaseMaster>(problems, source);
        Fill<SkillParamsMaster>(problems, source);
        Fill<SkillAbnormalStateMaster>(problems, source);
        Fill<SkillRarityMaster>(problems, source);
        Fill<SkillExpPatternMaster>(problems, source);
        Fill<SkillMotionMaster>(problems, source);
        Fill<SkillWordsMaster>(problems, source);
        Fill<SkillLogicMaster>(problems, source);
        Fill<RushMotionMaster>(problems, source);
        Fill<MotionRankMaster>(problems, source);

        Fill<CharacterInfoMaster>(problems, source);
        Fill<CharacterStatusMaster>(problems, source);
        Fill<MotionMaster>(problems, source);
        Fill<AIMaster>(problems, source);
        Fill<SettingMaster>(problems, source);
        return problems;
    }

    private static void Fill<TRow>(List<string> problems, SampleMasterRows source)
        where TRow : class
    {
        var table = MasterCatalog.Of<TRow>();
        if (!source.Holds(table))
        {
            table.FillStore(NoRows.Instance);
            problems.Add($"{table.Field}: the file is missing");
            return;
        }
        var rows = table.FillStore(source);
        if (table.Stored.Count != rows.Count)
        {
            problems.Add($"{table.Field}: {rows.Count - table.Stored.Count} rows share a key with an earlier row");
        }
    }

    /// <summary>A source without rows, for a table whose file is missing.</summary>
    private sealed class NoRows : IMasterRowSource
    {
        public static readonly NoRows Instance = new();

        public IReadOnlyList<TItem> Rows<TItem>(string field) => [];

        public IReadOnlyList<KeyValuePair<string, IReadOnlyList<TItem>>> Groups<TItem>(string field) => [];
    }
}
