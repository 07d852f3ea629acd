using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The player's league and points, the league change of the last battle (told once), and the skill points PVP
/// brought today against the daily limit, with what a win and a loss bring (every league alike).
/// </summary>
public sealed class GetPvpLeagueInfoHandler(PlayerDatabase database)
    : ApiHandler<GetPvpLeagueInfo, GetPvpLeagueInfo.RequestParams, GetPvpLeagueInfo.ResponseParams>
{
    protected override GetPvpLeagueInfo.ResponseParams Handle(GetPvpLeagueInfo.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            var standing = PVPStandings.Of(connection, call.Player, call.Now);
            var league = PVPStandings.LeagueOf(standing.LeaguePoint);
            return new GetPvpLeagueInfo.ResponseParams
            {
                league_info = new GetPvpLeagueInfo.LeagueInfo
                {
                    league_id = league,
                    league_name = PVPStandings.LeagueName(league),
                    league_point = standing.LeaguePoint,
                    next_league_point = PVPStandings.NextLeaguePoint(standing.LeaguePoint),
                    league_change_flag = PVPStandings.TakeLeagueChange(connection, call.Player),
                    win_skill_point = PVPSettlement.WinSkillPoints,
                    win_skill_point_min = PVPSettlement.WinSkillPoints,
                    lose_skill_point = PVPSettlement.LossSkillPoints,
                    today_skill_point = standing.SkillToday,
                    today_skill_point_limit = PVPStandings.DailySkillPointLimit,
                },
            };
        });
}
