using StandIn.Api;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The collection: every card and fighter of the master tables, obtained when the player owns it, keyed by its id.
/// Comics are not part of the sample content yet.
/// </summary>
public sealed class GetCollectionListHandler(PlayerDatabase database, PlayerStateStore state, MasterRows master)
    : ApiHandler<GetCollectionList, GetCollectionList.RequestParams, GetCollectionList.ResponseParams>
{
    private const int Obtained = 1;
    private const int NotObtained = 0;

    protected override GetCollectionList.ResponseParams Handle(GetCollectionList.RequestParams request, ApiCall call)
    {
        var (cards, fighters) = database.InTransaction(connection => (state.Skills(connection, call.Player), state.Characters(connection, call.Player)));
        var skillCollection = new OrderedDictionary<string, GetCollectionList.SkillCollectionItem>(StringComparer.Ordinal);
        foreach (var card in master.Skills)
        {
            var owned = cards.ContainsKey(PlayerStateStore.Key(card.msb_id));
            skillCollection.TryAdd(PlayerStateStore.Key(card.msb_id), new()
            {
                skill_id = card.msb_id, character_id = card.msb_restriction_id, status = owned ? Obtained : NotObtained, new_flg = 0,
            });
        }
        var characterCollection = new OrderedDictionary<string, GetCollectionList.CharacterCollectionItem>(StringComparer.Ordinal);
        foreach (var fighter in master.Characters)
        {
            characterCollection.TryAdd(PlayerStateStore.Key(fighter.mci_id), new()
            {
                character_id = fighter.mci_id, profile = new(StringComparer.Ordinal),
                status = fighters.ContainsKey(PlayerStateStore.Key(fighter.mci_id)) ? Obtained : NotObtained, new_flg = 0,
            });
        }
        return new()
        {
            skill_collection = skillCollection,
            character_collection = characterCollection,
            comic_collection = new(StringComparer.Ordinal),
        };
    }
}
