using StandIn.Api;
using StandIn.Battles;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Whether the player left a battle unfinished: a begun PVP battle first, then a single-player one. With the switch
/// <see cref="SwitchState.UnfinishedPVP"/> the player is first left a PVP battle begun against a bot.
/// </summary>
public sealed class CheckUnfinishedBattleHandler(PlayerDatabase database, UnfinishedBattleStore unfinished, ServerSwitches switches)
    : ApiHandler<CheckUnfinishedBattle, CheckUnfinishedBattle.RequestParams, CheckUnfinishedBattle.ResponseParams>
{
    /// <summary>The room of a seeded PVP battle.</summary>
    public const int SeededRoom = 1;

    /// <summary>The token of a seeded PVP battle.</summary>
    public const string SeededToken = "unfinished-pvp";

    protected override CheckUnfinishedBattle.ResponseParams Handle(CheckUnfinishedBattle.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            if (switches.Current.UnfinishedPVP && PVPSettlement.BegunRival(connection, call.Player) is null)
            {
                PlayerDatabase.Execute(
                    connection,
                    "INSERT INTO begun_pvp_battles (player_id, room_id, rival_id, pvp_token) VALUES ($p, $room, 0, $token)",
                    ("$p", call.Player), ("$room", SeededRoom), ("$token", SeededToken));
            }
            var exist = PVPSettlement.BegunRival(connection, call.Player) is not null ? CheckUnfinishedBattle.PVPBattle
                : unfinished.Find(connection, call.Player) is null ? CheckUnfinishedBattle.None : CheckUnfinishedBattle.NormalBattle;
            return new CheckUnfinishedBattle.ResponseParams { exist = exist };
        });
}
