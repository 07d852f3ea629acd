using Microsoft.Data.Sqlite;
using StandIn.Players;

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
        var before = Players(reader);

        await Task.Run(() => database.InTransaction(connection => PlayerDatabase.Execute(
            connection, "INSERT INTO players (platform_id, platform_type, ad_id, created_at) VALUES ('device', '3', '', 0)"))).WaitAsync(guard);
        var seenInTheRead = Players(reader);
        read.Commit();

        Assert.Equal((0, 0, 1), (before, seenInTheRead, Players(reader)));
    }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    private static long? Players(SqliteConnection connection) => PlayerDatabase.Scalar(connection, "SELECT COUNT(*) FROM players");
}
