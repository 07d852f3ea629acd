using Engine.Store;

namespace Orvik.OrvikIAP;

/// <summary>A failed store operation: its kind, and the product concerned when there is one.</summary>
public sealed class IAPException : Exception
{
    public IAPException(ErrorType type, StoreProduct? product = null)
        : base(product is null ? $"The store operation failed: {type}." : $"The store operation on {product} failed: {type}.")
    {
        Type = type;
        Product = product;
    }

    public ErrorType Type { get; }

    public StoreProduct? Product { get; }

    /// <summary>The store's failure reason as the wrapper reports it.</summary>
    public static ErrorType TypeOf(PurchaseFailureReason reason) => reason switch
    {
        PurchaseFailureReason.PurchasingUnavailable => ErrorType.PurchasingUnavailable,
        PurchaseFailureReason.ProductUnavailable => ErrorType.ProductUnavailable,
        PurchaseFailureReason.UserCancelled => ErrorType.UserCancelled,
        _ => ErrorType.PurchaseFailed,
    };

    public override string ToString() =>
        Product is null ? $"{nameof(IAPException)}: {Type}" : $"{nameof(IAPException)}: {Type} ({Product})";
}
