using ItemBox.UI;

namespace Game.Tests.ItemBox;

public sealed class ItemListTests : ItemBoxTest
{
    [Theory]
    [InlineData(12, 1, false)]
    [InlineData(13, 2, true)]
    public void Twelve_banners_fill_a_page_and_the_thirteenth_opens_a_second_page_740_to_the_right_with_arrows(int count, int pages, bool arrows)
    {
        Hold(items: Many(count, 3, 5103001));
        Open();

        var list = Lists.StrengthScroll;
        Assert.Equal(pages, list.Pages.Count);
        Assert.Equal(Enumerable.Range(0, pages).Select(i => i * 740f), list.Pages.Select(page => page.AnchoredPosition.X - list.Pages[0].AnchoredPosition.X));
        Assert.Equal(count, list.Pages.Sum(page => page.Children.Count));
        Assert.Equal(Math.Min(count, 12), list.Pages[0].Children.Count);
        Assert.Equal(arrows, list.Transform.Find("Right")!.GameObject.ActiveSelf);
    }
}
