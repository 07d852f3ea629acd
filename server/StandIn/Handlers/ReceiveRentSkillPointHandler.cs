/*
 * Turns the counters kept in the player's player_state row into spendable skill points. Handle
 * opens the transaction and passes its connection to Collect, which reads the row, moves the
 * points and reports the amounts for the response. IsWaiting looks at the hire count alone and
 * changes nothing. Both static methods work on the caller's connection, so Collect relies on its
 * caller for the transaction that holds its read and update together.
 */
using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Credits the skill points earned by lending the player's fighter since the last collection, once.</summary>
public sealed class ReceiveRentSkillPointHandler(PlayerDatabase database)
    : ApiHandler<ReceiveRentSkillPoint, ReceiveRentSkillPoint.RequestParams, ReceiveRentSkillPoint.ResponseParams>
{
    protected override ReceiveRentSkillPoint.ResponseParams Handle(ReceiveRentSkillPoint.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            var (num, points, after) = Collect(connection, call.Player);
            return new ReceiveRentSkillPoint.ResponseParams { rent_num = num, rent_skill_point = points, after_skill_point = after };
        });

    /// <summary>Whether hires of the player's fighter wait to be collected.</summary>
    public static bool IsWaiting(SqliteConnection connection, int playerId) =>
        PlayerDatabase.Scalar(connection, "SELECT rent_num FROM player_state WHERE player_id = $p", ("$p", playerId)) is > 0;

    /// <summary>Moves the earned points to the player's skill points and empties the counters.</summary>
    public static (int Num, int Points, int After) Collect(SqliteConnection connection, int playerId)
    {
        int num, points, before;
        using (var command = PlayerDatabase.Command(
            connection, "SELECT rent_num, rent_skill_point, skill_point FROM player_state WHERE player_id = $p", ("$p", playerId)))
        using (var reader = command.ExecuteReader())
        {
            if (!reader.Read())
            {
                throw ApiRefusal.Invalid(ErrorCodes.InvalidSession);
            }
            (num, points, before) = (reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2));
        }
        // Both must be zero to skip the write: hires that earned 0 points still need rent_num
        // cleared, or IsWaiting would stay true.
        if (num == 0 && points == 0)
        {
            return (0, 0, before);
        }
        // SQLite reads the right-hand sides from the row as it was, so skill_point gains the old
        // rent_skill_point although the same statement zeroes it.
        PlayerDatabase.Execute(
            connection,
            "UPDATE player_state SET skill_point = skill_point + rent_skill_point, rent_num = 0, rent_skill_point = 0 WHERE player_id = $p",
            ("$p", playerId));
        PlayerStateStore.Changed(connection, playerId, "player_info");
        // Computed from the values read above: 40 held and 15 earned give 55.
        return (num, points, before + points);
    }
}
