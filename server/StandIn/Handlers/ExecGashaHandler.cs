using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>One gacha draw or redraw, in one transaction: charged once, given once, or refused with nothing changed.</summary>
public sealed class ExecGashaHandler(PlayerDatabase database, GashaDesk desk)
    : ApiHandler<ExecGasha, ExecGasha.RequestParams, ExecGasha.ResponseParams>
{
    protected override ExecGasha.ResponseParams Handle(ExecGasha.RequestParams request, ApiCall call) =>
        database.InTransaction(connection => desk.Draw(connection, call.Player, request.gasha_id, call.Now));
}
