/*
 * Checks the conversion of stage backgrounds, tips, stages and chapters, and the selection of tips
 * by screen. Each test decodes its own wire maps; only the tip selection test fills a table,
 * because OfSceneType reads from it.
 */
using Data.Master;
using static Game.Tests.Master.MasterItems;
using BackgroundItem = WebAPI.GetMasterData.MstStageBackgroundItem;
using ChapterItem = WebAPI.GetMasterData.MstChapterItem;
using StageItem = WebAPI.GetMasterData.MstStageItem;
using TipItem = WebAPI.GetMasterData.MstTipsItem;

namespace Game.Tests.Master;

public class StageAndTipsTests : WorldTest
{
    /// <summary>
    /// The size is divided by 1000, so 12500 becomes 12.5. The expected sizes are exact in binary,
    /// which lets the test compare floats for equality. Audience id 2 gives false, so the flag
    /// means exactly 1 rather than any non-zero id.
    /// </summary>
    [Theory]
    // audience id, size in thousandths → audience on, stage size
    [InlineData(1, 12500, true, 12.5f)]
    [InlineData(2, 7000, false, 7f)]
    [InlineData(0, 10250, false, 10.25f)]
    public void BackgroundsTakeTheAudienceFlagAndSizeInThousandths(int audience, int size, bool audienceOn, float stageSize)
    {
        var row = StageBackgroundMaster.CreateFrom(Decode<BackgroundItem>(
            ("mstab_id", 11), ("mstab_name", "Colosseum"), ("mstab_audience_id", audience), ("mstab_size", size),
            ("mstab_effect_id", 3), ("mstab_bgm_id", "bgm_1004_arena_r1"), ("mstab_down_sound_id", "se_3030_se_down_sand"),
            ("mstab_wall_hit_sound_id", "se_3034_fence_light")));

        Assert.Equal((audienceOn, stageSize), (row.IsAudienceOn, row.StageSize));
        Assert.Equal((11, "Colosseum", 3, "bgm_1004_arena_r1", "se_3030_se_down_sand", "se_3034_fence_light"),
            (row.ID, row.Name, row.FootEffectID, row.StageBGMID, row.DownSoundID, row.WallHitSoundID));
    }

    [Fact]
    public void OnlyTheTipTextTurnsMarkersIntoLineBreaks()
    {
        // Title and text both contain the marker, so the test shows that conversion is limited to
        // the text.
        var row = TipsMaster.CreateFrom(Decode<TipItem>(
            ("mtips_id", 5), ("mtips_scene_type", 2), ("mtips_title", "デッキ[n]編成"), ("mtips_text", "8枚まで[n]入れられる")));

        Assert.Equal((5, 2, "デッキ[n]編成", "8枚まで\n入れられる"), (row.TipsID, row.SceneType, row.TipsTitle, row.TipsText));
    }

    [Fact]
    public void EachScreenGetsItsOwnTipsInLoadOrder()
    {
        // Ids are deliberately unsorted within each scene: scene 1 is loaded as 10 then 5, and
        // scene 2 as 30 then 20. Sorting by id would reverse both expected lists, and tip 40 of
        // scene 3 must appear in neither.
        foreach (var (id, scene) in new[] { (30, 2), (10, 1), (20, 2), (40, 3), (5, 1) })
        {
            TipsMaster.Manager.Add(TipsMaster.CreateFrom(Decode<TipItem>(("mtips_id", id), ("mtips_scene_type", scene))));
        }

        Assert.Equal([10, 5], TipsMaster.OfSceneType(TipsMaster.SceneLoading).Select(tip => tip.TipsID));
        Assert.Equal([30, 20], TipsMaster.OfSceneType(TipsMaster.SceneDownload).Select(tip => tip.TipsID));
    }

    [Fact]
    public void StageAndChapterNamesConvertAsSent()
    {
        var stage = StageMaster.CreateFrom(Decode<StageItem>(("msta_id", 30100101), ("msta_name", "第1話[n]始まり")));
        var chapter = ChapterMaster.CreateFrom(Decode<ChapterItem>(("mch_id", 20101001), ("mch_name", "第一章")));

        // The stage name keeps its marker unchanged, unlike the text of a tip.
        Assert.Equal((30100101, "第1話[n]始まり"), (stage.ID, stage.Name));
        Assert.Equal((20101001, "第一章"), (chapter.ID, chapter.Name));
    }
}
