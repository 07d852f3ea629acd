/*
 * Drives the screens that show web pages, and the windows around them, with a PageServer that
 * answers from memory. The menu tests enter the menu through MenuTest and use Press, while the
 * help and inquiry screens are entered through SceneController and use Click, which takes a full
 * path. Pages arrive in real time and not by frame count, so the tests wait for a condition before
 * they look at the web view. Leaving a screen is checked by the context handed to the loading
 * screen.
 */
using Engine;
using Game.Tests.CommonUI.WebView;
using Help;
using Menu;
using Navigation;

namespace Game.Tests.Menu;

/// <summary>The menu's pages in its web view, its help window, and the help and inquiry screens, over pages served in memory.</summary>
public sealed class MenuPagesTests : MenuTest
{
    /// <summary>
    /// Only the two help pages have contents; terms and privacy are judged by the address asked
    /// for.
    /// </summary>
    private readonly PageServer server = new PageServer()
        .With("/help/index.html", "<h1>ヘルプ</h1><p><a href=\"webview:close\">閉じる</a></p>")
        .With("/help/battle.html", "<h1>バトルの遊び方</h1>");

    public MenuPagesTests()
    {
        // The pages must be in place and both scenes registered before a test changes to them.
        GameWorld.Pages(PageServer.Root, server);
        HelpScene.RegisterScene();
        InquiryScene.RegisterScene();
    }

    [Theory]
    [InlineData("Window/Help", "ヘルプ", "/help/index.html", false)]
    [InlineData("Window/TermsOfService", "利用規約", "/important/terms.html", true)]
    [InlineData("Window/PrivacyPolicy", "プライバシーポリシー", "/important/privacy.html", true)]
    public void The_help_terms_and_privacy_entries_open_their_pages_in_the_menus_web_view_and_the_back_key_closes_it_first(
        string entry, string title, string path, bool whiteBack)
    {
        var menu = Enter(alone: true);

        Press(entry);
        WaitFor(() => menu.WebView!.WebObject is { Visible: true });

        var web = menu.WebView!;
        // Assert.Single also proves that opening the entry asked for one page and no more.
        Assert.Equal((title, PageServer.Root + path, whiteBack), (web.Title, Assert.Single(server.Asked), web.ShowsWhiteBack));
        PressBack();
        Step();
        Assert.False(web.IsOpen);
        Assert.True(menu.IsShown);
        // An alone menu goes home on the back key, so no loading screen here means that the web
        // view took the key press.
        Assert.Null(Loading());
    }

    [Fact]
    public void The_help_window_shows_and_hides_its_pop_up_and_its_back_button_hides_it()
    {
        var menu = Enter(alone: true);
        var help = menu.HelpWindow!;
        Assert.False(help.GameObject.ActiveSelf);
        // The menu's Help entry opens the web view instead, so the test switches this window on
        // itself.
        help.GameObject.SetActive(true);

        Press("HelpWindow/Panel/Help");
        Assert.True(help.ShowsPopUp);
        Press("HelpWindow/PopUp/Panel/Close");
        Assert.False(help.ShowsPopUp);
        Press("HelpWindow/Panel/Back");

        Assert.False(help.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_help_screen_keeps_its_page_hidden_until_the_test_page_and_goes_back_to_the_menu_alone()
    {
        _ = Orvik.SceneManagement.SceneController.ChangeScene(HelpSceneContext.SceneName, new HelpSceneContext());
        // The web object is made some frames after the scene, so finding the scene alone is not
        // enough.
        Driver.StepUntil(() => GameObject.FindObjectOfType<HelpScene>() is { WebView.WebObject: not null }, maxFrames: 60);
        var scene = GameObject.FindObjectOfType<HelpScene>()!;
        var web = scene.WebView!;
        WaitFor(() => !web.WebObject!.IsLoading);
        Assert.Equal(PageServer.Root + "/help/index.html", web.WebObject!.Url!.AbsoluteUri);
        // The page has finished loading by now, so it is hidden on purpose and not merely late.
        Assert.Equal((false, false), (web.WebObject.Visible, web.ShowsCloseButton));
        Assert.Equal(Help.UI.WebView.PageMargins, web.WebObject.Margins);

        Click("HelpScene/Buttons/TestPage");
        WaitFor(() => !web.WebObject.IsLoading);
        Assert.Equal((true, true, "バトルの遊び方"), (web.WebObject.Visible, web.ShowsCloseButton, web.WebObject.Page!.Blocks[0].Text));
        Click("HelpScene/Buttons/Close");
        Assert.Equal((false, false), (web.WebObject.Visible, web.ShowsCloseButton));
        var opened = new List<Uri>();
        // Replaces the platform's handler, so the address is recorded and no browser starts.
        World.Current.Services.OpenUrl = opened.Add;
        Click("HelpScene/Buttons/Browser");
        // The index page is opened although the battle page was the last one shown.
        Assert.Equal([new Uri(PageServer.Root + "/help/index.html")], opened);
        Click("HelpScene/Buttons/Back");

        var loading = Loading()!;
        Assert.Equal(MenuSceneContext.SceneName, loading.NextSceneName);
        var menu = Assert.IsType<MenuSceneContext>(loading.NextContext);
        // Both flags are needed for the menu to stand as a screen of its own, as in Enter with
        // alone set.
        Assert.Equal((true, true), (menu.IsRelease, menu.IsSceneActive));
    }

    [Fact]
    public void The_inquiry_screen_goes_back_home_with_the_menu_open()
    {
        _ = Orvik.SceneManagement.SceneController.ChangeScene(InquirySceneContext.SceneName, new InquirySceneContext());
        Driver.StepUntil(() => GameObject.FindObjectOfType<InquiryScene>() is not null, maxFrames: 60);
        Step(2);

        Click("InquiryScene/Window/Back");

        var home = Assert.IsType<MypageSceneContext>(Loading()!.NextContext);
        // Home is told to open the menu again, but neither the user information nor the entry from
        // the title.
        Assert.Equal((true, false, false), (home.OpenMenuFlag, home.OpenUserInfoFlag, home.FromTitle));
    }

    private void Click(string path)
    {
        // Unlike Press, this adds no menu prefix and does not wait for input locks to clear.
        GameObject.Find(path)!.GetComponent<Engine.UI.Button>()!.Press();
        Step(2);
    }

    /// <summary>
    /// Steps frames while real time passes, since a page load does not advance with the frame
    /// count.
    /// </summary>
    private void WaitFor(Func<bool> condition) => StepInRealTimeUntil(condition, "The page did not come.");
}
