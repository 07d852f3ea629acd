using System.Security.Cryptography;

namespace StandIn.Players;

/// <summary>
/// Transfer codes: each protected by a salted password hash, good once and until it expires, and one at a time per
/// player (issuing a new code withdraws the earlier one). A code is withdrawn after too many wrong passwords.
/// </summary>
public sealed class TransferCodeStore(PlayerDatabase database)
{
    public const int CodeLength = 12;
    public const long LifetimeSeconds = 30L * 24 * 60 * 60;
    public const int MaxFailedAttempts = 5;

    /// <summary>Letters and digits that cannot be mistaken for one another when typed from the screen.</summary>
    private const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    /// <summary>A new code for the player in place of any earlier one; null when the store holds no such player.</summary>
    public IssuedTransferCode? Issue(int playerId, string password, long now)
    {
        var secret = PasswordHash.Create(password);
        var expireDate = checked((int)(now + LifetimeSeconds));
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        using (var known = PlayerDatabase.Command(connection, "SELECT 1 FROM players WHERE player_id = $player_id", ("$player_id", playerId)))
        {
            if (known.ExecuteScalar() is null)
            {
                return null;
            }
        }
        PlayerDatabase.Execute(connection, "DELETE FROM transfer_codes WHERE player_id = $player_id", ("$player_id", playerId));
        while (true)
        {
            var code = RandomNumberGenerator.GetString(CodeAlphabet, CodeLength);
            // A code another player holds inserts nothing; draw again.
            var inserted = PlayerDatabase.Execute(
                connection,
                "INSERT INTO transfer_codes (transfer_code, player_id, password_salt, password_hash, iterations, expire_date) "
                + "VALUES ($code, $player_id, $salt, $hash, $iterations, $expire_date) ON CONFLICT (transfer_code) DO NOTHING",
                ("$code", code),
                ("$player_id", playerId),
                ("$salt", secret.Salt),
                ("$hash", secret.Hash),
                ("$iterations", secret.Iterations),
                ("$expire_date", expireDate));
            if (inserted == 1)
            {
                transaction.Commit();
                return new IssuedTransferCode(code, expireDate);
            }
        }
    }

    /// <summary>The player's code that can still be used, or null.</summary>
    public IssuedTransferCode? FindActive(int playerId, long now)
    {
        using var connection = database.Open();
        using var command = PlayerDatabase.Command(
            connection,
            "SELECT transfer_code, expire_date FROM transfer_codes WHERE player_id = $player_id AND used = 0 AND expire_date > $now",
            ("$player_id", playerId),
            ("$now", now));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new IssuedTransferCode(reader.GetString(0), reader.GetInt32(1)) : null;
    }

    /// <summary>
    /// Uses the code up and binds its player to the new device, in one transaction; null when the code is unknown,
    /// used or expired, or the password does not match (which counts against the code). The password is derived
    /// before the transaction begins, since a write transaction held that long would stall every other player's writes;
    /// the transaction then acts only on the very row that was checked, still usable.
    /// </summary>
    public int? Redeem(string code, string password, string platformId, string platformType, string adId, long now)
    {
        if (FindUsable(code, now) is not (var playerId, var secret))
        {
            return null;
        }
        var matches = secret.Verifies(password);
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        (string, object?)[] checkedRow = [("$code", code), ("$hash", secret.Hash), ("$now", now)];
        const string StillUsable = "transfer_code = $code AND password_hash = $hash AND used = 0 AND expire_date > $now";
        if (!matches)
        {
            PlayerDatabase.Execute(
                connection,
                "UPDATE transfer_codes SET failed_attempts = failed_attempts + 1, "
                + $"used = CASE WHEN failed_attempts + 1 >= $max THEN 1 ELSE used END WHERE {StillUsable}",
                [.. checkedRow, ("$max", MaxFailedAttempts)]);
            transaction.Commit();
            return null;
        }
        if (PlayerDatabase.Execute(connection, $"UPDATE transfer_codes SET used = 1 WHERE {StillUsable}", checkedRow) != 1)
        {
            return null;
        }
        PlayerDatabase.Execute(
            connection,
            "UPDATE players SET platform_id = $platform_id, platform_type = $platform_type, ad_id = $ad_id WHERE player_id = $player_id",
            ("$platform_id", platformId),
            ("$platform_type", platformType),
            ("$ad_id", adId),
            ("$player_id", playerId));
        transaction.Commit();
        return playerId;
    }

    /// <summary>The player and password hash of a code that can still be used, or null.</summary>
    private (int PlayerId, PasswordHash Secret)? FindUsable(string code, long now)
    {
        using var connection = database.Open();
        using var command = PlayerDatabase.Command(
            connection,
            "SELECT player_id, password_salt, password_hash, iterations FROM transfer_codes WHERE transfer_code = $code AND used = 0 AND expire_date > $now",
            ("$code", code),
            ("$now", now));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetInt32(0), new PasswordHash((byte[])reader[1], (byte[])reader[2], reader.GetInt32(3))) : null;
    }
}
