using System.Collections;
using Common.Data;
using Data;
using Engine;
using Engine.Device;
using Engine.Services;
using Engine.Store;
using Engine.UI;
using Orvik.OrvikIAP;
using Orvik.SceneManagement;
using Sound.Data;
using WebAPI;

namespace Common.PurchaseProcess;

/// <summary>
/// The one road by which premium currency is bought with money: the pack's product is bought at the store, its
/// receipt sent to the server, and the server's answer credited. The purchase is finished at the store only when the
/// server credited it or refused it for good (a receipt invalid or used already, or a purchase a limit forbade,
/// which the server refunds); any other outcome leaves it open at the store for the title to complete at the next
/// start, since the player has paid. A purchase runs on the common module, so it ends and credits even when the
/// view that started it is gone; <see cref="OnEndProcess"/> is raised once per credited purchase. Receipts are never
/// logged.
/// </summary>
/// <param name="preferences">the device's preferences, saved once a purchase is done</param>
public sealed class CommonPurchaseProcess(Preferences preferences) : IDisposable
{
    /// <summary>The attribution event of a credited store purchase.</summary>
    public const string RevenueEventToken = "p4xk2w";

    /// <summary>The desktop store sells in yen.</summary>
    public const string Currency = "JPY";

    public const string ErrorTitle = "Error Message";
    public const string DoneTitle = "購入完了";
    public const string DoneMessage = "購入が完了しました。";

    /// <summary>The code shown when the server gave no usable answer.</summary>
    public const int NoAnswerCode = 500;

    public UIEvent OnEndProcess { get; } = new();

    /// <summary>
    /// Starts buying a pack and returns at once: <paramref name="stoneCount"/> is the charged currency it gives, and
    /// <paramref name="endAction"/> runs on the OK of the dialog that ends the purchase, whatever its outcome.
    /// </summary>
    public void BuyProcess(int itemID, string productID, int stoneCount, Action? endAction)
    {
        ArgumentException.ThrowIfNullOrEmpty(productID);
        CommonModule.I.StartCoroutine(Buy(itemID, productID, stoneCount, endAction));
    }

    public void Dispose() => OnEndProcess.RemoveAllListeners();

    private IEnumerator Buy(int itemID, string productID, int stoneCount, Action? endAction)
    {
        using var connecting = CommonModule.ShowConnecting();
        IAPManager.AddProducts([productID]);
        StoreProduct? product;
        using (var purchase = new ObservableYield<StoreProduct>(IAPManager.PurchaseProduct(productID)))
        {
            yield return purchase;
            if (purchase.Error is not null || !purchase.HasValue)
            {
                var type = purchase.Error is IAPException store ? store.Type : ErrorType.PurchaseFailed;
                Log.Info($"purchase error: {purchase.Error?.ToString() ?? type.ToString()}");
                DialogOpenHelper.OpenOKDialog(ErrorTitle, StoreErrorMessage.For(type), endAction);
                yield break;
            }
            product = purchase.Value!;
        }
        Log.Info($"done purchase: {product}");
        DeviceServices.Attribution.TrackRevenue(RevenueEventToken, product.LocalizedPrice, Currency, product.TransactionId);
        NotificationManager.SendPurchaseEvent((int)decimal.Truncate(product.LocalizedPrice));
        var receipt = new IAPReceipt(product);
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("A purchase needs a signed-in player.");
        var call = new BuyChargesProduct
        {
            Request = { player_id = player.PlayerID, serial_id = itemID, receipt = receipt.Payload, signature = receipt.Signature, transaction_id = product.TransactionId },
        };
        yield return call.Call();
        Settle(call, product, stoneCount, endAction);
    }

    private void Settle(BuyChargesProduct call, StoreProduct product, int stoneCount, Action? endAction)
    {
        var answer = call.Response;
        if (answer is not { game_status: 0 })
        {
            DialogOpenHelper.OpenOKDialog(ErrorTitle, StoreErrorMessage.ForServer(NoAnswerCode), endAction);
            return;
        }
        if (answer.error_code != 0)
        {
            DialogOpenHelper.OpenOKDialog(ErrorTitle, StoreErrorMessage.ForServer(answer.error_code), endAction);
            if (PendingPurchase.IsDefiniteRefusal(answer.error_code))
            {
                Finish(product);
            }
            return;
        }
        if (call.Error is { } error)
        {
            SceneController.OnError.Invoke(error);
            return;
        }
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("A purchase needs a signed-in player.");
        player.Stones = answer.result_count;
        player.ChargesStones += stoneCount;
        Finish(product);
        DialogOpenHelper.OpenOKDialog(DoneTitle, DoneMessage, endAction);
        UISound.Play(SoundIDWork.SEBuyKoban);
        ShopData.Manager.Clear();
        foreach (var (serial, pack) in answer.charges_shop_list ?? [])
        {
            ShopData.Manager.Add(ShopData.CreateFrom(answer.buyable_amount, serial, pack));
        }
        OnEndProcess.Invoke();
    }

    private void Finish(StoreProduct product)
    {
        IAPManager.DonePurchase(product);
        PendingPurchase.SavePreferences(preferences);
    }
}
