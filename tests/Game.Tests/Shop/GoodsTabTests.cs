/*
 * Opens the shop on its goods tab with scripted offers and taps banners through the list's own
 * handler. A tap ends in one of four ways: ignored at the purchase limit, the sold-out warning,
 * the currency short window, or a confirmation in the checkout. The time cases depend on the test
 * clock and on the server time the game keeps, which have to be moved together.
 */
using Common.Data;
using Navigation;
using Shop.UI;

namespace Game.Tests.Shop;

/// <summary>The goods tab: its pages and counter, what each banner shows and does on a tap, the sold-out warning and the set's contents.</summary>
public sealed class GoodsTabTests : ShopTest
{
    private GoodsObject List => Screen.ShopWindow.GoodsWindow.GoodsObject;

    private GoodsCheckout Checkout => List.Checkout;

    /// <summary>
    /// Every test here shops with the same stored birthday, that of an adult, and differs just in
    /// the offers.
    /// </summary>
    private void Open(params ShopData[] offers) => Open("2000-5-10", ShopSceneContext.GoodsWindow, offers);

    [Fact]
    public void Five_goods_make_two_pages_of_four_and_one_and_none_make_no_page_and_one_page_in_the_counter()
    {
        // The sixth offer is in the recommended category and must not be counted here, otherwise
        // the second page would hold two.
        Open(Goods(1), Goods(2), Goods(3), Goods(4), Goods(5), Goods(6, category: ShopData.RecommendCategory));

        Assert.Equal([4, 1], List.Pages.Select(page => page.Children.Count));
        Assert.Equal([0f, 1280f], List.Pages.Select(page => page.AnchoredPosition.X - List.Pages[0].AnchoredPosition.X));
        Assert.Equal((1, 2), (Screen.ShopWindow.GoodsPageManager!.CurrentPageNum, Screen.ShopWindow.GoodsPageManager.MaxPageNum));

        // With just a recommended offer the tab has no page at all, yet the counter still reports
        // one page, so code reading MaxPageNum cannot assume that a page exists.
        Reopen("2000-5-10", ShopSceneContext.GoodsWindow, Goods(6, category: ShopData.RecommendCategory));
        Assert.Empty(List.Pages);
        Assert.Equal(1, Screen.ShopWindow.GoodsPageManager!.MaxPageNum);
    }

    [Fact]
    public void A_sale_at_its_limit_greys_and_ignores_taps_and_a_purchase_counts_down_to_the_limit()
    {
        // The first offer has used 2 of 2 purchases and is full; the second has used 2 of 3, so
        // one is left.
        Open(
            Goods(1, salesType: 2, limited: 2, count: 2),
            Goods(2, salesType: 4, limited: 3, count: 2, recommend: 2, end: "2026-06-03 23:00:00"),
            Goods(3, salesType: 3, end: "2027-07-10 00:00:00"));
        var (full, counted, long_) = (List.Banners[0], List.Banners[1], List.Banners[2]);

        List.OnTapBanner(full);
        Assert.Equal((true, false), (full.IsLimit(), Checkout.IsConfirming));

        // A count-and-time sale shows both: 2 days 2 hours left, one purchase left.
        Assert.Equal(("あと2日", "1", false), (counted.TimeLeft, counted.LimitedCount, counted.IsLimit()));
        Assert.Equal("あと1年以上", long_.TimeLeft);
        // Reset counts one more purchase on the banner's own data: the count goes from 2 to 3,
        // leaving 3 - 3 = 0, and the banner is at its limit without a new list from the server.
        counted.Reset();
        Assert.Equal(("0", true, 3), (counted.LimitedCount, counted.IsLimit(), counted.MyData!.Count));
    }

    /// <summary>
    /// The player holds 1280, so a price of 1280 passes and 1281 is one short; the comparison must
    /// allow equality.
    /// </summary>
    [Theory]
    [InlineData(1280, true)]
    [InlineData(1281, false)]
    public void Holding_exactly_the_price_is_enough_and_one_less_opens_the_currency_short_window(int price, bool confirms)
    {
        Open(Goods(1, price: price, items: new ItemSetData(2, 0, 1000)));

        List.OnTapBanner(List.Banners[0]);

        Assert.Equal(confirms, Checkout.IsConfirming);
        Assert.Equal(confirms ? "1280枚" : string.Empty, Checkout.ConfirmedPrice);
        Assert.Equal(!confirms, Screen.Transform.Find("Screen/WantingWindow")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_at_the_very_end_of_a_sale_still_confirms()
    {
        // The sale ends at the very moment of the tap, so the end time itself still belongs to the
        // sale.
        Open(Goods(1, end: Now));

        List.OnTapBanner(List.Banners[0]);

        Assert.True(Checkout.IsConfirming);
        Assert.False(Screen.GameObject.GetComponentInChildren<TimeWarningViewer>(includeInactive: true)!.IsOpen);
    }

    [Fact]
    public void An_offer_tapped_after_its_end_opens_the_sold_out_warning_whose_closing_drops_it()
    {
        Open(Goods(1, end: Now), Goods(2, end: "2026-06-01 20:59:59"), Goods(3));
        // The clock moves past both end times, and the server time is then updated from it so that
        // the tap is judged by the new moment.
        Clock.Advance(TimeSpan.FromSeconds(2));
        Orvik.WebAPI.Time.UpdateServerTime(DeviceNow);
        var warning = Screen.GameObject.GetComponentInChildren<TimeWarningViewer>(includeInactive: true)!;

        List.OnTapBanner(List.Banners[1]);
        Assert.Equal((true, "品2は\n販売終了しました"), (warning.IsOpen, warning.InfoText));
        // Closing the warning filters the whole list again, so offer 1, which has also run out,
        // disappears although offer 2 was the one tapped.
        warning.StartCoroutine(warning.ResetGashaTab());
        Step(40);

        Assert.False(warning.IsOpen);
        Assert.Equal([3], List.GoodsList.Select(offer => offer.SerialID));
        // The scene context's list must lose the ended offers too, not just the banners on
        // display.
        Assert.DoesNotContain(Screen.Context!.ShopDataList, offer => offer.SerialID is 1 or 2);
    }

    [Fact]
    public void The_contents_window_lists_each_entry_of_the_set_with_its_count_and_a_set_without_entries_has_no_contents_button()
    {
        // The first offer carries two entries, while the second has none and so must not get a
        // contents button.
        Open(Goods(1, items: [new ItemSetData(8, Game.Tests.CommonUI.Meta.MetaWorld.SmallPotion, 3), new ItemSetData(1, 0, 50)]), Goods(2));
        var detail = Screen.GameObject.GetComponentInChildren<GoodsDetailWindow>(includeInactive: true)!;

        Screen.StartCoroutine(detail.OpenWindow(List.Banners[0].MyData!));
        Step(3);

        Assert.True(detail.GameObject.ActiveSelf);
        Assert.Equal(2, detail.Icons.Count);
        // The currency entry has id 0, so its label comes from its category, while the potion is
        // named by its id.
        Assert.Equal(["スタミナ回復薬（小） x3", "小判 x50"], detail.Icons.Select(icon => icon.Label));
        Assert.Equal((true, false), (List.Banners[0].HasDetailButton, List.Banners[1].HasDetailButton));
    }
}
