/*
 * Walks the offers in their listed order and throws InvalidDataException at the first rule one
 * breaks, naming the gacha's id. If none does, Validate hands back the same dictionary, so the
 * call can wrap the loading of the offers; an empty dictionary passes.
 */
using System.Globalization;

namespace StandIn.Content;

/// <summary>The checks the sample gachas pass when the server starts, so a broken file stops it with the entry named.</summary>
public static class GashaOffers
{
    public static OrderedDictionary<string, GashaOffer> Validate(OrderedDictionary<string, GashaOffer> offers)
    {
        ArgumentNullException.ThrowIfNull(offers);
        foreach (var (id, offer) in offers)
        {
            // Only index 0 may carry the flag, so a second tutorial gacha is refused as well.
            if (offer.tutorial && offers.IndexOf(id) != 0)
            {
                throw Broken(id, "it is the tutorial's but does not stand first, where the lecture draws");
            }
            // NumberStyles.None takes digits alone: "12" passes, while "-1", "+1", " 1" and a
            // number beyond int are refused.
            if (!int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out _))
            {
                throw Broken(id, "its id is not a whole number");
            }
            if (offer.tab is < 1 or > 4)
            {
                throw Broken(id, "its tab is not 1 to 4");
            }
            if (offer.rates.Count == 0 || offer.rates.Any(rate => rate.weight <= 0))
            {
                throw Broken(id, "its rate table is empty or holds a weight that is not positive");
            }
            if (offer.gasha.cost_type is < 1 or > 4)
            {
                throw Broken(id, "its cost type is not 1 to 4");
            }
            if (offer.gasha.prize_count_min < 1 || offer.gasha.prize_count_max < offer.gasha.prize_count_min)
            {
                throw Broken(id, "its prize counts are not a range from 1 up");
            }
            // A missing redraw_cost is refused like zero, since null also satisfies "is not > 0".
            if (offer.HoldsResult && offer.gasha.redraw_count > 0 && offer.redraw_cost is not > 0)
            {
                throw Broken(id, "it offers redraws without a positive redraw cost");
            }
            // The results are dropped; this runs the conversion IsOpen relies on, with 0 as the
            // server's start.
            SaleDate.Moment(offer.gasha.open_date, 0, GashaOffer.File);
            SaleDate.Moment(offer.gasha.close_date, 0, GashaOffer.File);
        }
        return offers;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so the throw stays visible at each check.
    /// </summary>
    private static InvalidDataException Broken(string id, string fault) => new($"{GashaOffer.File}: the gacha '{id}' is broken: {fault}.");
}
