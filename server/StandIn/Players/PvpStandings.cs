using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>
/// Each player's PVP standing: league points (every hundred points one league up, ten leagues), battles fought and
/// won, and the skill points PVP brought on the current game day, which stop at the daily limit.
/// </summary>
public static class PvpStandings
{
    public const int Leagues = 10;
    public const int PointsPerLeague = 100;
    public const int DailySkillPointLimit = 300;

    public static int LeagueOf(int leaguePoint) => Math.Min(Leagues, 1 + (leaguePoint / PointsPerLeague));

    /// <summary>The league points that reach the next league; 0 in the top league.</summary>
    public static int NextLeaguePoint(int leaguePoint) => LeagueOf(leaguePoint) == Leagues ? 0 : LeagueOf(leaguePoint) * PointsPerLeague;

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

    public sealed record Standing(int LeaguePoint, int DuelTotal, int DuelWins, int SkillToday);
}
