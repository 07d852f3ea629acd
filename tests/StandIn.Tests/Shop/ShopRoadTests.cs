/*
 * Drives the shop screen through whole purchases, from the birthday window and pack list to the
 * dialog that ends a purchase. The constructor registers a store whose verdict comes from the
 * scripted approval, then gives the player 30 free and 200 charges stones. A test opens the
 * screen, taps a pack and steps the client's frames until a dialog, a scene or an error appears,
 * since nothing moves on between steps. The outcome is then compared in three places that have to
 * agree: the client's PlayerData, the stones held by the server and the transactions still open at
 * the store.
 */
using Common;
using Common.PurchaseProcess;
using Data;
using Engine;
using Engine.Scenes;
using Engine.Store;
using Engine.UI;
using Navigation;
using Orvik.OrvikIAP;
using Shop;
using Shop.UI;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Shop;

/// <summary>
/// The shop opened through the loading screen against the stand-in server, with the desktop store answering for the
/// player: the birthday registered before any pack is listed, the age gate, the limits' alerts, and a pack bought
/// with each outcome a purchase can have, the money never taken without the currency.
/// </summary>
public sealed class ShopRoadTests : IDisposable
{
    private const string Adult = "2000-5-10";
    /// <summary>
    /// Opening with this birthday makes GetUserIsAdult false, which puts the agreement question
    /// between the buy button and the store.
    /// </summary>
    private const string Child = "2015-1-1";

    private readonly ShopRig shop = new();
    /// <summary>
    /// Plays the player at the store's payment prompt: Pay set to false cancels, Hold keeps the
    /// prompt waiting until Answer is called, and Asked records the prompts that were reached.
    /// </summary>
    private readonly ScriptedPurchaseApproval approval = new();

    public ShopRoadTests()
    {
        // The key is read from the running server's settings, not repeated here, so that store and
        // server work with the same one.
        Orvik.OrvikServices.AddStore(World.Current.Registry, new DesktopStore(shop.Folder, shop.Server.Service<StandInSettings>().StoreKey, approval));
        PlayerStateFixture.SetStones(shop.Server, shop.PlayerId, free: 30, charges: 200);
        // Has to follow SetStones, which changes the server's side: the tests count on the client
        // starting with 30 + 200 = 230 stones.
        shop.Refresh();
    }

    public void Dispose() => shop.Dispose();

    [Fact]
    public void A_player_without_a_birthday_gets_no_pack_list_until_it_is_registered_and_then_the_packs_in_pages_of_four()
    {
        var screen = Open();
        var birthday = screen.FirstTimeConfirmWindow!;

        Assert.DoesNotContain("shop/get_charges_shop_list.php", shop.Posted(0));
        Assert.True(birthday.GameObject.ActiveSelf);
        Assert.Empty(Packs(screen).OvalList);

        Enter(birthday, "2001", "3", "9");
        // The first OK only moves the window to its confirming step; the birthday is posted by the
        // confirm button below.
        birthday.OnClickOKButton();
        Assert.Equal(("2001年 3月 9日", true), (birthday.ConfirmText, birthday.IsConfirming));
        // Posted(n) gives the requests after the first n, so this count limits the later check to
        // what confirming sends.
        var posted = shop.Posted(0).Count;
        birthday.OnClickConfirmOKButton();
        // The second press stands for a double tap. The exact list of two requests below shows
        // that it registers nothing more.
        birthday.OnClickConfirmOKButton();
        // Errors end the wait too, so a failed request shows up in the assertions and not as a
        // wait that runs out.
        shop.Client.StepUntil(() => !birthday.GameObject.ActiveSelf || shop.Client.Errors.Count > 0);

        Assert.Equal(["player/register_birthday.php", "shop/get_charges_shop_list.php"], shop.Posted(posted));
        Assert.Equal("2001-3-9", PlayerData.Manager.Get()!.BirthdayData);
        // Asks the server again, because PlayerData above proves only what the client holds.
        Assert.Equal("2001-3-9", shop.Client.Run(new GetPlayerData { Request = { player_id = shop.PlayerId } }).Response!.player_data!.birthday);
        Assert.True(screen.GetUserIsAdult());
        Assert.Equal([1001, 1002, 1003, 1004, 1005, 1006, 1007, 1008], Packs(screen).OvalList.Select(pack => pack.SerialID));
        Assert.Equal([4, 4], Packs(screen).Pages.Select(page => page.Children.Count));
        Assert.Empty(shop.Client.Errors);
    }

    [Fact]
    public void Cancelling_the_birthday_leaves_the_shop_for_the_screen_that_opened_it()
    {
        var context = new ShopSceneContext(ShopSceneContext.KobanWindow) { IsSetBackScene = true, BackSceneName01 = CollectionSceneContext.SceneName };
        var screen = Open(context: context);

        screen.FirstTimeConfirmWindow!.OnClickCancelButton();
        // The stub scene receives its context when the scene change reaches it, so a context that
        // is not null shows that the change went through.
        shop.Client.StepUntil(() => GameObject.FindObjectOfType<global::BattleHarness.Stubs.StubScene<CollectionSceneContext>>()?.Context is not null);

        Assert.False(SceneManager.IsLoaded(ShopSceneContext.SceneName));
    }

    [Fact]
    public void A_shop_the_server_closed_shows_the_maintenance_notice_whose_OK_leads_home()
    {
        // OnlyPath confines the maintenance to this one request; the rest of the opening is
        // answered as usual.
        shop.Server.Switches.Update(s => s with { FeatureMaintenance = true, OnlyPath = "shop/get_shop_list.php" });
        var screen = Open(Adult);

        Assert.True(screen.Context!.IsStop);
        Assert.Empty(Packs(screen).OvalList);
        Assert.Equal("ただいま機能のメンテナンスを実施しております。\n詳しくはお知らせをご確認ください。", Dialog()!.Value.Message);
        shop.Client.StepFrames(10);
        GameObject.FindObjectOfType<MessageDialog>()!.Buttons[0].Press();
        shop.Client.StepUntil(() => GameObject.FindObjectOfType<global::BattleHarness.Stubs.StubScene<MypageSceneContext>>()?.Context is not null);
        Assert.DoesNotContain("shop/get_charges_shop_list.php", shop.Posted(0));
    }

    [Fact]
    public void A_birthday_entry_that_is_no_past_date_keeps_the_button_unlit_and_registers_nothing()
    {
        var birthday = Open().FirstTimeConfirmWindow!;
        var posted = shop.Posted(0).Count;

        // 2001 is no leap year, so 29 February does not exist in it.
        Enter(birthday, "2001", "2", "29");
        // Calls the handler directly, whatever the button's state, so the handler itself has to
        // turn the date down.
        birthday.OnClickOKButton();

        Assert.False(birthday.BirthdayController.IsActiveButton);
        Assert.False(birthday.IsConfirming);
        Assert.Empty(shop.Posted(posted));
    }

    [Fact]
    public void A_pack_bought_at_the_store_is_credited_once_and_the_list_is_rebuilt_on_its_page_from_the_answer()
    {
        var screen = Open(Adult);
        var packs = Packs(screen);
        var ended = 0;
        packs.Checkout.PurchaseProcess!.OnEndProcess.AddListener(() => ended++);
        // With four packs to a page, 1005 is the first one on page 2. Leaving page 1 is what makes
        // the SelectedPage check below meaningful.
        screen.ShopWindow.OvalWindow.SetPage(2);
        var logged = new List<string>();
        Log.Written += (_, line) => logged.Add(line);

        var dialog = Buy(screen, 1005);

        Assert.Equal((CommonPurchaseProcess.DoneTitle, CommonPurchaseProcess.DoneMessage), dialog);
        var player = PlayerData.Manager.Get()!;
        // The client's pair is total and charges: the pack adds 1000 to the 200 charges stones,
        // and the 30 free ones make 1230. The server's pair below is free and charges.
        Assert.Equal((1230, 1200), (player.Stones, player.ChargesStones));
        Assert.Equal((30, 1200), PlayerStateFixture.Stones(shop.Server, shop.PlayerId));
        Assert.False(IAPManager.ShouldGetPendingPurchase());
        Assert.Empty(World.Current.Registry.Get<DesktopStore>().OpenTransactions);
        Assert.Equal(2, packs.SelectedPage);
        Assert.Equal(1, packs.OvalList.Single(pack => pack.SerialID == 1005).Count);
        Assert.Equal(1, ended);
        Assert.Contains(logged, line => line.StartsWith("done purchase: stone_pack_weekly", StringComparison.Ordinal));
        Assert.DoesNotContain(logged, line => line.Contains("orderId", StringComparison.Ordinal) || line.Contains("signature", StringComparison.Ordinal));
        Assert.Empty(shop.Client.Errors);
    }

    /// <summary>
    /// An open transaction means the store still holds the purchase as unfinished. Answers 10 and
    /// 500 leave it open, 101602 closes it, and the first two faults end with none open.
    /// </summary>
    public static TheoryData<string, string, bool> Failures => new()
    {
        // fault, the dialog's message, whether the purchase is still open at the store
        { "cancelled", "購入がキャンセルされました。\nError Code:5", false },
        { "no network", "購入でエラーが発生しました。\nネットワークの接続状態を確認してください。\nError Code:1", false },
        { "refusal 10", "購入でエラーが発生しました。\nError Code:10", true },
        { "refunded", "購入でエラーが発生しました。\nError Code:101602", false },
        { "feature closed", "購入でエラーが発生しました。\nError Code:500", true },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_purchase_the_server_did_not_credit_shows_why_keeps_the_balance_and_stays_open_unless_refused_for_good(
        string fault, string message, bool open)
    {
        // The screen is opened before the fault is set, so the fault meets the purchase and not
        // the loading of the shop.
        var screen = Open(Adult);
        var posted = shop.Posted(0).Count;
        switch (fault)
        {
            case "cancelled":
                approval.Pay = false;
                break;
            case "no network":
                World.Current.Registry.Add(new NetworkReachability(() => false));
                break;
            case "refusal 10":
                shop.Server.Switches.Update(s => s with { ErrorCode = 10, OnlyPath = "shop/buy_charges_product.php" });
                break;
            case "refunded":
                // Pack 1001 is worth 100, so the charges stones would come to 100,050, which the
                // server answers with 101602. No refresh follows, so the client still shows 230
                // and 200, and the balance check below holds for this case too.
                PlayerStateFixture.SetStones(shop.Server, shop.PlayerId, free: 0, charges: 99_950);
                break;
            default:
                shop.Server.Switches.Update(s => s with { FeatureMaintenance = true, OnlyPath = "shop/buy_charges_product.php" });
                break;
        }

        var dialog = Buy(screen, 1001);

        Assert.Equal((CommonPurchaseProcess.ErrorTitle, message), dialog);
        Assert.Equal((230, 200), (PlayerData.Manager.Get()!.Stones, PlayerData.Manager.Get()!.ChargesStones));
        Assert.Equal(open, World.Current.Registry.Get<DesktopStore>().OpenTransactions.Count == 1);
        // A cancelled payment and a missing network end before the server is asked; in the other
        // three cases the buy request must have been sent.
        Assert.Equal(fault is "cancelled" or "no network", !shop.Posted(posted).Contains("shop/buy_charges_product.php"));
        // A purchase blocks scene changes while it runs, so a failed one has to lift the block
        // again.
        Assert.True(screen.DailyUpdate!.CanSceneChange);
        Assert.Empty(shop.Client.Errors);
    }

    [Fact]
    public void A_purchase_the_server_never_answered_goes_to_the_error_handling_and_stays_open_for_the_next_title()
    {
        var screen = Open(Adult);
        var packs = Packs(screen);
        shop.Server.Switches.Update(s => s with { Http500 = true, OnlyPath = "shop/buy_charges_product.php" });
        // Buy is not used here because it waits for a dialog, and this purchase ends in a client
        // error.
        Tap(packs, 1001);
        packs.Checkout.OnClickBuyButton();
        shop.Client.StepUntil(() => shop.Client.Errors.Count > 0);

        Assert.Equal(Orvik.WebAPI.WebAPIExceptionType.RequestError, Assert.IsType<Orvik.WebAPI.WebAPIException>(Assert.Single(shop.Client.Errors)).Type);
        Assert.Single(World.Current.Registry.Get<DesktopStore>().OpenTransactions);
        Assert.Equal((30, 200), PlayerStateFixture.Stones(shop.Server, shop.PlayerId));
        Assert.Equal(230, PlayerData.Manager.Get()!.Stones);

        // Left open for the title, which reports it at the next start (the pending purchase road).
        Assert.True(IAPManager.ShouldGetPendingPurchase());
        Assert.Single(IAPManager.Controller.PendingProducts);
    }

    [Fact]
    public void A_purchase_whose_shop_was_left_before_the_store_answered_still_credits_and_tells_no_one()
    {
        var screen = Open(Adult);
        var packs = Packs(screen);
        approval.Hold = true;
        Tap(packs, 1001);
        packs.Checkout.OnClickBuyButton();
        // Waits until the store has asked for payment, so that the screen is destroyed in the
        // middle of the purchase.
        shop.Client.StepUntil(() => approval.Asked.Count == 1);

        GameObject.Destroy(screen.GameObject);
        // One frame lets the destruction take effect before the store answers.
        shop.Client.StepFrames(1);
        approval.Answer(true);
        shop.Client.StepUntil(() => Dialog() is not null || shop.Client.Errors.Count > 0);

        // The done dialog still appears with the shop screen gone, so crediting and dialog must
        // not depend on that screen.
        Assert.Equal(CommonPurchaseProcess.DoneMessage, Dialog()!.Value.Message);
        Assert.Equal((30, 300), PlayerStateFixture.Stones(shop.Server, shop.PlayerId));
        Assert.Equal((330, 300), (PlayerData.Manager.Get()!.Stones, PlayerData.Manager.Get()!.ChargesStones));
        Assert.Empty(World.Current.Registry.Get<DesktopStore>().OpenTransactions);
    }

    [Fact]
    public void A_minor_is_asked_to_agree_and_one_who_declines_buys_nothing_while_the_limits_alert_without_the_store()
    {
        var screen = Open(Child);
        var packs = Packs(screen);

        Tap(packs, 1006);
        Assert.Contains("<size=32>5000円</size>", packs.Checkout.AlertText, StringComparison.Ordinal);
        packs.Checkout.OnClickFinishButton();
        Tap(packs, 1007);
        // The alert for this pack ends with the charges stones held, the 200 set in the
        // constructor.
        Assert.EndsWith("所持有償ブレヴァルド小判：200", packs.Checkout.AlertText, StringComparison.Ordinal);
        packs.Checkout.OnClickFinishButton();
        Tap(packs, 1008);
        Tap(packs, 1001);
        packs.Checkout.OnClickBuyButton();
        // The agreement question is open at this point and blocks scene changes; declining has to
        // release them.
        Assert.False(screen.DailyUpdate!.CanSceneChange);
        packs.Checkout.OnClickDisagreeButton();
        shop.Client.StepFrames(2);

        Assert.False(screen.GetUserIsAdult());
        // Covers the whole test: neither the alerts nor the declined question reached the store.
        Assert.Empty(approval.Asked);
        Assert.True(screen.DailyUpdate.CanSceneChange);
        Assert.Equal((30, 200), PlayerStateFixture.Stones(shop.Server, shop.PlayerId));
    }

    private ShopScene Open(string? birthday = null, ShopSceneContext? context = null) => shop.Open(birthday, context);

    private void Refresh() => shop.Refresh();

    private static OvalObject Packs(ShopScene screen) => screen.ShopWindow.OvalWindow.OvalObject;

    /// <summary>
    /// Single throws unless exactly one banner carries the serial, so a pack that is not listed
    /// fails here and not later in the checkout.
    /// </summary>
    private static void Tap(OvalObject packs, int serial) => packs.OnClickBanner(packs.Banners.Single(banner => banner.MyData!.SerialID == serial));

    private static void Enter(FirstTimeConfirmWindow window, string year, string month, string day)
    {
        var root = window.BirthdayController.Transform;
        root.Find("Year")!.GameObject.GetComponent<InputField>()!.Text = year;
        root.Find("Month")!.GameObject.GetComponent<InputField>()!.Text = month;
        root.Find("Day")!.GameObject.GetComponent<InputField>()!.Text = day;
        // Called by hand once the three fields are filled, so that the button is judged on the
        // complete date.
        window.BirthdayController.SetOKButton();
    }

    // Taps the pack, buys it at once (an adult) and waits for the dialog that ends the purchase; presses its OK.
    private (string Title, string Message) Buy(ShopScene screen, int serial)
    {
        var packs = Packs(screen);
        Tap(packs, serial);
        packs.Checkout.OnClickBuyButton();
        shop.Client.StepUntil(() => Dialog() is not null);
        // Read before OK is pressed, because a closing dialog no longer counts for Dialog().
        var shown = Dialog()!.Value;
        shop.Client.StepFrames(10);
        GameObject.FindObjectOfType<MessageDialog>()!.Buttons[0].Press();
        // Gives the closing dialog and whatever follows it time to finish before the caller checks
        // the screen.
        shop.Client.StepFrames(30);
        return shown;
    }

    /// <summary>
    /// Null when there is no dialog or when it is already closing, so a dismissed dialog is not
    /// mistaken for the next one.
    /// </summary>
    private static (string Title, string Message)? Dialog() =>
        GameObject.FindObjectOfType<MessageDialog>() is { IsClosing: false } dialog ? (dialog.Title, dialog.Message) : null;
}
