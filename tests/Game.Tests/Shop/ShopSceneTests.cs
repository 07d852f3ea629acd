/*
 * Runs the shop scene headless and checks its pack window: paging, banner states, legal notices,
 * the use history and the birthday window. Each test opens the scene through the helper below,
 * which picks the pack window, then taps by calling OnClickBanner or pressing a button found by
 * its path. Results are read from the banners, the texts on screen and the checkout, where a
 * selected id of -1 means that no pack was taken up. Screen is set by Open, so nothing on it can
 * be read earlier.
 */
using Common.Data;
using Engine;
using Engine.Drawing;
using Engine.UI;
using Game.Tests.CommonUI.WebView;
using Navigation;
using Orvik.AssetManagement;
using Shop.UI;

namespace Game.Tests.Shop;

/// <summary>The pack list's pages and banners, and what a tap on a pack does by its flags.</summary>
public sealed class ShopSceneTests : ShopTest
{
    /// <summary>
    /// Looked up on each use, so after Reopen it reaches the list of the newly loaded scene and not
    /// that of the unloaded one.
    /// </summary>
    private OvalObject Packs => Screen.ShopWindow.OvalWindow.OvalObject;

    /// <summary>
    /// The defaults make a plain pack: buyable, without a limit and on sale until 2099. Serial also
    /// serves as the view priority, so packs are expected in serial order.
    /// </summary>
    private static ShopData Pack(int serial, int buyable = 1, int salesType = 1, int limited = 0, int count = 0, int recommend = 0, string end = "2099-12-31 23:59:59") => new()
    {
        SerialID = serial, Category = ShopData.PackCategory, ProductID = $"pack_{serial}", Name = $"小判{serial}", Price = 1200, BuyableFlg = buyable, BuyableAmount = 4800,
        SalesType = salesType, LimitedNum = limited, Count = count, RecommendFlag = recommend, EndDate = end, ViewPriority = serial, ItemsetData = [new ItemSetData(1, 1, 100)],
    };

    private void Open(string? birthday, params ShopData[] offers) => Open(birthday, ShopSceneContext.KobanWindow, offers);

    [Fact]
    public void Five_packs_make_two_pages_of_four_and_one_and_none_make_no_page()
    {
        // The sixth offer is of category 2 and must stay out of the pack list; otherwise the
        // second page would hold two banners.
        Open("2000-5-10", Pack(1), Pack(2), Pack(3), Pack(4), Pack(5), new ShopData { SerialID = 2001, Category = 2, Name = "品", EndDate = "2099-12-31 23:59:59" });

        Assert.Equal([4, 1], Packs.Pages.Select(page => page.Children.Count));
        Assert.Equal([1, 2, 3, 4, 5], Packs.OvalList.Select(pack => pack.SerialID));
        Assert.True(Screen.GetUserIsAdult());

        // Reopening with no offers must give no page at all, not one empty page. The birthday is
        // set, so the first-time window exists but stays hidden.
        Reopen("2000-5-10", ShopSceneContext.KobanWindow);
        Assert.Empty(Packs.Pages);
        Assert.False(Screen.FirstTimeConfirmWindow!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("Commerce", "特定商取引法に基づく表示", "/important/SCT_low/SCT_law_gp.html")]
    [InlineData("Payment", "資金決済法に基づく表示", "/important/AOS_law/AOS_law_gp.html")]
    public void The_legal_notice_buttons_open_their_pages_in_the_shops_web_view(string button, string title, string path)
    {
        var pages = new PageServer().With(path, "<p>表示</p>");
        // The page server has to be in place before the button is pressed, because the press
        // starts the request.
        GameWorld.Pages(PageServer.Root, pages);
        Open("2000-5-10", Pack(1));

        GameObject.Find($"ShopScene/Screen/Notices/{button}")!.GetComponent<Engine.UI.Button>()!.Press();
        // Loading takes a while after the press, so the test steps until the page is both loaded
        // and visible before it reads the title and text.
        StepInRealTimeUntil(() => Screen.WebView!.WebObject is { IsLoading: false, Visible: true }, "The notice did not come.");

        Assert.Equal((title, "表示"), (Screen.WebView!.Title, Screen.WebView.WebObject!.Page!.Blocks[0].Text));
        Assert.Equal([PageServer.Root + path], pages.Asked);
    }

    [Fact]
    public void The_use_history_says_once_that_there_is_no_record_and_its_rows_stay_blank()
    {
        Open("2000-5-10", Pack(1));

        GameObject.Find("ShopScene/Screen/Notices/UseHistory")!.GetComponent<Engine.UI.Button>()!.Press();
        var window = GameObject.Find("ShopScene/Screen/UseHistoryWindow")!;
        // Only visible, non-empty texts are gathered, so the blank rows add nothing. Both sides
        // are sorted in the assertion because the order in the hierarchy does not matter.
        var shown = window.GetComponentsInChildren<Engine.UI.Text>().Where(text => text.GameObject.ActiveInHierarchy && text.Content.Length > 0).Select(text => text.Content);

        Assert.True(window.ActiveSelf);
        Assert.Equal(UseOvalHistoryWindow.RowCount, window.GetComponentsInChildren<UseHistoryBanner>().Count(row => row.GameObject.ActiveSelf));
        Assert.Equal(new[] { "小判使用履歴", "ご利用の記録はありません", "閉じる" }.Order(StringComparer.Ordinal), shown.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_player_without_a_birthday_sees_the_birthday_window_over_the_shop()
    {
        Open(null, Pack(1));

        Assert.True(Screen.FirstTimeConfirmWindow!.GameObject.ActiveSelf);
        Assert.False(Screen.GetUserIsAdult());
    }

    [Fact]
    public void A_sold_out_pack_greys_and_ignores_taps_while_an_ended_one_greys_and_stays_tappable()
    {
        // The first pack has used 3 of 3, the second ended in 2000, and the third has used 3 of 5,
        // which leaves the 2 its banner shows.
        Open("2000-5-10", Pack(1, salesType: 2, limited: 3, count: 3), Pack(2, salesType: 3, end: "2000-01-01 00:00:00"), Pack(3, recommend: 2, salesType: 4, limited: 5, count: 3, end: "2026-06-04 00:00:00"));
        var (soldOut, ended, counted) = (Packs.Banners[0], Packs.Banners[1], Packs.Banners[2]);

        Packs.OnClickBanner(soldOut);
        // The tap on the sold-out pack leaves the selection at -1, while the tap on the ended one
        // below moves it to that pack's serial, 2.
        Assert.Equal((true, -1), (soldOut.IsLimit(), Packs.Checkout.CurrentSelectItemID));
        Packs.OnClickBanner(ended);

        Assert.Equal(("終了しました", false, 2), (ended.TimeLeft, ended.IsLimit(), Packs.Checkout.CurrentSelectItemID));
        Assert.Equal("2", counted.Transform.Find("Card/Appeal/Left")!.GameObject.GetComponent<Engine.UI.Text>()!.Content);
        // 2 days 3 hours: the end is Japan time, the device clock stands at noon UTC on 1 June.
        Assert.Equal("あと2日", counted.TimeLeft);
    }

    [Fact]
    public void An_appeal_mark_shows_its_picture_alone_and_its_words_only_where_the_picture_is_missing()
    {
        // The loader has a picture for icon 1 and answers null for icon 3, which forces the second
        // banner to fall back to words.
        var recommended = AssetPathGetting.GetShopAppealIcon(1);
        var pictures = new ReadingAssetLoader(path => path == recommended ? new Texture(2, 2, new byte[16]) { Name = path } : null);
        pictures.Add([recommended, AssetPathGetting.GetShopAppealIcon(3)]);
        var loading = pictures.Load();
        // Load hands back its work in steps; running it to the end here means the pictures are
        // settled before the scene asks for them.
        while (loading.MoveNext())
        {
        }
        // Must be set before Open, which passes it into the scene's context.
        Pictures = pictures;
        Open("2000-5-10", Pack(1, recommend: 1), Pack(2, recommend: 3, salesType: 3));

        Assert.Equal([(true, ""), (false, "期間限定")], Packs.Banners.Select(banner =>
            (banner.Transform.Find("Card/Appeal/Picture")!.GameObject.GetComponent<RawImage>()!.Enabled,
             banner.Transform.Find("Card/Appeal/Label")!.GameObject.GetComponent<Text>()!.Content)));
    }

    /// <summary>
    /// Flag 2 reports the monthly allowance, the 4800 that Pack sets as BuyableAmount; flag 3
    /// reports the paid coins held, the 640 that Open gives the player. A birthday in 2010 makes
    /// the player 16 on the device clock, hence not an adult.
    /// </summary>
    [Theory]
    [InlineData(2, "今月購入できる金額は<color=red><size=32>4800円</size></color>までとなっています")]
    [InlineData(3, "所持有償ブレヴァルド小判：640")]
    public void A_pack_over_a_limit_opens_the_alert_with_its_amount_and_never_the_confirmation(int flag, string part)
    {
        Open("2010-1-1", Pack(1, buyable: flag));

        Packs.OnClickBanner(Packs.Banners[0]);

        Assert.Contains(part, Packs.Checkout.AlertText, StringComparison.Ordinal);
        Assert.Equal(-1, Packs.Checkout.CurrentSelectItemID);
        Assert.False(Screen.GetUserIsAdult());
    }
}
