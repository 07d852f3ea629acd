using DataUtility;
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Closes a PVP battle the player began, once: the token, room and rival must be those of the begun battle, and the
/// winner must agree with the status. A win brings league and skill points, a loss costs league points (never below
/// 0) and brings a few skill points. Until matching exists the stand-in takes the reporting client's outcome as its
/// verdict.
/// </summary>
public sealed class FinishPvpBattleHandler(PlayerDatabase database, RewardGrants grants)
    : ApiHandler<FinishPvpBattle, FinishPvpBattle.RequestParams, FinishPvpBattle.ResponseParams>
{
    private const int Won = 1;
    private const int Lost = 2;
    private const int League = 1;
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
            var before = PlayerDatabase.Scalar(connection, "SELECT league_point FROM player_pvp WHERE player_id = $p", ("$p", call.Player)) ?? 0;
            var after = (int)Math.Max(0, before + (won ? WinLeaguePoints : -LossLeaguePoints));
            PlayerDatabase.Execute(
                connection,
                "INSERT INTO player_pvp VALUES ($p, $points, 1, $win) ON CONFLICT (player_id) DO UPDATE SET "
                + "league_point = $points, duel_total = duel_total + 1, duel_wins = duel_wins + $win",
                ("$p", call.Player), ("$points", after), ("$win", won ? 1 : 0));
            var skillPoints = won ? WinSkillPoints : LossSkillPoints;
            grants.Grant(connection, call.Player, (int)RewardData.CategoryType.SkillPoint, 0, skillPoints);
            PlayerStateStore.Changed(connection, call.Player, "profile_info");
            return new FinishPvpBattle.ResponseParams
            {
                result_info = new FinishPvpBattle.ResultInfo
                {
                    league_id = League,
                    rival_info = new PvpRivalInfo { player_id = request.rival_id, friend_state = 4 },
                    ranking_info = new PvpRankingInfo { changed_point = after - (int)before, total_point = after, skill_point = skillPoints },
                    treasure_box_slot = TreasureSlots.Of(connection, call.Player),
                    final_status = results.status,
                },
            };
        });
    }
}
