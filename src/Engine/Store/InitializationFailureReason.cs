namespace Engine.Store;

/// <summary>Why the store could not be initialised.</summary>
public enum InitializationFailureReason
{
    /// <summary>The store cannot sell now (its record of open transactions cannot be read).</summary>
    PurchasingUnavailable,

    NoProductsAvailable,
}
