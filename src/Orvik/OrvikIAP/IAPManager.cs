using Engine;
using Engine.Device;
using Engine.Store;
using R3;

namespace Orvik.OrvikIAP;

/// <summary>
/// The entry to the store's purchasing. Every purchase stays open at the store until <see cref="DonePurchase"/>,
/// and the product being bought is written to the device preferences (<see cref="PrefsKey"/>) before the store is
/// asked. That record is only a hint: every transaction the store holds open is found and completed at the next
/// start, whichever product it bought.
/// The store and the preferences are the world's (<see cref="DesktopStore"/> and <see cref="Preferences"/> in its
/// registry, with the controller <see cref="OrvikServices.AddStore"/> made over the store).
/// </summary>
public static class IAPManager
{
    public const string PrefsKey = "orvikiap.purchasing";

    public static IAPStoreController Controller =>
        World.Current.Registry.Get<IAPStoreController>();

    private static Preferences Preferences => World.Current.Registry.Get<Preferences>();

    public static void AddProducts(IEnumerable<string> productIds)
    {
        ArgumentNullException.ThrowIfNull(productIds);
        foreach (var id in productIds)
        {
            Controller.AddProduct(id);
        }
    }

    public static Observable<Dictionary<string, StoreProduct?>> GetProducts(IEnumerable<string> productIds) => Controller.GetProducts(productIds);

    /// <summary>
    /// The purchased product. On subscription the pending record is written and saved, then, unless the game server
    /// cannot be reached (<see cref="ErrorType.InternetNotReachable"/> at once), the store asked.
    /// </summary>
    public static Observable<StoreProduct> PurchaseProduct(string productId) => Observable.Defer(() =>
    {
        var preferences = Preferences;
        preferences.SetString(PrefsKey, productId);
        preferences.Save();
        if (World.Current.Registry.TryGet<NetworkReachability>(out var network) && !network.IsReachable)
        {
            return Observable.Throw<StoreProduct>(new IAPException(ErrorType.InternetNotReachable));
        }
        return Controller.PurchaseProduct(productId);
    });

    /// <summary>Confirms the purchase to the store and deletes the pending record (saved with the next save of the preferences).</summary>
    public static void DonePurchase(StoreProduct product)
    {
        Controller.ConfirmPurchase(product);
        Preferences.DeleteKey(PrefsKey);
    }

    /// <summary>A purchase was being made (the hint), or the store holds a transaction open.</summary>
    public static bool ShouldGetPendingPurchase() => Preferences.HasKey(PrefsKey) || HeldProductIds().Count > 0;

    /// <summary>
    /// The purchases delivered and not confirmed; the interrupted product and every product the store holds a
    /// transaction of are defined first, so the store delivers each open transaction.
    /// </summary>
    public static Observable<List<StoreProduct>> GetPendingPurchases() => Observable.Defer(() =>
    {
        var preferences = Preferences;
        var pending = preferences.HasKey(PrefsKey);
        if (pending && preferences.GetString(PrefsKey) is { Length: > 0 } hinted)
        {
            Controller.AddProduct(hinted);
        }
        var held = HeldProductIds();
        foreach (var id in held)
        {
            Controller.AddProduct(id);
        }
        return Controller.GetPendingPurchases(pending || held.Count > 0);
    });

    /// <summary>The damaged purchase records the store set aside since the last call.</summary>
    public static IReadOnlyList<string> TakeSetAsideRecords() =>
        World.Current.Registry.TryGet<DesktopStore>(out var store) ? store.TakeSetAside() : [];

    private static IReadOnlyList<string> HeldProductIds() =>
        World.Current.Registry.TryGet<DesktopStore>(out var store) ? store.HeldProductIds() : [];
}
