using StandIn.Api;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Marks the fighters the player looked at in the collection seen, so the next list no longer calls them new.</summary>
public sealed class AlterCharacterCollectionNewFlgHandler(PlayerDatabase database, CollectionSeen seen, MasterRows master)
    : ApiHandler<AlterCharacterCollectionNewFlg, AlterCharacterCollectionNewFlg.RequestParams, AlterCharacterCollectionNewFlg.ResponseParams>
{
    protected override AlterCharacterCollectionNewFlg.ResponseParams Handle(AlterCharacterCollectionNewFlg.RequestParams request, ApiCall call)
    {
        AlterCollectionSeen.Mark(database, seen, call.Player, CollectionSeen.FighterKind, request.character_id_list, master.Characters.Select(fighter => fighter.mci_id).ToHashSet());
        return new AlterCharacterCollectionNewFlg.ResponseParams();
    }
}
