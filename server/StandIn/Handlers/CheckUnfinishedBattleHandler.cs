using StandIn.Api;
using StandIn.Battles;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Whether the player left a single-player battle unfinished; this server holds no unfinished PVP battles.</summary>
public sealed class CheckUnfinishedBattleHandler(PlayerDatabase database, UnfinishedBattleStore unfinished)
    : ApiHandler<CheckUnfinishedBattle, CheckUnfinishedBattle.RequestParams, CheckUnfinishedBattle.ResponseParams>
{
    protected override CheckUnfinishedBattle.ResponseParams Handle(CheckUnfinishedBattle.RequestParams request, ApiCall call) =>
        database.InTransaction(connection => new CheckUnfinishedBattle.ResponseParams
        {
            exist = unfinished.Find(connection, call.Player) is null ? CheckUnfinishedBattle.None : CheckUnfinishedBattle.NormalBattle,
        });
}
