using StandIn.Api;
using StandIn.Players;

namespace StandIn.Handlers;

/// <summary>
/// What the two collection calls share: the ids of one kind the player has looked at, each a whole number of the
/// masters, marked seen in one transaction. An empty or missing list, or an id the masters do not know, is refused
/// and nothing changes; an id seen already stays seen.
/// </summary>
public static class AlterCollectionSeen
{
    public static void Mark(PlayerDatabase database, CollectionSeen seen, int playerId, int kind, List<object>? idList, IReadOnlySet<int> known)
    {
        ArgumentNullException.ThrowIfNull(database);
        ArgumentNullException.ThrowIfNull(seen);
        ArgumentNullException.ThrowIfNull(known);
        if (idList is not { Count: > 0 })
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        var ids = idList.Select(RequestFields.WholeNumber).Distinct().ToList();
        if (!ids.All(known.Contains))
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        database.InTransaction(connection =>
        {
            seen.Mark(connection, playerId, kind, ids);
            return 0;
        });
    }
}
