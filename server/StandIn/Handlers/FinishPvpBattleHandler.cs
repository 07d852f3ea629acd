using Common;
using Data.Master;
using StandIn.Api;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Closes a PVP battle the player began, once: the token, room and rival must be those of the begun battle, and the
/// winner must agree with the status; the battle log, when sent, is kept with the history. Until matching exists the stand-in takes the reporting client's outcome as its
/// verdict. The tutorial's bot battle also marks its step done and puts two boxes of the player's league into free slots.
/// </summary>
public sealed class FinishPvpBattleHandler(PlayerDatabase database, PvpSettlement settlement, MasterRows master)
    : ApiHandler<FinishPvpBattle, FinishPvpBattle.RequestParams, FinishPvpBattle.ResponseParams>
{
    /// <summary>The boxes the tutorial's bot battle gives.</summary>
    public const int TutorialBoxes = 2;

    private const int Won = 1;
    private const int Lost = 2;

    protected override FinishPvpBattle.ResponseParams Handle(FinishPvpBattle.RequestParams request, ApiCall call)
    {
        if (request.result_params is not { status: Won or Lost, time: >= 0 } results
            || string.IsNullOrEmpty(request.pvp_token)
            || request.finish_flg != 1
            || request.winner_id != (results.status == Won ? call.Player : request.rival_id)
            || request.action_history is not (null or string)
            || request.action_history is string { Length: > BattleLogText.MaxLength })
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return database.InTransaction(connection =>
        {
            var tutorial = PvpSettlement.IsTutorialBegun(connection, call.Player);
            if (!PvpSettlement.TakeBegun(connection, call.Player, request.room_id, request.rival_id, request.pvp_token))
            {
                throw ApiRefusal.Error(ErrorCodes.BattleNotBegun);
            }
            ProgressCounters.Raise(connection, call.Player, ProgressEvents.PvpBattle, call.Now);
            var (ranking, league) = settlement.Settle(connection, call.Player, call.Now, request.rival_id, results.status, request.action_history as string);
            if (tutorial)
            {
                TutorialSteps.TutorialPvpFinished(connection, call.Player);
                for (var box = 0; box < TutorialBoxes; box++)
                {
                    TreasureSlots.Put(connection, call.Player, master.SettingInt(SettingKeys.TreasureBoxSlot), league);
                }
            }
            return new FinishPvpBattle.ResponseParams
            {
                result_info = new FinishPvpBattle.ResultInfo
                {
                    league_id = league,
                    rival_info = new PvpRivalInfo { player_id = request.rival_id, friend_state = 4 },
                    ranking_info = ranking,
                    treasure_box_slot = TreasureSlots.Of(connection, call.Player),
                    final_status = results.status,
                },
            };
        });
    }
}
