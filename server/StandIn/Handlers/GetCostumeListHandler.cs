/*
 * Derives the costume list from the player's fighters, read in one transaction, instead of from a
 * separate record of costumes.
 */
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The costumes worn by the player's fighters, keyed by fighter id and then costume id.</summary>
public sealed class GetCostumeListHandler(PlayerDatabase database, PlayerStateStore state)
    : ApiHandler<GetCostumeList, GetCostumeList.RequestParams, GetCostumeList.ResponseParams>
{
    protected override GetCostumeList.ResponseParams Handle(GetCostumeList.RequestParams request, ApiCall call)
    {
        var list = new OrderedDictionary<string, OrderedDictionary<string, GetCostumeList.CostumeListItem>>(StringComparer.Ordinal);
        foreach (var (id, fighter) in database.InTransaction(connection => state.Characters(connection, call.Player)))
        {
            // Each fighter gets a single inner entry, the costume it wears now, dated with the day
            // the fighter joined and never flagged as new.
            list.Add(id, new(StringComparer.Ordinal) { [PlayerStateStore.Key(fighter.costume_id)] = new() { new_flg = 0, get_date = fighter.join_date } });
        }
        return new() { costume_list = list };
    }
}
