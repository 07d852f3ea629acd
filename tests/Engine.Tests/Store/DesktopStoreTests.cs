/*
 * Runs DesktopStore against a temporary folder and checks which purchases a listener hears, which
 * transactions stay open and what happens to damaged files. A purchase is started with
 * InitiatePurchase and reported after a Step; until it is confirmed or completed, its record stays
 * in the folder as a JSON file named after the transaction. A restart is played by building
 * another store over the same folder, which delivers the open records again when it is
 * initialized. ScriptedPurchaseApproval stands for the buyer's answer, and StoreListenerRecord
 * keeps what was heard, in order.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Engine.Store;

namespace Engine.Tests.Store;

public sealed class DesktopStoreTests : EngineTest
{
    private const string Key = "test-receipt-key";
    /// <summary>
    /// The test framework builds a new instance for each case, so stores within one case share this
    /// folder and cases do not see each other's records.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("desktop-store-").FullName;
    private readonly ScriptedPurchaseApproval approval = new();

    /// <summary>
    /// Every call acts as a new run of the program: nothing carries over but the folder and the
    /// scripted approval. Only "pack_a" has a price, yet "pack_b" can be bought too.
    /// </summary>
    private DesktopStore NewStore() => new(folder, Key, approval, new Dictionary<string, decimal> { ["pack_a"] = 120m });

    /// <summary>
    /// Defines the products and steps once, so that the returned listener has already heard
    /// "initialized" and any open purchases of those products.
    /// </summary>
    private StoreListenerRecord Initialized(DesktopStore store, params string[] products)
    {
        var listener = new StoreListenerRecord();
        store.Initialize(listener, products);
        Step();
        return listener;
    }

    [Fact]
    public void A_paid_purchase_carries_a_receipt_signed_with_the_key_and_stays_open_across_a_restart_until_confirmed()
    {
        var store = NewStore();
        var listener = Initialized(store, "pack_a", "pack_b");

        store.InitiatePurchase("pack_a");
        Step();
        var purchase = Assert.Single(listener.Purchases);

        using (var receipt = JsonDocument.Parse(purchase.Receipt!))
        {
            Assert.Equal(("DesktopStore", purchase.TransactionId), (receipt.RootElement.GetProperty("Store").GetString(), receipt.RootElement.GetProperty("TransactionID").GetString()));
            // Payload is a string that itself holds JSON, so it needs a second parse, and its
            // "json" text a third one below.
            using var payload = JsonDocument.Parse(receipt.RootElement.GetProperty("Payload").GetString()!);
            var signed = payload.RootElement.GetProperty("json").GetString()!;
            // The signature covers the exact characters of the "json" text. Parsing and writing it
            // again could change spacing or order and give another hash.
            var expected = Convert.ToBase64String(HMACSHA256.HashData(Encoding.UTF8.GetBytes(Key), Encoding.UTF8.GetBytes(signed)));
            Assert.Equal(expected, payload.RootElement.GetProperty("signature").GetString());
            using var bought = JsonDocument.Parse(signed);
            Assert.Equal((purchase.TransactionId, "pack_a"), (bought.RootElement.GetProperty("orderId").GetString(), bought.RootElement.GetProperty("productId").GetString()));
        }
        Assert.Equal(120m, purchase.LocalizedPrice);

        // A new run: the open transaction is delivered again once its product is defined, and only then.
        var restarted = NewStore();
        var early = Initialized(restarted, "pack_b");
        var later = Initialized(restarted, "pack_a", "pack_b");
        Assert.Equal(["initialized"], early.Heard);
        Assert.Equal(["initialized", "purchase: pack_a"], later.Heard);
        Assert.Equal((purchase.TransactionId, purchase.Receipt), (later.Purchases[0].TransactionId, later.Purchases[0].Receipt));

        restarted.ConfirmPendingPurchase(later.Purchases[0]);
        // Confirming drops the transaction from memory, and the silent new store on the next line
        // shows that its record has left the folder as well.
        Assert.Empty(restarted.OpenTransactions);
        Assert.Equal(["initialized"], Initialized(NewStore(), "pack_a").Heard);
    }

    [Fact]
    public void A_listener_that_completes_at_once_closes_the_transaction()
    {
        var store = NewStore();
        var listener = Initialized(store, "pack_a");
        // With this answer the listener finishes the purchase inside the callback, so no
        // ConfirmPendingPurchase is needed.
        listener.Answer = PurchaseProcessingResult.Complete;

        store.InitiatePurchase("pack_a");
        Step();

        Assert.Single(listener.Purchases);
        Assert.Empty(store.OpenTransactions);
        Assert.Empty(Initialized(NewStore(), "pack_a").Purchases);
    }

    [Theory]
    [InlineData("cancelled", "failed: pack_a UserCancelled")]
    [InlineData("unknown product", "failed: pack_z ProductUnavailable")]
    [InlineData("open transaction", "failed: pack_a ExistingPurchasePending")]
    [InlineData("question on screen", "failed: pack_a ExistingPurchasePending")]
    public void A_purchase_the_store_cannot_make_fails_with_its_reason_and_charges_nothing(string situation, string heard)
    {
        var store = NewStore();
        var listener = Initialized(store, "pack_a");
        var openBefore = 0;
        // Brings the store into the state each row names. "unknown product" needs no preparation,
        // because only the product asked for below differs.
        switch (situation)
        {
            case "cancelled":
                approval.Pay = false;
                break;
            case "open transaction":
                store.InitiatePurchase("pack_a");
                Step();
                // This first purchase succeeds and stays open, so one transaction is expected
                // afterwards, and the refused second attempt must not add another.
                openBefore = 1;
                break;
            case "question on screen":
                // The first purchase stays unanswered, so it blocks the second although no
                // transaction is open yet.
                approval.Hold = true;
                store.InitiatePurchase("pack_a");
                break;
        }

        store.InitiatePurchase(situation == "unknown product" ? "pack_z" : "pack_a");
        Step();

        // Only the last entry counts, since the "open transaction" row has also heard its first,
        // successful purchase.
        Assert.Equal(heard, listener.Heard[^1]);
        Assert.Equal(openBefore, store.OpenTransactions.Count);
        Assert.Equal(openBefore, Initialized(NewStore(), "pack_a").Purchases.Count);
    }

    [Fact]
    public void A_purchase_whose_record_would_be_larger_than_a_start_reads_fails_before_anything_is_kept_and_the_next_start_finds_nothing_damaged()
    {
        // The product id is stored twice, once as the record's own field and once inside the
        // receipt, so half the limit plus "pack_" is enough to push the record over it.
        var product = "pack_" + new string('a', OpenTransactionFolder.MaxRecordBytes / 2);
        var store = NewStore();
        var listener = Initialized(store, product, "pack_b");

        store.InitiatePurchase(product);
        Step();
        store.InitiatePurchase("pack_b");
        Step();
        var restarted = NewStore();
        var again = Initialized(restarted, product, "pack_b");

        // The refusal affects only the one product; the same store still sells "pack_b"
        // afterwards.
        Assert.Equal(["initialized", $"failed: {product} Unknown", "purchase: pack_b"], listener.Heard);
        Assert.All(Directory.GetFiles(Path.Combine(folder, DesktopStore.FolderName)), path => Assert.InRange(new FileInfo(path).Length, 1, OpenTransactionFolder.MaxRecordBytes));
        Assert.Equal(["initialized", "purchase: pack_b"], again.Heard);
        Assert.Empty(restarted.TakeSetAside());
    }

    public static TheoryData<string> Damages() => ["cut short", "not JSON", "incomplete record", "oversized"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_record_is_set_aside_with_a_warning_and_the_other_open_transactions_are_delivered(string damage)
    {
        var store = NewStore();
        Initialized(store, "pack_a", "pack_b");
        store.InitiatePurchase("pack_a");
        Step();
        store.InitiatePurchase("pack_b");
        Step();
        // The first open transaction is the "pack_a" purchase, as it was made first.
        var damaged = Path.Combine(folder, DesktopStore.FolderName, store.OpenTransactions[0].TransactionId + ".json");
        Damage(damaged, damage);

        var restarted = NewStore();
        var listener = Initialized(restarted, "pack_a", "pack_b");

        Assert.Equal(["initialized", "purchase: pack_b"], listener.Heard);
        Assert.Equal([damaged], restarted.TakeSetAside());
        // Taking the list empties it, so each damaged file is reported once.
        Assert.Empty(restarted.TakeSetAside());
        Assert.True(File.Exists(damaged + OpenTransactionFolder.BrokenSuffix));
        Assert.Contains(Logged, line => line.Level == LogLevel.Warning && line.Message.Contains(damaged, StringComparison.Ordinal));

        // The shop goes on: the product of the damaged record can be bought again.
        restarted.InitiatePurchase("pack_a");
        Step();
        // The damaged record no longer counts as an open purchase, or this would fail with
        // ExistingPurchasePending.
        Assert.Equal("purchase: pack_a", listener.Heard[^1]);
    }

    /// <summary>
    /// Each row names the state of the leftover and what the next start should deliver, null
    /// meaning nothing. A leftover counts only if it is whole and belongs to the transaction in its
    /// file name.
    /// </summary>
    [Theory]
    [InlineData("whole, its record never moved in", "purchase: pack_a")]
    [InlineData("cut short", null)]
    [InlineData("empty", null)]
    [InlineData("whole, beside its record", "purchase: pack_a")]
    [InlineData("whole, of another transaction", null)]
    public void A_purchase_killed_before_its_record_was_moved_in_is_delivered_from_a_whole_leftover_and_no_leftover_stays(string leftover, string? delivered)
    {
        var store = NewStore();
        Initialized(store, "pack_a");
        store.InitiatePurchase("pack_a");
        Step();
        var record = Path.Combine(folder, DesktopStore.FolderName, store.OpenTransactions[0].TransactionId + ".json");
        var temporary = record + ".tmp";
        // What a kill between the write of the temporary file and its move leaves, and what a kill earlier in the write does.
        File.Copy(record, temporary);
        switch (leftover)
        {
            case "cut short":
                File.WriteAllBytes(temporary, File.ReadAllBytes(temporary)[..40]);
                break;
            case "empty":
                File.WriteAllBytes(temporary, []);
                break;
            case "whole, of another transaction":
                // The content still names the bought transaction while the file name now says
                // another, so the two disagree.
                File.Move(temporary, Path.Combine(folder, DesktopStore.FolderName, "DS.00000000000000c3.json.tmp"));
                temporary = Path.Combine(folder, DesktopStore.FolderName, "DS.00000000000000c3.json.tmp");
                break;
        }
        // In the other rows the record is removed, so the temporary file is the only trace of the
        // purchase.
        if (leftover != "whole, beside its record")
        {
            File.Delete(record);
        }

        var restarted = NewStore();
        var listener = Initialized(restarted, "pack_a");

        Assert.Equal(delivered is null ? ["initialized"] : ["initialized", delivered], listener.Heard);
        Assert.Empty(Directory.GetFiles(Path.Combine(folder, DesktopStore.FolderName), "*.tmp"));
        // A delivered purchase has its record under the final name again, whether it was moved in
        // now or was there before.
        Assert.Equal(delivered is not null, File.Exists(record));
        // A warning is expected whenever the leftover is thrown away, even beside its record,
        // where the purchase is still delivered. Only the leftover that becomes the record is
        // taken over silently.
        Assert.Equal(delivered is null || leftover == "whole, beside its record", Logged.Any(line => line.Level == LogLevel.Warning && line.Message.Contains(temporary, StringComparison.Ordinal)));
        // Delivered, it closes as any other; the next start finds nothing more.
        if (listener.Purchases is [var purchase])
        {
            restarted.ConfirmPendingPurchase(purchase);
        }
        Assert.Equal(["initialized"], Initialized(NewStore(), "pack_a").Heard);
    }

    [Fact]
    public void The_single_file_of_an_earlier_build_moves_into_the_folder_and_a_damage_in_it_keeps_the_records_before_it()
    {
        var whole = new OpenTransaction("DS.00000000000000a1", "pack_a", "receipt-a");
        var second = new OpenTransaction("DS.00000000000000b2", "pack_b", "receipt-b");
        var legacy = Path.Combine(folder, DesktopStore.LegacyFileName);
        var text = JsonSerializer.Serialize(new[] { whole, second });
        File.WriteAllText(legacy, text);

        var listener = Initialized(NewStore(), "pack_a", "pack_b");
        Assert.Equal(["initialized", "purchase: pack_a", "purchase: pack_b"], listener.Heard);
        Assert.False(File.Exists(legacy));

        // The first start has moved both transactions into this folder; left there, they would be
        // delivered again and hide what the cut file yields.
        Directory.Delete(Path.Combine(folder, DesktopStore.FolderName), recursive: true);
        // The last 20 characters lie within the second record, whose id alone has 19, so the first
        // record stays whole and can be saved.
        File.WriteAllText(legacy, text[..(text.Length - 20)]);
        var store = NewStore();
        var salvaged = Initialized(store, "pack_a", "pack_b");
        Assert.Equal(["initialized", "purchase: pack_a"], salvaged.Heard);
        Assert.Equal([legacy], store.TakeSetAside());
        Assert.True(File.Exists(legacy + OpenTransactionFolder.BrokenSuffix));
    }

    /// <summary>
    /// Spoils a record in one of four ways. "incomplete record" is valid JSON with an empty product
    /// and no receipt, so parsing alone does not catch it. "oversized" keeps the good record at the
    /// start and only stretches the file to one byte over the limit, so its length is what gives it
    /// away.
    /// </summary>
    private static void Damage(string path, string damage)
    {
        switch (damage)
        {
            case "cut short":
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..10]);
                break;
            case "not JSON":
                File.WriteAllText(path, "\u0000\u0001 binary");
                break;
            case "incomplete record":
                File.WriteAllText(path, "{\"TransactionId\":\"DS.0a\",\"ProductId\":\"\"}");
                break;
            case "oversized":
                using (var stream = new FileStream(path, FileMode.Append))
                {
                    stream.SetLength(OpenTransactionFolder.MaxRecordBytes + 1);
                }
                break;
        }
    }
}
