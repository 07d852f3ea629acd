using StandIn.Api;
using StandIn.Battles;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Gives up the player's unfinished battle of the stage named; refused when the player has no battle open there.</summary>
public sealed class RetireBattleHandler(PlayerDatabase database, UnfinishedBattleStore unfinished)
    : ApiHandler<RetireBattle, RetireBattle.RequestParams, RetireBattle.ResponseParams>
{
    protected override RetireBattle.ResponseParams Handle(RetireBattle.RequestParams request, ApiCall call) =>
        database.InTransaction(connection => unfinished.Close(connection, call.Player, request.stage_id)
            ? new RetireBattle.ResponseParams()
            : throw ApiRefusal.Error(ErrorCodes.NoUnfinishedBattle));
}
