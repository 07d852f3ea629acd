/*
 * Plays one long visit to the shop, in which each stage starts from the screen and balance the
 * stage before left behind. The test method signs in, walks from the home page to the shop,
 * registers the birthday and buys a pack, then hands the same driver and shop screen to SellGoods,
 * TurnRecommended and OpenPopUpShop, so their order matters. The error list filled by SceneErrors
 * also ends several waits early, and the Assert.Empty after such a wait then shows the exception
 * instead of a timeout. Purchases are checked as differences against the records in PlayerData,
 * read just before buying.
 */
using BattleHarness.Stubs;
using Common;
using Common.InstantShop;
using Common.PurchaseProcess;
using Data;
using Engine;
using Engine.Automation;
using Engine.Content;
using Engine.Store;
using Engine.UI;
using Navigation;
using Shop;
using Shop.UI;

namespace App.Tests;

/// <summary>
/// The shop in the window against the stand-in server: from the home page's footer to the shop, the birthday entered
/// and registered, the pack list, a pack bought through the desktop store's question and the purchase's notice, the
/// goods with a set's contents and a set bought, the recommended goods, and the pop-up shop over the screen; each
/// step saved as a screenshot.
/// </summary>
public sealed class ShopWindowTests : IDisposable
{
    private const string Screen = "ShopScene/Screen";

    /// <summary>
    /// Lives as long as the test instance; the window opened inside the test is closed by its using
    /// before Dispose ends this process.
    /// </summary>
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void From_the_home_page_the_shop_asks_the_birthday_sells_a_pack_through_the_desktop_store_then_goods_and_lays_its_pop_up_over_itself()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        WindowPlayer.SignIn(driver, standIn);
        // Listening starts only after the sign-in, so the list holds errors from the walk home
        // onwards.
        var errors = SceneErrors.Listen();
        Assert.NotNull(World.Current.Registry.Get<DesktopStore>());

        StubScenes.Register();
        WindowPlayer.GoHome(driver, errors);
        driver.Step(10);
        driver.Click($"{MypageSceneContext.SceneName}/Footer/Shop");
        // The scene object can exist before it is usable, so the wait asks for its Context and
        // also for the loading scene to be gone before anything is clicked.
        driver.StepUntil(() => (GameObject.FindObjectOfType<ShopScene>()?.Context is not null && !Engine.Scenes.SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 3600);
        Assert.Empty(errors);
        driver.Step(30);
        var screen = GameObject.FindObjectOfType<ShopScene>()!;
        var birthday = screen.FirstTimeConfirmWindow!;
        Assert.True(birthday.GameObject.ActiveSelf);
        driver.SaveScreenshot(Artifacts.Screenshot("shop-birthday.png"));

        driver.TypeInto($"{Screen}/FirstTimeConfirmWindow/Window/Year", "2000");
        driver.TypeInto($"{Screen}/FirstTimeConfirmWindow/Window/Month", "5");
        driver.TypeInto($"{Screen}/FirstTimeConfirmWindow/Window/Day", "10");
        driver.Click($"{Screen}/FirstTimeConfirmWindow/Window/OK");
        driver.Step(10);
        Assert.True(birthday.BirthdayController.IsActiveButton);
        // Month and day appear as typed, without padding: 5 stays 5月, not 05月.
        Assert.Equal("2000年 5月 10日", birthday.ConfirmText);
        driver.SaveScreenshot(Artifacts.Screenshot("shop-birthday-confirm.png"));
        driver.Click($"{Screen}/FirstTimeConfirmWindow/Confirm/Window/OK");
        // The birthday window going inactive is the sign that the registration went through; an
        // error ends the wait too.
        driver.StepUntil(() => !birthday.GameObject.ActiveSelf || errors.Count > 0, maxFrames: 600);
        Assert.Empty(errors);
        var packs = screen.ShopWindow.OvalWindow.OvalObject;
        // The packs come with the shop's answer, which a busy machine may be slow to give.
        driver.StepUntil(() => packs.OvalList.Count >= 8, maxFrames: 600);
        // The wait above accepts eight packs or more, while this asks for exactly eight, so a
        // ninth would fail here. The stored birthday is unpadded as well.
        Assert.Equal(("2000-5-10", true, 8), (PlayerData.Manager.Get()!.BirthdayData, screen.GetUserIsAdult(), packs.OvalList.Count));
        driver.SaveScreenshot(Artifacts.Screenshot("shop-packs.png"));

        // The home page's refresh may have brought the day's login bonus, so the currency is read from the records.
        var (stones, charges) = (PlayerData.Manager.Get()!.Stones, PlayerData.Manager.Get()!.ChargesStones);
        driver.Click(packs.Banners[0].GameObject);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("shop-pack-confirm.png"));
        driver.Click($"{Screen}/PackCheckout/Confirm/Window/Buy");
        var question = WaitForDialog(driver, dialog => dialog.Title == Shop.StorePurchaseDialog.Title);
        // Only the opening of the message is compared, so text after the question may vary.
        Assert.StartsWith("「ブレヴァルド小判 100枚」（120円）を購入しますか？", question.Message, StringComparison.Ordinal);
        driver.SaveScreenshot(Artifacts.Screenshot("shop-store-question.png"));
        // The button is found by its label rather than its position; Single throws if no button,
        // or more than one, carries the yes text.
        driver.Click(question.Buttons.Single(b => b.GameObject.GetComponentInChildren<Text>()!.Content == Common.DialogOpenHelper.YesText).GameObject);
        var done = WaitForDialog(driver, dialog => dialog.Title == CommonPurchaseProcess.DoneTitle);
        Assert.Empty(errors);
        Assert.Equal(CommonPurchaseProcess.DoneMessage, done.Message);
        // The 100 bought coins raise both the total and the charged count: from 50 and 20, for
        // example, they must become 150 and 120.
        Assert.Equal((stones + 100, charges + 100), (PlayerData.Manager.Get()!.Stones, PlayerData.Manager.Get()!.ChargesStones));
        // An empty list shows the purchase was also closed on the store's side, not just credited
        // to the player.
        Assert.Empty(World.Current.Registry.Get<DesktopStore>().OpenTransactions);
        driver.SaveScreenshot(Artifacts.Screenshot("shop-purchase-done.png"));

        driver.Click(done.Buttons[0].GameObject);
        // The dialog must be gone before the lock is checked, since it closes over several frames.
        driver.StepUntil(() => done.IsDestroyed, maxFrames: 60);
        driver.Step(10);
        Assert.False(CommonModule.IsAnyLocked);
        Assert.Equal(1, packs.OvalList[0].Count);
        driver.SaveScreenshot(Artifacts.Screenshot("shop-after-purchase.png"));
        driver.Click($"{Screen}/Notices/UseHistory");
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("shop-use-history.png"));
        driver.Click($"{Screen}/UseHistoryWindow/Window/Close");
        driver.Step(5);

        SellGoods(driver, screen, errors);
        TurnRecommended(driver, screen);
        OpenPopUpShop(driver, screen, errors);
    }

    // The goods tab: its page, a set's contents, and the set bought for premium currency.
    private static void SellGoods(GameDriver driver, ShopScene screen, List<Exception> errors)
    {
        driver.Click($"{Screen}/Tabs/Buttons/Goods");
        driver.Step(20);
        var goods = screen.ShopWindow.GoodsWindow.GoodsObject;
        Assert.Equal([2001, 2002, 2004], goods.GoodsList.Select(offer => offer.SerialID));
        driver.SaveScreenshot(Artifacts.Screenshot("shop-goods.png"));

        // This one banner serves the whole method: its contents button opens the detail, a click
        // on the banner itself opens the checkout, and its limit is read after buying.
        var set = goods.Banners.Single(banner => banner.MyData!.SerialID == 2002);
        driver.Click(set.Transform.Find("Card/Contents")!.GameObject);
        // The detail window may still be hidden at this point, so the search includes inactive
        // objects and the next wait watches for it to show.
        var detail = screen.GameObject.GetComponentInChildren<GoodsDetailWindow>(includeInactive: true)!;
        driver.StepUntil(() => detail.GameObject.ActiveSelf, maxFrames: 600);
        driver.Step(10);
        Assert.Equal(2, detail.Icons.Count);
        driver.SaveScreenshot(Artifacts.Screenshot("shop-goods-detail.png"));
        driver.Click($"{Screen}/GoodsDetail/Panel/Close");
        driver.Step(10);

        // Read afresh because the pack has already raised the balance; the set costs 100, so 150
        // here must end as 50.
        var stones = PlayerData.Manager.Get()!.Stones;
        driver.Click(set.GameObject);
        driver.Step(10);
        Assert.True(goods.Checkout.IsConfirming);
        driver.SaveScreenshot(Artifacts.Screenshot("shop-goods-confirm.png"));
        driver.Click($"{Screen}/Checkout/Confirm/Window/Detail/Buy");
        driver.StepUntil(() => goods.Checkout.ShowsResult || errors.Count > 0, TimeSpan.FromSeconds(30));
        Assert.Empty(errors);
        driver.Step(10);
        // IsLimit turning true shows that the one purchase used up what the set allows.
        Assert.Equal((stones - 100, true), (PlayerData.Manager.Get()!.Stones, set.IsLimit()));
        driver.SaveScreenshot(Artifacts.Screenshot("shop-goods-bought.png"));
        driver.Click($"{Screen}/Checkout/Result/Window/Close");
        driver.Step(10);
    }

    // The recommended tab's carousel, before and during a turn.
    private static void TurnRecommended(GameDriver driver, ShopScene screen)
    {
        driver.Click($"{Screen}/Tabs/Buttons/Recommend");
        driver.Step(20);
        var viewer = screen.ShopWindow.RecommendWindow.Viewer;
        Assert.Equal(2, viewer.PageNum);
        // The comparison covers order as well as content: four goods fill the first page and 3006
        // is left for the second.
        Assert.Equal([3001, 3003, 3004, 3005], viewer.Centre!.Banners.Select(banner => banner.MyData!.SerialID));
        driver.SaveScreenshot(Artifacts.Screenshot("shop-recommended.png"));

        driver.Click($"{Screen}/Tabs/Recommend/Right");
        // Twelve frames catch the carousel partway for the picture; thirty more let it settle
        // before the page is checked.
        driver.Step(12);
        driver.SaveScreenshot(Artifacts.Screenshot("shop-recommended-turning.png"));
        driver.Step(30);
        // Centre is read from the viewer again, as the turn changes which goods it holds.
        Assert.Equal([3006], viewer.Centre!.Banners.Select(banner => banner.MyData!.SerialID));
        Assert.Equal("2/2", screen.ShopWindow.RecommendPageManager!.Shown);
    }

    // The pop-up shop laid over the shop's own screen as a battle or a draw lays it over theirs.
    private static void OpenPopUpShop(GameDriver driver, ShopScene screen, List<Exception> errors)
    {
        // The prefab stays loaded until the method ends, so it outlasts the use of the window made
        // from it.
        using var prefab = Prefab.Load(GameFiles.Path("Common/InstantShop/InstantShopWindow.prefab.yaml"));
        var window = prefab.Instantiate(screen.Transform).GetComponent<InstantShopWindow>()!;
        window.GameObject.SetActive(true);
        window.Initialize(screen.Context!.Assets, screen.GameObject.RectTransform);
        var closed = false;
        // OpenWindow runs as a coroutine on the window and calls back on closing; the flag set
        // there is what the last assertion checks.
        window.StartCoroutine(window.OpenWindow(() => closed = true));
        driver.StepUntil(() => window.OvalWindow.IsOpen || errors.Count > 0, TimeSpan.FromSeconds(30));
        Assert.Empty(errors);
        driver.Step(20);
        Assert.True(window.OvalWindow.OvalObject.Banners.Count > 4);
        Assert.True(window.OvalWindow.ShowsRightArrow);
        driver.SaveScreenshot(Artifacts.Screenshot("shop-pop-up.png"));
        driver.Click(window.OvalWindow.Transform.Find("Window/Close")!.GameObject);
        driver.Step(10);
        Assert.True(closed);
    }

    public void Dispose() => standIn.Dispose();

    /// <summary>
    /// Returns the first open dialog that matches, once it can be clicked. Dialogs destroyed or
    /// closing are passed over, so one on its way out is not mistaken for the next.
    /// </summary>
    private static MessageDialog WaitForDialog(GameDriver driver, Func<MessageDialog, bool> which)
    {
        MessageDialog? found = null;
        // The search is repeated on each check and its result kept in found, which the lines below
        // rely on being set.
        driver.StepUntil(() => (found = CommonModule.OverlayCanvas.GameObject.GetComponentsInChildren<MessageDialog>().FirstOrDefault(d => !d.IsDestroyed && !d.IsClosing && which(d))) is not null, maxFrames: 1200);
        driver.StepUntil(() => found!.IsInteractable, maxFrames: 60);
        driver.Step(25);
        return found!;
    }
}
