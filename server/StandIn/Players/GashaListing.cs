using System.Globalization;
using Microsoft.Data.Sqlite;
using StandIn.Content;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// The gachas offered to a player (open on the server's clock; the tutorial's until the tutorial draw), keyed by tab, then group, then gacha id, each with the uses the player has
/// left (a daily gacha's renew at the date line); dates relative to the server's start are written out. The list call and every draw answer with it.
/// </summary>
public sealed class GashaListing(GashaBook book, SampleContent content, SaleClock sales)
{
    public OrderedDictionary<string, OrderedDictionary<string, OrderedDictionary<string, GetGashaList.GashaListItem>>> Open(
        SqliteConnection connection, int playerId, long now)
    {
        var list = new OrderedDictionary<string, OrderedDictionary<string, OrderedDictionary<string, GetGashaList.GashaListItem>>>(StringComparer.Ordinal);
        foreach (var (id, offer) in content.Gashas.Where(entry => IsOffered(connection, playerId, entry.Value, now)))
        {
            var tab = PlayerStateStore.Key(offer.tab);
            if (!list.TryGetValue(tab, out var groups))
            {
                list[tab] = groups = new(StringComparer.Ordinal);
            }
            var group = PlayerStateStore.Key(offer.group);
            if (!groups.TryGetValue(group, out var gashas))
            {
                groups[group] = gashas = new(StringComparer.Ordinal);
            }
            gashas[id] = Listed(offer, Left(connection, playerId, int.Parse(id, CultureInfo.InvariantCulture), offer, now), sales.Started);
        }
        return list;
    }

    /// <summary>Whether a gacha that draws for nothing is open at <paramref name="now"/> with a use left to the player.</summary>
    public bool HasFreeDraw(SqliteConnection connection, int playerId, long now) =>
        content.Gashas.Any(entry => entry.Value.IsFree && IsOffered(connection, playerId, entry.Value, now)
            && Left(connection, playerId, int.Parse(entry.Key, CultureInfo.InvariantCulture), entry.Value, now) > 0);

    /// <summary>Whether the gacha is offered to the player at <paramref name="now"/>: open, and the tutorial's only before the tutorial draw.</summary>
    public bool IsOffered(SqliteConnection connection, int playerId, GashaOffer offer, long now)
    {
        ArgumentNullException.ThrowIfNull(offer);
        return offer.IsOpen(now, sales.Started) && !(offer.tutorial && TutorialSteps.HasDrawn(connection, playerId));
    }

    /// <summary>The uses of the gacha left to the player: of its lifetime, or of the game day for a daily gacha.</summary>
    public int Left(SqliteConnection connection, int playerId, int gashaId, GashaOffer offer, long now)
    {
        ArgumentNullException.ThrowIfNull(offer);
        return offer.Remaining(offer.daily ? book.UsedToday(connection, playerId, gashaId, now) : book.Used(connection, playerId, gashaId));
    }

    private static GetGashaList.GashaListItem Listed(GashaOffer offer, int left, long started)
    {
        var gasha = offer.gasha;
        return new GetGashaList.GashaListItem
        {
            tab_type = offer.tab, name = gasha.name, cost_type = gasha.cost_type, cost_id = gasha.cost_id, cost = gasha.cost, item_name = gasha.item_name,
            item_num = gasha.item_num, gasha_type = gasha.gasha_type, remaining_count = left, redraw_count = gasha.redraw_count,
            prize_count_min = gasha.prize_count_min, prize_count_max = gasha.prize_count_max, ex_prize_count_min = gasha.ex_prize_count_min,
            ex_prize_count_max = gasha.ex_prize_count_max, visual_image = gasha.visual_image, button_image = gasha.button_image, priority = gasha.priority,
            open_date = SaleDate.Resolve(gasha.open_date, started), close_date = SaleDate.Resolve(gasha.close_date, started),
        };
    }
}
