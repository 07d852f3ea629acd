/*
 * Opens the players' SQLite file, brings its tables to the shape the code expects and offers the
 * small helpers that run SQL. The constructor sets up in order: folder, connection string,
 * write-ahead log, Schema in one transaction, then the Add and Allow steps that alter tables of
 * older files. Afterwards InTransaction hands work to the shared WriteBatches, while Open gives a
 * connection that its caller owns and disposes. Execute, Scalar and Command are static and work on
 * whichever connection they are given, so they take part in the transaction open on it.
 */
using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>
/// The SQLite file of player state in the server's data folder; creates its tables on first use. The file keeps a
/// write-ahead log, so reading never holds up a write nor a write a read; the server's transactions are committed
/// in batches (<see cref="WriteBatches"/>), and a connection that finds a write under way waits for it (up to
/// <see cref="BusyTimeout"/>) instead of failing as busy.
/// </summary>
public sealed class PlayerDatabase
{
    /// <summary>
    /// Joined to the folder given to the constructor. A changed name would not fail: the file is
    /// opened in a mode that creates it when missing, so the server would start with an empty
    /// database beside the old one.
    /// </summary>
    public const string FileName = "players.db";

    /// <summary>How long, in milliseconds, a statement waits for another connection's write to end before it fails as busy.</summary>
    public const int BusyTimeout = 10_000;

    /// <summary>
    /// Run whole at each construction; IF NOT EXISTS leaves a table that is already there
    /// untouched, even when its columns differ from the text here. A new column on an existing
    /// table therefore also needs an AddColumn step. Column order matters too: PVPStandings inserts
    /// into player_pvp and player_league_change by position, without naming columns. The CHECK
    /// clauses are the last guard on balances: taking 6 from a free_stones of 5 makes the statement
    /// throw, and InTransaction then undoes that work's changes.
    /// </summary>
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
        CREATE TABLE IF NOT EXISTS player_state (
            player_id        INTEGER PRIMARY KEY REFERENCES players (player_id),
            name             TEXT    NOT NULL,
            level            INTEGER NOT NULL,
            exp              INTEGER NOT NULL,
            free_stones      INTEGER NOT NULL CHECK (free_stones >= 0),
            charges_stones   INTEGER NOT NULL CHECK (charges_stones >= 0),
            skill_point      INTEGER NOT NULL CHECK (skill_point >= 0),
            chara_point      INTEGER NOT NULL CHECK (chara_point >= 0),
            recovery_time    INTEGER NOT NULL,
            select_chara_id  INTEGER NOT NULL,
            title_name       TEXT    NOT NULL,
            title_rarity     INTEGER NOT NULL,
            tutorial_status  TEXT    NOT NULL,
            birthday         TEXT,
            rent_num         INTEGER NOT NULL DEFAULT 0,
            rent_skill_point INTEGER NOT NULL DEFAULT 0,
            bonus_day        INTEGER NOT NULL DEFAULT -1,
            bonus_position   INTEGER NOT NULL DEFAULT 0,
            login_days       INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS player_characters (
            player_id    INTEGER NOT NULL REFERENCES players (player_id),
            character_id INTEGER NOT NULL,
            level        INTEGER NOT NULL,
            total_power  INTEGER NOT NULL,
            hit_point    INTEGER NOT NULL,
            attack       INTEGER NOT NULL,
            defense      INTEGER NOT NULL,
            speed        INTEGER NOT NULL,
            mind         INTEGER NOT NULL,
            costume_id   INTEGER NOT NULL,
            deck_id      INTEGER NOT NULL,
            new_flg      INTEGER NOT NULL,
            join_date    TEXT    NOT NULL,
            PRIMARY KEY (player_id, character_id)
        );
        CREATE TABLE IF NOT EXISTS player_skills (
            player_id    INTEGER NOT NULL REFERENCES players (player_id),
            skill_id     INTEGER NOT NULL,
            character_id INTEGER NOT NULL,
            level        INTEGER NOT NULL,
            stock        INTEGER NOT NULL CHECK (stock >= 0),
            new_flg      INTEGER NOT NULL,
            get_date     TEXT    NOT NULL,
            PRIMARY KEY (player_id, skill_id)
        );
        CREATE TABLE IF NOT EXISTS player_decks (
            player_id    INTEGER NOT NULL REFERENCES players (player_id),
            character_id INTEGER NOT NULL,
            deck_id      INTEGER NOT NULL,
            deck_name    TEXT    NOT NULL,
            slot         INTEGER NOT NULL CHECK (slot BETWEEN 0 AND 8),
            skill_id     INTEGER NOT NULL,
            PRIMARY KEY (player_id, character_id, deck_id, slot)
        );
        CREATE TABLE IF NOT EXISTS player_items (
            player_id INTEGER NOT NULL REFERENCES players (player_id),
            item_id   INTEGER NOT NULL,
            num       INTEGER NOT NULL CHECK (num >= 0),
            PRIMARY KEY (player_id, item_id)
        );
        CREATE TABLE IF NOT EXISTS player_parts (
            player_id INTEGER NOT NULL REFERENCES players (player_id),
            part      TEXT    NOT NULL,
            changed   INTEGER NOT NULL,
            fetched   INTEGER NOT NULL,
            PRIMARY KEY (player_id, part)
        );
        CREATE TABLE IF NOT EXISTS player_notices_read (
            player_id      INTEGER NOT NULL REFERENCES players (player_id),
            information_id INTEGER NOT NULL,
            PRIMARY KEY (player_id, information_id)
        );
        CREATE TABLE IF NOT EXISTS player_notices_popped (
            player_id      INTEGER NOT NULL REFERENCES players (player_id),
            information_id INTEGER NOT NULL,
            PRIMARY KEY (player_id, information_id)
        );
        CREATE TABLE IF NOT EXISTS player_follows (
            player_id   INTEGER NOT NULL REFERENCES players (player_id),
            followed_id INTEGER NOT NULL REFERENCES players (player_id),
            PRIMARY KEY (player_id, followed_id)
        );
        CREATE INDEX IF NOT EXISTS player_follows_by_followed ON player_follows (followed_id);
        CREATE TABLE IF NOT EXISTS player_followers_seen (
            player_id   INTEGER NOT NULL REFERENCES players (player_id),
            follower_id INTEGER NOT NULL REFERENCES players (player_id),
            PRIMARY KEY (player_id, follower_id)
        );
        CREATE TABLE IF NOT EXISTS player_last_login (
            player_id INTEGER PRIMARY KEY REFERENCES players (player_id),
            login_at  INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS player_purchases (
            player_id INTEGER NOT NULL REFERENCES players (player_id),
            serial_id INTEGER NOT NULL,
            count     INTEGER NOT NULL CHECK (count >= 0),
            PRIMARY KEY (player_id, serial_id)
        );
        CREATE TABLE IF NOT EXISTS charges_receipts (
            transaction_id TEXT NOT NULL PRIMARY KEY,
            player_id      INTEGER NOT NULL REFERENCES players (player_id),
            serial_id      INTEGER NOT NULL,
            purchased_at   INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS charges_spend (
            transaction_id TEXT    NOT NULL PRIMARY KEY REFERENCES charges_receipts (transaction_id),
            player_id      INTEGER NOT NULL REFERENCES players (player_id),
            price          INTEGER NOT NULL CHECK (price >= 0),
            amount         INTEGER NOT NULL CHECK (amount >= 0),
            spent_at       INTEGER NOT NULL,
            refunded       INTEGER NOT NULL CHECK (refunded IN (0, 1))
        );
        CREATE INDEX IF NOT EXISTS charges_spend_by_player ON charges_spend (player_id, spent_at);
        CREATE TABLE IF NOT EXISTS player_treasure_boxes (
            player_id   INTEGER NOT NULL REFERENCES players (player_id),
            slot_id     INTEGER NOT NULL,
            league_id   INTEGER NOT NULL,
            rarity      INTEGER NOT NULL,
            unlock_date INTEGER,
            PRIMARY KEY (player_id, slot_id)
        );
        CREATE TABLE IF NOT EXISTS player_stages (
            player_id  INTEGER NOT NULL REFERENCES players (player_id),
            stage_id   INTEGER NOT NULL,
            missions   INTEGER NOT NULL DEFAULT 0,
            clear_flag INTEGER NOT NULL DEFAULT 0,
            new_flag   INTEGER NOT NULL DEFAULT 1,
            announced  INTEGER NOT NULL,
            PRIMARY KEY (player_id, stage_id)
        );
        CREATE TABLE IF NOT EXISTS player_rentals (
            player_id INTEGER NOT NULL REFERENCES players (player_id),
            game_day  INTEGER NOT NULL,
            used      INTEGER NOT NULL CHECK (used >= 0),
            PRIMARY KEY (player_id, game_day)
        );
        CREATE TABLE IF NOT EXISTS player_chapter_treasures (
            player_id  INTEGER NOT NULL REFERENCES players (player_id),
            chapter_id INTEGER NOT NULL,
            reward_no  INTEGER NOT NULL,
            PRIMARY KEY (player_id, chapter_id, reward_no)
        );
        CREATE TABLE IF NOT EXISTS begun_pvp_battles (
            player_id INTEGER PRIMARY KEY REFERENCES players (player_id),
            room_id   INTEGER NOT NULL,
            rival_id  INTEGER NOT NULL,
            pvp_token TEXT    NOT NULL,
            tutorial  INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS pvp_standby (
            player_id    INTEGER PRIMARY KEY REFERENCES players (player_id),
            pvp_token    TEXT    NOT NULL UNIQUE,
            character_id INTEGER NOT NULL,
            deck_id      INTEGER NOT NULL,
            begun        INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS pvp_rooms (
            room_id     INTEGER PRIMARY KEY AUTOINCREMENT,
            host_id     INTEGER NOT NULL,
            host_token  TEXT    NOT NULL,
            guest_id    INTEGER NOT NULL,
            guest_token TEXT,
            room_token  TEXT    NOT NULL,
            opened_at   INTEGER
        );
        CREATE TABLE IF NOT EXISTS pvp_game_finishes (
            room_id   INTEGER NOT NULL REFERENCES pvp_rooms (room_id),
            player_id INTEGER NOT NULL,
            result    TEXT    NOT NULL,
            PRIMARY KEY (room_id, player_id)
        );
        CREATE TABLE IF NOT EXISTS pvp_game_timeouts (
            room_id   INTEGER NOT NULL REFERENCES pvp_rooms (room_id),
            player_id INTEGER NOT NULL,
            PRIMARY KEY (room_id, player_id)
        );
        CREATE TABLE IF NOT EXISTS pvp_game_ends (
            room_id   INTEGER NOT NULL REFERENCES pvp_rooms (room_id),
            player_id INTEGER NOT NULL,
            PRIMARY KEY (room_id, player_id)
        );
        CREATE TABLE IF NOT EXISTS pvp_game_leaves (
            room_id   INTEGER PRIMARY KEY REFERENCES pvp_rooms (room_id),
            player_id INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS pvp_relayed_verdicts (
            room_id  INTEGER PRIMARY KEY REFERENCES pvp_rooms (room_id),
            host_won INTEGER NOT NULL CHECK (host_won IN (0, 1))
        );
        CREATE TABLE IF NOT EXISTS pvp_room_verdicts (
            room_id   INTEGER PRIMARY KEY REFERENCES pvp_rooms (room_id),
            winner_id INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS pvp_finishes (
            player_id     INTEGER NOT NULL REFERENCES players (player_id),
            room_id       INTEGER NOT NULL,
            pvp_token     TEXT    NOT NULL,
            rival_id      INTEGER NOT NULL,
            final_status  INTEGER NOT NULL,
            league_id     INTEGER NOT NULL,
            changed_point INTEGER NOT NULL,
            total_point   INTEGER NOT NULL,
            skill_point   INTEGER NOT NULL,
            box_rarity    INTEGER,
            PRIMARY KEY (player_id, room_id)
        );
        CREATE TABLE IF NOT EXISTS pvp_history (
            id              INTEGER PRIMARY KEY AUTOINCREMENT,
            player_id       INTEGER NOT NULL REFERENCES players (player_id),
            rival_id        INTEGER NOT NULL,
            character_id    INTEGER NOT NULL,
            character_level INTEGER NOT NULL,
            result_status   INTEGER NOT NULL,
            action_history  TEXT,
            battle_date     INTEGER NOT NULL,
            latency_min     INTEGER,
            latency_max     INTEGER,
            latency_average INTEGER,
            league_id       INTEGER
        );
        CREATE TABLE IF NOT EXISTS player_pvp (
            player_id    INTEGER PRIMARY KEY REFERENCES players (player_id),
            league_point INTEGER NOT NULL,
            duel_total   INTEGER NOT NULL,
            duel_wins    INTEGER NOT NULL,
            skill_day    INTEGER NOT NULL,
            skill_today  INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS player_notices_sent (
            player_id  INTEGER NOT NULL REFERENCES players (player_id),
            part       TEXT NOT NULL,
            open_count INTEGER NOT NULL,
            PRIMARY KEY (player_id, part)
        );
        CREATE TABLE IF NOT EXISTS player_league_change (
            player_id INTEGER PRIMARY KEY REFERENCES players (player_id),
            flag      INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS player_pvp_access (
            player_id INTEGER PRIMARY KEY REFERENCES players (player_id),
            sent      INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS player_event_points (
            player_id INTEGER NOT NULL REFERENCES players (player_id),
            event_id  INTEGER NOT NULL,
            points    INTEGER NOT NULL,
            PRIMARY KEY (player_id, event_id)
        );
        CREATE TABLE IF NOT EXISTS player_event_keys (
            player_id  INTEGER NOT NULL REFERENCES players (player_id),
            chapter_id INTEGER NOT NULL,
            open_until INTEGER NOT NULL,
            PRIMARY KEY (player_id, chapter_id)
        );
        CREATE TABLE IF NOT EXISTS player_event_rewards (
            player_id INTEGER NOT NULL REFERENCES players (player_id),
            reward_id INTEGER NOT NULL,
            PRIMARY KEY (player_id, reward_id)
        );
        CREATE TABLE IF NOT EXISTS player_presents (
            present_id          INTEGER PRIMARY KEY AUTOINCREMENT,
            player_id           INTEGER NOT NULL REFERENCES players (player_id),
            title               TEXT    NOT NULL,
            text                TEXT    NOT NULL,
            category            INTEGER NOT NULL,
            reward_id           INTEGER NOT NULL,
            num                 INTEGER NOT NULL CHECK (num > 0),
            distribution_date   TEXT    NOT NULL,
            received_limit_date TEXT    NOT NULL,
            received_date       TEXT
        );
        CREATE INDEX IF NOT EXISTS player_presents_by_player ON player_presents (player_id, received_date);
        CREATE TABLE IF NOT EXISTS player_present_samples (
            player_id INTEGER PRIMARY KEY REFERENCES players (player_id)
        );
        CREATE TABLE IF NOT EXISTS player_progress (
            player_id INTEGER NOT NULL REFERENCES players (player_id),
            event     TEXT    NOT NULL,
            total     INTEGER NOT NULL CHECK (total >= 0),
            PRIMARY KEY (player_id, event)
        );
        CREATE TABLE IF NOT EXISTS player_daily_progress (
            player_id INTEGER NOT NULL REFERENCES players (player_id),
            game_day  INTEGER NOT NULL,
            event     TEXT    NOT NULL,
            count     INTEGER NOT NULL CHECK (count >= 0),
            PRIMARY KEY (player_id, game_day, event)
        );
        CREATE TABLE IF NOT EXISTS player_achievements (
            player_id      INTEGER NOT NULL REFERENCES players (player_id),
            achievement_id INTEGER NOT NULL,
            progress       INTEGER NOT NULL CHECK (progress BETWEEN 0 AND 3),
            PRIMARY KEY (player_id, achievement_id)
        );
        CREATE TABLE IF NOT EXISTS player_missions_received (
            player_id  INTEGER NOT NULL REFERENCES players (player_id),
            mission_id INTEGER NOT NULL,
            PRIMARY KEY (player_id, mission_id)
        );
        CREATE TABLE IF NOT EXISTS player_titles (
            player_id     INTEGER NOT NULL REFERENCES players (player_id),
            title_id      INTEGER NOT NULL,
            title_name    TEXT    NOT NULL,
            received_date TEXT    NOT NULL,
            PRIMARY KEY (player_id, title_id)
        );
        """;

    /// <summary>
    /// Read by Open for each new connection, so the mode, pooling and foreign key settings in it
    /// hold for them all. It must be set before anything calls Open.
    /// </summary>
    private readonly string connectionString;
    /// <summary>
    /// One instance for the whole database object: calls to InTransaction can share a commit only
    /// because they meet here.
    /// </summary>
    private readonly WriteBatches batches;

    /// <summary>
    /// Leaves the file ready for use when it returns. It runs on each start, on new and old files
    /// alike, so each step in it has to be harmless when its work is already done.
    /// </summary>
    public PlayerDatabase(string folder)
    {
        // SQLite creates a missing file but not a missing folder, so the folder must be there
        // before the first Open. The call does nothing when it already exists.
        Directory.CreateDirectory(folder);
        // Without pooling, disposing a connection really closes it and each Open starts afresh, so
        // settings that live on the connection must be made again every time. Foreign key
        // enforcement is such a setting in SQLite; having it in the connection string applies it
        // to each connection, and without it the REFERENCES clauses of Schema might go unchecked.
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = System.IO.Path.Combine(folder, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            ForeignKeys = true,
        }.ToString();
        // Gets Open itself, not an opened connection, so the connections it makes carry the same
        // settings, busy timeout included. Open reads connectionString, which is why that is
        // assigned above.
        batches = new WriteBatches(Open);
        // Serves the setup only and is closed when the constructor ends. The log mode is switched
        // before the transaction begins because SQLite does not change it while one is active.
        using var connection = Open();
        // The log mode is kept in the file: every later connection finds it.
        Execute(connection, "PRAGMA journal_mode = WAL");
        // One transaction for every table: each statement on its own would be a commit (and a sync to disk) of its own.
        using (var transaction = connection.BeginTransaction())
        {
            // One call runs all the statements of the text. The command joins the open transaction
            // because Command makes it with the connection's CreateCommand.
            Execute(connection, Schema);
            // Without this the dispose at the end of the block would roll all the tables back. The
            // transaction must also be over before the steps below, since AllowUndatedBoxes begins
            // one of its own and SQLite does not nest them.
            transaction.Commit();
        }
        // This step and those after it need the tables to exist, so they follow Schema. Each looks
        // at the table before changing it and commits by itself: if the server stops halfway, the
        // next start passes over the finished ones and does the rest.
        AddFailedAttempts(connection);
        // Begun battles already in the file read as tutorial 0 afterwards, so
        // PVPSettlement.IsTutorialBegun answers false for them.
        AddTutorialBattles(connection);
        AddPurchaseTimes(connection);
        // The columns added here, like lecture_box_given below, do not stand in Schema. A new file
        // gets them from these steps as well, so the calls cannot be dropped even when no old
        // files are left.
        AddTitleMarks(connection);
        // Changes a constraint rather than adding a column, so it rebuilds its table instead of
        // going through AddColumn. Any column later added to player_treasure_boxes must also be
        // put into that rebuild, or old files would lose it there.
        AllowUndatedBoxes(connection);
        AddLatencies(connection);
        AddLectureBoxMarks(connection);
        // Extends pvp_history, as AddLatencies does. Run after it, a file lacking all four columns
        // ends with them in the order Schema gives.
        AddBattleLeagues(connection);
        AddRoomTimes(connection);
    }

    /// <summary>
    /// A file made while every box was dated when won gets an unlock date that may be empty, for boxes whose unlock
    /// has not been started; the boxes it holds keep their dates.
    /// </summary>
    private static void AllowUndatedBoxes(SqliteConnection connection)
    {
        // Reads the column's NOT NULL mark from SQLite's own table description: 1 when a date is
        // required, 0 when it may be empty. The name is quoted because NOTNULL is an SQLite
        // keyword.
        using var probe = Command(connection, "SELECT \"notnull\" FROM pragma_table_info('player_treasure_boxes') WHERE name = 'unlock_date'");
        // A new file, whose table Schema has just made with a plain INTEGER column, gives 0 and
        // stops here, and so does one rebuilt on an earlier start. Only a table still requiring
        // the date gives 1 and is rebuilt.
        if (Convert.ToInt64(probe.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 0)
        {
            return;
        }
        // Makes a table without the constraint, copies the rows, drops the old table and gives the
        // new one its name. BEGIN and COMMIT join the steps, so a failure cannot leave the file
        // with the boxes dropped but not renamed; for the same reason the method must not be
        // called inside a transaction. No table in Schema references player_treasure_boxes, so the
        // drop breaks no foreign key. The copied columns must be listed in the order of the new
        // table, as the INSERT goes by position.
        Execute(connection, """
            BEGIN;
            CREATE TABLE player_treasure_boxes_undated (
                player_id   INTEGER NOT NULL REFERENCES players (player_id),
                slot_id     INTEGER NOT NULL,
                league_id   INTEGER NOT NULL,
                rarity      INTEGER NOT NULL,
                unlock_date INTEGER,
                PRIMARY KEY (player_id, slot_id)
            );
            INSERT INTO player_treasure_boxes_undated SELECT player_id, slot_id, league_id, rarity, unlock_date FROM player_treasure_boxes;
            DROP TABLE player_treasure_boxes;
            ALTER TABLE player_treasure_boxes_undated RENAME TO player_treasure_boxes;
            COMMIT;
            """);
    }

    /// <summary>A file made before the purchase history was kept gets the purchase time (0, unknown, for the purchases already credited).</summary>
    private static void AddPurchaseTimes(SqliteConnection connection) => AddColumn(connection, "charges_receipts", "purchased_at", "INTEGER NOT NULL DEFAULT 0");

    /// <summary>A file made before the PVP finishes' round trips were kept gets them (none for the battles it holds).</summary>
    private static void AddLatencies(SqliteConnection connection)
    {
        // Each column is looked up on its own, so a table holding only some of them gets just the
        // rest. They may be NULL, which is also what Settle stores when the client sent no
        // measurements.
        foreach (var column in new[] { "latency_min", "latency_max", "latency_average" })
        {
            AddColumn(connection, "pvp_history", column, "INTEGER");
        }
    }

    /// <summary>
    /// A file made before titles were worn by id and looked at gets the worn title's id (1, the starting title) and a
    /// new mark on every title held.
    /// </summary>
    private static void AddTitleMarks(SqliteConnection connection)
    {
        // SQLite gives the default to the rows already there, so each existing player wears title
        // 1 without a separate UPDATE.
        AddColumn(connection, "player_state", "title_id", "INTEGER NOT NULL DEFAULT 1");
        // The default of 1 marks titles already held as new, and also any title inserted later by
        // a statement that does not name new_flg.
        AddColumn(connection, "player_titles", "new_flg", "INTEGER NOT NULL DEFAULT 1");
    }

    /// <summary>A file made before the box lectures' own box was given once gets the mark (none given yet).</summary>
    private static void AddLectureBoxMarks(SqliteConnection connection) => AddColumn(connection, "player_state", "lecture_box_given", "INTEGER NOT NULL DEFAULT 0");

    /// <summary>A file made before the PVP history kept the league each battle was fought in gets the column (unknown for the battles it holds).</summary>
    private static void AddBattleLeagues(SqliteConnection connection) => AddColumn(connection, "pvp_history", "league_id", "INTEGER");

    /// <summary>A file made before a room kept the time it was formed gets the column (unknown for the rooms it holds).</summary>
    private static void AddRoomTimes(SqliteConnection connection) => AddColumn(connection, "pvp_rooms", "opened_at", "INTEGER");

    /// <summary>A file made before wrong transfer passwords were counted gets the count.</summary>
    private static void AddFailedAttempts(SqliteConnection connection) => AddColumn(connection, "transfer_codes", "failed_attempts", "INTEGER NOT NULL DEFAULT 0");

    /// <summary>A file made before the tutorial's bot battle was begun gets the mark of it (0, a battle of its own).</summary>
    private static void AddTutorialBattles(SqliteConnection connection) => AddColumn(connection, "begun_pvp_battles", "tutorial", "INTEGER NOT NULL DEFAULT 0");

    /// <summary>Adds the column to a table made before it was there; the names and definition are this file's own constants.</summary>
    private static void AddColumn(SqliteConnection connection, string table, string column, string definition)
    {
        using var probe = Command(connection, "SELECT COUNT(*) FROM pragma_table_info($t) WHERE name = $c", ("$t", table), ("$c", column));
        // ALTER TABLE fails on a column that is already there. For example, purchased_at counts 1
        // in a file made from Schema and is skipped; in a file without it the count is 0 and it is
        // added.
        if (Convert.ToInt64(probe.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 0)
        {
            // Names and definitions cannot travel as parameters in SQLite, so they are built into
            // the text; pass constants only, never input. A NOT NULL definition needs a default
            // other than NULL, or SQLite refuses to add the column.
            Execute(connection, $"ALTER TABLE {table} ADD COLUMN {column} {definition}");
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> as one transaction, committed only when it returns: it runs with the others asked
    /// for at the same moment and is committed with them (<see cref="WriteBatches"/>), and an exception undoes its
    /// changes alone and reaches the caller.
    /// </summary>
    public T InTransaction<T>(Func<SqliteConnection, T> work) => batches.Run(work);

    /// <summary>
    /// Each call opens a new connection, which the caller must dispose. Statements run on it
    /// outside InTransaction are not batched: each write commits by itself unless the caller begins
    /// a transaction.
    /// </summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        Execute(connection, "PRAGMA busy_timeout = " + BusyTimeout.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return connection;
    }

    /// <summary>Runs a statement whose values travel as parameters, never inside its text.</summary>
    public static int Execute(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        // Gives the number of rows inserted, updated or deleted. Callers may rely on it:
        // PVPSettlement.TakeBegun learns from a count above 0 that there was a battle to take
        // away.
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, as a long; null when there is no row.</summary>
    public static long? Scalar(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(connection, sql, parameters);
        // A row whose value is NULL gives null just as no row does, so a caller cannot tell the
        // two apart. SQLite's integers arrive as long already and pass through unchanged, which
        // lets IsTutorialBegun compare with 1L; text that is not a number throws. TakeLeagueChange
        // turns null into 0, no change.
        return command.ExecuteScalar() is { } value and not DBNull ? Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) : null;
    }

    /// <summary>
    /// Builds the command without running it, for callers that read several columns through a
    /// reader, such as PVPStandings.Of. The caller disposes it.
    /// </summary>
    public static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters)
    {
        // CreateCommand also hands the command the connection's current transaction. A command
        // constructed by hand would lack it and be refused while a transaction is open.
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            // A null must become DBNull, as a parameter without a value makes the command throw
            // when run. It then reaches SQL as NULL, which TakeBegun uses to switch a condition
            // off: with roomId null, "$room IS NULL OR room_id = $room" holds for any room. One
            // binding serves each place where the name stands in the text.
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }
        return command;
    }
}
