/*
 * Refuses a negative amount, then grants the skill points through the shared reward path inside
 * one transaction.
 */
using DataUtility;
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Adds skill points, up to the holding limit; development only. Answers with the amount asked for.</summary>
public sealed class DebugAddSkillPointHandler(PlayerDatabase database, RewardGrants grants)
    : ApiHandler<DebugAddSkillPoint, DebugAddSkillPoint.RequestParams, DebugAddSkillPoint.ResponseParams>
{
    public override bool DevelopmentOnly => true;

    protected override DebugAddSkillPoint.ResponseParams Handle(DebugAddSkillPoint.RequestParams request, ApiCall call)
    {
        // Zero passes and is granted like other amounts.
        if (request.skill_point < 0)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return database.InTransaction(connection =>
        {
            // The 0 sits where a battle's first-clear rewards pass their item id, which is also 0
            // for a reward without one.
            grants.Grant(connection, call.Player, (int)RewardData.CategoryType.SkillPoint, 0, request.skill_point);
            // Echoes the request, so it can exceed what was really added when the holding limit
            // cuts the grant.
            return new DebugAddSkillPoint.ResponseParams { skill_point = request.skill_point };
        });
    }
}
