using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>
/// The battle log a player's history gives of a past PVP battle: the log the player's own client sent with its finish,
/// or, when it sent none (its battle was cut off and settled after a restart, or given up), the one the rival's client
/// sent for the same battle, turned to this player's side. The two rows of one battle name each other as rival and
/// share the match's time (<see cref="PVPSettlement.Settle"/>); the bot keeps no history.
/// </summary>
public static class PVPBattleLogs
{
    /// <summary>The condition, on a history row named <c>h</c>, that a log of its battle is kept.</summary>
    public const string Kept = "(h.action_history IS NOT NULL OR EXISTS (SELECT 1 FROM pvp_history o WHERE " + SameBattle + "))";

    private const string SameBattle =
        "h.rival_id <> 0 AND o.player_id = h.rival_id AND o.rival_id = h.player_id AND o.battle_date = h.battle_date AND o.action_history IS NOT NULL";

    private const int Player = 1;
    private const int Enemy = 2;
    private const int ResultLog = 7;
    private const int ResultParameter = 5;

    /// <summary>The classes of the winner's strength a result counts: 1 to 4 a win, 5 to 8 the defeat of the same class.</summary>
    private const int ResultClasses = 4;

    /// <summary>The log of the player's history row; none when the row is another's or no log of its battle is kept.</summary>
    public static string? Of(SqliteConnection connection, int historyId, int playerId)
    {
        using var command = PlayerDatabase.Command(
            connection,
            "SELECT h.action_history, (SELECT o.action_history FROM pvp_history o WHERE " + SameBattle + " ORDER BY o.id DESC LIMIT 1) "
            + "FROM pvp_history h WHERE h.id = $id AND h.player_id = $p",
            ("$id", historyId), ("$p", playerId));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }
        if (!reader.IsDBNull(0))
        {
            return reader.GetString(0);
        }
        return reader.IsDBNull(1) ? null : FromTheOtherSide(reader.GetString(1));
    }

    /// <summary>
    /// A log as the rival's client recorded it, seen from this side: the player's and the enemy's entries swapped, a
    /// won result the lost one of the same class and back. A text that is no log is given as it came.
    /// </summary>
    public static string FromTheOtherSide(string log)
    {
        ArgumentNullException.ThrowIfNull(log);
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(log);
        }
        catch (JsonException)
        {
            return log;
        }
        if (root?["target"] is not JsonArray entries)
        {
            return log;
        }
        foreach (var entry in entries.OfType<JsonObject>())
        {
            if (Number(entry, "O") is { } side && side is Player or Enemy)
            {
                entry["O"] = Player + Enemy - side;
            }
            if (Number(entry, "T") == ResultLog && Number(entry, "P") == ResultParameter && Number(entry, "V") is >= 1 and <= 2 * ResultClasses and var result)
            {
                entry["V"] = result <= ResultClasses ? result + ResultClasses : result - ResultClasses;
            }
        }
        return root.ToJsonString();
    }

    private static int? Number(JsonObject entry, string name) =>
        entry[name] is JsonValue value && value.TryGetValue<int>(out var number) ? number : null;
}
