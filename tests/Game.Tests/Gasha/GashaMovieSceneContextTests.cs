/*
 * Checks what OpenTreasureBox does to a context's prize lists and how much art it queues, and that
 * disposing the context disposes its loaders. The constructor adds forty card masters and installs
 * the asset path sources, so the prizes have art to queue; the loader is then asked for its total.
 */
using Common.Gasha;
using Data.Master;
using Navigation;
using Orvik.AssetManagement;

namespace Game.Tests.Gasha;

/// <summary>The draw context's ordering of a treasure box's lists and the art it queues for the first screens.</summary>
public sealed class GashaMovieSceneContextTests : WorldTest
{
    public GashaMovieSceneContextTests()
    {
        for (var card = 1; card <= 40; card++)
        {
            SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = card, RestrictionID = 100001, ImageID = $"{card}", Rarity = 1 });
        }
        global::Data.AssetPathSources.Install();
    }

    /// <summary>
    /// The expected count is three assets for the first reveal plus one icon per prize up to
    /// thirty: 31 prizes give 33, 6 give 9, and none queue nothing.
    /// </summary>
    [Theory]
    [InlineData(31, 3 + 30)]
    [InlineData(6, 3 + 6)]
    [InlineData(0, 0)]
    public void A_treasure_box_queues_the_first_reveals_art_and_at_most_the_first_thirty_icons(int prizes, int queued)
    {
        var assets = new ReadingAssetLoader(_ => null);
        var context = new GashaMovieSceneContext
        {
            Assets = assets,
            PrizeDataList = [.. Enumerable.Range(1, prizes).Select(card => new PrizeData { Rarity = card == 5 ? 3 : 1, PrizeId = card, Count = 1 })],
        };

        context.OpenTreasureBox();

        Assert.True(context.isTreasureBox);
        Assert.Null(context.redrawData);
        Assert.Equal(queued, assets.GetTotalAssetCount());
        if (prizes > 0)
        {
            // Card 5 alone has rarity 3, so it moves to the front while the others keep their
            // order: six prizes end as 5, 1, 2, 3, 4, 6.
            Assert.Equal(5, context.PrizeDataList[0].PrizeId);
            Assert.Equal(5, context.ResultPrizeDataList![0].PrizeId);
            Assert.Equal(Enumerable.Range(1, prizes).Where(card => card != 5), context.ResultPrizeDataList.Skip(1).Select(prize => prize.PrizeId));
        }
    }

    [Fact]
    public void Disposing_the_context_disposes_both_loaders_a_creator_given_one_included()
    {
        var assets = new ReadingAssetLoader(_ => null);
        var skeletons = new ReadingAssetLoader(_ => null);
        var context = new GashaMovieSceneContext { Assets = assets, SpineAssets = skeletons };

        context.Dispose();

        Assert.True(assets.IsDisposed && skeletons.IsDisposed);
    }
}
