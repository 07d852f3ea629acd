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
            var standing = PvpStandings.Of(connection, call.Player, call.Now);
            var league = PvpStandings.LeagueOf(standing.LeaguePoint);
            return new GetPvpLeagueInfo.ResponseParams
            {
                league_info = new GetPvpLeagueInfo.LeagueInfo
                {
                    league_id = league,
                    league_name = PvpStandings.LeagueName(league),
                    league_point = standing.LeaguePoint,
                    next_league_point = PvpStandings.NextLeaguePoint(standing.LeaguePoint),
                    league_change_flag = PvpStandings.TakeLeagueChange(connection, call.Player),
                    win_skill_point = PvpSettlement.WinSkillPoints,
                    win_skill_point_min = PvpSettlement.WinSkillPoints,
                    lose_skill_point = PvpSettlement.LossSkillPoints,
                    today_skill_point = standing.SkillToday,
                    today_skill_point_limit = PvpStandings.DailySkillPointLimit,
                },
            };
        });
}
