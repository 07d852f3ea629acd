namespace StandIn.Players;

/// <summary>The player accounts.</summary>
public sealed class PlayerStore(PlayerDatabase database, PlayerStateStore state)
{
    /// <summary>Creates a player bound to the device, with the starting state and the day's sign-in counted, and returns the new id.</summary>
    public int Create(string platformId, string platformType, string adId, long now) => database.InTransaction(connection =>
    {
        using var command = PlayerDatabase.Command(
            connection,
            "INSERT INTO players (platform_id, platform_type, ad_id, created_at) VALUES ($platform_id, $platform_type, $ad_id, $now) RETURNING player_id",
            ("$platform_id", platformId),
            ("$platform_type", platformType),
            ("$ad_id", adId),
            ("$now", now));
        var playerId = Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        state.Seed(connection, playerId, now);
        ProgressCounters.RaiseLogin(connection, playerId, now);
        LastLogins.Stamp(connection, playerId, now);
        return playerId;
    });

    /// <summary>Counts a sign-in for the achievements and missions, once per game day.</summary>
    public void SignedIn(int playerId, long now) => database.InTransaction(connection =>
    {
        ProgressCounters.RaiseLogin(connection, playerId, now);
        LastLogins.Stamp(connection, playerId, now);
        return playerId;
    });

    public Player? Find(int playerId)
    {
        using var connection = database.Open();
        using var command = PlayerDatabase.Command(
            connection,
            "SELECT player_id, platform_id FROM players WHERE player_id = $player_id",
            ("$player_id", playerId));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new Player(reader.GetInt32(0), reader.GetString(1))
            : null;
    }
}
