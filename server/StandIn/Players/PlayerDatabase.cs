using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>The SQLite file of player state in the server's data folder; creates its tables on first use.</summary>
public sealed class PlayerDatabase
{
    public const string FileName = "players.db";

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS players (
            player_id     INTEGER PRIMARY KEY AUTOINCREMENT,
            platform_id   TEXT    NOT NULL,
            platform_type TEXT    NOT NULL,
            ad_id         TEXT    NOT NULL,
            created_at    INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS transfer_codes (
            transfer_code TEXT    PRIMARY KEY,
            player_id     INTEGER NOT NULL REFERENCES players (player_id),
            password_salt BLOB    NOT NULL,
            password_hash BLOB    NOT NULL,
            iterations    INTEGER NOT NULL,
            expire_date   INTEGER NOT NULL,
            used          INTEGER NOT NULL DEFAULT 0,
            failed_attempts INTEGER NOT NULL DEFAULT 0
        );
        CREATE INDEX IF NOT EXISTS transfer_codes_by_player ON transfer_codes (player_id);
        """;

    private readonly string connectionString;

    public PlayerDatabase(string folder)
    {
        Directory.CreateDirectory(folder);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = System.IO.Path.Combine(folder, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            ForeignKeys = true,
        }.ToString();
        using var connection = Open();
        Execute(connection, Schema);
        AddFailedAttempts(connection);
    }

    /// <summary>A file made before wrong transfer passwords were counted gets the count.</summary>
    private static void AddFailedAttempts(SqliteConnection connection)
    {
        using var probe = Command(connection, "SELECT COUNT(*) FROM pragma_table_info('transfer_codes') WHERE name = 'failed_attempts'");
        if (Convert.ToInt64(probe.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 0)
        {
            Execute(connection, "ALTER TABLE transfer_codes ADD COLUMN failed_attempts INTEGER NOT NULL DEFAULT 0");
        }
    }

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    /// <summary>Runs a statement whose values travel as parameters, never inside its text.</summary>
    public static int Execute(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        return command.ExecuteNonQuery();
    }

    public static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }
        return command;
    }
}
