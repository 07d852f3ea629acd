namespace Engine.Store;

/// <summary>What the store tells the app; every call arrives on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(DesktopStore store);

    void OnInitializeFailed(InitializationFailureReason reason);

    /// <summary>A purchase paid for, new or left open by an earlier run.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct purchase);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}
