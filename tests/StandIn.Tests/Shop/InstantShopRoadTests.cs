/*
 * Opens the instant shop window on a bare canvas and walks it through its steps: birthday entry,
 * confirmation, pack list, purchase. The constructor registers a DesktopStore in the world before
 * the window exists, with a ScriptedPurchaseApproval in the player's place. The test calls the
 * window's handlers directly and steps frames between them, so their order matters: the pack list
 * is requested only once the birthday is registered.
 */
using Common;
using Common.InstantShop;
using Common.PurchaseProcess;
using Data;
using Engine;
using Engine.Content;
using Engine.Store;
using Engine.UI;
using Orvik.SceneManagement;

namespace StandIn.Tests.Shop;

/// <summary>
/// The pop-up shop over a host screen against the stand-in, with the desktop store answering for the player: the
/// birthday asked and registered before any pack is listed, then the packs, and a pack bought and credited without
/// leaving the screen.
/// </summary>
public sealed class InstantShopRoadTests : IDisposable
{
    private readonly ShopRig shop = new();
    private readonly ScriptedPurchaseApproval approval = new();
    private readonly Prefab prefab = Prefab.Load(GameFiles.Path("Common/InstantShop/InstantShopWindow.prefab.yaml"));

    public InstantShopRoadTests()
    {
        Orvik.OrvikServices.AddStore(World.Current.Registry, new DesktopStore(shop.Folder, shop.Server.Service<StandInSettings>().StoreKey, approval));
        shop.Refresh();
    }

    public void Dispose()
    {
        prefab.Dispose();
        shop.Dispose();
    }

    [Fact]
    public void A_player_without_a_birthday_registers_one_then_buys_a_pack_over_the_screen()
    {
        var host = GameObject.CreateUI("HostScreen");
        host.AddComponent<Canvas>();
        var window = prefab.Instantiate(host.Transform).GetComponent<InstantShopWindow>()!;
        // Services are handed over while the window is not yet activated by the test, and
        // Initialize comes before OpenWindow.
        SceneServices.GiveAll([window.GameObject]);
        window.GameObject.SetActive(true);
        window.Initialize(null, host.RectTransform);
        // Counts the calls of the callback given to OpenWindow. Despite its name it is already 1
        // while the pack list is open, as checked below.
        var closed = 0;
        var posted = shop.Posted(0).Count;

        window.StartCoroutine(window.OpenWindow(() => closed++));
        shop.Client.StepFrames(5);
        var birthday = window.BirthdayWindow;
        Assert.True(birthday.IsOpen);
        // The birthday window alone must not have asked for the packs.
        Assert.DoesNotContain("shop/get_charges_shop_list.php", shop.Posted(posted));

        var fields = birthday.BirthdayController.Transform;
        fields.Find("Year")!.GameObject.GetComponent<InputField>()!.Text = "1999";
        fields.Find("Month")!.GameObject.GetComponent<InputField>()!.Text = "3";
        fields.Find("Day")!.GameObject.GetComponent<InputField>()!.Text = "5";
        // Run by hand once all three fields are filled, before the OK click that leads to the
        // confirmation text.
        birthday.BirthdayController.SetOKButton();
        birthday.OnClickOKButton();
        Assert.Equal("1999年 3月 5日", birthday.ConfirmText);
        birthday.OnClickConfirmOKButton();
        shop.Client.StepUntil(() => window.OvalWindow.IsOpen || shop.Client.Errors.Count > 0);

        Assert.Empty(shop.Client.Errors);
        // Registration first, the list second, and nothing else posted since the count was taken.
        Assert.Equal(["player/register_birthday.php", "shop/get_charges_shop_list.php"], shop.Posted(posted));
        Assert.Equal(("1999-3-5", 1), (PlayerData.Manager.Get()!.BirthdayData, closed));
        var list = window.OvalWindow.OvalObject;
        Assert.Equal([1001, 1002, 1003, 1004, 1005, 1006, 1007, 1008], list.OvalList.Select(pack => pack.SerialID));

        var starter = list.Banners.Single(banner => banner.MyData!.SerialID == 1003);
        // One purchase is left of this pack, so buying it once below brings the banner to 0 and to
        // its limit.
        Assert.Equal("あと1回", starter.LimitedLeft);
        var charges = PlayerData.Manager.Get()!.ChargesStones;
        list.OnTapBanner(starter);
        list.Checkout.OnClickBuyButton();
        // Waits for the dialog with the done title; other message dialogs do not end the wait.
        shop.Client.StepUntil(() => GameObject.FindObjectOfType<MessageDialog>() is { Title: CommonPurchaseProcess.DoneTitle } || shop.Client.Errors.Count > 0);

        Assert.Empty(shop.Client.Errors);
        Assert.Equal(charges + 500, PlayerData.Manager.Get()!.ChargesStones);
        Assert.Equal(("あと0回", true), (starter.LimitedLeft, starter.IsLimit()));
        // Once the stones are credited, the store must hold no transaction still open.
        Assert.Empty(World.Current.Registry.Get<DesktopStore>().OpenTransactions);
    }
}
