using Data;
using Data.Master;
using StandIn.Data;

namespace StandIn.Tests.Data;

/// <summary>The settings and meta-game tables of the sample data, each row made by its table's own conversion, in file order.</summary>
public sealed record MetaTables(
    IReadOnlyList<SettingMaster> Settings,
    IReadOnlyList<ItemMaster> Items,
    IReadOnlyList<CharacterExpPatternMaster> Growth,
    IReadOnlyList<CharacterRadarChartMaster> RadarCharts,
    IReadOnlyList<UserRankMaster> Ranks,
    IReadOnlyList<TipsMaster> Tips,
    IReadOnlyList<StageBackgroundMaster> Backgrounds,
    IReadOnlyList<LoseTipsMaster> LoseTips,
    IReadOnlyList<LoseTipsControlMaster> LoseTipsControls,
    IReadOnlyList<TutorialPartsMaster> TutorialParts,
    IReadOnlyList<TutorialTalkMaster> TutorialTalks,
    IReadOnlyList<RankingRewardMaster> RankingRewards)
{
    /// <summary>Reads the tables from the sample-data folder (the server's own unless <paramref name="root"/> is given).</summary>
    public static MetaTables Load(string? root = null)
    {
        var source = SampleMasterRows.Of(root);
        List<TRow> Rows<TRow>()
            where TRow : class
            => MasterCatalog.Of<TRow>().Convert(source);

        return new MetaTables(
            Rows<SettingMaster>(),
            Rows<ItemMaster>(),
            Rows<CharacterExpPatternMaster>(),
            Rows<CharacterRadarChartMaster>(),
            Rows<UserRankMaster>(),
            Rows<TipsMaster>(),
            Rows<StageBackgroundMaster>(),
            Rows<LoseTipsMaster>(),
            Rows<LoseTipsControlMaster>(),
            Rows<TutorialPartsMaster>(),
            Rows<TutorialTalkMaster>(),
            Rows<RankingRewardMaster>());
    }
}
