/*
 * Runs the web view against pages held in memory and checks which addresses it opens, how it
 * treats links and messages, and when it hides, shows and closes. The constructor routes the root
 * address to the page server and registers a stub load scene before it places the view. Most tests
 * then open a page, wait until it has loaded, tap a link by its caption and read the view, the
 * server's requests or the stub scene.
 */
using Boot;
using Common;
using CommonUI;
using Engine;
using Engine.Audio;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.CommonUI.Meta;
using Navigation;
using Orvik.Sound;
using View = CommonUI.WebView;

namespace Game.Tests.CommonUI.WebView;

/// <summary>The web view on a 1280 × 720 canvas over pages served in memory; page loads run on the thread pool, so waits are in real time.</summary>
public sealed class WebViewTests : MetaViewTest
{
    private const string Help = PageServer.Root + "/help";

    private readonly PageServer server = new();
    private readonly View web;

    public WebViewTests()
    {
        GameWorld.Pages(PageServer.Root, server);
        // The stub keeps the context it was entered with, which lets a routed message be
        // recognised by its next scene name.
        SceneManager.Register(SceneRoutes.LoadSceneName, _ => new GameObject(SceneRoutes.LoadSceneName).AddComponent<global::BattleHarness.Stubs.StubScene<LoadSceneContext>>());
        // Each link stands for one way of following: a relative page, the close and back commands,
        // a message with and without a hash, another origin and a script. The hash is written as
        // %23 and still counts, so the message is unescaped before it is examined.
        server.With("/help/index.html", """
            <h1>ヘルプ</h1>
            <p><a href="battle.html">遊び方</a></p>
            <p><a href="webview:close">閉じる</a></p>
            <p><a href="webview:back">戻る</a></p>
            <p><a href="webview:%23event_daily_3">曜日イベント</a></p>
            <p><a href="webview:event_daily_3">印のない文</a></p>
            <p><a href="http://elsewhere.test/page.html">外のページ</a></p>
            <p><a href="javascript:alert(1)">スクリプト</a></p>
            """);
        // The second page needs its own back link, as a tap only finds links on the page being
        // shown.
        server.With("/help/battle.html", """<p><a href="webview:back">戻る</a></p>""");
        web = Place<View>("CommonUI/WebView.prefab.yaml");
        web.Initialize(GameObject.Find("TestScreenCanvas")!.RectTransform);
    }

    public static TheoryData<View.DirectoryType, string> Directories => new()
    {
        { View.DirectoryType.Information, PageServer.Root + "/information/2024/01.html" },
        { View.DirectoryType.Help, PageServer.Root + "/help/2024/01.html" },
        { View.DirectoryType.Important, PageServer.Root + "/important/2024/01.html" },
        { View.DirectoryType.Gasha, PageServer.Root + "/2024/01.html" },
        { View.DirectoryType.Event, PageServer.Root + "/event/2024/01.html" },
    };

    [Theory]
    [MemberData(nameof(Directories))]
    public void A_page_path_opens_below_its_directory_or_the_root_for_the_gacha_with_the_user_agent(View.DirectoryType type, string address)
    {
        web.OpenWebViewer("お知らせ", "/2024/01.html", type, useWhiteBack: false);
        WaitLoaded();

        // Assert.Single also proves that the opening sent one request and no more.
        Assert.Equal((address, View.UserAgent), Assert.Single(server.Requests));
        Assert.Equal(("お知らせ", false), (web.Title, web.ShowsWhiteBack));
    }

    [Theory]
    [InlineData("/../secret.html", View.DirectoryType.Help)]
    [InlineData("/../../x.html", View.DirectoryType.Gasha)]
    [InlineData("/%2e%2e/x.html", View.DirectoryType.Information)]
    [InlineData("@elsewhere.test/x.html", View.DirectoryType.Gasha)]
    public void A_page_path_that_leaves_the_web_resources_folder_opens_nothing(string path, View.DirectoryType type)
    {
        web.OpenWebViewer("x", path, type, useWhiteBack: false);
        Step(3);

        Assert.False(web.IsOpen);
        Assert.Empty(server.Requests);
        // A refused path must not leave the input locked, since no page would come to release it.
        Assert.False(CommonModule.IsAnyLocked);
    }

    [Theory]
    [InlineData("/index.html")]
    [InlineData("/missing.html")]
    public void The_page_stays_hidden_behind_the_indicator_until_a_fifth_of_a_second_after_it_loaded_or_failed(string path)
    {
        web.OpenWebViewer("ヘルプ", path, View.DirectoryType.Help, useWhiteBack: false);
        // Checked before any step: the opening call itself raises the indicator and takes the
        // lock.
        Assert.True(web.IsConnecting && CommonModule.IsAnyLocked);
        Assert.False(web.WebObject!.Visible);
        WaitLoaded();

        var frames = Driver.StepUntil(() => web.WebObject.Visible, maxFrames: 60);

        // A fifth of a second is 12 frames at 60 a second, with one more allowed.
        Assert.InRange(frames, 12, 13);
        Assert.False(web.IsConnecting || CommonModule.IsAnyLocked);
        // The comparison works both ways: the missing page must show the failure page and the
        // existing one must not.
        Assert.Equal(path == "/missing.html", web.WebObject.Page == WebPage.Failed);
    }

    [Fact]
    public void Close_from_a_page_closes_the_panel_with_the_close_sound()
    {
        // The clip has to be ready before the tap, because the test asks whether it is playing
        // right after it.
        ReadySounds();
        OpenHelp();

        Tap("閉じる");

        Assert.False(web.IsOpen);
        Assert.Null(web.WebObject);
        Assert.True(SoundManager.SEPlayer.IsNowPlay("se_3005_popup_B"));
    }

    [Fact]
    public void Back_steps_through_the_history_and_on_the_first_page_closes()
    {
        OpenHelp();
        Tap("遊び方");
        WaitLoaded();
        Assert.Equal(Help + "/battle.html", web.WebObject!.Url!.AbsoluteUri);

        Tap("戻る");
        WaitLoaded();
        Assert.Equal(Help + "/index.html", web.WebObject.Url!.AbsoluteUri);
        Assert.True(web.IsOpen);
        // The view is back on the first page with nothing earlier in its history, so the same link
        // now closes the panel.
        Tap("戻る");

        Assert.False(web.IsOpen);
    }

    [Theory]
    [InlineData("曜日イベント", true)]
    [InlineData("印のない文", false)]
    public void A_message_holding_a_hash_goes_to_the_link_anchor_router_and_other_text_is_ignored(string link, bool routed)
    {
        OpenHelp();

        Tap(link);
        Step(3);

        // Without routing there is no load scene, and the chain of null checks yields null, which
        // is just what the unrouted case expects.
        var loading = GameObject.Find(SceneRoutes.LoadSceneName)?.GetComponent<global::BattleHarness.Stubs.StubScene<LoadSceneContext>>()?.Context as LoadSceneContext;
        Assert.Equal(routed ? EventSceneContext.SceneName : null, loading?.NextSceneName);
        Assert.True(web.IsOpen);
    }

    [Fact]
    public void Messages_of_a_page_outside_the_web_resources_origin_are_ignored()
    {
        // The foreign page carries the same kinds of message that work on the help page, so its
        // origin is the only reason left for ignoring them.
        server.Pages["http://elsewhere.test/page.html"] = """<p><a href="webview:close">閉じる</a></p><p><a href="webview:#event_daily_3">曜日</a></p>""";
        web.OpenWebViewerDirect("外", "http://elsewhere.test/page.html", useWhiteBack: false);
        WaitLoaded();

        Tap("閉じる");
        Tap("曜日");
        Step(3);

        Assert.True(web.IsOpen);
        Assert.Null(GameObject.Find(SceneRoutes.LoadSceneName));
    }

    [Fact]
    public void A_link_to_another_origin_opens_in_the_browser_and_a_script_link_nowhere()
    {
        var opened = new List<Uri>();
        // Replaces the service that opens addresses, so the test collects them and no browser
        // starts.
        World.Current.Services.OpenUrl = opened.Add;
        OpenHelp();

        Tap("外のページ");
        Tap("スクリプト");

        Assert.Equal([new Uri("http://elsewhere.test/page.html")], opened);
        // Still the one request for the index page: neither link made the view itself load
        // anything.
        Assert.Single(server.Requests);
        Assert.Equal(Help + "/index.html", web.WebObject!.Url!.AbsoluteUri);
    }

    public static TheoryData<View.DisplayType, string, string, bool> Fixed => new()
    {
        { View.DisplayType.Help, "ヘルプ", PageServer.Root + "/help/index.html", false },
        { View.DisplayType.SCT, "特定商取引法に基づく表示", PageServer.Root + "/important/SCT_low/SCT_law_gp.html", false },
        { View.DisplayType.FoundsLaw, "資金決済法に基づく表示", PageServer.Root + "/important/AOS_law/AOS_law_gp.html", false },
        { View.DisplayType.TermsOfService, "利用規約", PageServer.Root + "/important/terms.html", true },
        { View.DisplayType.PrivacyPolicy, "プライバシーポリシー", PageServer.Root + "/important/privacy.html", true },
    };

    [Theory]
    [MemberData(nameof(Fixed))]
    public void The_fixed_pages_open_with_their_titles_addresses_and_backing(View.DisplayType type, string title, string address, bool whiteBack)
    {
        web.OpenWebViewerType(type);
        WaitLoaded();

        Assert.Equal((title, address, whiteBack), (web.Title, Assert.Single(server.Asked), web.ShowsWhiteBack));
    }

    [Fact]
    public void The_terms_and_privacy_pages_are_settings_and_an_unknown_page_type_opens_nothing()
    {
        // These settings name their own terms and privacy addresses, which take the place of the
        // pages below the root.
        World.Current.Registry.Add(new GameSettings
        {
            HashKey = "k", AssetKey = new byte[32],
            TermsOfServicePage = new Uri("https://legal.test/terms"), PrivacyPolicyPage = new Uri("https://legal.test/privacy"),
        });

        // The cast gives a value without a page, which must leave the view closed rather than
        // throw.
        web.OpenWebViewerType((View.DisplayType)9);
        Assert.False(web.IsOpen);
        web.OpenWebViewerType(View.DisplayType.TermsOfService);
        WaitLoaded();
        web.CloseWebObject(false);
        web.OpenWebViewerType(View.DisplayType.PrivacyPolicy);
        WaitLoaded();

        Assert.Equal(["https://legal.test/terms", "https://legal.test/privacy"], server.Asked);
    }

    [Fact]
    public void Html_text_shows_as_a_page_at_its_base_address_without_asking_the_server()
    {
        web.OpenHtmlViewer("<h1>お知らせ</h1><p><a href=\"webview:close\">閉じる</a></p>", PageServer.Root + "/information/");
        // Waits for visibility as well as loading, since a loaded page stays hidden for a moment
        // longer.
        WaitFor(() => web.WebObject is { IsLoading: false, Visible: true });

        Assert.Equal(["お知らせ", "閉じる"], web.WebObject!.Page!.Blocks.Select(block => block.Text));
        Assert.Empty(server.Requests);
        Tap("閉じる");
        Assert.False(web.IsOpen);
    }

    [Fact]
    public void Without_a_title_a_backing_or_a_back_button_opening_and_closing_still_work()
    {
        // This view is built by hand instead of from the prefab, so its optional parts are unset,
        // and Initialize gets no canvas rectangle either.
        var bare = GameObject.CreateUI("Bare");
        bare.Transform.SetParent(GameObject.Find("TestScreenCanvas")!.Transform, worldPositionStays: false);
        var plain = bare.AddComponent<View>();
        plain.Initialize(null);

        plain.OpenWebViewerType(View.DisplayType.Help);
        WaitFor(() => plain.WebObject is { IsLoading: false, Visible: true });
        // Follows the link directly because Tap only works on the view placed by the constructor.
        plain.WebObject!.Follow(plain.WebObject.Page!.Links.First(link => link.Text == "閉じる"));

        Assert.Null(plain.WebObject);
        Assert.False(CommonModule.IsAnyLocked);
    }

    [Fact]
    public void The_page_lies_over_the_page_rectangle_and_a_return_from_the_background_closes_it()
    {
        OpenHelp();

        // The panel's page rectangle is 1100 × 460 at the centre of the 1280 × 720 canvas.
        Assert.Equal(new WebViewMargins(90, 130, 90, 130), web.WebObject!.Margins);
        Assert.Equal(new System.Numerics.Vector2(1100, 460), ((RectTransform)web.WebObject.Transform).Rect.Size);
        // Going to the background leaves the view open; it is the return, the pause ending, that
        // closes it.
        Host.RaisePause(true);
        Assert.True(web.IsOpen);
        Host.RaisePause(false);

        Assert.False(web.IsOpen);
    }

    /// <summary>
    /// Opens the help index and returns only once it is visible, so that a test can tap its links
    /// at once.
    /// </summary>
    private void OpenHelp()
    {
        web.OpenWebViewerType(View.DisplayType.Help);
        WaitFor(() => web.WebObject is { IsLoading: false, Visible: true });
    }

    private void Tap(string link)
    {
        // Single makes a missing or repeated caption fail here instead of pressing the wrong link.
        var button = web.WebObject!.LinkButtons.Single(row => row.GameObject.GetComponentInChildren<Text>()!.Content == link);
        button.Press();
        Step();
    }

    /// <summary>
    /// Loading may be over while the page is still hidden; tests that need it visible wait for that
    /// separately.
    /// </summary>
    private void WaitLoaded() => WaitFor(() => web.WebObject is { IsLoading: false });

    private void WaitFor(Func<bool> condition) => StepInRealTimeUntil(condition, "The page did not come.");

    private void ReadySounds()
    {
        GameStartup.StartSound(new SoundClipStore(new Dictionary<string, byte[]>
        {
            ["Sound/se_3005_popup_b.wav"] = WavFormat.Write(new float[1000], 1, 1000, "se_3005_popup_B"),
        }));
        // Loading the clip takes frames, so the host is stepped until the request reports that it
        // is done.
        var ready = SoundManager.Ready("se_3005_popup_B");
        Driver.StepUntil(() => ready.IsDone, maxFrames: 60);
    }
}
