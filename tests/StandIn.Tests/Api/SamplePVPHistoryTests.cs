/*
 * Checks the battle history that a freshly started server already holds for its sample players. It
 * reads the rows straight from the database, tests them player by player, and then seeds again to
 * show that nothing is added.
 */
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

public sealed class SamplePVPHistoryTests
{
    [Fact]
    public void Every_sample_player_has_a_win_a_loss_and_a_quit_against_other_sample_players_once_with_the_win_s_log_kept()
    {
        using var server = StandInHost.Start();
        var database = server.Service<PlayerDatabase>();

        var rows = database.InTransaction(connection =>
        {
            var found = new List<(long Player, long Rival, long Status, bool HasLog)>();
            // The order by id matters: grouping keeps it within each player, and the statuses are
            // compared as a sequence.
            using var command = PlayerDatabase.Command(connection, "SELECT player_id, rival_id, result_status, action_history IS NOT NULL FROM pvp_history ORDER BY id");
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                found.Add((reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2), reader.GetBoolean(3)));
            }
            return found;
        });
        var samples = database.InTransaction(SamplePlayers.Ids).Select(id => (long)id).ToHashSet();

        // Checked first, because the checks per player would pass on an empty table.
        Assert.Equal(SamplePlayers.Count * SamplePVPHistory.BattlesEach, rows.Count);
        Assert.All(rows.GroupBy(row => row.Player), battles =>
        {
            // Status 1 is the win, the only one with a log, 2 the loss and 4 the quit.
            Assert.Equal([(1L, true), (2L, false), (4L, false)], battles.Select(row => (row.Status, row.HasLog)));
            Assert.All(battles, row => Assert.True(samples.Contains(row.Rival) && row.Rival != row.Player));
        });
        // Starting the server has seeded the battles, so a further run must report 0.
        Assert.Equal(0, SamplePVPHistory.SeedMissing(database, 0));
    }
}
