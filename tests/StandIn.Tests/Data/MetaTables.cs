using Data.Master;
using StandIn.Data;
using WebAPI;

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
        List<TRow> List<TItem, TRow>(string field, Func<TItem, TRow> convert) =>
            SampleData.LoadList<TItem>($"master/{field}.yaml", root).Select(convert).ToList();

        return new MetaTables(
            List<GetMasterData.MstSettingParamsItem, SettingMaster>("MstSettingParams", SettingMaster.CreateFrom),
            List<GetMasterData.MstItemItem, ItemMaster>("MstItem", ItemMaster.CreateFrom),
            SampleData.LoadGroups<GetMasterData.MstCharacterExpPatternItem>("master/MstCharacterExpPattern.yaml", root)
                .SelectMany(group => group.Value).Select(CharacterExpPatternMaster.CreateFrom).ToList(),
            List<GetMasterData.MstRadarChartItem, CharacterRadarChartMaster>("MstRadarChart", CharacterRadarChartMaster.CreateFrom),
            List<GetMasterData.MstUserRankItem, UserRankMaster>("MstUserRank", UserRankMaster.CreateFrom),
            List<GetMasterData.MstTipsItem, TipsMaster>("MstTips", TipsMaster.CreateFrom),
            List<GetMasterData.MstStageBackgroundItem, StageBackgroundMaster>("MstStageBackground", StageBackgroundMaster.CreateFrom),
            List<GetMasterData.MstLoseTipsItem, LoseTipsMaster>("MstLoseTips", LoseTipsMaster.CreateFrom),
            List<GetMasterData.MstLoseTipsControlItem, LoseTipsControlMaster>("MstLoseTipsControl", LoseTipsControlMaster.CreateFrom),
            List<GetMasterData.MstTutorialPartsItem, TutorialPartsMaster>("MstTutorialParts", TutorialPartsMaster.CreateFrom),
            List<GetMasterData.MstTutorialTalkItem, TutorialTalkMaster>("MstTutorialTalk", TutorialTalkMaster.CreateFrom),
            List<GetMasterData.MstEventRankingRewardItem, RankingRewardMaster>("MstEventRankingReward", RankingRewardMaster.CreateFrom));
    }
}
