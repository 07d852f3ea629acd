using Data;
using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>
/// Each player's PVP standing: league points (ten leagues, each from its fixed threshold on), battles fought and
/// won, and the skill points PVP brought on the current game day, which stop at the daily limit.
/// </summary>
public static class PVPStandings
{
    public const int Leagues = 10;
    public const int DailySkillPointLimit = 300;
    public const int Promoted = 1;
    public const int Demoted = 2;

    /// <summary>The league points from which each league begins, league 1 first.</summary>
    private static readonly int[] thresholds = [0, 150, 300, 600, 1000, 1500, 2000, 2500, 3000, 3500];

    /// <summary>The name the server gives league <paramref name="league"/>.</summary>
    public static string LeagueName(int league) => PVPLeagueNames.Of(league);

    public static int LeagueOf(int leaguePoint) => thresholds.Count(threshold => leaguePoint >= threshold) is var league and > 0 ? league : 1;

    /// <summary>The league points that reach the next league; 0 in the top league.</summary>
    public static int NextLeaguePoint(int leaguePoint) => LeagueOf(leaguePoint) is var league && league == Leagues ? 0 : thresholds[league];

    public static Standing Of(SqliteConnection connection, int playerId, long now)
    {
        using var command = PlayerDatabase.Command(
            connection, "SELECT league_point, duel_total, duel_wins, skill_day, skill_today FROM player_pvp WHERE player_id = $p", ("$p", playerId));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new Standing(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt64(3) == GameDay.Of(now) ? reader.GetInt32(4) : 0)
            : new Standing(0, 0, 0, 0);
    }

    /// <summary>Counts a battle: league points move by <paramref name="leagueDelta"/> (never below 0); returns the skill points still allowed today.</summary>
    public static (Standing After, int SkillPoints) Record(SqliteConnection connection, int playerId, long now, bool won, int leagueDelta, int skillPoints)
    {
        var before = Of(connection, playerId, now);
        var given = Math.Clamp(DailySkillPointLimit - before.SkillToday, 0, skillPoints);
        var after = new Standing(Math.Max(0, before.LeaguePoint + leagueDelta), before.DuelTotal + 1, before.DuelWins + (won ? 1 : 0), before.SkillToday + given);
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_pvp VALUES ($p, $points, $total, $wins, $day, $today) ON CONFLICT (player_id) DO UPDATE SET "
            + "league_point = $points, duel_total = $total, duel_wins = $wins, skill_day = $day, skill_today = $today",
            ("$p", playerId), ("$points", after.LeaguePoint), ("$total", after.DuelTotal), ("$wins", after.DuelWins), ("$day", GameDay.Of(now)),
            ("$today", after.SkillToday));
        return (after, given);
    }

    /// <summary>
    /// Notes how the last battle moved the player: 1 up a league, 2 down one, 0 neither; the league call reads it once.
    /// </summary>
    public static void NoteLeagueChange(SqliteConnection connection, int playerId, int leagueBefore, int leagueAfter) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_league_change VALUES ($p, $flag) ON CONFLICT (player_id) DO UPDATE SET flag = $flag",
            ("$p", playerId), ("$flag", leagueAfter > leagueBefore ? Promoted : leagueAfter < leagueBefore ? Demoted : 0));

    /// <summary>The league change noted by the last battle, cleared as it is read.</summary>
    public static int TakeLeagueChange(SqliteConnection connection, int playerId)
    {
        var flag = (int)(PlayerDatabase.Scalar(connection, "SELECT flag FROM player_league_change WHERE player_id = $p", ("$p", playerId)) ?? 0);
        PlayerDatabase.Execute(connection, "DELETE FROM player_league_change WHERE player_id = $p", ("$p", playerId));
        return flag;
    }

    public sealed record Standing(int LeaguePoint, int DuelTotal, int DuelWins, int SkillToday);
}
