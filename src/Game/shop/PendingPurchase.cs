using System.Globalization;
using Data;
using WebAPI;

namespace Shop;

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
    /// Reads the report's answer: without an answer or with a game status other than 0 the purchase stays pending; a
    /// refusal finishes it without credit; an accepted report sets the currency total to the server's and finishes it.
    /// </summary>
    public static PendingPurchaseOutcome Settle(BuyChargesProduct.ResponseParams? answer, PlayerData player)
    {
        if (answer is not { game_status: 0 })
        {
            return PendingPurchaseOutcome.StillPending;
        }
        if (answer.error_code != 0)
        {
            return PendingPurchaseOutcome.FinishedWithoutCredit;
        }
        player.Stones = answer.result_count;
        return PendingPurchaseOutcome.Restored;
    }
}
