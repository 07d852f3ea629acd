using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The day's missions with the player's counts of the day and what has been received.</summary>
public sealed class GetMissionListHandler(PlayerDatabase database, MissionBook book)
    : ApiHandler<GetMissionList, GetMissionList.RequestParams, GetMissionList.ResponseParams>
{
    protected override GetMissionList.ResponseParams Handle(GetMissionList.RequestParams request, ApiCall call) =>
        database.InTransaction(connection => new GetMissionList.ResponseParams { mission_list = book.List(connection, call.Player, call.Now) });
}
