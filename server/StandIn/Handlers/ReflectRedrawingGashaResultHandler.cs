using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Commits the draw a player holds undecided: its cards are given and it becomes the latest draw. Without one held
/// (committed already, or never drawn) the call changes nothing, so a second commit acts as none.
/// </summary>
public sealed class ReflectRedrawingGashaResultHandler(PlayerDatabase database, GashaDesk desk)
    : ApiHandler<ReflectRedrawingGashaResult, ReflectRedrawingGashaResult.RequestParams, ReflectRedrawingGashaResult.ResponseParams>
{
    protected override ReflectRedrawingGashaResult.ResponseParams Handle(ReflectRedrawingGashaResult.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            desk.Commit(connection, call.Player, call.Now);
            return new ReflectRedrawingGashaResult.ResponseParams();
        });
}
