using Microsoft.Data.Sqlite;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// The player's treasure-box slots: the occupied ones in the short shape, keyed by slot number (a box whose unlock has
/// not been started has no unlock date), and a new box put into the first free one.
/// </summary>
public static class TreasureSlots
{
    /// <summary>
    /// Puts a closed box of the league (its rarity rising with the league: 1 for leagues 1 and 2, up to 5 for 9 and
    /// 10) into the first of <paramref name="slots"/> free slots and answers its rarity; null, and nothing put, when
    /// every slot is taken.
    /// </summary>
    public static int? Put(SqliteConnection connection, int playerId, int slots, int leagueId)
    {
        var taken = Of(connection, playerId);
        var free = Enumerable.Range(1, slots).FirstOrDefault(slot => !taken.ContainsKey(PlayerStateStore.Key(slot)));
        if (free == 0)
        {
            return null;
        }
        var rarity = (leagueId + 1) / 2;
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_treasure_boxes VALUES ($p, $slot, $league, $rarity, NULL)",
            ("$p", playerId), ("$slot", free), ("$league", leagueId), ("$rarity", rarity));
        PlayerStateStore.Changed(connection, playerId, "treasure_box_count");
        return rarity;
    }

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
