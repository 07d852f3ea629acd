using Data.Master;
using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Data;
using StandIn.Players;
using StandIn.PVP;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Closes a PVP battle the player began, once: the token, room and rival must be those of the begun battle. The
/// winner is the room's verdict from what its players told the game server (<see cref="PVPRoomVerdict"/>); the
/// request's status and <c>winner_id</c> are only the client's claim and must merely agree with each other. Nobody
/// having told the game server a winner from the battle's end, the battle counts as lost. A win brings a box into a free slot; the points
/// stay within the day's limit; the battle log, when sent, is kept with the history. The same battle reported again
/// is answered as it was settled and changes nothing. The tutorial's bot battle, which no game server sees, is
/// settled on its claim, marks its step done and puts two boxes of the player's league into free slots.
/// </summary>
public sealed class FinishPvpBattleHandler(PlayerDatabase database, PVPSettlement settlement, MasterRows master, FriendBook friends, ILogger<FinishPvpBattleHandler> log)
    : ApiHandler<FinishPvpBattle, FinishPvpBattle.RequestParams, FinishPvpBattle.ResponseParams>
{
    /// <summary>The boxes the tutorial's bot battle gives.</summary>
    public const int TutorialBoxes = 2;

    private const int Won = 1;
    private const int Lost = 2;

    protected override FinishPvpBattle.ResponseParams Handle(FinishPvpBattle.RequestParams request, ApiCall call)
    {
        if (request.result_params is not { status: Won or Lost, time: >= 0 } results
            || request.pvp_token is not { Length: > 0 } token
            || request.finish_flg != 1
            || request.winner_id != (results.status == Won ? call.Player : request.rival_id)
            || request.action_history is not (null or string)
            || request.action_history is string { Length: > FinishPvpBattle.MaxActionHistoryLength })
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return database.InTransaction(connection =>
        {
            var tutorial = PVPSettlement.IsTutorialBegun(connection, call.Player);
            if (!PVPSettlement.TakeBegun(connection, call.Player, request.room_id, request.rival_id, token))
            {
                return PVPFinishes.Find(connection, call.Player, request.room_id, token, request.rival_id) is { } settledBefore
                    ? Answer(connection, call, settledBefore)
                    : throw ApiRefusal.Error(ErrorCodes.BattleNotBegun);
            }
            var status = tutorial ? results.status : Verdict(connection, call.Player, request);
            ProgressCounters.Raise(connection, call.Player, ProgressEvents.PVPBattle, call.Now);
            var (ranking, league) = settlement.Settle(
                connection, call.Player, call.Now, request.rival_id, status, request.action_history as string, results, PVPRooms.OpenedAt(connection, request.room_id));
            var slots = master.SettingInt(SettingKeys.TreasureBoxSlot);
            int? box = null;
            if (tutorial)
            {
                TutorialSteps.TutorialPVPFinished(connection, call.Player);
                for (var given = 0; given < TutorialBoxes; given++)
                {
                    TreasureSlots.Put(connection, call.Player, slots, league);
                }
            }
            else if (status == Won)
            {
                box = TreasureSlots.Put(connection, call.Player, slots, league);
            }
            var settled = new PVPFinishes.Settled(request.rival_id, status, league, ranking, box);
            PVPFinishes.Keep(connection, call.Player, request.room_id, token, settled);
            return Answer(connection, call, settled);
        });
    }

    private FinishPvpBattle.ResponseParams Answer(SqliteConnection connection, ApiCall call, PVPFinishes.Settled settled) => new()
    {
        result_info = new FinishPvpBattle.ResultInfo
        {
            league_id = settled.LeagueId,
            rival_info = PVPRivalAnswer.Of(friends, connection, call, settled.RivalId),
            ranking_info = settled.Ranking,
            treasure_box_info = settled.BoxRarity is { } rarity ? new FinishPvpBattle.TreasureBoxInfo { pattern_id = settled.LeagueId, pattern_no = 1, rarity = rarity } : null,
            treasure_box_slot = TreasureSlots.Of(connection, call.Player),
            final_status = settled.FinalStatus,
        },
    };

    /// <summary>Won or lost by the room's verdict; a room the player is not in has no word for the player.</summary>
    private int Verdict(SqliteConnection connection, int playerId, FinishPvpBattle.RequestParams request)
    {
        var room = PVPRooms.Find(connection, request.room_id) is { } found && (found.HostId == playerId || found.GuestId == playerId) ? found : null;
        var (winner, basis) = room is null ? (null, PVPRoomVerdict.Basis.NoWord) : PVPRoomVerdict.Of(connection, room);
        switch (basis)
        {
            case PVPRoomVerdict.Basis.Withheld:
                log.LogWarning("Room {Room}: both players reached the battle's end and told different winners, and the host sent no verdict, so the guest wins", request.room_id);
                break;
            case PVPRoomVerdict.Basis.NoWord:
                log.LogWarning("Room {Room}: nobody told the game server a winner from the battle's end, so player {Player}'s battle counts as lost", request.room_id, playerId);
                break;
        }
        var status = winner == playerId ? Won : Lost;
        if (status != request.result_params!.status)
        {
            log.LogInformation("Room {Room}: player {Player} claimed status {Claim}; the game server's word settles it as {Status}", request.room_id, playerId, request.result_params.status, status);
        }
        return status;
    }
}
