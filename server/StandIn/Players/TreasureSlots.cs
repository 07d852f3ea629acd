using Microsoft.Data.Sqlite;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// The player's occupied treasure-box slots in the short shape, keyed by slot number; a box whose unlock has not been
/// started has no unlock date.
/// </summary>
public static class TreasureSlots
{
    public static OrderedDictionary<string, TreasureBoxSlotItem> Of(SqliteConnection connection, int playerId)
    {
        var slots = new OrderedDictionary<string, TreasureBoxSlotItem>(StringComparer.Ordinal);
        using var command = PlayerDatabase.Command(
            connection, "SELECT slot_id, league_id, rarity, unlock_date FROM player_treasure_boxes WHERE player_id = $p ORDER BY slot_id", ("$p", playerId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            slots.Add(PlayerStateStore.Key(reader.GetInt32(0)), new TreasureBoxSlotItem
            {
                pattern_id = reader.GetInt32(1),
                pattern_no = 1,
                rarity = reader.GetInt32(2),
                unlock_date = reader.IsDBNull(3) ? null : JapanTime.Text(reader.GetInt64(3)),
            });
        }
        return slots;
    }
}
