using DataUtility;
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Closes a PVP battle the player began, once: the token, room and rival must be those of the begun battle, and the
/// winner must agree with the status. A win brings league and skill points, a loss costs league points (never below
/// 0) and brings a few skill points, within the day's PVP limit. Until matching exists the stand-in takes the reporting client's outcome as its
/// verdict.
/// </summary>
public sealed class FinishPvpBattleHandler(PlayerDatabase database, RewardGrants grants)
    : ApiHandler<FinishPvpBattle, FinishPvpBattle.RequestParams, FinishPvpBattle.ResponseParams>
{
    private const int Won = 1;
    private const int Lost = 2;
    private const int WinLeaguePoints = 20;
    private const int LossLeaguePoints = 10;
    private const int WinSkillPoints = 30;
    private const int LossSkillPoints = 10;

    protected override FinishPvpBattle.ResponseParams Handle(FinishPvpBattle.RequestParams request, ApiCall call)
    {
        if (request.result_params is not { status: Won or Lost, time: >= 0 } results
            || string.IsNullOrEmpty(request.pvp_token)
            || request.finish_flg != 1
            || request.winner_id != (results.status == Won ? call.Player : request.rival_id))
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        var won = results.status == Won;
        return database.InTransaction(connection =>
        {
            var begun = PlayerDatabase.Execute(
                connection,
                "DELETE FROM begun_pvp_battles WHERE player_id = $p AND room_id = $room AND rival_id = $rival AND pvp_token = $token",
                ("$p", call.Player), ("$room", request.room_id), ("$rival", request.rival_id), ("$token", request.pvp_token));
            if (begun == 0)
            {
                throw ApiRefusal.Error(ErrorCodes.BattleNotBegun);
            }
            var before = PvpStandings.Of(connection, call.Player, call.Now).LeaguePoint;
            var (after, skillPoints) = PvpStandings.Record(
                connection, call.Player, call.Now, won, won ? WinLeaguePoints : -LossLeaguePoints, won ? WinSkillPoints : LossSkillPoints);
            if (skillPoints > 0)
            {
                grants.Grant(connection, call.Player, (int)RewardData.CategoryType.SkillPoint, 0, skillPoints);
            }
            PlayerStateStore.Changed(connection, call.Player, "profile_info");
            return new FinishPvpBattle.ResponseParams
            {
                result_info = new FinishPvpBattle.ResultInfo
                {
                    league_id = PvpStandings.LeagueOf(after.LeaguePoint),
                    rival_info = new PvpRivalInfo { player_id = request.rival_id, friend_state = 4 },
                    ranking_info = new PvpRankingInfo { changed_point = after.LeaguePoint - before, total_point = after.LeaguePoint, skill_point = skillPoints },
                    treasure_box_slot = TreasureSlots.Of(connection, call.Player),
                    final_status = results.status,
                },
            };
        });
    }
}
