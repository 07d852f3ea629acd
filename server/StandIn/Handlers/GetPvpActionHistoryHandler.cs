using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The battle log kept with one of the player's own history entries; another's entry, or one without a log, is refused.</summary>
public sealed class GetPvpActionHistoryHandler(PlayerDatabase database)
    : ApiHandler<GetPvpActionHistory, GetPvpActionHistory.RequestParams, GetPvpActionHistory.ResponseParams>
{
    protected override GetPvpActionHistory.ResponseParams Handle(GetPvpActionHistory.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            using var command = PlayerDatabase.Command(
                connection, "SELECT action_history FROM pvp_history WHERE id = $id AND player_id = $p", ("$id", request.pvp_history_id), ("$p", call.Player));
            return command.ExecuteScalar() is string log
                ? new GetPvpActionHistory.ResponseParams { pvp_action_history = log }
                : throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        });
}
