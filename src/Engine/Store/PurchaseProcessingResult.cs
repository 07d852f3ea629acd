namespace Engine.Store;

/// <summary>The listener's answer to a delivered purchase.</summary>
public enum PurchaseProcessingResult
{
    /// <summary>Done with: the store closes the transaction.</summary>
    Complete,

    /// <summary>The store keeps the transaction open, across restarts, until it is confirmed.</summary>
    Pending,
}
