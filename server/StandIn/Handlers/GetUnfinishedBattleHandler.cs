/*
 * Looks up the player's stored battle in a transaction and hands it back as it is. A missing
 * battle throws a refusal from inside the transaction, so the client gets an error code, never an
 * empty answer.
 */
using StandIn.Api;
using StandIn.Battles;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The player's unfinished battle as it began; refused when there is none.</summary>
public sealed class GetUnfinishedBattleHandler(PlayerDatabase database, UnfinishedBattleStore unfinished)
    : ApiHandler<GetUnfinishedBattle, GetUnfinishedBattle.RequestParams, GetUnfinishedBattle.ResponseParams>
{
    protected override GetUnfinishedBattle.ResponseParams Handle(GetUnfinishedBattle.RequestParams request, ApiCall call) =>
        database.InTransaction(connection => new GetUnfinishedBattle.ResponseParams
        {
            battle_info = unfinished.Find(connection, call.Player) ?? throw ApiRefusal.Error(ErrorCodes.NoUnfinishedBattle),
        });
}
