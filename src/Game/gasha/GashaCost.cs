using Data;
using Data.Player;
using Orvik.GameData;

namespace GashaMovie;

/// <summary>
/// The cost of a draw taken from the local records until the server's records replace them. Cost types 1, 2 and 4 are
/// paid in premium currency, every other type with the ticket item.
/// </summary>
public static class GashaCost
{
    public static bool IsPremiumCurrency(int costType) => costType is 1 or 2 or 4;

    /// <summary>Lowers the currency total or the held ticket's count; nothing for a redraw, nor for a ticket not held.</summary>
    public static void TakeLocally(PlayerData player, IDataManager<Item, int> heldItems, int costType, int costId, int cost, bool isRedraw)
    {
        if (isRedraw)
        {
            return;
        }
        if (IsPremiumCurrency(costType))
        {
            player.Stones -= cost;
        }
        else if (heldItems.Get(costId) is { } ticket)
        {
            ticket.Count -= cost;
        }
    }
}
