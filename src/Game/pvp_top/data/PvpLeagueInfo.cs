using WebAPI;

namespace PVPTop.Data;

/// <summary>The player's league as the PVP top knows it.</summary>
public sealed class PvpLeagueInfo
{
    /// <summary>Numbered upward from the lowest league, 1 to 10.</summary>
    public int LeagueID { get; set; }

    public static PvpLeagueInfo From(GetPvpLeagueInfo.LeagueInfo? info) => new() { LeagueID = info?.league_id ?? 1 };
}
