using WebAPI;

namespace StandIn.Content;

/// <summary>
/// One gacha of the sample offers ("data/gasha.yaml"): its lobby tab and group, the record the list sends, how many
/// uses a player has (for good, or each game day), the label of its button picture and its rate table. The open and close dates are Japan time or
/// relative to the server's start, as the shop's sale dates are.
/// </summary>
public sealed class GashaOffer
{
    public const string File = "gasha.yaml";

    /// <summary>What the list sends as the uses left of a gacha without a limit.</summary>
    public const int Unlimited = 999;

    /// <summary>1 event, 2 standard, 3 ticket, 4 other.</summary>
    public int tab { get; set; }

    public int group { get; set; }

    /// <summary>Uses each player has; none for a gacha without a limit.</summary>
    public int? limit { get; set; }

    /// <summary>Whether the limit is a game day's, renewed at the date line, rather than the account's.</summary>
    public bool daily { get; set; }

    /// <summary>
    /// Whether the gacha is the tutorial's: offered only to a player yet to make the tutorial draw, and so gone once
    /// drawn. The lecture draws the first gacha listed, so it stands first.
    /// </summary>
    public bool tutorial { get; set; }

    /// <summary>Premium currency one redraw of a gacha of type 3 or 4 costs; not sent with the list.</summary>
    public int? redraw_cost { get; set; }

    /// <summary>The words on the button picture; not sent.</summary>
    public string? label { get; set; }

    public GetGashaList.GashaListItem gasha { get; set; } = new();

    /// <summary>The prizes and their weights: the table the draw draws from and the rate page shows.</summary>
    public List<GashaRate> rates { get; set; } = [];

    /// <summary>Whether the gacha is open at <paramref name="now"/>: from its open date until just before its close date.</summary>
    public bool IsOpen(long now, long started) =>
        SaleDate.Moment(gasha.open_date, started, File) <= now && now < SaleDate.Moment(gasha.close_date, started, File);

    /// <summary>Whether a draw of the gacha is held back until the player commits it, so that it can be redrawn.</summary>
    public bool HoldsResult => gasha.gasha_type is 3 or 4;

    /// <summary>Whether the gacha draws for nothing: cost type 1 of gacha type 5 or 6.</summary>
    public bool IsFree => gasha.cost_type == 1 && (gasha.gasha_type is 5 or 6);

    /// <summary>The uses left to a player who used the gacha <paramref name="used"/> times.</summary>
    public int Remaining(int used) => limit is { } uses ? Math.Max(0, uses - used) : Unlimited;
}
