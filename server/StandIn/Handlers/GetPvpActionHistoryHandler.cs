using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The battle log of one of the player's own history entries (<see cref="PVPBattleLogs"/>); another's entry, or one
/// whose battle kept no log, is refused.
/// </summary>
public sealed class GetPvpActionHistoryHandler(PlayerDatabase database)
    : ApiHandler<GetPvpActionHistory, GetPvpActionHistory.RequestParams, GetPvpActionHistory.ResponseParams>
{
    protected override GetPvpActionHistory.ResponseParams Handle(GetPvpActionHistory.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
            PVPBattleLogs.Of(connection, request.pvp_history_id, call.Player) is { } log
                ? new GetPvpActionHistory.ResponseParams { pvp_action_history = log }
                : throw ApiRefusal.Error(ErrorCodes.InvalidRequest));
}
