/*
 * Reads the calling player's skill cards through the player state store, inside one database
 * transaction, and returns them unchanged as the answer's skill list.
 */
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The skill cards the player owns.</summary>
public sealed class GetSkillListHandler(PlayerDatabase database, PlayerStateStore state)
    : ApiHandler<GetSkillList, GetSkillList.RequestParams, GetSkillList.ResponseParams>
{
    protected override GetSkillList.ResponseParams Handle(GetSkillList.RequestParams request, ApiCall call) =>
        new() { skill_list = database.InTransaction(connection => state.Skills(connection, call.Player)) };
}
