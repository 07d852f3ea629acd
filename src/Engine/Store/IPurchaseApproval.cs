namespace Engine.Store;

/// <summary>The player's yes or no to a purchase: a panel in the window, or a script in tests.</summary>
public interface IPurchaseApproval
{
    /// <summary>Asks about <paramref name="product"/>; <paramref name="answer"/> is called once, on the main thread, true to pay.</summary>
    void Ask(StoreProduct product, Action<bool> answer);
}
