using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Receives one daily mission (type 0), refused unless reached and not received, or every listed one (type 2) that
/// can be, the rest passed over, in one transaction. An id of an earlier game day is refused with 100020: the day's
/// missions were renewed. Rewards go to the present box and titles to the title list; the answer carries what was
/// granted and the day's missions after the claim.
/// </summary>
public sealed class ReceiveMissionRewardHandler(PlayerDatabase database, MissionBook book, SampleContent content)
    : ApiHandler<ReceiveMissionReward, ReceiveMissionReward.RequestParams, ReceiveMissionReward.ResponseParams>
{
    private const int OneType = 0;
    private const int AllType = 2;

    protected override ReceiveMissionReward.ResponseParams Handle(ReceiveMissionReward.RequestParams request, ApiCall call)
    {
        List<int> ids = request switch
        {
            { type: OneType, mission_id_list: null } => [request.mission_id],
            { type: AllType, mission_id: 0, mission_id_list: { } list } => [.. list.Distinct()],
            _ => throw ApiRefusal.Error(ErrorCodes.InvalidRequest),
        };
        var today = GameDay.Of(call.Now);
        if (ids.Any(id => id >= 0 && MissionIds.DayOf(id) < today))
        {
            throw ApiRefusal.Error(ErrorCodes.MissionsRenewed);
        }
        var asked = ids.Select(id => (Id: id, Mission: MissionIds.DayOf(id) == today ? content.Achievements.Mission(MissionIds.NumberOf(id)) : null))
            .Select(pair => pair.Mission is { } mission ? (pair.Id, Mission: mission) : throw ApiRefusal.Error(ErrorCodes.InvalidRequest))
            .ToList();
        return database.InTransaction(connection =>
        {
            if (request.type == OneType && !MissionBook.CanClaim(connection, call.Player, asked[0].Mission, asked[0].Id, call.Now))
            {
                throw ApiRefusal.Error(ErrorCodes.RewardNotClaimable);
            }
            var granted = new List<GetMissionList.RewardDataItem>();
            foreach (var (id, mission) in asked.Where(pair => MissionBook.CanClaim(connection, call.Player, pair.Mission, pair.Id, call.Now)))
            {
                granted.AddRange(MissionBook.Claim(connection, call.Player, mission, id, call.Now));
            }
            return new ReceiveMissionReward.ResponseParams { reward_list = granted, mission_list = book.List(connection, call.Player, call.Now) };
        });
    }
}
