using System.Collections;
using Common;
using Data;
using Engine.Device;
using Engine.Store;
using Orvik.OrvikIAP;
using WebAPI;

namespace Title;

/// <summary>
/// Completes, at the title, every store purchase that an earlier run was charged for but never reported: each is
/// matched with its pack of the server's pack list and reported with its receipt; an accepted report sets the
/// currency total to the server's, and the purchase is finished at the store only once the server credited it or
/// refused its receipt for good. The desktop store stands in for the phone that sends no store prices, so the pack
/// list is asked for without them.
/// </summary>
public static class PendingPurchaseCompletion
{
    public const string RestoredMessage = "購入が完了しました";
    public const string SetAsideMessage = "購入記録の一部が破損していたため、別の場所に移しました。\n購入した商品が届いていない場合はお問い合わせください。";

    /// <summary>
    /// Ends once every pending purchase was tried; the notice of a restored purchase stays open after it, and so does
    /// the notice of damaged purchase records, once a run.
    /// </summary>
    public static IEnumerator Run(Preferences preferences)
    {
        if (!IAPManager.ShouldGetPendingPurchase())
        {
            TellSetAside();
            yield break;
        }
        List<StoreProduct>? pending;
        using (var fetch = new ObservableYield<List<StoreProduct>>(IAPManager.GetPendingPurchases()))
        {
            yield return fetch;
            pending = fetch.Value;
        }
        TellSetAside();
        if (pending is not { Count: > 0 } || PlayerData.Manager.Get() is not { } player)
        {
            yield break;
        }
        var shopList = new ForceGetChargesShopList { Request = { player_id = player.PlayerID, product_price_list = ChargesShopPrices.For(false, []) } };
        yield return shopList.Call();
        if (shopList.Response is not { error_code: 0 } packs)
        {
            yield break;
        }
        var restored = false;
        var finished = false;
        foreach (var product in pending)
        {
            if (PendingPurchase.SerialFor(product.Id, packs.charges_shop_list) is not { } serial)
            {
                continue;
            }
            var receipt = new IAPReceipt(product);
            var buy = new ForceBuyChargesProduct
            {
                Request = { player_id = player.PlayerID, serial_id = serial, receipt = receipt.Payload, signature = receipt.Signature, transaction_id = product.TransactionId },
            };
            yield return buy.Call();
            var outcome = PendingPurchase.Settle(buy.Response, player);
            if (outcome == PendingPurchaseOutcome.StillPending)
            {
                continue;
            }
            IAPManager.DonePurchase(product);
            finished = true;
            restored |= outcome == PendingPurchaseOutcome.Restored;
        }
        if (finished)
        {
            PendingPurchase.SavePreferences(preferences);
        }
        if (restored)
        {
            DialogOpenHelper.OpenOKDialog(string.Empty, RestoredMessage, null);
        }
    }

    private static void TellSetAside()
    {
        if (IAPManager.TakeSetAsideRecords().Count > 0)
        {
            DialogOpenHelper.OpenOKDialog(string.Empty, SetAsideMessage, null);
        }
    }
}
