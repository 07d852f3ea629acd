using Common;
using Data;
using Engine;
using Engine.Device;
using Engine.Scenes;
using Engine.Store;
using Orvik.OrvikIAP;
using StandIn.Api;
using StandIn.Tests.Support;
using TestSupport;
using Title;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>
/// A premium-currency purchase paid for at the desktop store, the app killed before it was done, and the title's
/// completion in the next run, against the stand-in server. Each run is a world of its own over the same device folder.
/// </summary>
public sealed class PendingPurchaseRoadTests : IDisposable
{
    private const string Pack = "stone_pack_100";
    /// <summary>
    /// Kept in posting order: the pack list is asked once, then each pending purchase that matches
    /// a pack is reported. Tests use [0] alone when nothing matches, and append [1] again for two
    /// purchases.
    /// </summary>
    private static readonly string[] completionCalls = ["shop/force_get_charges_shop_list.php", "shop/force_buy_charges_product.php"];

    private readonly StandInHost server;
    private readonly string folder = Directory.CreateTempSubdirectory("pending-purchase-").FullName;
    private readonly string deviceId = Guid.NewGuid().ToString();
    private readonly ScriptedPurchaseApproval approval = new();
    private readonly int playerId;
    private ClientRig rig;

    public PendingPurchaseRoadTests()
    {
        (server, rig) = ClientRig.OnNewStandIn();
        playerId = rig.CreatePlayer(deviceId);
        Start();
        // Start has already filled the client's player record, so this change reaches only the
        // server. In a test without a restart, a correct total in PlayerData must therefore have
        // come from a server answer.
        PlayerStateFixture.SetStones(server, playerId, free: 30, charges: 200);
    }

    // The start of a run up to the title's tap: preferences and store from the device folder, the common module, signed in.
    private void Start()
    {
        World.Current.Registry.Add(new Preferences(folder));
        // The store gets the key from the server's own settings, so both sides work with the same
        // one, and it shares the folder with the preferences.
        Orvik.OrvikServices.AddStore(World.Current.Registry, new DesktopStore(folder, server.Service<StandInSettings>().StoreKey, approval));
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        rig.StepFrames(2);
        rig.SignIn(playerId, deviceId);
        PlayerData.StoreFrom(rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!);
    }

    // The app killed and started again.
    private void Restart()
    {
        // The old rig goes before the new one takes over the current world. The folder, device id
        // and approval object are kept, so Start signs the same player in and finds the same store
        // files.
        rig.Dispose();
        rig = ClientRig.On(server);
        Start();
    }

    /// <summary>
    /// Returns null when the payment is cancelled. A paid product comes back without DonePurchase
    /// being called, which is what leaves it pending for the tests.
    /// </summary>
    private StoreProduct? Purchase(bool pay, string pack = Pack)
    {
        approval.Pay = pay;
        IAPManager.AddProducts([pack]);
        using var purchase = new ObservableYield<StoreProduct>(IAPManager.PurchaseProduct(pack));
        rig.StepUntil(() => purchase.IsDone);
        return purchase.Value;
    }

    // The purchase reported as the shop's own purchase process would, without being done at the store.
    private int Credit(StoreProduct product, int serial)
    {
        var receipt = new IAPReceipt(product);
        var credited = rig.Run(new ForceBuyChargesProduct
        {
            Request = { player_id = playerId, serial_id = serial, receipt = receipt.Payload, signature = receipt.Signature, transaction_id = product.TransactionId },
        });
        // The answer holds the player's total after the credit, not the pack's size: 230 + 100
        // gives 330 for the small pack.
        return credited.Response!.result_count;
    }

    private List<string> Complete()
    {
        // The count is taken before the routine starts, so the returned paths leave out sign-in
        // and earlier calls.
        var posted = rig.Clients.Attempts.Count;
        rig.RunRoutine(PendingPurchaseCompletion.Run(World.Current.Registry.Get<Preferences>()));
        return rig.PostedPaths(posted);
    }

    /// <summary>
    /// Messages come in child order, so the expected arrays also fix the order of the dialogs.
    /// Destroyed dialogs can still be listed as children and are skipped.
    /// </summary>
    private static string[] DialogMessages() =>
        [.. GameObject.Find("CommonModule/Dialogs")!.Transform.Children
            .Where(child => !child.GameObject.IsDestroyed)
            .Select(child => child.GameObject.GetComponent<MessageDialog>()!.Message)];

    private int ServerStones()
    {
        var (free, charges) = PlayerStateFixture.Stones(server, playerId);
        return free + charges;
    }

    [Fact]
    public void A_purchase_killed_before_it_was_done_is_credited_at_the_next_title_with_the_notice_and_the_record_gone()
    {
        Assert.NotNull(Purchase(pay: true));

        Restart();
        var posted = Complete();

        Assert.Equal(completionCalls, posted);
        Assert.Equal((330, 330), (PlayerData.Manager.Get()!.Stones, ServerStones()));
        Assert.Equal([PendingPurchaseCompletion.RestoredMessage], DialogMessages());
        Assert.False(IAPManager.ShouldGetPendingPurchase());
        // A new instance over the folder is asked, so the check covers what was written there and
        // not what the running world holds.
        Assert.False(new Preferences(folder).HasKey(IAPManager.PrefsKey));
        Assert.Empty(rig.Errors);

        // Nothing is left for the run after.
        Restart();
        Assert.Empty(Complete());
        Assert.Equal(330, ServerStones());
    }

    [Fact]
    public void A_purchase_credited_before_the_kill_is_refused_when_sent_again_closed_at_the_store_and_credited_once()
    {
        // The server credits the pack here, but the store is not told. Completion must therefore
        // send the receipt again, and the total has to stay at 330 instead of reaching 430.
        Assert.Equal(330, Credit(Purchase(pay: true)!, 1001));

        Restart();
        var posted = Complete();

        Assert.Equal(completionCalls, posted);
        Assert.Equal(330, ServerStones());
        Assert.Empty(DialogMessages());
        Assert.False(IAPManager.ShouldGetPendingPurchase());
        Restart();
        Assert.Empty(Complete());
    }

    [Fact]
    public void Of_two_pending_purchases_one_credited_and_one_refused_both_are_closed_with_one_notice_and_the_credited_total()
    {
        var small = Purchase(pay: true)!;
        var large = Purchase(pay: true, pack: "stone_pack_600")!;
        Credit(large, 1002);

        // No restart is needed: both transactions are open in this run. The large pack is already
        // in the total, so 230 + 600 + 100 makes 930.
        var posted = Complete();

        Assert.Equal([.. completionCalls, completionCalls[1]], posted);
        Assert.Equal((930, 930), (PlayerData.Manager.Get()!.Stones, ServerStones()));
        Assert.Equal([PendingPurchaseCompletion.RestoredMessage], DialogMessages());
        Assert.Empty(IAPManager.Controller.PendingProducts);
        Assert.Empty(World.Current.Registry.Get<DesktopStore>().OpenTransactions);
        Assert.NotEqual(small.TransactionId, large.TransactionId);
    }

    [Theory]
    [InlineData("shop/force_get_charges_shop_list.php")]
    [InlineData("shop/force_buy_charges_product.php")]
    public void A_server_error_during_completion_leaves_the_purchase_pending_and_the_next_start_completes_it(string failing)
    {
        Purchase(pay: true);
        Restart();
        // The hook sets the switch anew before each request, so only the path under test fails. It
        // is attached after Restart because it belongs to the new rig's clients.
        rig.Clients.BeforeSend = url => server.Switches.Current = url.EndsWith(failing, StringComparison.Ordinal) ? new SwitchState(ErrorCode: 100001) : SwitchState.Off;

        Complete();
        // The server outlives the next Restart, so an error switch left on would also hit its
        // sign-in.
        server.Switches.Reset();

        Assert.Equal(230, ServerStones());
        Assert.Empty(DialogMessages());
        Assert.True(IAPManager.ShouldGetPendingPurchase());

        Restart();
        Assert.Equal(completionCalls, Complete());
        Assert.Equal(330, ServerStones());
        Assert.Equal([PendingPurchaseCompletion.RestoredMessage], DialogMessages());
        Assert.False(IAPManager.ShouldGetPendingPurchase());
    }

    [Fact]
    public void A_cancelled_purchase_leaves_nothing_pending_and_the_title_calls_nothing()
    {
        Assert.Null(Purchase(pay: false));

        Restart();

        Assert.Empty(Complete());
        Assert.Equal(230, ServerStones());
        Assert.Empty(DialogMessages());
    }

    [Fact]
    public void A_purchase_of_a_product_no_pack_is_sold_as_stays_pending_without_a_report()
    {
        Purchase(pay: true, pack: "stone_pack_retired");

        Restart();

        Assert.Equal([completionCalls[0]], Complete());
        Assert.True(IAPManager.ShouldGetPendingPurchase());
        Assert.Single(World.Current.Registry.Get<DesktopStore>().OpenTransactions);
        Assert.Empty(DialogMessages());
    }

    [Fact]
    public void A_paid_pack_left_open_when_a_second_pack_was_credited_and_done_is_completed_at_the_next_start_once()
    {
        var first = Purchase(pay: true)!;
        // The second pack is bought, credited and done in the same run: that clears the one pending-purchase record.
        var second = Purchase(pay: true, pack: "stone_pack_600")!;
        Credit(second, 1002);
        IAPManager.DonePurchase(second);
        PendingPurchase.SavePreferences(World.Current.Registry.Get<Preferences>());
        Assert.False(new Preferences(folder).HasKey(IAPManager.PrefsKey));

        Restart();
        // The saved record is gone, so the answer must come from the transaction the store still
        // holds open.
        Assert.True(IAPManager.ShouldGetPendingPurchase());
        Assert.Equal(completionCalls, Complete());

        Assert.Equal(930, ServerStones());
        Assert.Equal([PendingPurchaseCompletion.RestoredMessage], DialogMessages());
        Assert.DoesNotContain(World.Current.Registry.Get<DesktopStore>().OpenTransactions, t => t.TransactionId == first.TransactionId);
        Restart();
        Assert.Empty(Complete());
        Assert.Equal(930, ServerStones());
    }

    [Fact]
    public void A_damaged_record_is_set_aside_with_a_message_the_other_paid_pack_is_credited_and_the_shop_still_sells()
    {
        var damaged = Purchase(pay: true)!;
        Purchase(pay: true, pack: "stone_pack_600");
        File.WriteAllText(Path.Combine(folder, DesktopStore.FolderName, damaged.TransactionId + ".json"), "{\"Transac");

        Restart();
        Complete();

        // Only the intact pack counts: 230 + 600. The damaged one adds nothing, and its message
        // comes before the restored notice.
        Assert.Equal(830, ServerStones());
        Assert.Equal([PendingPurchaseCompletion.SetAsideMessage, PendingPurchaseCompletion.RestoredMessage], DialogMessages());
        Assert.NotNull(Purchase(pay: true));
        Assert.Empty(rig.Errors);
    }

    public void Dispose()
    {
        // The folder goes last, after the client and server that work with it have been shut down.
        rig.Dispose();
        server.Dispose();
        TestFolders.Delete(folder);
    }
}
