using Data;
using Data.Player;
using Orvik.GameData;

namespace Common.Gasha;

/// <summary>
/// The cost of a draw taken from the local records until the server's records replace them. Cost types 1, 2 and 4 are
/// paid in premium currency, the free part first as the server spends it, every other type with the ticket item; an
/// unpriced gacha of cost type 1 costs nothing, as on the server.
/// </summary>
public static class GashaCost
{
    public static bool IsPremiumCurrency(int costType) => costType is 1 or 2 or 4;

    /// <summary>Lowers the currency or the held ticket's count; nothing for a redraw or a free gacha, nor for a ticket not held.</summary>
    public static void TakeLocally(PlayerData player, IDataManager<Item, int> heldItems, GashaList gasha, bool isRedraw)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(heldItems);
        ArgumentNullException.ThrowIfNull(gasha);
        if (isRedraw || gasha.IsFree)
        {
            return;
        }
        if (IsPremiumCurrency(gasha.CostType))
        {
            player.SpendStones(gasha.Cost);
        }
        else if (heldItems.Get(gasha.CostID) is { } ticket)
        {
            ticket.Count -= gasha.Cost;
        }
    }
}
