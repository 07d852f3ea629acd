/*
 * Reads the distinct card ids from the request, then clears their marks one by one in a single
 * transaction, using each update's row count as the ownership check.
 */
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Clears the new marks of cards the player has looked at; a card the player does not own is refused and nothing changes.</summary>
public sealed class AlterSkillNewFlgHandler(PlayerDatabase database)
    : ApiHandler<AlterSkillNewFlg, AlterSkillNewFlg.RequestParams, AlterSkillNewFlg.ResponseParams>
{
    protected override AlterSkillNewFlg.ResponseParams Handle(AlterSkillNewFlg.RequestParams request, ApiCall call)
    {
        if (request.skill_id_list is not { Count: > 0 } list)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        var cards = list.Select(RequestFields.WholeNumber).Distinct().ToList();
        return database.InTransaction(connection =>
        {
            foreach (var card in cards)
            {
                // The row matches even when new_flg is already 0, so a card seen before passes; 0
                // rows means the player has no such card.
                if (PlayerDatabase.Execute(
                    connection, "UPDATE player_skills SET new_flg = 0 WHERE player_id = $p AND skill_id = $s", ("$p", call.Player), ("$s", card)) == 0)
                {
                    // Throwing here also undoes the cards already cleared: for 7 and 9 with 9 not
                    // owned, 7 keeps its mark.
                    throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
                }
            }
            PlayerStateStore.Changed(connection, call.Player, "skill_info", "skill_new_flg_total");
            return new AlterSkillNewFlg.ResponseParams();
        });
    }
}
