/*
 * Places the banner strip with made-up banner data and checks its layout, its timed and manual
 * paging, and what a tap does for each link type. The Open overloads all end in the last one,
 * which builds the data and the pictures, initializes the controller and returns its scroll.
 * Paging is tested by counting frames at 60 a second. Taps are judged by their effect: an address
 * recorded in the opened list, an open web view, or the context held by the stubbed loading scene.
 */
using BattleHarness.Stubs;
using CommonUI;
using Engine;
using Engine.Drawing;
using Engine.Scenes;
using Game.Tests.CommonUI.Meta;
using MyPage.UI;
using Navigation;
using WebAPI;

namespace Game.Tests.Home;

/// <summary>The home page's event banners headless: the dots, the paging on the fixed clock and the three kinds of link.</summary>
public sealed class EventBannerTests : MetaViewTest
{
    private const string Prefab = "MyPage/UI/EventBanners.prefab.yaml";
    /// <summary>
    /// Distance from one dot to the next; Rows gives the positions in this unit.
    /// </summary>
    private const float Dot = 20f;
    private const float Page = 320f;

    private readonly List<Uri> opened = [];

    public EventBannerTests()
    {
        // Addresses meant for the browser land in this list, so a test can compare them and no
        // browser starts.
        World.Current.Services.OpenUrl = opened.Add;
        SceneManager.Register(SceneRoutes.LoadSceneName, _ => new GameObject(SceneRoutes.LoadSceneName).AddComponent<StubScene<LoadSceneContext>>());
    }

    /// <summary>
    /// Dot i of n stands at i - (n - 1) / 2 spacings from the centre. With four dots that is -1.5
    /// to 1.5, or -30, -10, 10 and 30 once multiplied by Dot.
    /// </summary>
    public static TheoryData<int, float[]> Rows => new()
    {
        { 3, [-1f, 0f, 1f] },
        { 4, [-1.5f, -0.5f, 0.5f, 1.5f] },
        { 5, [-2f, -1f, 0f, 1f, 2f] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void The_dots_are_centred_on_the_strip_and_the_marker_starts_on_the_first(int count, float[] dots)
    {
        var strip = Open(count);

        Assert.Equal(count, strip.Banners.Count);
        Assert.Equal(dots.Select(x => x * Dot), strip.PageIcons.Select(icon => icon.AnchoredPosition.X));
        Assert.True(strip.SelectPageIcon!.GameObject.ActiveSelf);
        Assert.Equal(strip.PageIcons[0].AnchoredPosition, strip.SelectPageIcon.AnchoredPosition);
        // Page i one page width after page i − 1; the ring's last page waits left of the first.
        Assert.Equal([0f, Page], strip.Banners.Take(2).Select(banner => banner.Rect!.AnchoredPosition.X));
        Assert.Equal(-Page, strip.Banners[^1].Rect!.AnchoredPosition.X);
    }

    [Fact]
    public void After_ten_seconds_the_next_page_comes_wrapping_after_the_last_and_a_turn_by_hand_restarts_the_ten_seconds()
    {
        var strip = Open(3);

        // Each page stays ten seconds from the moment it settled; the turn itself takes half a second.
        foreach (var (shown, next) in new[] { (1, 2), (2, 3), (3, 1) })
        {
            // 595 frames stop just short of ten seconds. The 40 that follow cover the missing 5
            // and the 30 of the turn.
            Step((60 * 10) - 5);
            Assert.Equal(shown, strip.SelectedPage);
            Step(40);
            Assert.Equal(next, strip.SelectedPage);
            Assert.Equal(strip.PageIcons[next - 1].AnchoredPosition, strip.SelectPageIcon!.AnchoredPosition);
        }

        // Six seconds into page 1, a hand turn to page 2: page 3 comes ten seconds after the turn, not four.
        Step(60 * 6);
        strip.Scroll!.SetSelectPage(2);
        Step(40);
        Assert.Equal(2, strip.SelectedPage);
        // 940 frames have now passed since the six-second wait began, well over ten seconds, so
        // page 2 can still be showing only because the turn by hand restarted the count.
        Step(60 * 9);
        Assert.Equal(2, strip.SelectedPage);
        Step(60 * 2);
        Assert.Equal(3, strip.SelectedPage);
    }

    [Fact]
    public void A_single_banner_stands_still_without_dots_and_a_missing_picture_leaves_the_strip_empty()
    {
        var single = Open(1);
        // 25 seconds would be enough for two turns if a lone banner were paged.
        Step(60 * 25);
        Assert.Equal((1, 0f), (single.Banners.Count, single.Banners[0].Rect!.AnchoredPosition.X));
        Assert.Empty(single.PageIcons);
        Assert.False(single.SelectPageIcon!.GameObject.ActiveSelf);

        // Three banners but two pictures: the strip shows none at all, not the two it could.
        var missing = Open(3, pictures: 2);
        Assert.Empty(missing.Banners);
        Assert.Empty(missing.PageIcons);
    }

    [Fact]
    public void A_tap_opens_the_browser_follows_an_anchor_or_opens_an_http_page_in_the_web_view_titled_for_notices()
    {
        var webView = Place<WebView>("CommonUI/WebView.prefab.yaml");
        webView.Initialize(null);
        // One banner for each link type, in the order they are tapped below: 1 goes to the
        // browser, 0 to the web view and 2 follows an anchor to a scene.
        var strip = Open(
            3,
            webView,
            (1, "https://example.com/campaign"),
            (0, "http://127.0.0.1:9/information/1001.html"),
            (2, "#pvp"));

        strip.Banners[0].MyButton!.Press();
        Assert.Equal([new Uri("https://example.com/campaign")], opened);

        strip.Banners[1].MyButton!.Press();
        Assert.True(webView.IsOpen);
        Assert.Equal((MyPageEventBanner.WebViewTitle, false), (webView.Title, webView.ShowsWhiteBack));
        Assert.Equal(new Uri("http://127.0.0.1:9/information/1001.html"), webView.WebObject!.Url);
        webView.CloseWebObject(false);

        strip.Banners[2].MyButton!.Press();
        Driver.StepUntil(() => GameObject.Find(SceneRoutes.LoadSceneName) is not null, maxFrames: 60);
        var loading = GameObject.Find(SceneRoutes.LoadSceneName)!.GetComponent<StubScene<LoadSceneContext>>()!.Context!;
        Assert.Equal(PVPTopSceneContext.SceneName, loading.NextSceneName);
    }

    /// <summary>
    /// These go in as type 0, the type that otherwise opens the web view: another scheme, a path
    /// without a host and a local file must all be turned down.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("/information/1001.html")]
    [InlineData("file:///etc/passwd")]
    public void A_page_banner_that_is_not_an_http_address_opens_nothing(string link)
    {
        var webView = Place<WebView>("CommonUI/WebView.prefab.yaml");
        webView.Initialize(null);
        var strip = Open(2, webView, (0, link), (0, link));

        strip.Banners[0].MyButton!.Press();

        Assert.False(webView.IsOpen);
        Assert.Empty(opened);
    }

    /// <summary>
    /// Without links every banner falls back to the home anchor; a picture count below the banner
    /// count leaves some pictures missing.
    /// </summary>
    private MyPageEventBannerScroll Open(int count, int? pictures = null) => Open(count, null, pictures, []);

    private MyPageEventBannerScroll Open(int count, WebView? webView, params (int Type, string Link)[] links) => Open(count, webView, null, links);

    private MyPageEventBannerScroll Open(int count, WebView? webView, int? pictures, (int Type, string Link)[] links)
    {
        var data = new GetMypageInfo.BannerInfo { banner_list = new(StringComparer.Ordinal) };
        for (var i = 0; i < count; i++)
        {
            // Banners beyond the given links get type 2 with the home anchor, so layout and paging
            // tests need not name any.
            var (type, link) = i < links.Length ? links[i] : (2, "#home");
            data.banner_list.Add($"{i + 1}", new GetMypageInfo.BannerListItem { link_type = type, link_id = link, priority = i });
        }
        // Four bytes for each of the 4 x 4 pixels.
        var textures = Enumerable.Range(0, pictures ?? count).Select(_ => new Texture(4, 4, new byte[4 * 4 * 4])).ToList();
        // A fresh name for each strip keeps them apart when one test opens two.
        var controller = Place<MyPageEventBannerController>(Prefab, $"Banners{Guid.NewGuid():N}");
        controller.Initialize(webView, data, textures);
        return controller.BannerScroll!;
    }
}
