namespace StandIn.Players;

/// <summary>
/// Past PVP battles of the sample players among themselves, as the PVP finish records them: three each, a win, a
/// loss and a loss by forced quit or a retirement, the win with its battle log kept (an empty log record list). They
/// are added once, in one transaction, to a database whose sample players have no battles yet.
/// </summary>
public static class SamplePVPHistory
{
    public const int BattlesEach = 3;

    public const string EmptyLog = """{"target":[]}""";

    private static readonly int[] rivalSteps = [1, 7, 13];

    private static readonly int[] statuses = [1, 2, 4];

    /// <summary>Adds the battles unless a sample player has some already; returns how many were added.</summary>
    public static int SeedMissing(PlayerDatabase database, long now)
    {
        ArgumentNullException.ThrowIfNull(database);
        return database.InTransaction(connection =>
        {
            var ids = SamplePlayers.Ids(connection);
            if (ids.Count < 2 || PlayerDatabase.Scalar(
                connection, "SELECT COUNT(*) FROM pvp_history WHERE player_id IN (SELECT player_id FROM sample_players)") is > 0)
            {
                return 0;
            }
            var added = 0;
            for (var n = 0; n < ids.Count; n++)
            {
                for (var b = 0; b < BattlesEach; b++)
                {
                    var rival = ids[(n + rivalSteps[b]) % ids.Count];
                    PlayerDatabase.Execute(
                        connection,
                        "INSERT INTO pvp_history (player_id, rival_id, character_id, character_level, result_status, action_history, battle_date) "
                        + "SELECT $p, $r, s.select_chara_id, COALESCE(c.level, 1), $status, $log, $date FROM player_state s "
                        + "LEFT JOIN player_characters c ON c.player_id = s.player_id AND c.character_id = s.select_chara_id WHERE s.player_id = $p",
                        ("$p", ids[n]), ("$r", rival), ("$status", statuses[b]), ("$log", b == 0 ? EmptyLog : null), ("$date", now - ((b + 1) * 3600L)));
                    added++;
                }
            }
            return added;
        });
    }
}
