using System.Globalization;
using Common.Data;
using Data;
using Engine;
using Engine.Device;
using WebAPI;

namespace Common;

/// <summary>
/// Completing a store purchase left pending by an earlier run: the pack it bought is found by product id, and the
/// server's answer decides whether the purchase is finished at the store, with or without the currency.
/// </summary>
public static class PendingPurchase
{
    /// <summary>The serial id of the first pack, in the list's order, sold as this store product; null when none is.</summary>
    public static int? SerialFor(string productId, OrderedDictionary<string, GetChargesShopList.ChargesShopListItem>? packs)
    {
        foreach (var (serial, pack) in packs ?? [])
        {
            if (pack.product_id == productId)
            {
                return int.Parse(serial, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            }
        }
        return null;
    }

    /// <summary>
    /// Reads the report's answer: an accepted report sets the currency total to the server's and finishes the
    /// purchase; a receipt the server refuses for good (invalid, or credited already) finishes it without credit.
    /// Anything else (no answer, a game status other than 0, any other error) leaves it pending, since the player
    /// has paid and a passing fault must not close the purchase before it is credited.
    /// </summary>
    public static PendingPurchaseOutcome Settle(BuyChargesProduct.ResponseParams? answer, PlayerData player)
    {
        if (answer is not { game_status: 0 })
        {
            return PendingPurchaseOutcome.StillPending;
        }
        if (answer.error_code != 0)
        {
            return IsDefiniteRefusal(answer.error_code) ? PendingPurchaseOutcome.FinishedWithoutCredit : PendingPurchaseOutcome.StillPending;
        }
        player.Stones = answer.result_count;
        return PendingPurchaseOutcome.Restored;
    }

    /// <summary>
    /// The refusals that no later report can change: the receipt is not valid, its purchase was credited already, or
    /// the server refused and refunded it.
    /// </summary>
    public static bool IsDefiniteRefusal(int errorCode) =>
        (ErrorCodeType)errorCode is ErrorCodeType.ERROR_CODE_INVALID_RECEIPT or ErrorCodeType.ERROR_CODE_USED_RECEIPT or ErrorCodeType.ERROR_CODE_REFUNDED_PURCHASE;

    // The record of the purchase being made goes from storage too, not only from memory; a save that fails leaves
    // it there, and the next start finds no open purchase for it.
    public static void SavePreferences(Preferences preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        try
        {
            preferences.Save();
        }
        catch (IOException exception)
        {
            Log.Warning($"[PendingPurchase] the preferences cannot be saved: {exception.Message}");
        }
    }
}
