using WebAPI;

namespace Common;

/// <summary>The store prices the pack-list request carries; only a store that quotes its own prices (the phone's) fills them.</summary>
public static class ChargesShopPrices
{
    /// <summary>
    /// The request's price table: nil unless the store quotes prices; otherwise each product's localised price with
    /// its fraction cut off, keyed by the store product id.
    /// </summary>
    public static OrderedDictionary<string, GetChargesShopList.ProductPriceListItem>? For(
        bool storeQuotesPrices, IEnumerable<KeyValuePair<string, decimal>> localisedPrices)
    {
        if (!storeQuotesPrices)
        {
            return null;
        }
        var prices = new OrderedDictionary<string, GetChargesShopList.ProductPriceListItem>();
        foreach (var (productId, price) in localisedPrices)
        {
            prices[productId] = new GetChargesShopList.ProductPriceListItem { price = (int)decimal.Truncate(price) };
        }
        return prices;
    }
}
