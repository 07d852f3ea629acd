using Engine.Store;

namespace Engine.Tests.Store;

/// <summary>A store listener that writes down what the store told it and answers every purchase as it is told to.</summary>
internal sealed class StoreListenerRecord : IStoreListener
{
    public PurchaseProcessingResult Answer { get; set; } = PurchaseProcessingResult.Pending;

    public List<string> Heard { get; } = [];

    public List<StoreProduct> Purchases { get; } = [];

    public void OnInitialized(DesktopStore store) => Heard.Add("initialized");

    public void OnInitializeFailed(InitializationFailureReason reason) => Heard.Add($"initialize failed: {reason}");

    public PurchaseProcessingResult ProcessPurchase(StoreProduct purchase)
    {
        Heard.Add($"purchase: {purchase.Id}");
        Purchases.Add(purchase);
        return Answer;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => Heard.Add($"failed: {product.Id} {reason}");
}
