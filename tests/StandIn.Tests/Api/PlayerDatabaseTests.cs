/*
 * Runs the player database on a real file in a temporary folder, without a server, to pin how its
 * connections behave side by side. One test holds a read open while another connection writes; the
 * other starts forty transactions together and makes every fourth throw. Tasks supply the
 * concurrency, and waits on them are bounded so that a lock that is never released fails the test
 * and does not hang it.
 */
using Microsoft.Data.Sqlite;
using StandIn.Players;
using TestSupport;

namespace StandIn.Tests.Api;

/// <summary>The player database under connections that read and write at the same moment.</summary>
public sealed class PlayerDatabaseTests : IDisposable
{
    // A hang guard far above what a run needs.
    private static readonly TimeSpan guard = TimeSpan.FromSeconds(60);

    private readonly string folder = Directory.CreateTempSubdirectory("standin-database-").FullName;

    [Fact]
    public async Task A_write_goes_through_while_another_connection_holds_a_read_open_and_the_reader_keeps_what_it_saw()
    {
        var database = new PlayerDatabase(folder);
        using var reader = database.Open();
        using var read = reader.BeginTransaction(deferred: true);
        // A deferred transaction fixes what it sees at its first read, not when it begins, so this
        // count has to run before the write.
        var before = Players(reader);

        await Task.Run(() => database.InTransaction(connection => PlayerDatabase.Execute(
            connection, "INSERT INTO players (platform_id, platform_type, ad_id, created_at) VALUES ('device', '3', '', 0)"))).WaitAsync(guard);
        var seenInTheRead = Players(reader);
        // Ending the read lets the same connection see the new row: 0 before, 0 within the read, 1
        // after.
        read.Commit();

        Assert.Equal((0, 0, 1), (before, seenInTheRead, Players(reader)));
    }

    [Fact]
    public async Task Transactions_asked_for_at_once_commit_each_once_and_one_that_throws_is_undone_alone()
    {
        var database = new PlayerDatabase(folder);
        using var start = new ManualResetEventSlim();
        var calls = Enumerable.Range(0, 40).Select(n => Task.Run(() =>
        {
            // Holds the tasks back until all forty exist, so that they compete for the database
            // and do not run one by one as they are created.
            start.Wait(guard);
            return database.InTransaction(connection =>
            {
                Insert(connection, $"device-{n}");
                // One asked for from within a running transaction joins it, and is undone with it.
                database.InTransaction(inner => Insert(inner, $"device-{n}-inner"));
                // Thrown after both inserts, so for n = 3 the rows device-3 and device-3-inner
                // must both be gone, while those of its neighbours stay.
                return n % 4 == 3 ? throw new InvalidOperationException($"refused {n}") : n;
            });
        })).ToList();

        start.Set();
        var outcomes = await Task.WhenAll(calls.Select(async call =>
        {
            try
            {
                return (await call.WaitAsync(guard)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            catch (InvalidOperationException refused)
            {
                return refused.Message;
            }
        }));
        using var reader = database.Open();
        var devices = new List<string>();
        using (var command = PlayerDatabase.Command(reader, "SELECT platform_id FROM players ORDER BY player_id"))
        using (var rows = command.ExecuteReader())
        {
            while (rows.Read())
            {
                devices.Add(rows.GetString(0));
            }
        }

        var kept = Enumerable.Range(0, 40).Where(n => n % 4 != 3).ToList();
        Assert.Equal(Enumerable.Range(0, 40).Select(n => n % 4 == 3 ? $"refused {n}" : $"{n}"), outcomes);
        // Thirty calls are kept with two rows each. Both sides are sorted because the order of the
        // commits is not fixed.
        Assert.Equal(kept.SelectMany(n => new[] { $"device-{n}", $"device-{n}-inner" }).Order(StringComparer.Ordinal), devices.Order(StringComparer.Ordinal));
    }

    public void Dispose()
    {
        // Pooled connections keep the database file open after they are disposed, so they are
        // released before the folder is deleted.
        SqliteConnection.ClearAllPools();
        TestFolders.Delete(folder);
    }

    private static int Insert(SqliteConnection connection, string device) => PlayerDatabase.Execute(
        connection, "INSERT INTO players (platform_id, platform_type, ad_id, created_at) VALUES ($d, '3', '', 0)", ("$d", device));

    private static long? Players(SqliteConnection connection) => PlayerDatabase.Scalar(connection, "SELECT COUNT(*) FROM players");
}
