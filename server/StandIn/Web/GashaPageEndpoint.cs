/*
 * Answers web requests for gacha pages with HTML built anew from the content, the master rows and
 * the sale clock. The route made by Map hands each request to ServeAsync, which applies the
 * connection switches, asks Page for the text and sends it. Page picks the page by the file name
 * alone and passes on to RatePage or DetailPage; both open their HTML with Begin and close it with
 * End. Nothing is kept between requests.
 */
using System.Globalization;
using System.Net;
using System.Text;
using StandIn.Api;
using StandIn.Content;
using StandIn.Data;

namespace StandIn.Web;

/// <summary>
/// GET of the gacha pages below the web-resources root: "/static/gasha/gasha_{group}.html", a group's detail (its
/// gachas with their prices and windows), and "/static/gasha/gasha_rate_{id}.html", a gacha's rates written from the
/// very rate table the draw uses, each card's weight over the table's total, grouped by rarity. An unknown group or
/// gacha, or any other name, is 404. The connection switches act here as on the other file endpoints.
/// </summary>
public static class GashaPageEndpoint
{
    public const string Root = WebResourceEndpoint.Root + "/gasha";

    private const string RatePrefix = "gasha_rate_";
    private const string DetailPrefix = "gasha_";
    private const string Extension = ".html";

    /// <summary>
    /// Indexed by rarity, so the empty slot 0 only shifts N to 1; Name never returns it.
    /// </summary>
    private static readonly string[] rarityNames = ["", "N", "R", "SR", "SSR"];

    public static void Map(WebApplication app) =>
        app.MapGet(Root + "/{file}", (HttpContext http, string file, SampleContent content, MasterRows master, SaleClock sales, ServerSwitches switches) =>
            ServeAsync(http, file, content, master, sales, switches));

    /// <summary>The page of <paramref name="file"/>; none for a name that is no gacha page.</summary>
    public static string? Page(string file, SampleContent content, MasterRows master, long started)
    {
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(master);
        if (!file.EndsWith(Extension, StringComparison.Ordinal))
        {
            return null;
        }
        var stem = file[..^Extension.Length];
        // Must come before the detail test, whose prefix also starts these names: "gasha_rate_7"
        // would leave "rate_7" there, which is no number, and end as null.
        if (stem.StartsWith(RatePrefix, StringComparison.Ordinal))
        {
            return Number(stem[RatePrefix.Length..]) is { } id && content.Gashas.TryGetValue(id, out var offer) ? RatePage(offer, master) : null;
        }
        if (stem.StartsWith(DetailPrefix, StringComparison.Ordinal) && Number(stem[DetailPrefix.Length..]) is { } group)
        {
            var offers = content.Gashas.Values.Where(offer => offer.group.ToString(CultureInfo.InvariantCulture) == group).ToList();
            return offers.Count > 0 ? DetailPage(offers, started) : null;
        }
        return null;
    }

    /// <summary>Each card's share of a rate table in per cent, rounded to three decimals.</summary>
    public static IReadOnlyList<(int SkillId, decimal Percent)> Shares(GashaOffer offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        var total = offer.rates.Sum(rate => (long)rate.weight);
        // The decimal 100m keeps the division from truncating. Each share is rounded by itself, so
        // they need not add up to 100: three cards of weight 1 get 33.333 each, 99.999 together.
        return [.. offer.rates.Select(rate => (rate.skill_id, Math.Round(rate.weight * 100m / total, 3, MidpointRounding.AwayFromZero)))];
    }

    private static async Task ServeAsync(HttpContext http, string file, SampleContent content, MasterRows master, SaleClock sales, ServerSwitches switches)
    {
        // Read once, so the delay and the answer follow the same switches even if they change
        // while the request waits.
        var state = switches.Current;
        await FileAnswer.DelayAsync(http, state);
        var page = Page(file, content, master, sales.Started);
        await FileAnswer.SendAsync(http, state, page is null ? null : Encoding.UTF8.GetBytes(page), "text/html; charset=utf-8");
    }

    /// <summary>
    /// Takes plain digits only, with no sign, blank or separator, and gives null past the int
    /// range. Writing the value out again drops leading zeros, so "007" finds the same entry as
    /// "7".
    /// </summary>
    private static string? Number(string text) =>
        text.Length > 0 && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value.ToString(CultureInfo.InvariantCulture)
            : null;

    private static string RatePage(GashaOffer offer, MasterRows master)
    {
        var html = Begin($"{offer.gasha.name} 提供割合");
        var cards = Shares(offer).Select(share => (share.SkillId, share.Percent, Card: master.Skill(share.SkillId))).ToList();
        // Highest rarity first; a card without a master row counts as rarity 0, so it comes last
        // under "?" and is listed by its id.
        foreach (var rarity in cards.Select(card => card.Card?.msb_rarity ?? 0).Distinct().OrderDescending())
        {
            var ofRarity = cards.Where(card => (card.Card?.msb_rarity ?? 0) == rarity).ToList();
            // Sums the rounded shares, so the heading equals the total of the lines below it.
            html.Append(CultureInfo.InvariantCulture, $"<h2>{Name(rarity)} {ofRarity.Sum(card => card.Percent):0.000}%</h2>");
            foreach (var (id, percent, card) in ofRarity)
            {
                html.Append(CultureInfo.InvariantCulture, $"<p>{WebUtility.HtmlEncode(card?.msb_name ?? id.ToString(CultureInfo.InvariantCulture))} {percent:0.000}%</p>");
            }
        }
        return End(html);
    }

    private static string DetailPage(List<GashaOffer> offers, long started)
    {
        var html = Begin(offers[0].gasha.name ?? "ガシャ詳細");
        foreach (var offer in offers)
        {
            var gasha = offer.gasha;
            // The type is tested before the cost: a gacha of type 5 with cost_type 3 still shows
            // as free, whatever its cost.
            var price = gasha.gasha_type is 5 or 6 ? "無料" : gasha.cost_type == 3 ? $"チケット{gasha.cost}枚" : $"ブレヴァルド小判{gasha.cost}枚";
            html.Append(CultureInfo.InvariantCulture, $"<h2>{WebUtility.HtmlEncode(gasha.name)}</h2><p>{price}</p>");
            html.Append(CultureInfo.InvariantCulture, $"<p>開催期間: {WebUtility.HtmlEncode(SaleDate.Resolve(gasha.open_date, started))} ～ {WebUtility.HtmlEncode(SaleDate.Resolve(gasha.close_date, started))}</p>");
        }
        return End(html);
    }

    private static string Name(int rarity) => rarity >= 1 && rarity < rarityNames.Length ? rarityNames[rarity] : "?";

    /// <summary>
    /// Encodes the title itself, so callers pass it raw; encoding it beforehand would show "&amp;"
    /// as "&amp;amp;". The body stays open until End.
    /// </summary>
    private static StringBuilder Begin(string title) =>
        new StringBuilder("<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>")
            .Append(WebUtility.HtmlEncode(title)).Append("</title></head><body><h1>").Append(WebUtility.HtmlEncode(title)).Append("</h1>");

    private static string End(StringBuilder html) => html.Append("</body></html>").ToString();
}
