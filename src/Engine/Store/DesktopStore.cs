using System.Text;

namespace Engine.Store;

/// <summary>
/// The store of the desktop build, a stand-in for a phone's app store: every product the app defines is on sale, the
/// player says yes or no through an <see cref="IPurchaseApproval"/>, and a purchase paid for is kept in a file of
/// open transactions until the app confirms it, so a purchase interrupted by a crash is delivered again at the next
/// initialisation. A damaged record is set aside with a warning (<see cref="TakeSetAside"/>) and the others go on. Receipts are signed with the receipt key (a setting the game server shares; never logged).
/// Main thread only; the listener hears every answer at the end of a frame, never inside the call that asked.
/// </summary>
public sealed class DesktopStore
{
    /// <summary>The folder of open transactions, one file each.</summary>
    public const string FolderName = "store_transactions";

    /// <summary>The single file of open transactions that earlier builds kept; read once and moved into the folder.</summary>
    public const string LegacyFileName = "store_transactions.json";

    private readonly OpenTransactionFolder file;
    private readonly List<string> setAside = [];
    private readonly byte[] receiptKey;
    private readonly IPurchaseApproval approval;
    private readonly IReadOnlyDictionary<string, decimal> prices;
    private readonly TimeProvider clock;
    private readonly Dictionary<string, StoreProduct> products = new(StringComparer.Ordinal);
    private readonly HashSet<string> delivered = new(StringComparer.Ordinal);
    private readonly HashSet<string> asking = new(StringComparer.Ordinal);
    private List<OpenTransaction> open = [];
    private IStoreListener? listener;

    /// <param name="folder">Where the open transactions are kept (the persistent-data folder).</param>
    /// <param name="receiptKey">The key receipts are signed with.</param>
    /// <param name="approval">Asks the player about each purchase.</param>
    /// <param name="prices">The localised price of each product; a product not named costs 0.</param>
    public DesktopStore(string folder, string receiptKey, IPurchaseApproval approval, IReadOnlyDictionary<string, decimal>? prices = null, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        if (string.IsNullOrEmpty(receiptKey))
        {
            throw new ArgumentException("The store's receipt key is not set.", nameof(receiptKey));
        }
        ArgumentNullException.ThrowIfNull(approval);
        file = new OpenTransactionFolder(System.IO.Path.Combine(folder, FolderName), System.IO.Path.Combine(folder, LegacyFileName));
        this.receiptKey = Encoding.UTF8.GetBytes(receiptKey);
        this.approval = approval;
        this.prices = prices ?? new Dictionary<string, decimal>();
        this.clock = clock ?? TimeProvider.System;
    }

    public string FolderPath => file.Path;

    public bool IsInitialized => listener is not null;

    /// <summary>The products defined at the last initialisation.</summary>
    public IReadOnlyCollection<StoreProduct> Products => products.Values;

    /// <summary>The purchases paid for and not yet confirmed, oldest first, as read at the last initialisation and changed since.</summary>
    public IReadOnlyList<OpenTransaction> OpenTransactions => open;

    /// <summary>The damaged records set aside (the paths they had) since the last call, so each is told once.</summary>
    public IReadOnlyList<string> TakeSetAside()
    {
        var taken = setAside.ToList();
        setAside.Clear();
        return taken;
    }

    /// <summary>The products that have a transaction open on the device now, read afresh (an app defines them to have them delivered).</summary>
    public IReadOnlyList<string> HeldProductIds() => [.. ReadOpen().Select(t => t.ProductId).Distinct(StringComparer.Ordinal)];

    /// <summary>
    /// Initialises (again) with the products the app defines. At the end of the frame the listener hears the outcome,
    /// then every open transaction of a defined product not yet delivered in this run, oldest first.
    /// </summary>
    public void Initialize(IStoreListener storeListener, IEnumerable<string> productIds)
    {
        ArgumentNullException.ThrowIfNull(storeListener);
        ArgumentNullException.ThrowIfNull(productIds);
        var ids = productIds.Distinct(StringComparer.Ordinal).ToList();
        World.Current.RunAtEndOfFrame(() =>
        {
            if (ids.Count == 0)
            {
                storeListener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
                return;
            }
            open = ReadOpen();
            products.Clear();
            foreach (var id in ids)
            {
                products[id] = new StoreProduct(id, prices.GetValueOrDefault(id), AvailableToPurchase: true);
            }
            listener = storeListener;
            storeListener.OnInitialized(this);
            foreach (var transaction in open.Where(t => products.ContainsKey(t.ProductId) && !delivered.Contains(t.TransactionId)).ToList())
            {
                Deliver(transaction);
            }
        });
    }

    public StoreProduct? WithId(string productId) => products.GetValueOrDefault(productId);

    /// <summary>
    /// Asks the player about the purchase; paid for, it is kept open and delivered to the listener. Refused while the
    /// same product has an open transaction or a question on screen, as a consumable is bought again only once the
    /// last purchase of it was confirmed.
    /// </summary>
    public void InitiatePurchase(string productId)
    {
        var storeListener = listener ?? throw new InvalidOperationException("The store is not initialised.");
        if (!products.TryGetValue(productId, out var product))
        {
            Fail(storeListener, new StoreProduct(productId, 0, AvailableToPurchase: false), PurchaseFailureReason.ProductUnavailable);
            return;
        }
        if (asking.Contains(productId) || open.Any(t => t.ProductId == productId))
        {
            Fail(storeListener, product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        asking.Add(productId);
        approval.Ask(product, paid => World.Current.RunAtEndOfFrame(() =>
        {
            asking.Remove(productId);
            if (!paid)
            {
                storeListener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
                return;
            }
            var id = StoreReceipt.NewTransactionId();
            var transaction = new OpenTransaction(id, productId, StoreReceipt.Create(id, productId, clock.GetUtcNow(), receiptKey));
            if (!TryWrite(() => file.Add(transaction)))
            {
                storeListener.OnPurchaseFailed(product, PurchaseFailureReason.Unknown);
                return;
            }
            open = [.. open, transaction];
            Deliver(transaction);
        }));
    }

    /// <summary>Closes the purchase's transaction; a product without one, or one already closed, changes nothing.</summary>
    public void ConfirmPendingPurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        var kept = open.Where(t => t.TransactionId != product.TransactionId).ToList();
        if (kept.Count == open.Count)
        {
            return;
        }
        // A confirmation that cannot be written leaves the transaction on disk; delivered again at the next start,
        // the server refuses it as a receipt it has credited already.
        TryWrite(() => file.Remove(product.TransactionId!));
        open = kept;
    }

    private void Deliver(OpenTransaction transaction)
    {
        delivered.Add(transaction.TransactionId);
        var purchase = products[transaction.ProductId] with { TransactionId = transaction.TransactionId, Receipt = transaction.Receipt };
        if (listener?.ProcessPurchase(purchase) == PurchaseProcessingResult.Complete)
        {
            ConfirmPendingPurchase(purchase);
        }
    }

    private List<OpenTransaction> ReadOpen() => file.Read(
        path =>
        {
            Log.Warning($"[DesktopStore] the transaction record \"{path}\" is damaged; it is set aside as \"{path}{OpenTransactionFolder.BrokenSuffix}\" and the others go on.");
            setAside.Add(path);
        },
        path => Log.Warning($"[DesktopStore] \"{path}\", the rest of a record's write cut off before it held a whole record, is removed."));

    private bool TryWrite(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[DesktopStore] the transaction folder \"{file.Path}\" cannot be written: {exception.Message}");
            return false;
        }
    }

    private static void Fail(IStoreListener storeListener, StoreProduct product, PurchaseFailureReason reason) =>
        World.Current.RunAtEndOfFrame(() => storeListener.OnPurchaseFailed(product, reason));
}
