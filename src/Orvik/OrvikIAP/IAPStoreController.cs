using Engine;
using Engine.Store;
using R3;

namespace Orvik.OrvikIAP;

/// <summary>
/// The one listener of the store. It keeps the products to initialise the store with, initialises it again when a
/// new product was added, and keeps every purchase the store delivers open (in <see cref="PendingProducts"/>) until
/// the caller confirms it. Its operations are streams of one value that do nothing until subscribed. Main thread only.
/// </summary>
public sealed class IAPStoreController : IStoreListener, IDisposable
{
    private const string LogPrefix = "[OrvikIAPStoreController] ";

    private readonly DesktopStore store;
    private readonly List<string> productIds = [];
    private bool needsInitialize = true;
    private bool isInitializing;

    public IAPStoreController(DesktopStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        this.store = store;
    }

    public event Action? OnInitializedEvent;

    public event Action<IAPException>? OnInitializeFailedEvent;

    public event Action<StoreProduct, IAPException>? OnPurchaseFailedEvent;

    public event Action<StoreProduct>? ProcessPurchaseEvent;

    /// <summary>Purchases delivered and not yet confirmed.</summary>
    public List<StoreProduct> PendingProducts { get; } = [];

    /// <summary>When on, each store step logs one line.</summary>
    public bool EnableLog { get; set; }

    /// <summary>Defines a consumable product; a new one makes the next operation initialise the store again.</summary>
    public void AddProduct(string productId)
    {
        ArgumentException.ThrowIfNullOrEmpty(productId);
        if (productIds.Contains(productId))
        {
            return;
        }
        productIds.Add(productId);
        needsInitialize = true;
    }

    /// <summary>One value once the store is ready; at once when nothing changed since the last initialisation.</summary>
    public Observable<Unit> InitializeAsync() => Observable.Defer(() =>
    {
        if (!needsInitialize)
        {
            return Observable.Return(Unit.Default);
        }
        return Observable.Create<Unit>(observer =>
        {
            void Ready()
            {
                observer.OnNext(Unit.Default);
                observer.OnCompleted();
            }
            void Failed(IAPException exception) => observer.OnCompleted(Result.Failure(exception));
            OnInitializedEvent += Ready;
            OnInitializeFailedEvent += Failed;
            if (!isInitializing)
            {
                isInitializing = true;
                Trace($"Initialize {string.Join(", ", productIds)}");
                store.Initialize(this, [.. productIds]);
            }
            return Disposable.Create(() =>
            {
                OnInitializedEvent -= Ready;
                OnInitializeFailedEvent -= Failed;
            });
        });
    });

    /// <summary>Each distinct id with the store's product of that id, or null when the store has none.</summary>
    public Observable<Dictionary<string, StoreProduct?>> GetProducts(IEnumerable<string> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        var wanted = ids.ToList();
        return InitializeAsync().Select(_ =>
        {
            var found = new Dictionary<string, StoreProduct?>(StringComparer.Ordinal);
            foreach (var id in wanted)
            {
                found[id] = store.WithId(id);
            }
            return found;
        });
    }

    /// <summary>The purchased product, once the store delivered it; events of other products are ignored.</summary>
    public Observable<StoreProduct> PurchaseProduct(string productId) => InitializeAsync().Then(_ =>
    {
        if (store.WithId(productId) is not { AvailableToPurchase: true })
        {
            return Observable.Throw<StoreProduct>(new IAPException(ErrorType.ProductUnavailable, store.WithId(productId)));
        }
        return Observable.Create<StoreProduct>(observer =>
        {
            void Delivered(StoreProduct product)
            {
                if (product.Id == productId)
                {
                    observer.OnNext(product);
                    observer.OnCompleted();
                }
            }
            void Failed(StoreProduct product, IAPException exception)
            {
                if (product.Id == productId)
                {
                    observer.OnCompleted(Result.Failure(exception));
                }
            }
            ProcessPurchaseEvent += Delivered;
            OnPurchaseFailedEvent += Failed;
            Trace($"PurchaseProduct {productId}");
            store.InitiatePurchase(productId);
            return Disposable.Create(() =>
            {
                ProcessPurchaseEvent -= Delivered;
                OnPurchaseFailedEvent -= Failed;
            });
        });
    });

    /// <summary>Tells the store the purchase is complete and forgets it.</summary>
    public void ConfirmPurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        Trace($"ConfirmPurchase {product}");
        store.ConfirmPendingPurchase(product);
        PendingProducts.RemoveAll(pending => pending.TransactionId == product.TransactionId && pending.Id == product.Id);
    }

    /// <summary>A copy of the purchases not yet confirmed, one frame after the store is ready (so it delivered the open ones).</summary>
    public Observable<List<StoreProduct>> GetPendingPurchases(bool restoreTransactions) =>
        InitializeAsync().Then(_ => Observable.NextFrame()).Select(_ =>
        {
            Trace($"GetPendingPurchases restore={restoreTransactions} count={PendingProducts.Count}");
            return new List<StoreProduct>(PendingProducts);
        });

    public void Dispose()
    {
        OnInitializedEvent = null;
        OnInitializeFailedEvent = null;
        OnPurchaseFailedEvent = null;
        ProcessPurchaseEvent = null;
    }

    void IStoreListener.OnInitialized(DesktopStore initialized)
    {
        needsInitialize = false;
        isInitializing = false;
        Trace("OnInitialized");
        OnInitializedEvent?.Invoke();
    }

    void IStoreListener.OnInitializeFailed(InitializationFailureReason reason)
    {
        isInitializing = false;
        Trace($"OnInitializeFailed {reason}");
        var type = reason == InitializationFailureReason.PurchasingUnavailable ? ErrorType.PurchasingUnavailable : ErrorType.InitializationFailure;
        OnInitializeFailedEvent?.Invoke(new IAPException(type));
    }

    PurchaseProcessingResult IStoreListener.ProcessPurchase(StoreProduct purchase)
    {
        Trace($"ProcessPurchase {purchase}");
        if (!PendingProducts.Any(pending => pending.TransactionId == purchase.TransactionId))
        {
            PendingProducts.Add(purchase);
        }
        ProcessPurchaseEvent?.Invoke(purchase);
        return PurchaseProcessingResult.Pending;
    }

    void IStoreListener.OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        Trace($"OnPurchaseFailed {product} {reason}");
        OnPurchaseFailedEvent?.Invoke(product, new IAPException(IAPException.TypeOf(reason), product));
    }

    private void Trace(string line)
    {
        if (EnableLog)
        {
            Log.Info(LogPrefix + line);
        }
    }
}
