namespace Orvik.OrvikIAP;

/// <summary>What went wrong in a store operation.</summary>
public enum ErrorType
{
    CannotMakePayments,
    InternetNotReachable,
    PurchasingUnavailable,
    InitializationFailure,
    ProductUnavailable,
    UserCancelled,
    PurchaseFailed,
}
