using DataUtility;
using Microsoft.Data.Sqlite;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// Settles a PVP battle for the player: a win brings league and skill points, a loss costs league points (never
/// below 0) and brings a few skill points, within the day's PVP limit.
/// </summary>
public sealed class PVPSettlement(RewardGrants grants, PlayerStateStore state)
{
    /// <summary>The history's mark of a battle forfeited by a cut-off connection; 1 is a win, 2 a loss.</summary>
    public const int Forfeited = 4;

    private const int WinLeaguePoints = 20;
    private const int LossLeaguePoints = 10;
    /// <summary>The skill points a win brings, within the day's limit; the league call tells them.</summary>
    public const int WinSkillPoints = 30;

    /// <summary>The skill points a loss brings, within the day's limit.</summary>
    public const int LossSkillPoints = 10;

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

    /// <summary>Whether the player's begun battle is the tutorial's bot battle.</summary>
    public static bool IsTutorialBegun(SqliteConnection connection, int playerId) =>
        PlayerDatabase.Scalar(connection, "SELECT tutorial FROM begun_pvp_battles WHERE player_id = $p", ("$p", playerId)) is 1L;

    /// <summary>The player's begun battle, or null without one.</summary>
    public static BegunBattle? Begun(SqliteConnection connection, int playerId)
    {
        using var command = PlayerDatabase.Command(
            connection, "SELECT room_id, rival_id, pvp_token, tutorial FROM begun_pvp_battles WHERE player_id = $p", ("$p", playerId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new BegunBattle(reader.GetInt32(0), reader.GetInt32(1), reader.GetString(2), reader.GetInt64(3) == 1) : null;
    }

    /// <summary>A PVP battle the player began and has not finished: its room, rival and the player's PVP token.</summary>
    public sealed record BegunBattle(int RoomId, int RivalId, string Token, bool Tutorial);

    /// <summary>The begun battle's rival, or null without one.</summary>
    public static int? BegunRival(SqliteConnection connection, int playerId) =>
        (int?)PlayerDatabase.Scalar(connection, "SELECT rival_id FROM begun_pvp_battles WHERE player_id = $p", ("$p", playerId));

    /// <summary>The begun battle's room, or null without one.</summary>
    public static int? BegunRoom(SqliteConnection connection, int playerId) =>
        (int?)PlayerDatabase.Scalar(connection, "SELECT room_id FROM begun_pvp_battles WHERE player_id = $p", ("$p", playerId));

    /// <summary>
    /// Counts the battle, gives its points and keeps it in the player's history with the league it was fought in, its
    /// battle log and the round trips the client measured, when they came; <paramref name="resultStatus"/> is 1 won, 2 lost or <see cref="Forfeited"/>.
    /// The history dates the battle at <paramref name="battleDate"/> (the match's time, the same on both players'
    /// histories), or at <paramref name="now"/> when that is unknown.
    /// </summary>
    public (PvpRankingInfo Ranking, int League) Settle(
        SqliteConnection connection, int playerId, long now, int rivalId, int resultStatus, string? actionHistory, FinishPvpBattle.ResultParams? measured = null,
        long? battleDate = null)
    {
        var won = resultStatus == 1;
        var player = state.Player(connection, playerId, now);
        var level = state.Characters(connection, playerId).GetValueOrDefault(PlayerStateStore.Key(player.select_chara_id))?.level ?? 1;
        var before = PVPStandings.Of(connection, playerId, now).LeaguePoint;
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO pvp_history (player_id, rival_id, character_id, character_level, result_status, action_history, battle_date, latency_min, latency_max, latency_average, league_id) "
            + "VALUES ($p, $rival, $chara, $level, $status, $log, $now, $min, $max, $average, $league)",
            ("$p", playerId), ("$rival", rivalId), ("$chara", player.select_chara_id), ("$level", level), ("$status", resultStatus),
            ("$log", actionHistory), ("$now", battleDate ?? now), ("$min", measured?.latency_min), ("$max", measured?.latency_max), ("$average", measured?.latency_average),
            ("$league", PVPStandings.LeagueOf(before)));
        var (after, skillPoints) = PVPStandings.Record(
            connection, playerId, now, won, won ? WinLeaguePoints : -LossLeaguePoints, won ? WinSkillPoints : LossSkillPoints);
        PVPStandings.NoteLeagueChange(connection, playerId, PVPStandings.LeagueOf(before), PVPStandings.LeagueOf(after.LeaguePoint));
        if (skillPoints > 0)
        {
            grants.Grant(connection, playerId, (int)RewardData.CategoryType.SkillPoint, 0, skillPoints);
        }
        PlayerStateStore.Changed(connection, playerId, "profile_info");
        var ranking = new PvpRankingInfo { changed_point = after.LeaguePoint - before, total_point = after.LeaguePoint, skill_point = skillPoints };
        return (ranking, PVPStandings.LeagueOf(after.LeaguePoint));
    }
}
