using StandIn.Api;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Marks the cards the player looked at in the collection seen, so the next list no longer calls them new.</summary>
public sealed class AlterSkillCollectionNewFlgHandler(PlayerDatabase database, CollectionSeen seen, MasterRows master)
    : ApiHandler<AlterSkillCollectionNewFlg, AlterSkillCollectionNewFlg.RequestParams, AlterSkillCollectionNewFlg.ResponseParams>
{
    protected override AlterSkillCollectionNewFlg.ResponseParams Handle(AlterSkillCollectionNewFlg.RequestParams request, ApiCall call)
    {
        AlterCollectionSeen.Mark(database, seen, call.Player, CollectionSeen.CardKind, request.skill_id_list, master.Skills.Select(card => card.msb_id).ToHashSet());
        return new AlterSkillCollectionNewFlg.ResponseParams();
    }
}
