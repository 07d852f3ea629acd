/*
 * Opens the shop on its recommended tab and checks which page sits in which carousel slot before
 * and after turning. Goods are split into pages of four, and the pages repeat across five slots
 * with the current one in the middle, so either direction has a neighbour ready. A turn updates
 * the selection at once, but the slots are rearranged by the end of the slide, so tests step
 * frames in between.
 */
using Common.Data;
using Navigation;
using Shop.UI;

namespace Game.Tests.Shop;

/// <summary>The recommended tab's endless carousel: its pages in their five slots, the arrows and the page counter.</summary>
public sealed class RecommendTabTests : ShopTest
{
    private RecommendViewer Viewer => Screen.ShopWindow.RecommendWindow.Viewer;

    private RecommendPageManager Counter => Screen.ShopWindow.RecommendPageManager!;

    /// <summary>
    /// Serial numbers start at 3001, so a banner's number tells its place in the list; the
    /// recommend value alternates between 1 and 0.
    /// </summary>
    private void Open(int offers) =>
        Open("2000-5-10", ShopSceneContext.RecommendWindow, [.. Enumerable.Range(1, offers).Select(i => Goods(3000 + i, category: ShopData.RecommendCategory, recommend: i % 2))]);

    /// <summary>
    /// Page numbers from the leftmost slot to the rightmost; with five slots the third is the
    /// centre.
    /// </summary>
    private int[] Slots => [.. Viewer.PageList.Select(page => page.PageNumber)];

    [Fact]
    public void No_recommended_goods_give_one_empty_page_without_arrows()
    {
        Open(0);

        // Without goods there is a single slot, not five, so nothing can turn and both arrows stay
        // off.
        Assert.Equal([1], Slots);
        Assert.Empty(Viewer.PageList[0].Banners);
        Assert.Equal(("1/1", false, false), (Counter.Shown, Viewer.CanUseLeftButton, Viewer.CanUseRightButton));
    }

    [Fact]
    public void Two_pages_fill_the_five_slots_alternately_with_the_first_in_the_centre()
    {
        Open(6);

        // Six goods make two pages, fewer than the slots, so each page appears more than once.
        Assert.Equal([1, 2, 1, 2, 1], Slots);
        Assert.Equal([-2560f, -1280f, 0f, 1280f, 2560f], Viewer.PageList.Select(page => page.GameObject.RectTransform!.AnchoredPosition.X));
        Assert.Equal([3001, 3002, 3003, 3004], Viewer.Centre!.Banners.Select(banner => banner.MyData!.SerialID));
    }

    [Fact]
    public void Nine_goods_turn_round_three_pages_both_ways_and_an_arrow_during_a_slide_is_ignored()
    {
        Open(9);
        // Nine goods make pages of 4, 4 and 1; with page 1 in the centre, page 3 stands to its
        // left as the wrapped neighbour.
        Assert.Equal([2, 3, 1, 2, 3], Slots);
        Assert.Equal(4, Viewer.Centre!.Banners.Count);

        Viewer.Turn(RecommendViewer.ButtonType.Left);
        // The second turn comes while the first is still sliding; had it counted, the selection
        // would be 1 instead of 2.
        Viewer.Turn(RecommendViewer.ButtonType.Left);
        Assert.Equal(("3/3", 2), (Counter.Shown, Viewer.SelectId));
        Step(40);
        // After the slide the order has moved by one, so page 3, with its single banner, is back
        // at position 0 in the centre.
        Assert.Equal([1, 2, 3, 1, 2], Slots);
        Assert.False(Viewer.IsScroll);
        Assert.Equal(0f, Viewer.Centre!.GameObject.RectTransform!.AnchoredPosition.X);
        Assert.Single(Viewer.Centre.Banners);

        Viewer.Turn(RecommendViewer.ButtonType.Right);
        Step(40);
        Assert.Equal(("1/3", 0), (Counter.Shown, Viewer.SelectId));
        Assert.Equal(4, Viewer.Centre!.Banners.Count);
    }
}
