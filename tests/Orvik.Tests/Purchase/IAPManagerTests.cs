/*
 * Drives IAPManager's static purchase calls against a DesktopStore whose approvals the test
 * scripts, in a headless world where time passes only through host.Step. Preferences and the store
 * both read one temporary folder, so what one run writes there is what the next run finds. A test
 * defines its products with AddProducts, starts an operation, and steps frames by hand or through
 * Await until the operation ends. A finished purchase stays pending until DonePurchase is called,
 * and the record under PrefsKey tells the next start to look for it.
 */
using Engine;
using Engine.Device;
using Engine.Hosting;
using Engine.Store;
using Orvik.OrvikIAP;
using R3;
using TestSupport;

namespace Orvik.Tests.Purchase;

/// <summary>The purchase wrapper over the desktop store, each run a world of its own over the same device folder.</summary>
public sealed class IAPManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees another's records. Field
    /// initialisers run before the constructor body, which lets Run use the folder and the
    /// approval.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("iap-").FullName;
    /// <summary>
    /// Handed to the store of each run, so Hold and Pay keep their values over a restart.
    /// </summary>
    private readonly ScriptedPurchaseApproval approval = new();
    private HeadlessHost host;

    public IAPManagerTests() => host = Run();

    // A run of the app: a new world whose preferences and store read the same folder.
    private HeadlessHost Run()
    {
        var started = OrvikWorld.Start(new WorldOptions { Seed = 1 });
        started.World.Registry.Add(new Preferences(folder));
        OrvikServices.AddStore(started.World.Registry, new DesktopStore(folder, "key", approval));
        return started;
    }

    private void Restart()
    {
        // The old world goes before the new one starts, so two runs are not open over the folder
        // together.
        host.Dispose();
        host = Run();
    }

    /// <summary>
    /// Steps at most ten frames, and none if the operation ended on creation, so a stuck operation
    /// fails the test instead of hanging it. A failed operation also counts as done, which is why
    /// callers go on to read Value or Error.
    /// </summary>
    private ObservableYield<T> Await<T>(Observable<T> operation)
    {
        var wait = new ObservableYield<T>(operation);
        for (var frame = 0; frame < 10 && wait.KeepWaiting; frame++)
        {
            host.Step();
        }
        Assert.True(wait.IsDone, "The store operation did not end.");
        return wait;
    }

    [Fact]
    public void A_purchase_killed_before_it_was_done_is_pending_at_the_next_start_and_gone_once_done()
    {
        IAPManager.AddProducts(["pack_a"]);
        approval.Hold = true;
        // Await would run out of frames here, because a held approval keeps the purchase open
        // until Answer is called.
        var purchase = new ObservableYield<StoreProduct>(IAPManager.PurchaseProduct("pack_a"));
        host.Step();

        // The record is on disk before the player has answered.
        Assert.Equal("pack_a", new Preferences(folder).GetString(IAPManager.PrefsKey));
        approval.Answer(true);
        host.Step();
        Assert.Equal("pack_a", purchase.Value!.Id);
        Assert.Single(IAPManager.Controller.PendingProducts);

        Restart();
        // No AddProducts call is made in this run: the folder alone has to bring the purchase
        // back.
        Assert.True(IAPManager.ShouldGetPendingPurchase());
        var pending = Assert.Single(Await(IAPManager.GetPendingPurchases()).Value!);
        // The equal transaction id shows that this is the same purchase and not a second one of
        // the same product.
        Assert.Equal(purchase.Value.TransactionId, pending.TransactionId);

        IAPManager.DonePurchase(pending);
        Assert.False(IAPManager.ShouldGetPendingPurchase());
        Assert.Empty(IAPManager.Controller.PendingProducts);
        // Another start checks that the end of the purchase reached the folder, not just this
        // run's memory.
        Restart();
        Assert.Empty(Await(IAPManager.GetPendingPurchases()).Value!);
    }

    [Fact]
    public void A_cancelled_purchase_fails_as_cancelled_and_leaves_the_record_with_nothing_pending()
    {
        IAPManager.AddProducts(["pack_a"]);
        approval.Pay = false;

        var purchase = Await(IAPManager.PurchaseProduct("pack_a"));

        Assert.Equal(ErrorType.UserCancelled, Assert.IsType<IAPException>(purchase.Error).Type);
        // True means that a record exists, not that a purchase waits: the record is written before
        // the answer and a cancel does not remove it.
        Assert.True(IAPManager.ShouldGetPendingPurchase());
        Assert.Empty(Await(IAPManager.GetPendingPurchases()).Value!);
    }

    [Fact]
    public void Two_purchases_under_way_each_end_with_the_answer_for_their_own_product()
    {
        IAPManager.AddProducts(["pack_a", "pack_b"]);
        approval.Hold = true;
        var first = new ObservableYield<StoreProduct>(IAPManager.PurchaseProduct("pack_a"));
        var second = new ObservableYield<StoreProduct>(IAPManager.PurchaseProduct("pack_b"));
        host.Step(2);

        // Answers go to the held purchases in the order they were started: this one to pack_a, the
        // refusal below to pack_b.
        approval.Answer(true);
        host.Step();
        Assert.Equal((true, false), (first.IsDone, second.IsDone));
        approval.Answer(false);
        host.Step();

        Assert.Equal("pack_a", first.Value!.Id);
        Assert.Equal(ErrorType.UserCancelled, Assert.IsType<IAPException>(second.Error).Type);
        Assert.Equal("pack_b", (((IAPException)second.Error!).Product)!.Id);
    }

    [Fact]
    public void A_product_already_defined_needs_no_new_initialisation_and_an_unknown_one_maps_to_none()
    {
        IAPManager.AddProducts(["pack_a"]);
        // Lets the initialisation finish first, so that the second AddProducts brings nothing new.
        Await(IAPManager.GetProducts(["pack_a"]));

        IAPManager.AddProducts(["pack_a"]);
        var again = new ObservableYield<Dictionary<string, StoreProduct?>>(IAPManager.GetProducts(["pack_a", "pack_z", "pack_a"]));

        // Done without a single step, which proves that no initialisation was waited for. Three
        // ids were asked for, and the repeated pack_a gives one key.
        Assert.True(again.IsDone);
        Assert.Equal(["pack_a", "pack_z"], again.Value!.Keys);
        Assert.Equal(("pack_a", null), (again.Value["pack_a"]!.Id, again.Value["pack_z"]));
        Assert.Equal(ErrorType.ProductUnavailable, Assert.IsType<IAPException>(Await(IAPManager.PurchaseProduct("pack_z")).Error).Type);
    }

    [Fact]
    public void Done_with_a_product_that_is_not_pending_still_deletes_the_record()
    {
        IAPManager.AddProducts(["pack_a"]);
        approval.Pay = false;
        Await(IAPManager.PurchaseProduct("pack_a"));

        IAPManager.DonePurchase(new StoreProduct("pack_a", 0, true));

        Assert.False(IAPManager.ShouldGetPendingPurchase());
    }

    /// <summary>
    /// The payload is JSON held as a string inside the receipt's JSON, so it is parsed separately.
    /// A payload that cannot be parsed is still returned as text with a null signature, while an
    /// unreadable or null receipt gives three nulls and no exception.
    /// </summary>
    public static TheoryData<string?, string?, string?, string?> Receipts => new()
    {
        // receipt, store, payload, signature
        { """{"Store":"DesktopStore","Payload":"{\"json\":\"{}\",\"signature\":\"c2ln\"}"}""", "DesktopStore", """{"json":"{}","signature":"c2ln"}""", "c2ln" },
        { """{"Store":"DesktopStore","Payload":"{\"json\":\"{}\"}"}""", "DesktopStore", """{"json":"{}"}""", null },
        { """{"Store":"DesktopStore","Payload":"not json"}""", "DesktopStore", "not json", null },
        { "not json", null, null, null },
        { null, null, null, null },
    };

    [Theory]
    [MemberData(nameof(Receipts))]
    public void A_receipt_gives_its_store_payload_and_the_payloads_signature_where_they_are(string? receipt, string? store, string? payload, string? signature)
    {
        var read = new IAPReceipt(new StoreProduct("pack_a", 0, true) { Receipt = receipt });

        Assert.Equal((store, payload, signature), (read.Store, read.Payload, read.Signature));
    }

    [Fact]
    public void An_exception_names_its_type_and_product()
    {
        // The product's id and transaction id appear in brackets only when the exception has a
        // product.
        Assert.Equal("IAPException: UserCancelled (pack_a #DS.1)", new IAPException(ErrorType.UserCancelled, new StoreProduct("pack_a", 0, true) { TransactionId = "DS.1" }).ToString());
        Assert.Equal("IAPException: InitializationFailure", new IAPException(ErrorType.InitializationFailure).ToString());
    }

    public void Dispose()
    {
        // The world is closed first because its preferences and store work on the folder.
        host.Dispose();
        TestFolders.Delete(folder);
    }
}
