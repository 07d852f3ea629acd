/*
 * Checks how the paged grid viewers split items into pages of fifteen, arrange their page objects
 * and turn between them. A test first stores items with Hold, then calls Start, which opens the
 * item box screen and sets up a viewer on it. When there is more than one page, the tests expect
 * five page objects that slide in a ring. Centre picks the one in the middle, and PageOf works out
 * which page it shows, so the viewer's own page number can be compared with what is displayed.
 */
using System.Globalization;
using ItemBox.UI;

namespace Game.Tests.ItemBox;

/// <summary>The paged grid viewers in a test host: the item box screen with a viewer placed beside it and started by the test.</summary>
public sealed class GridViewerTests : ItemBoxTest
{
    [Theory]
    [InlineData(16, 2, true)]
    [InlineData(15, 1, false)]
    [InlineData(0, 1, false)]
    public void Fifteen_items_make_a_page_without_arrows_and_the_sixteenth_a_second_page_with_them(int count, int pages, bool arrows)
    {
        Hold(items: Many(count, 3, 5103001));
        var viewer = Start<StrengthViewer>("ItemBox/UI/StrengthViewer.prefab.yaml");

        Assert.Equal((pages, 1), (viewer.PageManager.MaxPageNum, viewer.PageManager.CurrentPageNum));
        // A lone page has one page object, while two pages still have five, so the same page then
        // stands in the list more than once.
        Assert.Equal(pages == 1 ? 1 : 5, viewer.PageList.Count);
        Assert.Equal((arrows, arrows), (viewer.RightButton!.GameObject.ActiveSelf, viewer.CanUseRightButton));
        Assert.Equal(Math.Min(count, 15), Centre(viewer).ItemBannerList.Count);
        Assert.DoesNotContain(Centre(viewer).ItemBannerList, banner => banner.IsSelected);
    }

    [Fact]
    public void Five_pages_start_with_pages_4_5_1_2_3_from_left_to_right_and_page_1_in_front()
    {
        // Seventy items are 4 × 15 + 10, so page 5 holds ten; it stands second from the left, at
        // index 1.
        Hold(items: Many(70, 2, 5102101));
        var viewer = Start<RecoveryViewer>("ItemBox/UI/RecoveryViewer.prefab.yaml");

        Assert.Equal([4, 5, 1, 2, 3], viewer.PageList.Select(PageOf));
        Assert.Equal([-1556f, -778f, 0f, 778f, 1556f], viewer.PageList.Select(page => page.GameObject.RectTransform!.AnchoredPosition.X));
        // The test takes the last child of the shared parent as the page standing in front.
        Assert.Same(viewer.PageList[2].Transform, viewer.PageList[2].Transform.Parent!.Children[^1]);
        Assert.True(Centre(viewer).ItemBannerList[0].IsSelected);
        Assert.Equal(10, viewer.PageList[1].ItemBannerList.Count);
    }

    [Fact]
    public void A_right_press_turns_to_page_2_a_press_during_the_slide_is_ignored_and_a_right_press_from_the_last_page_shows_page_1()
    {
        Hold(items: Many(16, 1, 5101001));
        var viewer = Start<ItemBoxGashaViewer>("ItemBox/UI/ItemBoxGashaViewer.prefab.yaml");

        viewer.OnClickButton(ButtonType.Right);
        // This press falls into the slide started by the first. If it counted, the two-page viewer
        // would be back on page 1 and not on page 2.
        viewer.OnClickButton(ButtonType.Right);
        Assert.True(viewer.IsScroll);
        Driver.StepUntil(() => !viewer.IsScroll, maxFrames: 60);
        Step();
        Assert.Equal((2, 2), (viewer.PageManager.CurrentPageNum, PageOf(Centre(viewer))));
        Assert.Equal(5, viewer.PageList.Count);
        Assert.Equal(0f, Centre(viewer).GameObject.RectTransform!.AnchoredPosition.X);

        viewer.OnClickButton(ButtonType.Right);
        Driver.StepUntil(() => !viewer.IsScroll, maxFrames: 60);
        Step();
        Assert.Equal((1, 1), (viewer.PageManager.CurrentPageNum, PageOf(Centre(viewer))));

        // A left press on page 1 wraps round the other way, to the last page, which is page 2
        // here.
        viewer.OnClickButton(ButtonType.Left);
        Driver.StepUntil(() => !viewer.IsScroll, maxFrames: 60);
        Assert.Equal((2, 2), (viewer.PageManager.CurrentPageNum, PageOf(Centre(viewer))));
    }

    /// <summary>
    /// The screen is opened first because Open sets Screen, from which the viewer gets its detail
    /// window and its owner. Items must be stored before this call.
    /// </summary>
    private T Start<T>(string prefab)
        where T : ItemGridViewer
    {
        Open();
        var viewer = Place<T>(prefab);
        viewer.DetailWindow = Screen.DetailWindow;
        viewer.Initialize(Screen);
        Step();
        return viewer;
    }

    /// <summary>
    /// Index 2 is the middle of five page objects; with a single one, 2 % 1 gives index 0.
    /// </summary>
    private static ItemGridPage Centre(ItemGridViewer viewer) => viewer.PageList[2 % viewer.PageList.Count];

    // The page a page object shows, read from its first item's name, which numbers the items from 0.
    private static int PageOf(ItemGridPage page) =>
        page.ItemBannerList.Count == 0 ? 0 : (int.Parse(page.ItemBannerList[0].MyData!.Name![1..], CultureInfo.InvariantCulture) / 15) + 1;
}
