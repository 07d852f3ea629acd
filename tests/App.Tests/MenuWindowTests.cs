extern alias StandInAssembly;
using BattleHarness.Stubs;
using Common;
using CommonUI;
using Engine;
using Engine.Automation;
using Engine.UI;
using Event;
using Menu.UI;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using StandInAssembly::StandIn.Players;
using WebAPI;

namespace App.Tests;

/// <summary>
/// The menu in the window against the stand-in server: from the home page's menu button to the options, a transfer
/// code issued and copied (and taken over by a second device), the purchase history, the login-bonus calendars, and
/// the help page in the web view with its link to the weekday events; each step saved as a screenshot.
/// </summary>
public sealed class MenuWindowTests : IDisposable
{
    /// <summary>
    /// Path prefix for the lookups below. Closing the menu deactivates this object and leaves it in
    /// the scene, so whether the menu is open is read from ActiveSelf and not from the object being
    /// found.
    /// </summary>
    private const string View = MenuSceneContext.SceneName + "/View";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the server and its database start
    /// with the test and end in Dispose.
    /// </summary>
    private readonly StandInProcess standIn = new();

    /// <summary>
    /// The steps depend on each other: the sign-in must come before the home page, the code must be
    /// issued before it can be copied or redeemed, and the last click leaves the menu for another
    /// scene, so it has to stay last.
    /// </summary>
    [WindowFact]
    public void From_the_home_page_the_menu_shows_its_options_issues_and_copies_a_code_lists_the_purchases_and_follows_the_help_to_the_events()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        var playerId = WindowPlayer.SignIn(driver, standIn);
        // The title's start writes the device options' defaults.
        new UtilityOption(Engine.World.Current.Registry.Get<Engine.Device.Preferences>()).Initialize();
        // Collects exceptions from here on. The waits below that call the server also end when
        // this list is no longer empty, so a failure shows up at the following Assert.Empty with
        // its exception instead of as a wait that ran out of frames.
        var errors = SceneErrors.Listen();
        StubScenes.Register();
        WindowPlayer.GoHome(driver, errors);
        Assert.Empty(errors);
        driver.Step(10);

        driver.Click($"{MypageSceneContext.SceneName}/TopButtons/Menu");
        // The pattern fails on null as well as on an inactive object, so the wait covers both a
        // menu not yet built and one still hidden. Locks must be gone too before the next click.
        driver.StepUntil(() => GameObject.Find(View) is { ActiveSelf: true } && !CommonModule.IsAnyLocked, maxFrames: 600);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("menu.png"));

        driver.Click($"{View}/Window/Option");
        driver.Step(10);
        var options = driver.Find<OptionWindow>($"{View}/OptionWindow");
        Assert.True(options.GameObject.ActiveSelf);
        driver.Click($"{View}/OptionWindow/Panel/BattleCutIn/Off");
        driver.Step(5);
        // A new UtilityOption over the same Preferences reads the stored setting, so this proves
        // that the click was written through and did not merely change the window. Off is stored
        // as 0.
        Assert.Equal(0, new UtilityOption(Engine.World.Current.Registry.Get<Engine.Device.Preferences>()).GetCutIn());
        driver.SaveScreenshot(Artifacts.Screenshot("menu-options.png"));
        driver.Click($"{View}/OptionWindow/Panel/BattleCutIn/On");
        driver.Click($"{View}/OptionWindow/Panel/Back");
        driver.Step(5);

        driver.Click($"{View}/Window/SuccessionData");
        driver.StepUntil(() => GameObject.Find($"{View}/DataSuccessionWindow/Confirm") is { ActiveSelf: true } || errors.Count > 0, maxFrames: 600);
        Assert.Empty(errors);
        driver.Step(5);
        driver.SaveScreenshot(Artifacts.Screenshot("menu-transfer-confirm.png"));
        driver.Click($"{View}/DataSuccessionWindow/Confirm/Ok");
        driver.Step(5);
        driver.Find<InputField>($"{View}/DataSuccessionWindow/InputPassword/Password").Text = "secret123";
        driver.Step(5);
        driver.SaveScreenshot(Artifacts.Screenshot("menu-transfer-password.png"));
        driver.Click($"{View}/DataSuccessionWindow/InputPassword/Create");
        // Looked up once and then polled by the wait. The code is read only after the window is
        // active.
        var generated = driver.Find<GeneratedTransferCode>($"{View}/DataSuccessionWindow/Generated");
        driver.StepUntil(() => generated.GameObject.ActiveSelf || errors.Count > 0, maxFrames: 600);
        Assert.Empty(errors);
        Assert.Equal(DataSuccessionUtil.CodeLength, generated.TransferCode.Length);
        driver.Click($"{View}/DataSuccessionWindow/Generated/Copy");
        driver.Step(10);
        Assert.Equal(generated.TransferCode, Application.Clipboard);
        driver.SaveScreenshot(Artifacts.Screenshot("menu-transfer-copied.png"));

        // A second device takes the account over with the code and the password.
        var transfer = WindowPlayer.Run(driver, new ExecTransfer
        {
            Request = { transfer_code = generated.TransferCode, password = "secret123", platform_id = Guid.NewGuid().ToString(), platform_type = 3, ad_id = string.Empty },
        });
        // Comparing a pair checks both halves in one assertion: error code 0, and the same player
        // id that the sign-in returned, so the second device got this account and not a new one.
        Assert.Equal((0, playerId), (transfer.Response!.error_code, transfer.Response.player_id));

        // Closed from the top down: first the dialog that the copy opened, then the window with
        // the code beneath it.
        driver.Click($"{View}/DataSuccessionWindow/CopiedDialog/Panel/Ok");
        driver.Click($"{View}/DataSuccessionWindow/Generated/Ok");
        driver.Step(5);
        // Two store purchases credited before, as the shop's store road would record them.
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
            PlayerDatabase.Execute(connection, "INSERT INTO charges_receipts (transaction_id, player_id, serial_id, purchased_at) VALUES ('t1', $p, 1001, 1767225600), ('t2', $p, 1002, 1767312000)", ("$p", playerId)));
        // The rows must be in the database before this click, because the window asks the server
        // for its list after it opens. Their times lie 86,400 seconds, one day, apart, so the
        // order is definite, and the assertion below compares the prices in sequence.
        driver.Click($"{View}/Window/PurchaseHistory");
        var history = driver.Find<PurchaseHistoryWindow>($"{View}/PurchaseHistoryWindow");
        driver.StepUntil(() => history.AlreadyCallApi || errors.Count > 0, maxFrames: 600);
        Assert.Empty(errors);
        driver.Step(10);
        Assert.Equal(["610円", "120円"], history.PrefabController!.Rows.Select(row => row.PriceText));
        driver.SaveScreenshot(Artifacts.Screenshot("menu-purchase-history.png"));
        driver.Click($"{View}/PurchaseHistoryWindow/Panel/Close");
        driver.Step(5);

        driver.Click($"{View}/Window/LoginBonus");
        var bonus = driver.Find<LoginBonusWindow>($"{View}/LoginBonusWindow");
        driver.StepUntil(() => bonus.AlreadyCallApi || errors.Count > 0, maxFrames: 600);
        Assert.Empty(errors);
        driver.Step(10);
        Assert.NotEmpty(bonus.DailyWindowData!.BannerList);
        // The calendars and the one close button stand in the bonus window, which hides the menu's buttons behind it.
        var panel = GameObject.Find($"{View}/LoginBonusWindow/Panel")!;
        // The same rectangle check serves two purposes: for these three parts it proves that
        // nothing sticks out of the panel, while for the menu's own close button below it proves
        // that the panel covers it.
        GameObject[] inside = [bonus.DailyWindowData.GameObject, bonus.TotalWindowData!.GameObject, GameObject.Find($"{View}/LoginBonusWindow/Panel/Close")!];
        Assert.All(inside, part => Assert.True(ScreenRects.Holds(panel, part), $"{part.Name} reaches out of the bonus window"));
        Assert.True(ScreenRects.Holds(panel, GameObject.Find($"{View}/Window/Close")!), "the menu's own close button shows beside the bonus window's");
        driver.SaveScreenshot(Artifacts.Screenshot("menu-login-bonus.png"));
        driver.Click($"{View}/LoginBonusWindow/Panel/Close");
        driver.Step(5);

        driver.Click($"{View}/Window/Close");
        driver.Step(10);
        // The lookup still returns the closed menu, so closing only deactivates it, and the click
        // on the home page's button shows it again.
        Assert.False(GameObject.Find(View)!.ActiveSelf);
        driver.Click($"{MypageSceneContext.SceneName}/TopButtons/Menu");
        driver.StepUntil(() => GameObject.Find(View) is { ActiveSelf: true } && !CommonModule.IsAnyLocked, maxFrames: 600);

        // The terms of use on their backing; the back key closes the page before the menu.
        driver.Click($"{View}/Window/TermsOfService");
        var web = driver.Find<WebView>($"{View}/WebView");
        // WebObject may be null until a page is opened. The pattern then fails and the wait goes
        // on until the page has both loaded and become visible.
        driver.StepUntil(() => web.WebObject is { IsLoading: false, Visible: true } || errors.Count > 0, maxFrames: 600);
        Assert.Empty(errors);
        driver.Step(10);
        Assert.True(web.ShowsWhiteBack);
        driver.SaveScreenshot(Artifacts.Screenshot("menu-terms.png"));
        driver.PressKey(KeyCode.Escape);
        driver.Step(5);
        // One press of the key closes one layer: the web view is shut while the menu behind it is
        // still active.
        Assert.Equal((false, true), (web.IsOpen, GameObject.Find(View)!.ActiveSelf));

        // The help page in the web view, and its link to the weekday events.
        driver.Click($"{View}/Window/Help");
        driver.StepUntil(() => web.WebObject is { IsLoading: false, Visible: true } || errors.Count > 0, maxFrames: 600);
        Assert.Empty(errors);
        driver.Step(10);
        Assert.Equal("ヘルプ", web.WebObject!.Page!.Title);
        driver.SaveScreenshot(Artifacts.Screenshot("menu-help.png"));
        // Single throws when no link or more than one carries this caption, so a changed help page
        // fails here and not at the click.
        var anchor = web.WebObject.LinkButtons.Single(link => link.GameObject.GetComponentInChildren<Text>()!.Content == "曜日イベントへ");
        driver.Click(anchor.GameObject);
        // The event scene can exist while the loading screen still covers it, so the wait asks for
        // the one to be present and the other to be gone.
        driver.StepUntil(() => (GameObject.Find(EventSceneContext.SceneName) is not null && GameObject.Find(SceneRoutes.LoadSceneName) is null) || errors.Count > 0, maxFrames: 600);
        Assert.Empty(errors);
        driver.Step(10);
        // Read from the scene's context, which shows that the link handed over its target and did
        // not just open the event scene.
        Assert.Equal(3, driver.Find<EventScene>(EventSceneContext.SceneName).Context!.ReturnChapterID);
        driver.SaveScreenshot(Artifacts.Screenshot("menu-help-event.png"));
    }

    /// <summary>
    /// xUnit calls this after the test whether it passed or failed, so the server does not outlive
    /// it.
    /// </summary>
    public void Dispose() => standIn.Dispose();
}
