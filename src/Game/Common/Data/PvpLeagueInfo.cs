using WebAPI;

namespace Common.Data;

/// <summary>The player's league as one visit of the PVP top knows it, copied once from the league call's answer.</summary>
public sealed class PvpLeagueInfo
{
    /// <summary>Numbered upward from the lowest league, 1 to 10.</summary>
    public int LeagueID { get; set; }

    public string LeagueName { get; set; } = string.Empty;

    public int LeaguePoint { get; set; }

    /// <summary>The points of the next league; 0 in the top league.</summary>
    public int NextLeaguePoint { get; set; }

    /// <summary>0 no change, 1 promoted into <see cref="LeagueID"/>, 2 demoted into it.</summary>
    public int LeagueChangeFlg { get; set; }

    public int ActionPoint { get; set; }

    public int Background { get; set; }

    /// <summary>The most skill points a win gives.</summary>
    public int WinSkillPoint { get; set; }

    /// <summary>The fewest skill points a win gives.</summary>
    public int WinSkillPointMin { get; set; }

    public int LoseSkillPoint { get; set; }

    /// <summary>The skill points PVP brought today.</summary>
    public int TodaySkillPoint { get; set; }

    /// <summary>The day's cap of skill points.</summary>
    public int TodaySkillPointLimit { get; set; }

    /// <summary>The league of an answer, every field copied.</summary>
    public static PvpLeagueInfo From(GetPvpLeagueInfo.LeagueInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return new PvpLeagueInfo
        {
            LeagueID = info.league_id,
            LeagueName = info.league_name ?? string.Empty,
            LeaguePoint = info.league_point,
            NextLeaguePoint = info.next_league_point,
            LeagueChangeFlg = info.league_change_flag,
            ActionPoint = info.action_point,
            Background = info.background,
            WinSkillPoint = info.win_skill_point,
            WinSkillPointMin = info.win_skill_point_min,
            LoseSkillPoint = info.lose_skill_point,
            TodaySkillPoint = info.today_skill_point,
            TodaySkillPointLimit = info.today_skill_point_limit,
        };
    }
}
