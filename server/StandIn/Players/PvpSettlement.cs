using DataUtility;
using Microsoft.Data.Sqlite;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// Settles a PVP battle for the player: a win brings league and skill points, a loss costs league points (never
/// below 0) and brings a few skill points, within the day's PVP limit.
/// </summary>
public sealed class PvpSettlement(RewardGrants grants)
{
    private const int WinLeaguePoints = 20;
    private const int LossLeaguePoints = 10;
    private const int WinSkillPoints = 30;
    private const int LossSkillPoints = 10;

    /// <summary>
    /// Takes the begun battle away; false when there was none in this room against this rival with this token (the
    /// token is not checked when null).
    /// </summary>
    public static bool TakeBegun(SqliteConnection connection, int playerId, int? roomId, int? rivalId, string? token) =>
        PlayerDatabase.Execute(
            connection,
            "DELETE FROM begun_pvp_battles WHERE player_id = $p AND ($room IS NULL OR room_id = $room) AND ($rival IS NULL OR rival_id = $rival) "
            + "AND ($token IS NULL OR pvp_token = $token)",
            ("$p", playerId), ("$room", roomId), ("$rival", rivalId), ("$token", token)) > 0;

    /// <summary>The begun battle's rival, or null without one.</summary>
    public static int? BegunRival(SqliteConnection connection, int playerId) =>
        (int?)PlayerDatabase.Scalar(connection, "SELECT rival_id FROM begun_pvp_battles WHERE player_id = $p", ("$p", playerId));

    public (PvpRankingInfo Ranking, int League) Settle(SqliteConnection connection, int playerId, long now, bool won)
    {
        var before = PvpStandings.Of(connection, playerId, now).LeaguePoint;
        var (after, skillPoints) = PvpStandings.Record(
            connection, playerId, now, won, won ? WinLeaguePoints : -LossLeaguePoints, won ? WinSkillPoints : LossSkillPoints);
        if (skillPoints > 0)
        {
            grants.Grant(connection, playerId, (int)RewardData.CategoryType.SkillPoint, 0, skillPoints);
        }
        PlayerStateStore.Changed(connection, playerId, "profile_info");
        var ranking = new PvpRankingInfo { changed_point = after.LeaguePoint - before, total_point = after.LeaguePoint, skill_point = skillPoints };
        return (ranking, PvpStandings.LeagueOf(after.LeaguePoint));
    }
}
